/*
 * Covers the screen while something loads. Show puts the seasonal artwork in place, building it on
 * first use, and leaves the progress line off until SetProgress supplies a text. Callers therefore
 * call Show first and SetProgress after it.
 */
namespace Quorlane.Brackmoor.App;

/// <summary>The loading overlay, with the season's artwork behind a progress line.</summary>
public sealed class SplashScreen : View
{
    public const string ArtworkPath = "KORVENA/Seasonal/korvena_autumn_loading";

    const string ArtworkName = "KORVENA Autumn Loading Artwork";

    static readonly string[] PastSeasons = ["SplashScreen1", "SplashScreen2", "SplashScreen3"];

    [Authored] internal SceneObject _progress = null!;
    [Authored] internal Text _progressText = null!;

    /// <summary>
    /// Sets the flag on the node and on all its descendants, since activating a parent leaves a
    /// child's own flag as it was.
    /// </summary>
    public static void SetTreeActive(Transform node, bool active)
    {
        node.SceneObject.SetActive(active);
        foreach (var child in node.Children) SetTreeActive(child, active);
    }

    public override void Show()
    {
        base.Show();
        // Older artwork may still be in the scene, so it is switched off by name. The current
        // artwork is then looked up by name too, which keeps a second Show from building it twice.
        foreach (var name in PastSeasons) Transform.Find(name)?.SceneObject.SetActive(false);
        (Transform.Find(ArtworkName) ?? BuildArtwork())?.SceneObject.SetActive(true);
        _progress.SetActive(false);
    }

    public void SetProgress(string message)
    {
        _progress.SetActive(true);
        _progressText.Value = message;
    }

    RectTransform? BuildArtwork()
    {
        // Without the picture the overlay still works, only bare; the next Show finds no artwork
        // and tries again.
        if (Assets.Load<Texture>(ArtworkPath) is not { } picture)
        {
            EngineLog.Warning("KORVENA autumn loading artwork is missing.");
            return null;
        }

        var root = RectTransform.Create(ArtworkName, Transform);
        // First among its siblings means drawn first, so the progress line stays in front.
        root.SetAsFirstSibling();
        root.Stretch();

        var artwork = RectTransform.Create("Artwork", root);
        artwork.Stretch();
        artwork.SceneObject.AddComponent<Image>(image => (image.Sprite, image.RaycastTarget) = (new Sprite(picture), false));

        // Anchors are fractions of the parent: this title spans 5.5% to 72% of the width at any
        // resolution.
        AddTitle(root, "ОСЕННИЙ РУБЕЖ", 46, FontWeight.Bold, new(0.055f, 0.12f), new(0.72f, 0.23f));
        AddTitle(root, "ОПЕРАЦИЯ · ЗОЛОТАЯ ЛИСТВА", 20, FontWeight.Regular, new(0.058f, 0.075f), new(0.72f, 0.13f));
        return root;
    }

    static void AddTitle(Transform parent, string title, int size, FontWeight weight, Vector2 anchorMin, Vector2 anchorMax)
    {
        var box = RectTransform.Create("Season Title", parent);
        box.Pivot = new Vector2(0f, 0.5f);
        box.SetAnchors(anchorMin, anchorMax);

        var text = box.SceneObject.AddComponent<Text>();
        (text.Value, text.FontSize, text.Weight, text.Alignment) = (title, size, weight, Alignment.Left);
        (text.BestFit, text.MinFontSize) = (true, 14);
        (text.Color, text.RaycastTarget) = (new Color(1f, 0.87f, 0.65f), false);
    }
}
