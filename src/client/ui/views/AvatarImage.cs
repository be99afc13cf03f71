namespace Quorlane.Brackmoor.UI;

/// <summary>Shows a player's picture from its encoded bytes. The picture it was authored with is the default.</summary>
public sealed class AvatarImage : Component
{
    const string Tag = nameof(AvatarImage);

    RawImage? _image;
    Texture? _defaultAvatar;

    public Color Color
    {
        get => Init().Color;
        set => Init().Color = value;
    }

    /// <summary>None brings the default picture back; an empty array changes nothing.</summary>
    public void SetAvatar(byte[]? bytes)
    {
        var image = Init();
        if (bytes is null) image.Texture = _defaultAvatar;
        else if (bytes.Length > 0) image.Texture = TextureUtility.FromBytes(bytes);
    }

    public void SetPlayer(byte[]? bytes)
    {
        if (bytes is null or []) return;

        if (Log2.LogEnabled) Log2.Log(Tag, "Avatar already loaded");
        SetAvatar(bytes);
    }

    protected override void OnCreate() => Init();

    // Owners fill an avatar before they first show it.
    RawImage Init()
    {
        if (_image is not null) return _image;

        _image = this.GetRequireComponent<RawImage>();
        _defaultAvatar = _image.Texture;
        return _image;
    }
}
