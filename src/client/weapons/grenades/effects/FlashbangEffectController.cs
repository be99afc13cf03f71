/*
 * Play decides whether a flash reaches the player, picks a curve by how far he looks away from it,
 * and scales it by distance. OnFrame then draws and ages the white cover and the still beneath it
 * until Done hides them. Init must run first, since it creates the still's image and its render
 * target, which this controller owns and disposes of.
 */
namespace Quorlane.Brackmoor.Weapons;

/// <summary>Blinds the player with white, over a frozen picture of the moment of the flash.</summary>
public sealed class FlashbangEffectController : GrenadeEffectController
{
    const int ScreenShotReduction = 4;

    /// <summary>
    /// The curve of the running flash; null when there is none, which makes OnFrame do nothing.
    /// </summary>
    FlashbangEffect.CurveByAngle? _curve;
    float _distanceMultiplier;
    RenderTarget _screenShot = null!;
    RawImage _screenShotImage = null!;

    FlashbangEffect Effect => Parameters.FlashbangEffect!;

    public override void Init(GrenadeEffectEmitter emitter, WeaponId weaponId, GrenadeEffectParameters parameters)
    {
        base.Init(emitter, weaponId, parameters);
        RawImage.Texture = Effect.Texture;

        var cover = GrenadeEffectEmitter.CreateCover("ScreenShot", Transform.Parent!);
        // The first sibling is drawn beneath the others, so the white stays on top of the still.
        cover.SetAsFirstSibling();
        cover.SceneObject.SetActive(false);
        _screenShotImage = AddPicture(cover.SceneObject);
        _screenShotImage.Texture = _screenShot = KeptScreenShot();
    }

    public override void Play(Vector3 position, PlayerController? player)
    {
        var toFlash = position - Eye.Position;
        if (player is null || toFlash.Length() > Parameters.Radius || !Reaches(position, player)) return;

        var angle = Vector3.Angle(toFlash, Eye.Forward);
        // The first entry wide enough wins, so their order matters: with 45, 90 and 180, an angle
        // of 60 takes 90. An angle beyond them all keeps the curve of a flash still running.
        _curve = Array.Find(Effect.CurvesByAngle, entry => entry.Angle >= angle) ?? _curve;
        if (_curve is null) return;

        _distanceMultiplier = Effect.DistanceMultiplierCurve.Evaluate(toFlash.Length() / Parameters.Radius);
        Progress = 0;
        TakeScreenShot();
        Draw(_curve);
        SceneObject.SetActive(true);
    }

    public override void Done()
    {
        _curve = null;
        _screenShotImage.SceneObject.SetActive(false);
        base.Done();
    }

    protected override void OnFrame()
    {
        if (_curve is null) return;

        Draw(_curve);
        Age(Time.Delta / _curve.Duration);
    }

    /// <summary>
    /// One body point with a clear line to the flash is enough.
    /// </summary>
    static bool Reaches(Vector3 flash, PlayerController player) =>
        player.PlayerOcclusionController.GetRaycastHitPoints(flash).Any(
            point => !Physics.Linecast(flash, point, Layers.BulletLayerMask));

    protected override void OnDestroy() => _screenShot.Dispose();

    static (int Width, int Height) ScreenShotSize =>
        (Math.Max(1, Screen.Width / ScreenShotReduction), Math.Max(1, Screen.Height / ScreenShotReduction));

    /// <summary>Made on the device at once, while the match loads.</summary>
    static RenderTarget KeptScreenShot()
    {
        var still = new RenderTarget(ScreenShotSize.Width, ScreenShotSize.Height);
        Graphics.Prepare(still);
        return still;
    }

    // The still is this frame's own picture, scaled down on the device: drawing the view once more would stall the frame.
    void TakeScreenShot()
    {
        // The screen may have changed size since the target was made. At 1920 by 1080 the still is
        // 480 by 270.
        if ((_screenShot.Width, _screenShot.Height) != ScreenShotSize)
        {
            _screenShot.Dispose();
            _screenShotImage.Texture = _screenShot = KeptScreenShot();
        }

        PlayerMainCamera.Instance.Camera.KeepNextPicture(_screenShot);
        _screenShotImage.SceneObject.SetActive(true);
    }

    void Draw(FlashbangEffect.CurveByAngle entry)
    {
        // A curve value of 0.8 and a distance multiplier of 0.5 give the white 0.4; a
        // ScreenShotMultiplier of 0.5 then gives the still 0.2.
        var blindness = entry.Curve.Evaluate(Progress) * _distanceMultiplier;
        Fade(RawImage, blindness);
        Fade(_screenShotImage, blindness * Effect.ScreenShotMultiplier);
    }
}
