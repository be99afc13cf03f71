namespace Korvena.Content;

sealed class OldTown : Borrowed;
sealed class Depot : Borrowed;
class Borrowed : MapDesign
{
    readonly Harbour _harbour = new();
    public override string Title => Name;
    public override Rect Area => _harbour.Area;
    public override Lighting Lighting => _harbour.Lighting;
    public override (Vector3 Eye, Vector3 Target) Postcard => _harbour.Postcard;
    protected override void Lay(MapKit kit) => _harbour.LayFor(kit);
}
