namespace Korvena.Content;

/// <summary>
/// One map. North is +z. Everybody spawns facing north, so the teams start in the west and the east, each looking up a street.
/// </summary>
abstract class MapDesign
{
    public string Name => GetType().Name;
    public abstract string Title { get; }

    /// <summary>The ground (x, z) that players can reach. An unseen fence stands around it.</summary>
    public abstract Rect Area { get; }

    public abstract Lighting Lighting { get; }
    public virtual float CloudCover => 0.42f;

    /// <summary>The view that the menus show.</summary>
    public abstract (Vector3 Eye, Vector3 Target) Postcard { get; }

    public MapPlan Plan()
    {
        var plan = new MapPlan(Area);
        var kit = new MapKit(plan);
        kit.FenceIn(Area);
        Lay(kit);
        return plan;
    }

    protected abstract void Lay(MapKit kit);
}
