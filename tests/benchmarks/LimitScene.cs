using Korvena.Desktop;
using Raylib_cs;
using Color = Korvena.Engine.Color;

namespace Korvena.Benchmarks;

/// <summary>
/// The floor under a match's frame: the map's static geometry alone, under the map's own light, drawn by the game's device
/// straight to the window, with no game logic, players, effects or interface. It needs an open window and a loaded map.
/// </summary>
sealed class LimitScene
{
    /// <summary>One picture that a camera drew, to be drawn again here.</summary>
    public readonly record struct View(Viewpoint Viewpoint, Lighting Lighting, CameraClear Clear, Color Background,
        bool CullsOccluded)
    {
        public static View Of(Camera camera) =>
            new(camera.Viewpoint, Atmosphere.For(camera), camera.Clear, camera.BackgroundColor, camera.CullsOccluded);
    }

    static RaylibGraphics Device => (RaylibGraphics)Graphics.Device!;

    readonly RenderList _list = new();

    // The map is drawn as the match draws it, without what its occluders hide.
    readonly OcclusionBuffer _occlusion = new();
    readonly MeshRenderer[] _scenery;

    public LimitScene()
    {
        var map = SceneObject.FindComponents<Atmosphere>().Single(atmosphere => atmosphere.SceneObject.Name == "Scenery");
        _scenery = map.GetComponentsInChildren<MeshRenderer>();
    }

    /// <summary>
    /// Draws the view as the game draws its frames: the picture goes to the rasteriser and on the screen when the next one
    /// starts drawing, so that the next one's own work overlaps it.
    /// </summary>
    public void Draw(in View view)
    {
        Raylib.BeginDrawing();
        Paint(view);
        Device.EndFrame(showNow: false);
    }

    /// <summary>Puts the last picture drawn on the screen, for whatever draws on it next.</summary>
    public void Show() => Device.ShowLastFrame();

    public void SaveScreenshot(in View view, string path)
    {
        var picture = new Texture(Screen.Width, Screen.Height);
        Raylib.BeginDrawing();
        Paint(view);
        Graphics.ReadScreen(picture);
        Raylib.EndDrawing();
        File.WriteAllBytes(path, picture.EncodePng());
    }

    void Paint(in View view)
    {
        if (view.CullsOccluded) _occlusion.Draw(view.Viewpoint);
        _list.Begin(view.Viewpoint, view.Lighting, view.Clear, view.Background, view.CullsOccluded ? _occlusion : null);
        foreach (var part in _scenery)
        {
            if (part.IsActiveAndEnabled) _list.Add(part);
        }

        _list.Finish();
        Graphics.Device!.Draw(_list, null, DrawPass.Whole);
    }
}
