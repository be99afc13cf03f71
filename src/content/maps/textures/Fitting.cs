namespace Korvena.Content;

/// <summary>A picture in the atlas of windows, doors and stains, placed in cells of 128 pixels.</summary>
/// <param name="IsStain">It has a ragged edge and is blended over what lies behind it.</param>
readonly record struct Fitting(int Column, int Row, int Columns = 1, int Rows = 1, bool IsStain = false)
{
    public const int AtlasSize = 1024;
    const int Cell = 128, Gutter = 4;

    public static readonly Fitting Window = new(0, 0), CurtainedWindow = new(1, 0), LitWindow = new(2, 0), Shutter = new(3, 0),
        SteelWindow = new(4, 0), Skylight = new(5, 0), Louvre = new(6, 0), Hazard = new(0, 3, Columns: 6),
        Door = new(0, 1, Rows: 2), RollerDoor = new(1, 1), SailingPoster = new(1, 2), ShopWindow = new(2, 1, Columns: 2),
        FairPoster = new(2, 2), Crate = new(4, 1, 2, 2), ContainerDoors = new(6, 1, 2, 2),
        Porthole = new(0, 4, IsStain: true), Disc = new(1, 4, IsStain: true), Daub = new(2, 4, IsStain: true),
        Stripe = new(3, 4, IsStain: true), Manhole = new(0, 5, IsStain: true), Puddle = new(1, 5, IsStain: true),
        Ring = new(4, 4, 2, 2, true), Clock = new(6, 4, 2, 2, true), Leaves = new(0, 6, 2, 2, true), Ivy = new(2, 6, 2, 2, true);

    public Rect Pixels => new(Column * Cell, Row * Cell, Columns * Cell, Rows * Cell);

    public Rect Uv => new((Pixels.Min + new Vector2(Gutter)) / AtlasSize, (Pixels.Size - new Vector2(Gutter * 2)) / AtlasSize);
}
