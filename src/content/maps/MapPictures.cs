namespace Korvena.Content;

/// <summary>A map's pictures, rendered from the map itself, on a worker, once somebody looks at them.</summary>
sealed class MapPictures(MapDesign design)
{
    const int Width = 1280, Height = 720, RadarSize = 512;

    /// <summary>The radar cuts the map at this height: above every floor, below every ceiling.</summary>
    const float RadarCut = 3.1f;

    static readonly Color Unreachable = Color.Hex(0x14171c), Outline = Color.Hex(0xe8e2d4);

    /// <summary>One picture at a time, or a menu that lists three maps would leave no core for its own frames.</summary>
    static readonly Lock Darkroom = new();

    public Texture FullScreen() => new LateTexture(Width, Height, Unreachable, Postcard);

    public Texture Preview() => new LateTexture(Width / 2, Height / 2, Unreachable, () => Postcard().Halved());

    public LevelSchema Radar()
    {
        float reach = MathF.Max(design.Area.Width, design.Area.Height) / 2 + 3;
        var area = new Rect(design.Area.Center - new Vector2(reach), new Vector2(reach * 2));
        var picture = new LateTexture(RadarSize, RadarSize, Unreachable,
            () => BakeCache.Picture($"{design.Name}-radar", RadarSize, RadarSize, () => FloorPlan(area)));
        return new LevelSchema(picture, new Vector3(area.Center.X, RadarCut, area.Center.Y), reach);
    }

    Texture Postcard() => BakeCache.Picture($"{design.Name}-postcard", Width, Height, () =>
    {
        lock (Darkroom)
        {
            var scenery = MapScenery.Of(design);
            return Aimed(new Snapshot(Width, Height) { Lighting = scenery.Lighting, ShowsSky = true }, scenery)
                .From(design.Postcard.Eye, design.Postcard.Target);
        }
    });

    Texture FloorPlan(Rect area)
    {
        var view = Aimed(new Snapshot(RadarSize, RadarSize), MapScenery.Of(design)).FromAbove(area, RadarCut);
        var walls = design.Plan().Masses.Where(mass => mass.Min.Y < 1 && mass.Max.Y > RadarCut).ToArray();
        var step = new Vector2(1.5f / RadarSize, 0);
        return new TexturePainter(RadarSize).Fill(uv =>
        {
            if (IsOpen(uv)) return Color.Lerp(view.Sample(uv).ToColor().WithAlpha(1), Color.Hex(0x5d6670), 0.5f);
            bool isEdge = IsOpen(uv + step) || IsOpen(uv - step) || IsOpen(uv + new Vector2(0, step.X)) || IsOpen(uv - new Vector2(0, step.X));
            return isEdge ? Outline : Unreachable;
        }).Build(mipmaps: false);

        bool IsOpen(Vector2 uv)
        {
            var ground = area.Min + uv * area.Size;
            if (!design.Area.Contains(ground)) return false;
            foreach (var wall in walls)
            {
                if (wall.Contains(new Vector3(ground.X, RadarCut, ground.Y))) return false;
            }

            return true;
        }
    }

    static Snapshot Aimed(Snapshot snapshot, MapScenery scenery) =>
        scenery.Parts.Aggregate(snapshot, (taken, part) => taken.Add(part.Mesh, part.Material));
}
