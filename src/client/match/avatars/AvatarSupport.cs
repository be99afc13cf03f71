/*
 * Gives each player with a picture a 96-pixel square cell in one shared texture, and hands views a
 * sprite that points at that cell. Init must run once before sprites are asked for: it fills cell
 * 0 with the empty picture, queues the free cells and draws the players already in the room. After
 * that, the join, leave and property callbacks move cells between the free queue and the map keyed
 * by actor id.
 */
namespace Quorlane.Brackmoor.Game;

/// <summary>Decodes the players' pictures once and keeps them in one atlas for all the views of a match.</summary>
public sealed class AvatarSupport : TolvoSingleton<AvatarSupport>
{
    public const int AvatarSize = 96;
    public const int Width = 2048;
    /// <summary>
    /// The atlas is one row of 2048 / 96 = 21 whole cells. At 18 players Init uses cell 0 and cells
    /// 1 to 19, ending at pixel 1920, so raising this limit means checking Width too.
    /// </summary>
    public const int PlayerLimit = 18;

    const int Height = 128;

    static readonly Log Log = Log.Create(nameof(AvatarSupport));

    readonly Texture _texture2D = new(Width, Height);
    readonly Queue<Sprite> _sprites = [];
    readonly Dictionary<int, Sprite> _playerAvatars = [];
    Sprite? _emptySprite;
    int _maxPlayer;

    public static Sprite GetAvatar(RoomPlayer player) => Instance.GetPlayerAvatar(player);

    /// <summary>Publishes the local player's picture, cut down to the size of a cell.</summary>
    public static void SetPlayerAvatar(byte[]? avatar)
    {
        if (avatar is not { Length: > 0 }) return;

        if (Texture.Decode(avatar) is { } picture) Realtime.LocalPlayer.SetAvatar(Fit(picture).EncodeJpeg());
        else Log.Error("The avatar is not a picture");
    }

    public void Init(int maxPlayers)
    {
        // The empty sprite doubles as the initialized mark; a second run would queue cells that
        // players already hold.
        if (_emptySprite != null) throw new InvalidOperationException($"{nameof(AvatarSupport)} already initialized");
        if (maxPlayers > PlayerLimit) throw new ArgumentException($"{nameof(maxPlayers)} more than {PlayerLimit}");

        _maxPlayer = maxPlayers;
        _emptySprite = CreateSprite(0);
        CopyToAtlas(ResourcesUtility.Load<AvatarConfig>(Constants.AvatarsConfig).EmptyAvatar, _emptySprite);

        // One cell to spare: a player may join before the one it replaces is known to have left.
        for (var cell = 1; cell <= maxPlayers + 1; cell++) _sprites.Enqueue(CreateSprite(cell));
        foreach (var player in Realtime.Players) CreateAvatar(player);
    }

    public Sprite GetPlayerAvatar(RoomPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        return _playerAvatars.GetValueOrDefault(player.ActorId)
            ?? _emptySprite
            ?? throw new InvalidOperationException($"{nameof(AvatarSupport)} is not initialized");
    }

    public override void OnVantorPlayerConnected(RoomPlayer player) => CreateAvatar(player);

    public override void OnVantorPlayerDisconnected(RoomPlayer player)
    {
        // The old pixels stay in the freed cell until its next holder's picture overwrites them.
        if (_playerAvatars.Remove(player.ActorId, out var sprite)) _sprites.Enqueue(sprite);
    }

    public override void OnVantorPlayerPropertiesChanged(RoomPlayer player, PropertyTable changed)
    {
        if (changed.ContainsKey("avatar")) CreateAvatar(player);
    }

    static Texture Fit(Texture picture)
    {
        if (picture is { Width: AvatarSize, Height: AvatarSize }) return picture;

        // Bilinear resizes the texture it is given, so a copy spares the caller's. Proportions are
        // not kept: 192 by 96 is squeezed to 96 by 96.
        var copy = new Texture(picture.Width, picture.Height);
        copy.SetPixels(picture.GetPixels());
        TextureUtility.Bilinear(copy, AvatarSize, AvatarSize);
        return copy;
    }

    Sprite CreateSprite(int index) => new(_texture2D, new Rect(index * AvatarSize, 0, AvatarSize, AvatarSize));

    void CreateAvatar(RoomPlayer player)
    {
        if (_playerAvatars.ContainsKey(player.ActorId) || player.GetAvatar() is not { Length: > 0 } bytes) return;
        // Decoding comes before a cell is taken, so unreadable bytes never use one up.
        if (Texture.Decode(bytes) is not { } picture) return;

        if (_sprites.TryDequeue(out var sprite)) CopyToAtlas(picture, _playerAvatars[player.ActorId] = sprite);
        else Log.Error($"Avatar atlas limit exceeded, maxPlayerCount {_maxPlayer}");
    }

    void CopyToAtlas(Texture picture, Sprite sprite)
    {
        _texture2D.SetPixels((int)sprite.Rect.X, (int)sprite.Rect.Y, AvatarSize, AvatarSize, Fit(picture).GetPixels());
        _texture2D.Apply();
    }
}
