namespace Quorlane.Brackmoor.Game;

/// <summary>Points out the dropped hat over everything in front of the camera, the player's own gun included.</summary>
public sealed class SantaHatMarker : View
{
    /// <summary>Metres above the hat, so that the marker stands over it rather than on it.</summary>
    const float Lift = 0.35f;

    /// <summary>The share of the screen's width and height that the marker keeps from its edges.</summary>
    const float Margin = 0.04f;

    [Authored] internal Text _distanceText = null!;

    int _shownDistance = -1;

    /// <param name="hat">Null while nobody needs to look for it.</param>
    public void Follow(Camera? camera, Vector3? hat)
    {
        var viewport = camera != null && hat is { } lying ? camera.WorldToViewportPoint(lying + Vector3.Up * Lift) : default;
        IsVisible = viewport.Z > 0;
        if (!IsVisible) return;

        var area = ((RectTransform)Transform.Parent!).Size;
        var onScreen = new Vector2(Math.Clamp(viewport.X, Margin, 1 - Margin), Math.Clamp(viewport.Y, Margin, 1 - Margin));
        ((RectTransform)Transform).AnchoredPosition = onScreen * area;
        var distance = Maths.RoundToInt(Vector3.Distance(camera!.Transform.Position, hat!.Value));
        if (distance != _shownDistance) _distanceText.Value = $"{_shownDistance = distance} м";
    }
}
