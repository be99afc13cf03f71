namespace Korvena.Engine;

/// <summary>What a camera does with the picture of the cameras before it.</summary>
public enum CameraClear
{
    Sky,
    Color,

    /// <summary>Keeps the picture but draws over all of it: this is why the first-person arms never sink into a wall.</summary>
    Depth,
}

/// <summary>Draws the renderers on its layers, looking along its object's forward axis.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    static readonly List<Camera> Live = [];
    float? _aspect;
    RenderTarget? _still;
    bool _stillInstead;

    /// <summary>Raised before each picture, which is the time to refill <see cref="ExtraDraws"/>.</summary>
    public event Action? Rendering;

    /// <summary>The first enabled camera tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main => Live.Find(camera => camera.SceneObject.Tag == MainTag);

    public static IReadOnlyList<Camera> All => Live;

    /// <summary>Vertical, in degrees.</summary>
    [Authored] public float FieldOfView { get; set; } = 60f;

    [Authored] public float NearClip { get; set; } = 0.1f;
    [Authored] public float FarClip { get; set; } = 500f;

    /// <summary>Cameras draw in rising order of depth.</summary>
    [Authored] public float Depth { get; set; }

    [Authored] public int CullingMask { get; set; } = ~0;
    [Authored] public CameraClear Clear { get; set; }
    [Authored] public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Leaves out what the boxes added to <see cref="OcclusionBuffer"/> hide whole.</summary>
    [Authored] public bool CullsOccluded { get; set; }

    /// <summary>Where the camera draws every frame; the screen when null.</summary>
    [Authored] public RenderTarget? Target { get; set; }

    /// <summary>Light for this camera alone, in place of its scene's.</summary>
    [Authored] public Atmosphere? Atmosphere { get; set; }

    /// <summary>Renderers drawn once more with another material, after the opaque surfaces and before the blended ones.</summary>
    public List<(Renderer Renderer, Material Material)> ExtraDraws { get; } = [];

    public int PixelWidth => Target?.Width ?? Screen.Width;
    public int PixelHeight => Target?.Height ?? Screen.Height;

    /// <summary>Width over height of the view. Setting it stretches the picture until <see cref="ResetAspect"/>.</summary>
    public float Aspect
    {
        get => _aspect ?? PixelWidth / (float)Math.Max(1, PixelHeight);
        set => _aspect = value;
    }

    public Viewpoint Viewpoint =>
        new(Transform.Position, Transform.Rotation, Viewpoint.Perspective(FieldOfView, Aspect, NearClip, FarClip));

    public Frustum Frustum => new(Viewpoint.ViewProjection);

    public void ResetAspect() => _aspect = null;

    /// <summary>x and y run 0..1 across the picture from its bottom left; z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 point)
    {
        var local = Vector3.Transform(point - Transform.Position, Quaternion.Conjugate(Transform.Rotation));
        var half = HalfViewAt(local.Z);
        return half.Y == 0f ? Vector3.Zero : new Vector3(local.X / half.X / 2f + 0.5f, local.Y / half.Y / 2f + 0.5f, local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 point)
    {
        var half = HalfViewAt(point.Z);
        var local = new Vector3((point.X * 2f - 1f) * half.X, (point.Y * 2f - 1f) * half.Y, point.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    public Ray ViewportPointToRay(Vector2 point)
    {
        var near = ViewportToWorldPoint(new Vector3(point, NearClip));
        return new Ray(near, Vector3.Normalize(ViewportToWorldPoint(new Vector3(point, NearClip + 10f)) - near));
    }

    /// <summary>Draws one picture now, also while the camera is disabled.</summary>
    public void Render(RenderTarget target) => Graphics.Render(this, target);

    /// <summary>Draws one picture now, at the texture's size, and stores it there.</summary>
    public void Capture(Texture destination)
    {
        using var target = new RenderTarget(destination.Width, destination.Height);
        Render(target);
        target.ReadInto(destination);
    }

    /// <summary>
    /// Copies the next picture that the camera draws into the target, scaled to fit: a still that costs no second drawing.
    /// </summary>
    public void KeepNextPicture(RenderTarget still) => (_still, _stillInstead) = (still, false);

    /// <summary>
    /// Draws the next picture into the target in place of the screen, which shows its last frame once more: a still that
    /// neither waits for a finished picture to copy nor draws the view twice. For the camera that draws on the screen first.
    /// </summary>
    public void DrawNextPictureInto(RenderTarget still) => (_still, _stillInstead) = (still, true);

    internal bool WantsStill => _still is not null;

    /// <summary>Whether it has drawn on the screen since it was made.</summary>
    internal bool HasDrawn { get; set; }

    internal bool WantsStillInstead => _still is not null && _stillInstead;

    internal RenderTarget? TakeStillRequest()
    {
        var still = _still;
        _still = null;
        return still;
    }

    internal void RaiseRendering() => Rendering?.Invoke();

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);

    Vector2 HalfViewAt(float distance) => new Vector2(Aspect, 1f) * (distance * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2f));
}
