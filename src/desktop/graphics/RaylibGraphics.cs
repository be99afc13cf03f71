using Raylib_cs;
using Mesh = Korvena.Engine.Mesh;

namespace Korvena.Desktop;

/// <summary>
/// The engine's graphics device. Between calls it leaves the state that Raylib's own 2D drawing expects. It takes calls on the
/// thread that opened the window only, the one on which the driver's context is current.
/// </summary>
public sealed unsafe class RaylibGraphics : IGraphicsDevice, IDisposable
{
    const int CullCounterClockwise = 0, CullClockwise = 1;
    // The rasteriser's threads wait for each hand-over, and each costs them a little: this many indices keep them busy while
    // the bodies and the near walls are handed over, without splitting the picture into too many pieces.
    const int IndicesPerFlush = 15_000;

    // A picture drawn whole leaves the rasteriser idle until its first hand-over, so its nearest surfaces, which cover the
    // most pixels, go as soon as there are this many indices of them. The first-person view, drawn first and alone, is
    // handed over as it ends, and the world behind it then has the rasteriser busy already.
    const int IndicesFirstHandedOver = 5_000;

    // Less than this waiting is not worth a hand-over of its own where the opaque surfaces end.
    const int IndicesWorthHandingOver = 10_000;

    readonly int _windowThread = Environment.CurrentManagedThreadId;
    readonly GpuCache<Texture, GpuTexture> _textures = new();
    readonly GpuCache<Mesh, GpuMesh> _meshes = new();
    readonly Dictionary<SurfaceFeatures, SurfaceShader> _shaders = [];
    readonly GpuQuads _quads = new();

    // A frame draws the first-person view's list and the world's, and a picture for a target may come before them.
    readonly GpuList[] _lists = [new(), new(), new()];
    long _listsTaken;
    int _sweptAt, _trimmedAt;
    bool _unshown;

    // Indices drawn since the driver last had the rasteriser start, over all the passes of one picture.
    int _unflushed;

    /// <summary>
    /// Runs once, at the next drawing, when the last frame is on the screen and nothing of the next one is drawn yet. A texture
    /// written then holds nothing up; written later in the frame, it waits for the rasteriser to finish what was drawn before.
    /// </summary>
    public Action? BeforeNextDrawing { private get; set; }

    /// <summary>
    /// Fills the depth of the screen where the interface will cover it, right after the screen is cleared for a picture that
    /// will be shown under the interface, so that the picture skips those pixels. Set anew for every frame.
    /// </summary>
    public Action? UnderInterface { private get; set; }

    /// <summary>Whether a picture shown under the interface skips what it covers; off, for comparing, it is drawn whole.</summary>
    public bool SkipsCovered { get; set; } = true;

    /// <summary>The device's name for a texture, uploaded now if need be. Its v axis points up.</summary>
    public uint TextureId(Texture texture)
    {
        RequireWindowThread();
        return IdOf(texture);
    }

    public void Draw(RenderList list, RenderTarget? target, in DrawPass pass)
    {
        RequireWindowThread();
        // Before the last frame is shown, which waits for the rasteriser to finish it: taking the list is the processor's work.
        var uploaded = Uploaded(list);
        BeginDrawing();
        SweepAfterCollection();
        PrepareTextures(list);
        Bind(target);
        if (pass.Clears)
        {
            Clear(list);
            // A new picture: whatever came before it in this target has been shown or handed over with it.
            _unflushed = 0;
            if (target is null && list.IsUnderInterface && SkipsCovered) UnderInterface?.Invoke();
        }
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        try
        {
            DrawItems(list, uploaded, pass);

            // The rasteriser shades the first-person view, if there is one, while the world behind it is handed over.
            if (pass == DrawPass.OverlayFront && _unflushed > 0) HandOver();
        }
        finally
        {
            RestoreState();
        }
    }

    public void Read(RenderTarget? source, Texture destination)
    {
        RequireWindowThread();
        BeginDrawing();
        Bind(source);
        var (width, height) = (destination.Width, destination.Height);
        var topDown = (Color32*)Rlgl.ReadScreenPixels(width, height);
        try
        {
            for (int row = 0; row < height; row++)
                new Span<Color32>(topDown + row * width, width).CopyTo(destination.Pixels.AsSpan((height - 1 - row) * width, width));
        }
        finally
        {
            // Raylib allocated it, with its own allocator.
            Raylib.MemFree(topDown);
            Bind(null);
        }
    }

    public void Copy(RenderTarget? source, RenderTarget destination)
    {
        RequireWindowThread();
        BeginDrawing();
        var from = source is null ? 0 : _textures[source].Refresh(source).Framebuffer;
        var to = _textures[destination].Refresh(destination).Framebuffer;
        var size = source is null ? (Raylib.GetRenderWidth(), Raylib.GetRenderHeight()) : (source.Width, source.Height);
        OpenGl.Blit(from, size, to, (destination.Width, destination.Height));
        Bind(null);
    }

    public void Prepare(Texture texture) => TextureId(texture);

    public void Prepare(Mesh mesh)
    {
        RequireWindowThread();
        _meshes[mesh].Prepare(mesh);
    }

    public void Upload(RenderList list)
    {
        RequireWindowThread();
        Uploaded(list);
    }

    public bool Holds(Texture texture) => _textures.Find(texture)?.IsCopyOf(texture) == true;

    /// <summary>
    /// Ends the frame on the screen. Shown later, it is only handed to the rasteriser, and goes on the screen when the next
    /// frame first draws: the work that starts that frame, its logic and its lists, then runs while the rasteriser's threads
    /// finish this one, instead of after them.
    /// </summary>
    public void EndFrame(bool showNow)
    {
        RequireWindowThread();
        Rlgl.DrawRenderBatchActive();
        _unflushed = 0;
        if (KeepsLastFrame)
        {
            // What this frame left on the screen is never seen: the next one clears it first.
            (KeepsLastFrame, _unshown) = (false, false);
            OpenGl.Flush();
            return;
        }

        _unshown = !showNow;
        if (showNow) Raylib.SwapScreenBuffer();
        else OpenGl.Flush();
    }

    /// <summary>Puts a frame that ended unshown on the screen now.</summary>
    public void ShowLastFrame()
    {
        RequireWindowThread();
        ShowUnshownFrame();
    }

    public void Release(RenderTarget target)
    {
        RequireWindowThread();
        _textures.Release(target);
    }

    /// <summary>Until the frame ends: whether its drawing on the screen will be thrown away.</summary>
    public bool KeepsLastFrame { get; private set; }

    public void KeepLastFrame() => KeepsLastFrame = true;

    /// <summary>Lets the rest of the frame draw on the screen after all, for a frame that must show the game as it stands.</summary>
    public void DrawOverLastFrame() => KeepsLastFrame = false;

    public void ReleaseCopiedPixels()
    {
        foreach (var (texture, copy) in _textures.Live) copy.LetOriginalGo(texture);
    }

    public void Dispose()
    {
        RequireWindowThread();
        _textures.Dispose();
        _meshes.Dispose();
        _quads.Dispose();
        foreach (var uploaded in _lists) uploaded.Dispose();
        foreach (var shader in _shaders.Values) shader.Dispose();
    }

    void BeginDrawing()
    {
        ShowUnshownFrame();
        Rlgl.DrawRenderBatchActive();
        if (BeforeNextDrawing is not { } work) return;
        BeforeNextDrawing = null;
        work();
    }

    // The screen is shared by consecutive frames, so the last one is shown before the next one touches it.
    void ShowUnshownFrame()
    {
        if (!_unshown) return;
        _unshown = false;
        Raylib.SwapScreenBuffer();
    }

    void SweepAfterCollection()
    {
        if (_sweptAt == GC.CollectionCount(1)) return;
        _sweptAt = GC.CollectionCount(1);
        _textures.Sweep();
        _meshes.Sweep();

        if (_trimmedAt == GC.CollectionCount(2)) return;
        _trimmedAt = GC.CollectionCount(2);
        DriverMemory.Trim();
    }

    // Uploading a texture disturbs the bound textures and framebuffer, so all of it is done before the first draw.
    void PrepareTextures(RenderList list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            IdOf(list[i].Material.MainTexture);
            IdOf(list[i].Material.Lightmap);
        }
    }

    /// <summary>The list's vertices and indices on the device, taken now unless they already are as the list stands.</summary>
    GpuList Uploaded(RenderList list)
    {
        GpuList? slot = null;
        foreach (var candidate in _lists)
        {
            if (candidate.IsOf(list))
            {
                slot = candidate;
                break;
            }

            if (slot is null || candidate.LastUse < slot.LastUse) slot = candidate;
        }

        slot!.LastUse = ++_listsTaken;
        if (!slot.Holds(list)) slot.Take(list, _meshes);
        return slot;
    }

    void Bind(RenderTarget? target)
    {
        Rlgl.EnableFramebuffer(target is null ? 0 : _textures[target].Refresh(target).Framebuffer);
        Rlgl.Viewport(0, 0, target?.Width ?? Raylib.GetRenderWidth(), target?.Height ?? Raylib.GetRenderHeight());
    }

    static void Clear(RenderList list)
    {
        Color32 background = list.Background;
        Rlgl.ClearColor(background.R, background.G, background.B, background.A);
        OpenGl.Clear(color: list.Clear != CameraClear.Depth);
    }

    void DrawItems(RenderList list, GpuList uploaded, in DrawPass pass)
    {
        var (stream, indexStream) = (uploaded.Stream, uploaded.Indices);
        OpenGl.DepthRange(pass.NearDepth, pass.FarDepth);
        var viewProjection = list.Viewpoint.ViewProjection;
        SurfaceShader? shader = null;
        Engine.Material? material = null;
        bool isOpaque = true;
        int handOverAt = pass == DrawPass.Whole ? IndicesFirstHandedOver : IndicesPerFlush;
        for (int i = 0; i < list.Count; i++)
        {
            ref readonly var item = ref list[i];
            if (!pass.Includes(item.Stage)) continue;

            // And it shades the opaque surfaces while the sky, what is blended and the interface are handed over.
            if (isOpaque && item.Stage > RenderStage.Cutout)
            {
                isOpaque = false;
                if (_unflushed >= IndicesWorthHandingOver) HandOver();
            }

            if (item.Material != material || shader is null)
            {
                material = item.Material;
                var needed = ShaderFor(SurfaceShader.FeaturesOf(material, list.Lighting));
                if (needed != shader) needed.Use(list);
                shader = needed;
                Apply(material, writesDepth: !material.IsBlended && item.Stage != RenderStage.Sky, pass);
            }

            SetCulling(item);
            shader.Place(item, list.Lighting, viewProjection);
            int count = list.CountOf(item);
            if (item.Mesh is not { } mesh) _quads.Draw(stream, item.StreamStart, count);
            else if (indexStream.StartOf(i) is >= 0 and var start) _meshes[mesh].Draw(mesh, indexStream, start, count, stream, item.StreamStart);
            else
            {
                // A mesh too large for the stream's indices draws its runs one by one.
                foreach (var range in list.RangesOf(item)) _meshes[mesh].Draw(mesh, range, stream, item.StreamStart);
            }

            if ((_unflushed += count) < handOverAt) continue;
            HandOver();
            handOverAt = IndicesPerFlush;
        }
    }

    void HandOver()
    {
        OpenGl.Flush();
        _unflushed = 0;
    }

    SurfaceShader ShaderFor(SurfaceFeatures features) =>
        _shaders.TryGetValue(features, out var shader) ? shader : _shaders[features] = new SurfaceShader(features);

    uint IdOf(Texture? texture) => texture is null ? 0 : _textures[texture].Refresh(texture).Id;

    // On any other thread the driver's calls do nothing, while Raylib's and the caches' bookkeeping would race the frame's.
    void RequireWindowThread()
    {
        if (Environment.CurrentManagedThreadId != _windowThread)
            throw new InvalidOperationException("The graphics device takes calls only on the thread that opened the window.");
    }

    void Apply(Engine.Material material, bool writesDepth, in DrawPass pass)
    {
        if (material.IsBlended) Rlgl.EnableColorBlend();
        else Rlgl.DisableColorBlend();
        if (writesDepth) Rlgl.EnableDepthMask();
        else Rlgl.DisableDepthMask();
        if (!material.ThroughWalls) Rlgl.EnableDepthTest();
        else if (!pass.IsBehindSomething) Rlgl.DisableDepthTest();
        else
        {
            // At the pass's nearest depth it passes everywhere but where the view in front has drawn.
            Rlgl.EnableDepthTest();
            OpenGl.DepthRange(pass.NearDepth, pass.NearDepth);
        }

        if (!material.ThroughWalls) OpenGl.DepthRange(pass.NearDepth, pass.FarDepth);

        if (material.Lightmap is not null)
        {
            Rlgl.ActiveTextureSlot(1);
            Rlgl.EnableTexture(IdOf(material.Lightmap));
            Rlgl.ActiveTextureSlot(0);
        }

        if (material.MainTexture is not null) Rlgl.EnableTexture(IdOf(material.MainTexture));
    }

    static void SetCulling(in RenderItem item)
    {
        if (item.Material.DoubleSided || item.Mesh is null) Rlgl.DisableBackfaceCulling();
        else Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(item.IsMirrored ? CullClockwise : CullCounterClockwise);
    }

    void RestoreState()
    {
        OpenGl.DepthRange(0f, 1f);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableColorBlend();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullClockwise);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Bind(null);
    }
}
