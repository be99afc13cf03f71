using Korvena.Engine.UI;
using Raylib_cs;

namespace Korvena.Desktop;

/// <summary>Draws the canvases over whatever is on the screen: one upload a frame, and one call for each batch.</summary>
sealed unsafe class UiPainter : IDisposable
{
    const int UnsignedByte = 0x1401, Float = 0x1406;
    const PixelFormat AtlasFormat = PixelFormat.UncompressedGrayscale;

    const string VertexSource = """
        #version 330
        layout(location = 0) in vec2 position;
        layout(location = 1) in vec2 textureCoordinate;
        layout(location = 2) in vec4 vertexColor;
        uniform vec2 screen;
        noperspective out vec2 uv;
        noperspective out vec4 color;
        void main() { uv = textureCoordinate; color = vertexColor; gl_Position = vec4(position / screen * 2.0 - 1.0, 0.0, 1.0); }
        """;

    readonly RaylibGraphics _device;
    readonly UiDrawList _list = new();
    readonly Dictionary<BatchSource, (Shader Shader, int Screen)> _shaders = new()
    {
        [BatchSource.Solid] = Compile("color"),
        [BatchSource.Atlas] = Compile("vec4(color.rgb, color.a * texture(picture, uv).r)"),
        [BatchSource.Texture] = Compile("color * texture(picture, uv)"),
    };
    readonly uint _vertexArray = Rlgl.LoadVertexArray(), _coverArray = Rlgl.LoadVertexArray();
    readonly uint _atlas;
    readonly GpuBuffer _vertices = new(holdsIndices: false), _coverVertices = new(holdsIndices: false);
    UiVertex[] _coverCorners = new UiVertex[64];
    int _coverCount;
    readonly Action _uploadTextures, _fillCoveredDepth;

    public UiPainter(RaylibGraphics device)
    {
        (_device, _uploadTextures, _fillCoveredDepth) = (device, UploadTextures, FillCoveredDepth);
        fixed (byte* pixels = _list.Atlas.Pixels) _atlas = Rlgl.LoadTexture(pixels, ShapeAtlas.Size, ShapeAtlas.Size, AtlasFormat, 1);
        Rlgl.TextureParameters(_atlas, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(_atlas, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
    }

    /// <summary>
    /// Gathers what the canvases show and hands over their vertices, which need not wait for the last frame, and has the device
    /// take their new pictures first thing.
    /// </summary>
    public void Collect()
    {
        _list.Collect();
        UploadVertices(_vertexArray, _vertices, _list.Vertices);
        UploadCovers();
        _device.BeforeNextDrawing = _uploadTextures;
        _device.UnderInterface = _coverCount > 0 ? _fillCoveredDepth : null;
    }

    /// <summary>Whether what was last gathered hides the whole screen under opaque pixels.</summary>
    public bool CoversScreen => _list.CoversScreen;

    /// <summary>Draws what was last gathered over the screen.</summary>
    public void Draw()
    {
        // What it covers is known for this frame alone.
        _device.UnderInterface = null;

        // Nor would it be seen, and it might show a picture whose drawing has only just begun, and wait for it.
        if (_device.KeepsLastFrame) return;
        Rlgl.DrawRenderBatchActive();
        UploadTextures();
        Rlgl.Viewport(0, 0, Screen.Width, Screen.Height);
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableVertexArray(_vertexArray);
        var screen = Screen.Size;
        foreach (var batch in _list.Batches)
        {
            var (shader, screenLocation) = _shaders[batch.Source];
            Rlgl.EnableShader(shader.Id);
            Rlgl.SetUniform(screenLocation, &screen, (int)ShaderUniformDataType.Vec2, 1);
            Rlgl.EnableTexture(batch.Texture is { } texture ? _device.TextureId(texture) : _atlas);
            Rlgl.DrawVertexArray(batch.FirstVertex, batch.VertexCount);
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        foreach (var (shader, _) in _shaders.Values) Raylib.UnloadShader(shader);
        _vertices.Dispose();
        _coverVertices.Dispose();
        Rlgl.UnloadVertexArray(_vertexArray);
        Rlgl.UnloadVertexArray(_coverArray);
        Rlgl.UnloadTexture(_atlas);
    }

    static (Shader, int) Compile(string pixel)
    {
        var shader = Raylib.LoadShaderFromMemory(VertexSource, $$"""
            #version 330
            noperspective in vec2 uv;
            noperspective in vec4 color;
            uniform sampler2D picture;
            out vec4 pixel;
            void main()
            {
                pixel = {{pixel}};
                // It would leave the screen as it is: the rasteriser then skips the blending.
                if (pixel.a <= 0.0) discard;
            }
            """);
        return (shader, Raylib.GetShaderLocation(shader, "screen"));
    }

    void UploadTextures()
    {
        foreach (var batch in _list.Batches)
            if (batch.Texture is { } texture) _device.TextureId(texture);

        var (first, count) = _list.Atlas.TakeChangedRows();
        if (count == 0) return;
        // The driver reads whole rows, as many as asked for: the slice makes sure that the atlas has them.
        fixed (byte* rows = _list.Atlas.Pixels.AsSpan(first * ShapeAtlas.Size, count * ShapeAtlas.Size))
            Rlgl.UpdateTexture(_atlas, 0, first, ShapeAtlas.Size, count, AtlasFormat, rows);
    }

    // Two triangles for each rectangle, as the interface's own are drawn, so that they meet the same pixels.
    void UploadCovers()
    {
        var covers = _list.Covered;
        _coverCount = covers.Length * 6;
        if (_coverCount > _coverCorners.Length) Array.Resize(ref _coverCorners, _coverCount * 2);
        for (var i = 0; i < covers.Length; i++)
        {
            var (min, max) = (covers[i].Min, covers[i].Max);
            UiVertex Corner(float x, float y) => new(new Vector2(x, y), default, uint.MaxValue);
            var corners = _coverCorners.AsSpan(i * 6, 6);
            (corners[0], corners[1], corners[2]) = (Corner(min.X, min.Y), Corner(max.X, min.Y), Corner(max.X, max.Y));
            (corners[3], corners[4], corners[5]) = (Corner(min.X, min.Y), Corner(max.X, max.Y), Corner(min.X, max.Y));
        }

        UploadVertices(_coverArray, _coverVertices, _coverCorners.AsSpan(0, _coverCount));
    }

    /// <summary>
    /// Puts the nearest depth where the interface will cover the screen, into a picture that has just been cleared: what the
    /// cameras draw there then fails the depth test before it is shaded. Nothing else of the picture changes.
    /// </summary>
    void FillCoveredDepth()
    {
        Rlgl.DrawRenderBatchActive();
        var (shader, screenLocation) = _shaders[BatchSource.Solid];
        var screen = Screen.Size;
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniform(screenLocation, &screen, (int)ShaderUniformDataType.Vec2, 1);
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.DisableColorBlend();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        OpenGl.DepthRange(0f, 0f);
        Rlgl.EnableVertexArray(_coverArray);
        Rlgl.DrawVertexArray(0, _coverCount);
        Rlgl.DisableVertexArray();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableShader();
    }

    static void UploadVertices(uint vertexArray, GpuBuffer buffer, ReadOnlySpan<UiVertex> vertices)
    {
        if (vertices.IsEmpty) return;
        Rlgl.EnableVertexArray(vertexArray);
        buffer.Write(vertices);
        Rlgl.SetVertexAttribute(0, 2, Float, false, sizeof(UiVertex), 0);
        Rlgl.SetVertexAttribute(1, 2, Float, false, sizeof(UiVertex), sizeof(Vector2));
        Rlgl.SetVertexAttribute(2, 4, UnsignedByte, true, sizeof(UiVertex), 2 * sizeof(Vector2));
        for (uint slot = 0; slot < 3; slot++) Rlgl.EnableVertexAttribute(slot);
        Rlgl.DisableVertexArray();
    }
}
