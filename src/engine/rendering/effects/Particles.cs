namespace Korvena.Engine;

/// <summary>
/// A particle effect; playing and stopping reach the effects on child objects too. Nothing is simulated: a particle is a
/// function of its number and its age, so an effect that is pooled or out of view costs nothing.
/// </summary>
public sealed class Particles : Renderer
{
    static uint _plays;

    Particles[]? _family;
    Matrix4x4 _playedAt;
    uint _seed;
    float _start;
    float _emissionEnd = float.NegativeInfinity;

    // When the last particle dies; kept at hand because idle effects in pools far outnumber those playing.
    float _shownUntil = float.NegativeInfinity;

    [Authored]
    public ParticleSettings Settings
    {
        get;
        set
        {
            field = value;
            _shownUntil = _emissionEnd + value.Lifetime.Max;
        }
    } = new();

    /// <summary>True until the last particle of this effect and of its children has died.</summary>
    public bool IsPlaying
    {
        get
        {
            foreach (var member in Family)
            {
                if (member.HasContent) return true;
            }

            return false;
        }
    }

    public override Bounds Bounds
    {
        get
        {
            var s = Settings;
            float life = s.Lifetime.Max;
            var (coast, fall) = Travel(life);
            float size = s.Size.Max * (s.SizeOverLife is { } curve ? MathF.Max(curve.Evaluate(0.5f), curve.Evaluate(1f)) + 1f : 1f);
            if (s.Facing == ParticleFacing.Motion) size *= s.Stretch;
            float reach = s.Radius.Max + MathF.Max(-s.Speed.Min, s.Speed.Max) * coast + s.Flutter + size;
            var cloud = new Bounds(Vector3.Zero, s.Box + new Vector3(reach * 2f)).Transformed(_playedAt);
            var drift = s.Acceleration * fall;
            return new Bounds(cloud.Center + drift / 2f, cloud.Size + Vector3.Abs(drift));
        }
    }

    internal override bool HasContent => Time.Now < _shownUntil;

    Particles[] Family => _family ??= GetComponentsInChildren<Particles>(includeInactive: true);

    /// <summary>Starts afresh.</summary>
    public void Play()
    {
        foreach (var member in Family) member.Restart();
    }

    /// <summary>Ends the emission; the particles already born live on.</summary>
    public void Stop()
    {
        foreach (var member in Family)
        {
            member.EndEmissionAt(Time.Now < member._start ? float.NegativeInfinity : MathF.Min(member._emissionEnd, Time.Now));
        }
    }

    /// <summary>Stops and removes every particle.</summary>
    public void Clear()
    {
        foreach (var member in Family) member.EndEmissionAt(float.NegativeInfinity);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (Settings.PlayOnEnable) Restart();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EndEmissionAt(float.NegativeInfinity);
    }

    internal override void Submit(RenderList list, Material? replacement)
    {
        float elapsed = Time.Now - _start;
        if (elapsed < 0f) return;
        int start = list.BeginQuads();
        if (elapsed < Settings.Lifetime.Max)
        {
            for (int i = 0; i < Settings.Burst; i++) Draw(list, _playedAt, ~i, elapsed);
        }

        int oldest = (int)MathF.Max(0f, MathF.Ceiling((elapsed - Settings.Lifetime.Max) * Settings.Rate));
        float born = (MathF.Min(Time.Now, _emissionEnd) - _start) * Settings.Rate;
        for (int i = oldest; i < born; i++) Draw(list, _playedAt, i, elapsed - i / Settings.Rate);
        list.EndQuads(start, replacement ?? Material);
    }

    void Restart()
    {
        _seed = ++_plays * 0x9E3779B9;
        _playedAt = Transform.LocalToWorld;
        _start = Time.Now + Settings.Delay;
        EndEmissionAt(Settings switch
        {
            { Rate: <= 0f, Burst: <= 0 } => float.NegativeInfinity,
            { Rate: <= 0f } => _start,
            { Loop: true } => float.PositiveInfinity,
            _ => _start + Settings.Duration,
        });
    }

    void EndEmissionAt(float time) => (_emissionEnd, _shownUntil) = (time, time + Settings.Lifetime.Max);

    // Half its size over its distance, from which a round particle is drawn as an octagon: some 190 pixels across in a 720-pixel
    // picture. The rasteriser shades the blocks of pixels along the octagon's inner edges once for each side, and below about
    // that size the corners left out do not make up for it.
    const float RoundFrom = 0.15f;

    void Draw(RenderList list, in Matrix4x4 origin, int number, float age)
    {
        var s = Settings;
        var dice = new Dice(_seed + (uint)number * 0x85EBCA6B);
        float life = age / s.Lifetime.At(dice.Next());
        if (life >= 1f) return;

        var (position, velocity) = Motion(origin, age, ref dice);
        var color = Vector4.Lerp(s.Color.Rgba, (s.OtherColor ?? s.Color).Rgba, dice.Next());
        if (s.ColorOverLife is { } fade) color *= fade.Evaluate(life).Rgba;
        if (s.NearFade > 0f)
            color.W *= Math.Clamp(Vector3.Distance(position, list.Viewpoint.Position) / s.NearFade * 2f - 1f, 0f, 1f);
        if (color.W < 0.004f) return;

        float scale = new Vector3(origin.M11, origin.M12, origin.M13).Length();
        float half = s.Size.At(dice.Next()) * (s.SizeOverLife?.Evaluate(life) ?? 1f) * scale / 2f;
        var (right, up) = Axes(list.Viewpoint, origin, position, velocity, s.Rotation.At(dice.Next()) + s.Spin.At(dice.Next()) * age);

        var (columns, rows) = s.Sheet;
        int picture = (int)(dice.Next() * columns * rows);
        var cell = new Vector2(1f / columns, 1f / rows);
        var corner = new Vector2(picture % columns, rows - 1 - picture / columns) * cell;
        if (s.IsRound && half > RoundFrom * Vector3.Distance(position, list.Viewpoint.Position))
            list.Round(position, right * half, up * half, color.ToColor(), corner, corner + cell);
        else list.Quad(position, right * half, up * half, color.ToColor(), corner, corner + cell);
    }

    (Vector3 Position, Vector3 Velocity) Motion(in Matrix4x4 origin, float age, ref Dice dice)
    {
        var s = Settings;
        float along = float.Lerp(float.CosPi(s.Angle.Min / 180f), float.CosPi(s.Angle.Max / 180f), dice.Next());
        var (sin, cos) = MathF.SinCos(dice.Next() * MathF.Tau);
        var direction = new Vector3(new Vector2(cos, sin) * MathF.Sqrt(MathF.Max(0f, 1f - along * along)), along);
        var inBox = (new Vector3(dice.Next(), dice.Next(), dice.Next()) - new Vector3(0.5f)) * s.Box;
        var birthplace = Vector3.Transform(inBox + direction * s.Radius.At(dice.Next()), origin);
        var launch = Vector3.TransformNormal(direction, origin) * s.Speed.At(dice.Next());

        var (coast, fall) = Travel(age);
        var position = birthplace + launch * coast + s.Acceleration * fall;
        if (s.Flutter > 0f)
        {
            var phase = new Vector3(dice.Next(), dice.Next(), dice.Next()) * MathF.Tau;
            position += Vector3.Sin(phase + new Vector3(1.3f, 1.9f, 1.6f) * age) * s.Flutter * MathF.Min(1f, age);
        }

        return (position, launch * (1f - s.Drag * coast) + s.Acceleration * coast);
    }

    /// <summary>
    /// How far one unit of launch speed, and one of acceleration, have carried a particle of this age against the drag.
    /// </summary>
    (float Coast, float Fall) Travel(float age)
    {
        if (Settings.Drag < 0.01f) return (age, age * age / 2f);
        float coast = (1f - MathF.Exp(-Settings.Drag * age)) / Settings.Drag;
        return (coast, (age - coast) / Settings.Drag);
    }

    (Vector3 Right, Vector3 Up) Axes(in Viewpoint view, in Matrix4x4 origin, Vector3 position, Vector3 velocity, float degrees)
    {
        if (Settings.Facing == ParticleFacing.Motion && Vector3.Cross(velocity, position - view.Position) is var side
            && side.LengthSquared() > 1e-10f)
        {
            return (Vector3.Normalize(side), Vector3.Normalize(velocity) * Settings.Stretch);
        }

        var (right, up) = Settings.Facing == ParticleFacing.Emitter
            ? (Vector3.Normalize(origin.X.AsVector3()), Vector3.Normalize(origin.Y.AsVector3()))
            : (view.Right, view.Up);
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return (right * cos + up * sin, up * cos - right * sin);
    }

    /// <summary>The same run of numbers in 0..1 for the same seed.</summary>
    struct Dice(uint state)
    {
        public float Next()
        {
            state = state * 747796405 + 2891336453;
            uint mixed = (state >> (int)(state >> 28) + 4 ^ state) * 277803737;
            return ((mixed >> 22 ^ mixed) >> 8) / (float)(1 << 24);
        }
    }
}
