/*
 * Records where the object has been and draws that path as a strip of quads turned toward the
 * camera. OnLateFrame drops expired points and adds a new one once the object has moved far
 * enough. Submit asks Edge for the two border vertices at each point and joins neighbouring pairs,
 * ending at the object's present position, which is not stored.
 */
namespace Korvena.Engine;

/// <summary>A ribbon along the path its object has just taken. Disabling it forgets the path.</summary>
public sealed class Trail : Renderer
{
    readonly List<(Vector3 Position, float Time)> _points = [];

    /// <summary>Seconds for which a stretch of the path stays.</summary>
    [Authored] public float Lifetime { get; set; } = 1f;

    [Authored] public float StartWidth { get; set; } = 0.05f;
    [Authored] public float EndWidth { get; set; } = 0.01f;
    [Authored] public float MinPointDistance { get; set; } = 0.15f;

    /// <summary>From the object (0) to the tail (1).</summary>
    [Authored] public Gradient Gradient { get; set; } = new(Color.White, new Color(1f, 1f, 1f, 0f));

    public override Bounds Bounds
    {
        get
        {
            Vector3 min = Transform.Position, max = min;
            foreach (var (position, _) in _points) (min, max) = (Vector3.Min(min, position), Vector3.Max(max, position));
            return new Bounds((min + max) / 2f, max - min + new Vector3(MathF.Max(StartWidth, EndWidth)));
        }
    }

    internal override bool HasContent => _points.Count > 0;

    public void Clear() => _points.Clear();

    protected override void OnLateFrame()
    {
        while (_points.Count > 0 && Time.Now - _points[0].Time > Lifetime) _points.RemoveAt(0);
        // The empty check comes first, because expiry may just have removed the last point and
        // there is then none to measure from.
        if (_points.Count == 0 || Vector3.Distance(_points[^1].Position, Transform.Position) >= MinPointDistance)
            _points.Add((Transform.Position, Time.Now));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    internal override void Submit(RenderList list, Material? replacement)
    {
        int start = list.BeginQuads();
        var previous = Edge(0, list.Viewpoint.Position);
        // Index Count stands for the live position, so three stored points give three quads and
        // the ribbon reaches the object between recordings.
        for (int i = 1; i <= _points.Count; i++)
        {
            var next = Edge(i, list.Viewpoint.Position);
            var quad = list.Reserve(4, out _);
            (quad[0], quad[1], quad[2], quad[3]) = (previous.Left, next.Left, next.Right, previous.Right);
            previous = next;
        }

        list.EndQuads(start, replacement ?? Material);
    }

    (Vector3 Position, float Time) Point(int index) =>
        index < _points.Count ? _points[Math.Max(0, index)] : (Transform.Position, Time.Now);

    (Vertex Left, Vertex Right) Edge(int index, Vector3 eye)
    {
        var (position, time) = Point(index);
        float age = Math.Clamp((Time.Now - time) / Lifetime, 0f, 1f);
        // Square to both the path and the line of sight. At either end Point clamps the index, so
        // the end itself serves as the missing neighbour.
        var across = Vector3.Cross(Point(index + 1).Position - Point(index - 1).Position, position - eye).Normalized;
        // Half the width goes to each side: at age 0.5 the defaults give 0.03 / 2 = 0.015.
        across *= float.Lerp(StartWidth, EndWidth, age) / 2f;
        Color32 color = Gradient.Evaluate(age);
        return (new Vertex(position - across, Vector3.UnitY, new Vector2(age, 0f), default, color),
            new Vertex(position + across, Vector3.UnitY, new Vector2(age, 1f), default, color));
    }
}
