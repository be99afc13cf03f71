/*
 * Keeps one table of looks, keyed by the name of a case or pack, and registers a collection
 * definition and a banner for each entry. Of works out which collection an item belongs to, and
 * Load fetches it by name. CaseArt takes its colours and emblems from here too, so a change to a
 * look also shows in the container pictures. A new case or pack needs an entry in the table before
 * its definition can be built.
 */
namespace Korvena.Content;

/// <summary>The look of each case's and each pack's family of items. A collection goes by the name of its case or pack.</summary>
static class ItemCollections
{
    public const string Stickers = "Rainbow_Stickerpack";

    /// <summary>
    /// The width of an emblem in sprite units, whatever the resolution of its picture: one 112
    /// pixels wide gets 2 pixels per unit.
    /// </summary>
    const float EmblemSize = 56;

    static readonly Dictionary<string, Look> Looks = new()
    {
        ["Origin_Case"] = new(CollectionId.Origin, "Исток", 0x4F7F5A,
            "fill M 12 1.5 Q 19.5 11 19.5 15 Q 19.5 22.5 12 22.5 Q 4.5 22.5 4.5 15 Q 4.5 11 12 1.5; cutline1.5 M 7 16 Q 9.5 13 12 16 "
                + "Q 14.5 19 17 16"),
        ["Furious_Case"] = new(CollectionId.Furious, "Буря", 0x3F68A8, "fill M 14.5 1 4.5 13.5 10.5 13.5 8.5 23 19.5 9.5 13 9.5"),
        ["Rival_Case"] = new(CollectionId.Rival, "Дуэль", 0xA83B3B,
            "line2.2 M 3.5 3.5 20.5 20.5 M 20.5 3.5 3.5 20.5; line1.8 M 14 20 20 14 M 4 14 10 20"),
        ["Fable_Case"] = new(CollectionId.Nameless, "Небылица", 0x7552AD,
            "fill O 11.5 12 10; cut O 16 9.5 8.5; fill M 17 5 18.2 8.3 21.5 9.5 18.2 10.7 17 14 15.8 10.7 12.5 9.5 15.8 8.3"),
        ["Scorpion_Case"] = new(CollectionId.Maltrove, "Суховей", 0xC08A3E,
            "line M 2.5 9 H 13 Q 16.5 9 16.5 6 Q 16.5 3 13 3.5 M 2.5 13 H 18.5 Q 22 13 21.5 9.5 M 5 17 H 13.5 Q 17 17 16.5 20 "
                + "Q 16 22 13.5 21.5"),
        [Stickers] = new(CollectionId.Assistance, "Радуга", 0x2E9AA6,
            "line1.9 A 12 17.5 10.2 180 360; line1.9 A 12 17.5 6.9 180 360; line1.9 A 12 17.5 3.6 180 360"),
        ["Autumn_Pack"] = new(CollectionId.Event2Years, "Осенний арсенал", 0xC9662A,
            "fill M 21 3 Q 22 20 7 19 Q 1.5 5 21 3; cutline1.2 M 7 18 16 8; line1.6 M 3 22 8 17"),
        ["Veteran_Pack"] = new(CollectionId.Veteran2019, "Арсенал ветерана", 0x5E7A8C,
            "fill M 4 7 12 2 20 7 V 10.5 L 12 5.5 4 10.5 M 4 13 12 8 20 13 V 16.5 L 12 11.5 4 16.5 M 4 19 12 14 20 19 V 22.5 "
                + "L 12 17.5 4 22.5"),
    };

    public static void Register()
    {
        foreach (var (name, look) in Looks)
        {
            var background = CollectionResourcesUtility.BackgroundPath(name);
            // The banner is registered under the same path that the definition below asks for, so
            // both must go on using this variable.
            Assets.Add(background, () => Banner(ColorOf(name)));
            Assets.Add(PathOf(name), () => new CollectionDefinition
            {
                _collectionId = look.Id,
                _displayName = look.Title,
                _image = Emblem(look),
                _background = Assets.Require<Texture>(background),
            });
        }
    }

    public static CollectionDefinition Load(string name) => Assets.Require<CollectionDefinition>(PathOf(name));

    /// <summary>
    /// A case or the sticker pack is its own collection, and any sticker belongs to the sticker
    /// pack. Other items go to the first container in the table that lists them, and failing that
    /// to the first sale pack. An item listed nowhere makes First throw.
    /// </summary>
    public static CollectionDefinition Of(ItemRow item) => Load(
        Looks.ContainsKey(item.Name) ? item.Name
        : item.Kind == ItemKind.Sticker ? Stickers
        : Array.Find(ItemTable.Shared.Items, container => container.Contents.Contains(item.Name))?.Name
            ?? ItemTable.Shared.Packs.First(pack => pack.Contents.Contains(item.Name)).Name);

    /// <summary>
    /// Throws for a name that has no entry in the table.
    /// </summary>
    public static Color ColorOf(string name) => Color.Hex(Looks[name].Color);

    static string PathOf(string name) => $"Inventory/Collections/{name}/{name}";

    /// <summary>
    /// The shape is passed on with the sprite because CaseArt stamps it onto the case.
    /// </summary>
    static Sprite Emblem(Look look)
    {
        var icon = Icons.Draw(look.Emblem);
        return new Sprite(icon.Texture) { Shape = icon.Shape, PixelsPerUnit = icon.Texture.Width / EmblemSize };
    }

    /// <summary>
    /// A single row of pixels is enough, as the colour changes only from left to right. Opacity
    /// climbs from 0 at the left through 0.35 in the middle to just under 0.7.
    /// </summary>
    static Texture Banner(Color color)
    {
        const int Width = 64;
        var banner = new Texture(Width, 1);
        for (var x = 0; x < Width; x++) banner.SetPixel(x, 0, color.WithAlpha(0.7f * x / Width));
        return banner;
    }

    sealed record Look(CollectionId Id, string Title, uint Color, string Emblem);
}
