namespace Korvena.Content;

/// <summary>A map's pictures, rendered from the map itself, on a worker, once somebody looks at them.</summary>
sealed class MapPictures(MapDesign design)
{
    const int Width = 1280, Height = 720, RadarSize = 512;

    /// <summary>The radar cuts the map at this height: above every floor, below every ceiling.</summary>
    const float RadarCut = 3.1f;

    static readonly Color Unreachable = Color.Hex(0x14171c), Floor = Color.Hex(0x7d848c), Outline = Color.Hex(0xe8e2d4);

    /// <summary>One picture at a time, or a menu that lists three maps would leave no core for its own frames.</summary>
    static readonly Lock Darkroom = new();

    public Texture FullScreen() => new LateTexture(Width, Height, Unreachable, Postcard);

    /// <summary>For the menu and the vote: a postcard not yet made waits while a match loads or fights.</summary>
    public Texture Preview() => new LateTexture(Width / 2, Height / 2, Unreachable,
        () => (BakeCache.Lacks(PostcardName) ? MenuBakes.Run(Postcard) : Postcard()).Halved());

    public LevelSchema Radar()
    {
        var picture = new LateTexture(RadarSize, RadarSize, Unreachable, RadarPicture);
        return new LevelSchema(picture, new Vector3(design.Area.Center.X, RadarCut, design.Area.Center.Y), RadarReach);
    }

    /// <summary>Puts the map and its pictures in the cache, unless they are there.</summary>
    public void Bake()
    {
        if (!BakeCache.Lacks(RadarName)) return;
        var scenery = MapScenery.Of(design);
        Postcard();
        MenuBakes.ThrowIfCalledOff();
        RadarPicture();
        GC.KeepAlive(scenery);
    }

    float RadarReach => MathF.Max(design.Area.Width, design.Area.Height) / 2 + 3;
    string RadarName => $"{design.Name}-radar";
    string PostcardName => $"{design.Name}-postcard";

    Texture RadarPicture() => BakeCache.Picture(RadarName,
        () => FloorPlan(new Rect(design.Area.Center - new Vector2(RadarReach), new Vector2(RadarReach * 2))));

    Texture Postcard() => BakeCache.Picture(PostcardName, () =>
    {
        lock (Darkroom)
        {
            var scenery = MapScenery.Of(design);
            return Aimed(new Snapshot(Width, Height) { Lighting = scenery.Lighting, ShowsSky = true }, scenery)
                .From(design.Postcard.Eye, design.Postcard.Target);
        }
    });

    /// <summary>The view from above, paled, with cover darkened and everything out of reach blacked out and outlined.</summary>
    Texture FloorPlan(Rect area)
    {
        var view = Aimed(new Snapshot(RadarSize, RadarSize), MapScenery.Of(design)).FromAbove(area, RadarCut);
        var solids = design.Plan().Solids.FindAll(solid => !solid.PlayersOnly && solid.Center.Y - solid.Size.Y / 2 < 1.2f);
        var (walls, cover) = (Section(solids, area, RadarCut), Section(solids, area, 0.8f));
        for (int i = 0; i < view.Pixels.Length; i++)
        {
            var (x, y) = (i % RadarSize, i / RadarSize);
            var ground = view.Pixels[i].A > 0 ? (Color)view.Pixels[i] : Unreachable;
            view.Pixels[i] = IsOpen(x, y) ? (cover[i] ? Color.Lerp(ground, Unreachable, 0.3f) : Color.Lerp(ground, Floor, 0.6f))
                .WithAlpha(1)
                : Enumerable.Range(0, 9).Any(near => IsOpen(x + near % 3 * 2 - 2, y + near / 3 * 2 - 2)) ? Outline
                : Unreachable;
        }

        return view;

        bool IsOpen(int x, int y) => design.Area.Contains(GroundAt(area, x, y)) && !walls[y * RadarSize + x];
    }

    /// <summary>For each pixel of the radar, whether a solid is there at this height.</summary>
    static bool[] Section(List<MapSolid> solids, Rect area, float height)
    {
        var filled = new bool[RadarSize * RadarSize];
        foreach (var solid in solids)
        {
            var box = new MapMass(new Bounds(default, solid.Size),
                Matrix4x4.CreateFromQuaternion(solid.Rotation) with { Translation = solid.Center });
            var (min, max) = (PixelAt(box.Min), PixelAt(box.Max));
            for (int y = (int)min.Y; y <= max.Y; y++)
            {
                for (int x = (int)min.X; x <= max.X; x++)
                {
                    var ground = GroundAt(area, x, y);
                    filled[y * RadarSize + x] |= box.Contains(new Vector3(ground.X, height, ground.Y));
                }
            }
        }

        return filled;

        Vector2 PixelAt(Vector3 point) =>
            Vector2.Clamp((point.XZ - area.Min) / area.Size * RadarSize, Vector2.Zero, new Vector2(RadarSize - 1));
    }

    static Vector2 GroundAt(Rect area, int x, int y) => area.Min + new Vector2(x + 0.5f, y + 0.5f) / RadarSize * area.Size;

    static Snapshot Aimed(Snapshot snapshot, MapScenery scenery) =>
        scenery.Parts.Aggregate(snapshot, (taken, part) => taken.Add(part.Mesh, part.Material));
}
