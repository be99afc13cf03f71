/*
 * Runs the choice of an avatar from the two buttons to one callback. A picture from the gallery or
 * the library, or null on closing, arrives in OnResult, which scales it, stores it in _avatar and
 * calls Hide, and Hide makes the report.
 */
namespace Quorlane.Brackmoor.App;

/// <summary>Asks for a new picture, from a file or from the built-in ones, and reports it, or none, exactly once.</summary>
public sealed class AvatarSelectDialog : BaseDialog
{
    const int AvatarSize = 192;

    static readonly Log Log = Log.Create(typeof(AvatarSelectDialog));

    [Authored] internal Button _loadFromGallery = null!;
    [Authored] internal Button _chooseFromLibrary = null!;
    [Authored] internal AvatarFromLibraryDialog _libraryView = null!;

    /// <summary>Stands in for a phone's toast.</summary>
    [Authored] internal Text _galleryNotice = null!;

    Action<Texture?>? _callback;
    Texture? _avatar;
    INativeGallery _nativeGallery = null!;

    public void Show(Action<Texture?> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _callback = callback;
        _galleryNotice.Value = "";
        Show();
    }

    public override void Hide()
    {
        // Both fields are taken and cleared before the callback runs, so a second Hide, such as
        // the one after the library's closing null, reports nothing.
        var (callback, avatar) = (_callback, _avatar);
        (_callback, _avatar) = (null, null);
        Gallery.Cancel();
        callback?.Invoke(avatar);
        base.Hide();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _loadFromGallery.Clicked += PickFromGallery;
        _chooseFromLibrary.Clicked += () => _libraryView.Show(sprite => OnResult(sprite is null ? null : CopyOf(sprite)));
        // Hidden before the handler below is attached, so this call cannot switch this dialog on.
        _libraryView.Hide();
        _libraryView.VisibleChanged += visible => SceneObject.SetActive(!visible);
        _nativeGallery = new AndroidNativeGallery(notice => _galleryNotice.Value = notice);
    }

    protected override void OnClose() => OnResult(null);
    protected override void OnDestroy() => Gallery.Cancel();

    void PickFromGallery()
    {
        Log.Debug("NativeGalleryController call");
        _nativeGallery.PickupFromGallery(OnResult);
    }

    void OnResult(Texture? picture)
    {
        Log.Debug(picture is null ? "Avatar selection canceled" : "Avatar successfully selected");
        if (picture is not null) TextureUtility.Bilinear(picture, AvatarSize, AvatarSize);
        _avatar = picture;
        Hide();
    }

    /// <summary>
    /// OnResult scales the texture it is given, so a copy keeps the library's own picture at its
    /// size.
    /// </summary>
    static Texture CopyOf(Sprite sprite)
    {
        var copy = new Texture((int)sprite.Rect.Width, (int)sprite.Rect.Height);
        copy.SetPixels(sprite.Texture.GetPixels((int)sprite.Rect.X, (int)sprite.Rect.Y, copy.Width, copy.Height));
        copy.Apply();
        return copy;
    }
}
