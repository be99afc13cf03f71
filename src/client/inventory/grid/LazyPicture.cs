using System.Diagnostics;

namespace Quorlane.Brackmoor.Inventory;

/// <summary>
/// A picture that is loaded once it is shown. Previews are rendered on first use, so a screen full of them shares a few
/// milliseconds of each frame instead of freezing while it opens.
/// </summary>
public sealed class LazyPicture : Component
{
    static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(8);

    static long _frame;
    static TimeSpan _spent;

    [Authored] internal RawImage _image = null!;

    /// <summary>Stands in while there is no picture.</summary>
    [Authored] internal Graphic _placeholder = null!;
    [Authored] internal string? _pendingPath;

    public RawImage Image => _image;

    public bool IsPending => _pendingPath is not null;

    public void Load(string path)
    {
        Show(null);
        _pendingPath = path;
    }

    public void Show(Texture? picture)
    {
        (_image.Texture, _pendingPath) = (picture, null);
        (_image.Enabled, _placeholder.Enabled) = (picture is not null, picture is null);
    }

    protected override void OnLateFrame()
    {
        if (_pendingPath is null) return;
        if (_frame != Time.FrameCount) (_frame, _spent) = (Time.FrameCount, TimeSpan.Zero);
        if (_spent > FrameBudget) return;

        var start = Stopwatch.GetTimestamp();
        Show(Assets.Load<Texture>(_pendingPath));
        _spent += Stopwatch.GetElapsedTime(start);
    }
}
