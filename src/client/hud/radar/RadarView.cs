/*
 * Places balloons over a map picture and keeps the viewed player at a fixed point of the minimap
 * by moving the picture beneath. Init must run first, as it stores the schema and builds the
 * balloon pool. On each UpdateView, DrawOwnBallon sets the picture's pivot and turn, and then
 * DrawMarks places the pooled balloons through that same picture. The full map's picture stays
 * put, and the own balloon moves and turns on it instead.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>The minimap, which turns with the viewed player, or the full map, with balloons on either.</summary>
public sealed class RadarView : HudComponentView
{
    /// <summary>The schema's camera size at which the minimap picture is <see cref="_levelSize"/> across.</summary>
    public const float ReferenceSize = 60f;

    /// <summary>
    /// Pulls the rim in from the radar's edge, so a radar 330 wide gets a rim radius of 330 / 2 -
    /// 15 = 150.
    /// </summary>
    const float RimInset = 15f;

    [Authored] internal RawImage _miniMapImage = null!, _fullMapImage = null!;
    [Authored] internal SceneObject _miniMap = null!, _fullMap = null!;
    [Authored] internal Color _ctColor, _trColor, _enemyColor;
    [Authored] internal Sprite _ballonSprite = null!, _arrowSprite = null!, _diedSprite = null!, _lastPositionSprite = null!;
    [Authored] internal float _levelSize = 1024f;
    [Authored] internal BallonView _thisBallonView = null!, _ballonView = null!;
    [Authored] internal float _ballonTimeout;
    [Authored] internal Curve _ballonColorCurve = null!;

    LevelSchema _schema = null!;
    BallonPool _ballonsPool = null!;
    PlayerController _controller = null!;
    bool _fullVersion;
    float _radarRadius;
    /// <summary>
    /// DrawMarks sets this, the viewer's position and the spare count anew on each call.
    /// BallonColor, DrawBallon and DrawSpareBallon read them, so they belong inside that call.
    /// </summary>
    Team _viewerTeam;
    Vector3 _viewerPosition;
    int _spareBallons;

    public Action<bool>? OnFullVersionChangedHandler { get; set; }
    public IRadarPlayerDrawer? RadarPlayerDrawer { get; set; }
    public RadarMetadata Metadata { get; } = new();
    public Sprite ArrowSprite { set => _arrowSprite = value; }
    public Sprite DiedSprite { set => _diedSprite = value; }
    public Sprite LastPositionSprite { set => _lastPositionSprite = value; }
    public IEnumerable<BallonView> ShownBallons => GetComponentsInChildren<BallonView>().Where(ballon => ballon.Image.Enabled);

    /// <summary>
    /// The handler hears of each assignment, even of the same value. The map objects themselves
    /// change over with the next DrawOwnBallon.
    /// </summary>
    public bool FullVersion
    {
        get => _fullVersion;
        set
        {
            _fullVersion = value;
            OnFullVersionChangedHandler?.Invoke(value);
        }
    }

    RectTransform Picture => (_fullVersion ? _fullMapImage : _miniMapImage).RectTransform;

    public void Init(LevelSchema levelSchema, int maxPlayers)
    {
        _schema = levelSchema;
        _radarRadius = ((RectTransform)Transform).Size.X / 2f - RimInset;
        _miniMapImage.Texture = _fullMapImage.Texture = levelSchema.Texture;
        _miniMapImage.Enabled = _fullMapImage.Enabled = levelSchema.Texture is not null;
        // Scaling by the schema's camera size makes a world unit equally long on the minimap of
        // each level: with _levelSize 1024 it is 1024 / (2 * 60), about 8.5, whatever CameraSize
        // is.
        _miniMapImage.RectTransform.SizeDelta = new Vector2(_levelSize * levelSchema.CameraSize / ReferenceSize);
        _ballonsPool = new BallonPool(_ballonView, BallonsFor(maxPlayers));
        ShowChosenMap();
    }

    public override void SetPlayerController(PlayerController? playerController)
    {
        IsVisible = playerController is not null;
        _controller = playerController!;
        if (RadarManager.IsInitialized) RadarManager.Instance.SetPlayerController(playerController);
    }

    public override void UpdateView(PlayerController playerController)
    {
        // Goes first, since it moves and turns the picture that DrawMarks places its balloons on.
        DrawOwnBallon(playerController);
        var radar = RadarManager.Instance;
        DrawMarks(radar.GetState(_ballonTimeout), radar.Drawers, radar.ObjectDrawers, playerController.GetTeam(),
            playerController.Transform.Position);
    }

    /// <summary>
    /// Draws everything but the own balloon. The sites, the bombs and the mode's objects always get a balloon; players and their
    /// marks take what the pool has left.
    /// </summary>
    internal void DrawMarks(RadarState state, Dictionary<WeaponId, IRadarWeaponDrawer> weaponDrawers,
        Dictionary<string, IRadarObjectDrawer> objectDrawers, Team viewerTeam, Vector3 viewerPosition)
    {
        (_viewerTeam, _viewerPosition) = (viewerTeam, viewerPosition);
        _ballonsPool.BeginIteration();
        // Holds back a balloon for each mark that must show before players take any: a pool of 38
        // with two sites and one bomb leaves 35. A negative result counts as none left. The order
        // of the loops decides who goes short, last positions first.
        _spareBallons = _ballonsPool.Count - MarksThatAlwaysShow(state, weaponDrawers, objectDrawers);
        foreach (var player in state.Temmates) DrawPlayer(player);
        foreach (var player in state.Enemies) DrawPlayer(player);
        foreach (var mark in state.DiedPlayers.Values) DrawFading(mark, (float)VeldrixMatchClock.GameTime, _diedSprite);
        foreach (var mark in state.LastPositions.Values) DrawFading(mark, Time.Now, _lastPositionSprite);
        foreach (var weapon in state.Weapons) DrawWith(weaponDrawers.GetValueOrDefault(weapon.WeaponId), weapon.Position, weapon.IsVisible);
        foreach (var zone in Metadata.Zones) DrawBallon(zone.Position, zone.Color, zone.Sprite);
        foreach (var thing in state.Objects) DrawWith(objectDrawers.GetValueOrDefault(thing.Name), thing.Position, thing.IsVisible);
        _ballonsPool.EndIteration();
    }

    public void SetBallonSize(float width, float height)
    {
        // The template and the own balloon are resized along with the pooled ones. GetItems serves
        // here only to reach the balloons, so the pool is cleared afterwards and the next
        // DrawMarks hands them out anew.
        foreach (var ballon in (BallonView[])[_thisBallonView, _ballonView, .. _ballonsPool.GetItems(_ballonsPool.Count)])
            ballon.RectTransform.SizeDelta = new Vector2(width, height);
        _ballonsPool.Clear();
    }

    /// <summary>Room for every player to show at once with a death mark and a last position, and for a mode's fixed marks.</summary>
    static int BallonsFor(int maxPlayers) => 3 * maxPlayers + 8;

    /// <summary>
    /// Counts by the presence of a drawer, without asking IsDrawable, so it may reserve more
    /// balloons than DrawWith uses but not fewer.
    /// </summary>
    int MarksThatAlwaysShow(RadarState state, Dictionary<WeaponId, IRadarWeaponDrawer> weaponDrawers,
        Dictionary<string, IRadarObjectDrawer> objectDrawers)
    {
        var count = Metadata.Zones.Count;
        foreach (var weapon in state.Weapons)
            if (weaponDrawers.ContainsKey(weapon.WeaponId)) count++;
        foreach (var thing in state.Objects)
            if (objectDrawers.ContainsKey(thing.Name)) count++;
        return count;
    }

    void ShowChosenMap()
    {
        _miniMap.SetActive(!_fullVersion);
        _fullMap.SetActive(_fullVersion);
    }

    /// <summary>The way from one world point to another as a share of the picture's side.</summary>
    Vector2 Across(Vector3 from, Vector3 to) => (to - from).XZ / (2f * _schema.CameraSize);

    void DrawOwnBallon(PlayerController viewed)
    {
        ShowChosenMap();
        // An offset from the map's centre: with CameraSize 60, a player 30 units along X from the
        // camera is at 30 / 120 = 0.25 of the side.
        var place = Across(_schema.CameraPosition, viewed.Transform.Position);
        var yaw = viewed.Transform.EulerAngles.Y;
        if (!_fullVersion)
        {
            // A pivot counts from the picture's corner, so an offset of 0.25 becomes 0.75. The
            // picture's local origin is then the viewer, which is why the own balloon sits at zero
            // and DrawBallon measures from the viewer.
            Picture.Pivot = place + new Vector2(0.5f);
            // Turning the picture by the yaw keeps the viewer's heading upwards. On the full map
            // the own balloon turns by the opposite angle instead.
            Picture.LocalEulerAngles = new Vector3(0f, 0f, yaw);
        }

        _thisBallonView.Transform.Position = Picture.TransformPoint(_fullVersion ? (place * Picture.Size.X).WithZ() : Vector3.Zero);
        _thisBallonView.Transform.LocalEulerAngles = new Vector3(0f, 0f, _fullVersion ? -yaw : 0f);
        _thisBallonView.Sprite = CustomSprite(viewed.Player) ?? _ballonSprite;
        _thisBallonView.Color = CustomColor(viewed.Player) ?? TeamColor(viewed.GetTeam());
    }

    void DrawPlayer(RoomPlayer player)
    {
        if (player.FindBody() is { } body)
            DrawSpareBallon(body.Transform.Position, CustomColor(player) ?? BallonColor(body.Team), CustomSprite(player), turnOutside: true);
    }

    /// <summary>
    /// The curve gets the mark's age as a share of the timeout, so 1.5 seconds out of 5 evaluates
    /// it at 0.3. The time passed in must come from the clock that stamped the mark.
    /// </summary>
    void DrawFading(RadarState.PlayerMetadata mark, float now, Sprite sprite) =>
        DrawSpareBallon(mark.LastPosition,
            BallonColor(mark.Team).WithAlpha(_ballonColorCurve.Evaluate((now - mark.Time) / _ballonTimeout)), sprite);

    void DrawWith(IRadarDrawer? drawer, Vector3 position, bool isVisible)
    {
        if (drawer is not null && drawer.IsDrawable(_controller, isVisible))
            DrawBallon(position, drawer.GetColor(_controller, isVisible), drawer.GetSprite(_controller, isVisible));
    }

    void DrawSpareBallon(Vector3 position, Color color, Sprite? sprite, bool turnOutside = false)
    {
        if (_spareBallons <= 0) return;
        _spareBallons--;
        DrawBallon(position, color, sprite, turnOutside);
    }

    /// <summary>What lies beyond the minimap's circle is drawn on its rim.</summary>
    void DrawBallon(Vector3 position, Color color, Sprite? sprite, bool turnOutside = false)
    {
        if (!_ballonsPool.HasNext) return;
        var point = Across(_fullVersion ? _schema.CameraPosition : _viewerPosition, position) * Picture.Size.X;
        var inside = _fullVersion || point.Length() < _radarRadius;

        var ballon = _ballonsPool.GetNext();
        (ballon.Color, ballon.Sprite) = (color, sprite ?? (inside ? _ballonSprite : _arrowSprite));
        // With a rim radius of 150, a point at (300, 400) is 500 away and is pulled in along its
        // direction to (90, 120).
        ballon.Transform.Position = Picture.TransformPoint((inside ? point : point.Normalized * _radarRadius).WithZ());
        // Read after the position is set, because the balloon's local place then reflects the
        // picture's turn. Zero is written too, as a reused balloon may still hold an older angle.
        var turn = turnOutside && !inside ? Vector2.SignedAngle(Vector2.UnitY, ballon.Transform.LocalPosition.XY) : 0f;
        ballon.Transform.LocalEulerAngles = new Vector3(0f, 0f, turn);
    }

    Sprite? CustomSprite(RoomPlayer? player) =>
        player is not null && RadarPlayerDrawer is { } drawer && drawer.IsPlayerCustomSprite(player)
            ? drawer.GetPlayerSprite(player)
            : null;

    Color? CustomColor(RoomPlayer? player) =>
        player is not null && RadarPlayerDrawer is { } drawer && drawer.IsPlayerCustomColor(player) ? drawer.GetPlayerColor(player) : null;

    Color BallonColor(Team team) => team == _viewerTeam ? TeamColor(team) : _enemyColor;

    Color TeamColor(Team team) => team switch
    {
        Team.Tr => _trColor,
        Team.Ct => _ctColor,
        _ => throw new InvalidOperationException($"Team {team} not supported!"),
    };
}
