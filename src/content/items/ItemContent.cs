/*
 * Turns the rows of the shared item table into registered assets: a definition for each item, a
 * sale for each pack, and pictures, meshes and materials for the kinds that AddArt handles. Assets
 * are handed over as builders that look up other assets by path when they run. Cases and packs
 * reach their contents through Definition, so each name in Contents must have a row in the table.
 */
namespace Korvena.Content;

/// <summary>Lists a definition for every row of the item table, and the art of everything that is not a weapon.</summary>
public static class ItemContent
{
    /// <summary>
    /// The size shared by the previews drawn here and the container pictures in CaseArt.
    /// </summary>
    public const int PreviewWidth = 384, PreviewHeight = 240;

    /// <summary>What the pictures of sticker and charm icons are called after. Only the inventory shows them.</summary>
    public const string IconAtlas = "ItemIcons";

    public static void Register()
    {
        Assets.Add(InventorySettings.Path, Settings);
        Assets.Add(ItemPaths.GoldReward, () => MoneyArt.Gold(rows: 2));
        ItemCollections.Register();
        foreach (var row in ItemTable.Shared.Items)
        {
            // Only a builder is handed over, so a case may stand in the table before the items it
            // contains.
            Assets.Add(DefinitionPath(row.Name), () => Define(row));
            AddArt(row);
        }

        foreach (var pack in ItemTable.Shared.Packs) Assets.Add($"{ItemPaths.Packs}/{pack.Name}", () => Sale(pack));
    }

    public static InventoryItemDefinition Definition(string name) => Assets.Require<InventoryItemDefinition>(DefinitionPath(name));

    static string DefinitionPath(string name) => $"{ItemPaths.Definitions}/{name}";

    static InventorySettings Settings() => new()
    {
        _commonColor = Color.Hex(0xA9B4C2),
        _uncommonColor = Color.Hex(0x5FC48A),
        _rareColor = Color.Hex(0x4C9BF5),
        _epicColor = Color.Hex(0xA871F2),
        _legendaryColor = Color.Hex(0xF59A2E),
        _arcaneColor = Color.Hex(0xF2485A),
        _caseColor = Color.Hex(0xD9B877),
        _boxColor = Color.Hex(0x7FB7C9),
        _statTrackBlueform = Assets.Load<StatTrackController>(CosmeticPaths.Counter),
        _statTrackColor = Color.Hex(0xEFAD3B),
    };

    /// <summary>
    /// An item without a price gets no currency, and one without a weapon gets the enum's default
    /// value. The inventory id is parsed from the asset name once "_Case" has become "Case", so
    /// Origin_Case is looked up as OriginCase; a name that is not in the enum gives None.
    /// </summary>
    static InventoryItemDefinition Define(ItemRow row)
    {
        var definition = new InventoryItemDefinition
        {
            SkinName = row.Title,
            Collection = ItemCollections.Of(row),
            _inspectIndexer = InspectModels.IndexOf(row) is { } index ? new Indexer { _index = index } : null,
            value = row.Rarity,
            type = row.Kind,
            CanBeInStattrack = row.StatTrack,
            id = row.Weapon ?? default,
            _skinId = Enum.TryParse(row.Name.Replace("_Case", "Case"), out InventoryId id) ? id : InventoryId.None,
            _currencyID = row.Price > 0 ? CurrencyId.Gold : CurrencyId.None,
            _price = row.Price,
        };
        // Filled in afterwards because the case points back to the finished definition and borrows
        // its collection's emblem. Rows without contents get null.
        definition._caseItem = row.Contents.Length == 0 ? null : new()
        {
            _collectionEmblem = definition.Collection.Image,
            _item = definition,
            _items = [.. row.Contents.Select(Definition)],
        };
        return definition;
    }

    /// <summary>
    /// The collection is loaded by the pack's own name, so each pack must have a look in
    /// ItemCollections.
    /// </summary>
    static SaleDefenition Sale(PackRow pack) => new()
    {
        _collection = ItemCollections.Load(pack.Name),
        Description = pack.Description,
        _price = pack.Price,
        _items = [.. pack.Contents.Select(Definition)],
    };

    /// <summary>
    /// Kinds without a case in the switch, weapon skins among them, get no art here.
    /// </summary>
    static void AddArt(ItemRow row)
    {
        var (name, kind) = (row.Name, row.Kind);
        switch (kind)
        {
            case ItemKind.Case:
                // Hands out the very object that the definition holds instead of building a second
                // one. This relies on the row having contents, since Define leaves the field null
                // otherwise.
                Assets.Add(InventoryItemDefiniton.CasePath(name), () => Definition(name)._caseItem!);
                AddPreview(() => CaseArt.Preview(row));
                break;
            case ItemKind.Gloves:
                AddPreview(() => GloveArt.Preview(OwnMaterial()));
                break;
            // The icon and the preview are both rendered from the mesh and material registered
            // just above, so they show the same model at two sizes.
            case ItemKind.Charm:
                Assets.Add(ItemPaths.Mesh(kind, name), () => CharmArt.Model(name));
                Assets.Add(ItemPaths.Material(kind, name), () => new Material { Gloss = 0.6f });
                AddIcon(() => CharmArt.Picture(OwnMesh(), OwnMaterial(), 64, 64));
                AddPreview(() => CharmArt.Picture(OwnMesh(), OwnMaterial(), PreviewWidth, PreviewHeight));
                break;
            case ItemKind.Sticker:
                Assets.Add(ItemPaths.Material(kind, name), () => StickerArt.Material(name));
                AddIcon(() => StickerArt.Paint(name, 96, 96));
                AddPreview(() => StickerArt.Paint(name, PreviewWidth, PreviewHeight));
                break;
        }

        void AddPreview(Func<Texture> draw) => Assets.Add(ItemPaths.Preview(kind, name), draw);

        // The picture is named before it is wrapped in a sprite, so that its name carries the
        // IconAtlas prefix. Previews stay plain textures.
        void AddIcon(Func<Texture> draw) => Assets.Add(ItemPaths.Icon(kind, name), () =>
        {
            var picture = draw();
            picture.Name = $"{IconAtlas}/{name}";
            return new Sprite(picture);
        });

        // Looked up when a picture is drawn, not when it is registered, so the material must be
        // listed by then.
        Material OwnMaterial() => Assets.Require<Material>(ItemPaths.Material(kind, name));

        Mesh OwnMesh() => Assets.Require<Mesh>(ItemPaths.Mesh(kind, name));
    }
}
