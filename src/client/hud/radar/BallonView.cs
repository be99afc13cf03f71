namespace Quorlane.Brackmoor.Game.UI;

/// <summary>One mark on the radar.</summary>
public sealed class BallonView : View
{
    [Authored] internal Image _image = null!;

    public Image Image => _image;
    public RectTransform RectTransform => (RectTransform)Transform;
    public Sprite? Sprite { get => _image.Sprite; set => _image.Sprite = value; }
    public Color Color { get => _image.Color; set => _image.Color = value; }
}

/// <summary>Shows and hides only the image, which is cheaper than activating an object every frame.</summary>
public sealed class BallonPool(BallonView template, int count) : ViewPool<BallonView>(template, count)
{
    protected override void Show(BallonView view)
    {
        view.Show();
        view.Image.Enabled = true;
    }

    protected override void Hide(BallonView view) => view.Image.Enabled = false;
}
