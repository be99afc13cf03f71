using System.Runtime.InteropServices;

namespace Quorlane.Brackmoor.Game;

/// <summary>Points out the dropped hat over everything in front of the camera, the player's own gun included.</summary>
public sealed class SantaHatMarker : View
{
    /// <summary>Metres above the hat, so that the marker stands over it rather than on it.</summary>
    const float Lift = 0.35f;

    static readonly List<Rect> Boxes = [];

    [Authored] internal Text _distanceText = null!;

    int _shownDistance = -1;

    /// <param name="hat">Null while nobody needs to look for it.</param>
    public void Follow(Camera? camera, Vector3? hat)
    {
        var viewport = camera != null && hat is { } lying ? camera.WorldToViewportPoint(lying + Vector3.Up * Lift) : default;
        IsVisible = viewport.Z > 0;
        if (!IsVisible) return;

        var (marker, screen) = ((RectTransform)Transform, Screen.Size);
        var pixelsPerUnit = screen / ((RectTransform)Transform.Parent!).Size;
        HudBoxes.Collect(this, Boxes);
        var foot = MarkerPlacement.Place(new Vector2(viewport.X, viewport.Y) * screen, marker.Size * pixelsPerUnit, marker.Pivot, screen,
            CollectionsMarshal.AsSpan(Boxes));
        marker.AnchoredPosition = foot / pixelsPerUnit;
        var distance = Maths.RoundToInt(Vector3.Distance(camera!.Transform.Position, hat!.Value));
        if (distance != _shownDistance) _distanceText.Value = $"{_shownDistance = distance} м";
    }
}
