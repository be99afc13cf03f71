/*
 * Holds the looks a body can be dressed in as data: colours, a few switches and a Gear function
 * that adds equipment. Tailor.Dress models trunk, skull and limbs from the colours first, then
 * calls Gear with the same tailor, so the gear joins the same mesh.
 */
namespace Korvena.Content;

/// <summary>Every look. The defenders wear blue and grey under helmets; the attackers wear sand and rust under cloth.</summary>
public static class Outfits
{
    /// <summary>
    /// Must stay above All: static initialisers run in textual order, and All reads these colours
    /// while it is built, so below it they would still be unset.
    /// </summary>
    static readonly Color SignalBlue = Color.Hex(0x58b4f5), DarkGloves = Color.Hex(0x2c323a), LeatherGloves = Color.Hex(0x57402c);

    /// <summary>
    /// The list is built once, but each Gear function is only stored here and runs anew in every
    /// Tailor.Dress call, at the level being dressed.
    /// </summary>
    public static IReadOnlyList<Outfit> All { get; } =
    [
        new(Team.Ct, "Trooper")
        {
            // Some colours reach further than their names: Boots also paints the band round the
            // waist, and Complexion the neck and nose unless a Balaclava replaces it.
            Complexion = Color.Hex(0xd9a585), Hair = Color.Hex(0x4a3526), Shirt = Color.Hex(0x4a6ea3),
            Trousers = Color.Hex(0x425f8c),
            Boots = Color.Hex(0x2b2e34), Gloves = DarkGloves, Webbing = Color.Hex(0x333c4b), Accent = SignalBlue, Camouflage = 0.45f,
            Gear = tailor => tailor.PlateCarrier().Radio().KneePads().Holster()
                .Helmet(Color.Hex(0x456394)).Headset().RaisedGoggles(Color.Hex(0x8fd0f0)),
        },
        new(Team.Ct, "Breacher")
        {
            Complexion = Color.Hex(0xa8724f), Hair = Color.Hex(0x1e1a18), Shirt = Color.Hex(0x8aa3c4),
            Trousers = Color.Hex(0x7b92b3),
            Boots = Color.Hex(0x2b2e34), Gloves = DarkGloves, Webbing = Color.Hex(0x2f4670), Accent = SignalBlue, Camouflage = 1,
            Balaclava = Color.Hex(0x2a2f38),
            Gear = tailor => tailor.PlateCarrier().ShoulderPlates().KneePads().Holster()
                .Helmet(Color.Hex(0x35507f)).Respirator().Visor(Color.Hex(0x6fc0ee)),
        },
        new(Team.Tr, "Raider")
        {
            Complexion = Color.Hex(0xd29c76), Hair = Color.Hex(0x3a281c), Shirt = Color.Hex(0xdcbc84),
            Trousers = Color.Hex(0x9a6f45),
            Boots = Color.Hex(0x54392a), Gloves = LeatherGloves, Webbing = Color.Hex(0x76502f), Accent = Color.Hex(0xcf4a24),
            Camouflage = 0.6f, HasRolledSleeves = true,
            Gear = tailor => tailor.ChestRig().Rucksack(Color.Hex(0xa8552f)).Holster().Scarf().Bandana().Cap(Color.Hex(0xb8935c)),
        },
        new(Team.Tr, "Smuggler")
        {
            Complexion = Color.Hex(0xe0ae8c), Hair = Color.Hex(0x5a3820), Shirt = Color.Hex(0xa9552f),
            Trousers = Color.Hex(0xcfb07c),
            Boots = Color.Hex(0x5e422c), Gloves = LeatherGloves, Webbing = Color.Hex(0x5c432e), Accent = Color.Hex(0xf0b545),
            Camouflage = 0.9f, HasPlainShirt = true, HasBeard = true,
            Gear = tailor => tailor.Jacket(lining: Color.Hex(0xe6d3ac)).Bandolier().KneePads()
                .Beanie(Color.Hex(0x7f3524)).Visor(Color.Hex(0xd98a2b), height: 0.032f),
        },
    ];
}
