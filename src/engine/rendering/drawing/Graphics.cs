namespace Korvena.Engine;

/// <summary>Draws the cameras. Without a device nothing is drawn, and pictures read back stay as they were.</summary>
public static class Graphics
{
    static readonly RenderList List = new(), OverlayList = new();
    static readonly List<Camera> Ordered = [];
    static readonly OcclusionBuffer Occlusion = new();
    static readonly Material Stretched = new() { Shading = Shading.Unlit, Fogged = false, ThroughWalls = true };
    static RenderTarget? _scaledPicture;

    public static IGraphicsDevice? Device { get; set; }


    /// <summary>
    /// Draws every enabled camera: first those with a target, whose pictures the others may show. Under an interface that
    /// covers the whole screen, the screen is only cleared, unless a camera is to keep a still of its picture or has never
    /// drawn: its first picture gets what it shows onto the device while nothing of it is seen, as under a loading screen.
    /// </summary>
    public static void DrawCameras(bool isScreenCovered = false)
    {
        if (Device is null) return;
        OrderCameras();
        foreach (var camera in Ordered)
        {
            if (camera.Target is { } target) camera.Render(target);
        }

        Ordered.RemoveAll(camera => camera.Target is not null);
        if (isScreenCovered && Ordered.TrueForAll(static camera => camera.HasDrawn && !camera.WantsStill)) Ordered.Clear();
        foreach (var camera in Ordered) camera.HasDrawn = true;
        if (Ordered.Count == 0)
        {
            List.Begin(default, Lighting.Default, CameraClear.Color, Color.Black);
            Device.Draw(List, null, DrawPass.Whole);
            return;
        }

        if (Ordered[0].WantsStillInstead)
        {
            DrawStillInstead(Ordered[0]);
            Ordered.Clear();
            return;
        }

        var picture = ScaledPicture();
        if (Ordered is [var world, { Clear: CameraClear.Depth } overlay] && world.Clear != CameraClear.Depth
            && !world.WantsStill)
            RenderOverlayFirst(world, overlay, picture);
        else
        {
            // A still copied off the screen would keep the holes.
            bool isUnderInterface = picture is null;
            foreach (var camera in Ordered) isUnderInterface &= !camera.WantsStill;
            foreach (var camera in Ordered) Render(camera, picture, isFirst: camera == Ordered[0], isUnderInterface);
        }
        if (picture is not null) StretchOverScreen(picture, Device);
        Ordered.Clear();
    }

    /// <summary>
    /// Copies the finished frame, interface included, into a texture, which takes the screen's size. For the end of a
    /// frame.
    /// </summary>
    public static void ReadScreen(Texture destination) => ReadBack(null, Screen.Width, Screen.Height, destination);

    /// <summary>Gets the picture onto the device while nothing is being shown, rather than in the first frame that needs it.</summary>
    public static void Prepare(Texture texture) => Device?.Prepare(texture);

    /// <summary>Gets the mesh onto the device while nothing is being shown, rather than in the first frame that shows it.</summary>
    public static void Prepare(Mesh mesh) => Device?.Prepare(mesh);

    /// <summary>Prepares what every renderer of the loaded scenes may show, those switched off or waiting in a pool too.</summary>
    public static void PrepareScenes()
    {
        if (Device is null) return;
        foreach (var renderer in SceneObject.FindComponents<Renderer>(includeInactive: true))
        {
            foreach (var material in renderer.Materials)
            {
                if (material.MainTexture is { } picture) Device.Prepare(picture);
                if (material.Lightmap is { } lightmap) Device.Prepare(lightmap);
            }
        }
    }

    internal static void Render(Camera camera, RenderTarget? target, bool isFirst = false, bool isUnderInterface = false)
    {
        if (Device is null) return;
        // A camera that keeps the picture before it has none to keep when it comes first.
        var clear = isFirst && camera.Clear == CameraClear.Depth ? CameraClear.Color : camera.Clear;
        Fill(List, camera, clear, camera.BackgroundColor);
        List.IsUnderInterface = isUnderInterface && isFirst;
        Device.Draw(List, target, DrawPass.Whole);
        if (camera.TakeStillRequest() is { } still) Device.Copy(target, still);
    }

    // Copying the picture off the screen would wait for the rasteriser to finish it, so the screen keeps its last frame.
    static void DrawStillInstead(Camera camera)
    {
        Render(camera, camera.TakeStillRequest(), isFirst: true);
        Device!.KeepLastFrame();
    }

    /// <summary>
    /// Draws a view kept over another, such as the first-person arms, before it: the world then skips the pixels that the arms
    /// cover. The picture comes out as if the world had been drawn first.
    /// </summary>
    static void RenderOverlayFirst(Camera world, Camera overlay, RenderTarget? target)
    {
        world.RaiseRendering();
        overlay.RaiseRendering();
        List.Begin(world.Viewpoint, Atmosphere.For(world), world.Clear, world.BackgroundColor, OcclusionFor(world));
        OverlayList.Begin(overlay.Viewpoint, Atmosphere.For(overlay), world.Clear, world.BackgroundColor);

        // One walk over the renderers for both pictures, which mostly show different layers.
        foreach (var renderer in Renderer.All)
        {
            var layer = 1 << renderer.SceneObject.Layer;
            if ((world.CullingMask & layer) != 0) List.Add(renderer);
            if ((overlay.CullingMask & layer) != 0) OverlayList.Add(renderer);
        }

        AddExtraDraws(List, world);
        AddExtraDraws(OverlayList, overlay);
        List.Finish();
        OverlayList.Finish();
        OverlayList.IsUnderInterface = target is null;

        // Both lists, before the first draw shows the last frame: the world's would otherwise be taken once that has been.
        Device!.Upload(OverlayList);
        Device.Upload(List);
        Device.Draw(OverlayList, target, DrawPass.OverlayFront);
        Device.Draw(List, target, DrawPass.Behind);
        Device.Draw(OverlayList, target, DrawPass.OverlayRest);
    }

    static void Fill(RenderList list, Camera camera, CameraClear clear, Color background)
    {
        camera.RaiseRendering();
        list.Begin(camera.Viewpoint, Atmosphere.For(camera), clear, background, OcclusionFor(camera));
        foreach (var renderer in Renderer.All)
        {
            if ((camera.CullingMask & 1 << renderer.SceneObject.Layer) != 0) list.Add(renderer);
        }

        AddExtraDraws(list, camera);
        list.Finish();
    }

    static OcclusionBuffer? OcclusionFor(Camera camera)
    {
        if (!camera.CullsOccluded) return null;
        Occlusion.Draw(camera.Viewpoint);
        return Occlusion;
    }

    static void AddExtraDraws(RenderList list, Camera camera)
    {
        foreach (var (renderer, material) in camera.ExtraDraws)
        {
            if (renderer.IsAlive()) list.Add(renderer, material);
        }
    }

    internal static void ReadBack(RenderTarget? source, int width, int height, Texture destination)
    {
        if (destination.Width != width || destination.Height != height) destination.Resize(width, height);
        Device?.Read(source, destination);
        destination.Apply();
    }

    // An insertion sort, since cameras of equal depth must keep the order in which they were enabled.
    static void OrderCameras()
    {
        Ordered.Clear();
        for (int i = 0; i < Camera.All.Count; i++)
        {
            int place = i;
            while (place > 0 && Ordered[place - 1].Depth > Camera.All[i].Depth) place--;
            Ordered.Insert(place, Camera.All[i]);
        }
    }

    static void StretchOverScreen(RenderTarget picture, IGraphicsDevice device)
    {
        var faceOn = new Viewpoint(Vector3.Zero, Quaternion.Identity, Viewpoint.Orthographic(0.5f, 1f, -1f, 1f));
        Stretched.MainTexture = picture;
        List.Begin(faceOn, Lighting.Default, CameraClear.Depth, Color.Black);
        List.Add(Primitives.Quad, [Stretched], Matrix4x4.Identity);
        List.Finish();
        device.Draw(List, null, DrawPass.Whole);
    }

    static RenderTarget? ScaledPicture()
    {
        int width = Math.Max(1, (int)(Screen.Width * RenderQuality.PictureScale));
        int height = Math.Max(1, (int)(Screen.Height * RenderQuality.PictureScale));
        if (_scaledPicture?.Width == width && _scaledPicture.Height == height) return _scaledPicture;
        _scaledPicture?.Dispose();
        return _scaledPicture = RenderQuality.PictureScale == 1f ? null : new RenderTarget(width, height);
    }
}
