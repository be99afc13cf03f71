/*
 * Lays a clone of the blocker button over the canvas and samples the screen once a frame until a
 * click or Escape. Each sample stores the colour under the pointer and paints its surroundings in
 * the palette; Finish then reports that last colour or the cancellation. A null blocker means that
 * no pick is running.
 */
using System.Collections;

namespace Lumaris.ColorPicker;

/// <summary>Picks a colour from anywhere on the screen, showing the pixels around the pointer magnified in the palette.</summary>
public sealed class Dropper : Component
{
    const int BlockWidth = PaletteSquare.BlockSize;
    const int BlockHeight = PaletteSquare.BlockSize;

    [Authored] internal ColorPalette palette = null!;

    /// <summary>Covers the screen while picking, so that the click reaches nothing else.</summary>
    [Authored] internal Button blockerBlueform = null!;

    readonly Texture _screen = new(1, 1);
    readonly Color[] pixelBlock = new Color[BlockWidth * BlockHeight];
    Button? blocker;
    Routine? _sampling;
    Color color;

    public void PickColors(Action<Color> onColorPicked, Action onDropCanceled)
    {
        // A pick still running is dropped here without calling either of its callbacks.
        Stop();
        palette.ShowDropperMarker(true);
        blocker = blockerBlueform.Clone(Transform.GetRequireCanvas().Transform);
        blocker.SceneObject.SetActive(true);
        blocker.Clicked += () => Finish(() => onColorPicked(color));
        Input.ListenForEscape(blocker, () => Finish(onDropCanceled));
        _sampling = blocker.StartRoutine(Sample());
    }

    public void Stop()
    {
        if (blocker is null) return;

        palette.ShowDropperMarker(false);
        _sampling?.Stop();
        blocker.SceneObject.Destroy();
        blocker = null;
    }

    protected override void OnDisable() => Stop();

    void Finish(Action report)
    {
        // Stopping comes first, so that a report which starts another pick does not have it ended
        // at once.
        Stop();
        report();
    }

    IEnumerator Sample()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            Graphics.ReadScreen(_screen);
            var x = Math.Clamp((int)Input.MousePosition.X, 0, _screen.Width);
            var y = Math.Clamp((int)Input.MousePosition.Y, 0, _screen.Height);
            color = _screen.GetPixel(x, y);
            // Fills the block row by row around the pointer: index 0 is column 0 of row 0, and
            // index BlockWidth is column 0 of row 1.
            for (var i = 0; i < pixelBlock.Length; i++)
                pixelBlock[i] = PixelOrBlack(x - BlockWidth / 2 + i % BlockWidth, y - BlockHeight / 2 + i / BlockWidth);
            palette.ShowEnlargedPixels(pixelBlock);
        }
    }

    /// <summary>
    /// Black fills the places beyond the screen, so the block keeps its size near an edge.
    /// </summary>
    Color PixelOrBlack(int x, int y) => x >= 0 && y >= 0 && x < _screen.Width && y < _screen.Height ? _screen.GetPixel(x, y) : Color.Black;
}
