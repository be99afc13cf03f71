using System.Collections;

namespace Quorlane.Brackmoor.Effects;

public sealed class PlayerFocusEffectParameters : Asset
{
    public float CharacterForwardOffset { get; init; }
    public float CharacterHeightOffset { get; init; }

    /// <summary>The share of the way flown, over the effect's time.</summary>
    public required Curve DistancingCurve { get; init; }

    /// <summary>Seconds, over the metres to the character.</summary>
    public required Curve DurationCurve { get; init; }
    public required Curve CameraLocalAnglesCorrectingCurve { get; init; }
}

/// <summary>Flies the camera up to the killer and takes a still of them for the death screen.</summary>
public sealed class PlayerFocusEffect : Component
{
    const float TurnRate = 15f;

    PlayerFocusEffectParameters _parameters = null!;
    Transform _cameraHelper = null!;
    Camera _camera = null!;
    RenderTarget _screenShot = null!;
    RawImage? _screenshotBackground;
    Routine? _showing;

    public IEnumerator PlayEffect(Transform characterTransform, RawImage screenshotBackground)
    {
        ArgumentNullException.ThrowIfNull(characterTransform);
        ArgumentNullException.ThrowIfNull(screenshotBackground);

        StopRoutine(_showing);
        _screenshotBackground = screenshotBackground;
        Transform.SetParent(null);
        _cameraHelper.Position = Transform.Position;
        _cameraHelper.LookAt(characterTransform.Position);
        Transform.SetParent(_cameraHelper);
        return FlyTo(characterTransform, screenshotBackground);
    }

    public void FinishFocusing()
    {
        StopRoutine(_showing);
        _screenshotBackground?.SceneObject.SetActive(false);
    }

    protected override void OnCreate()
    {
        _parameters = ResourcesUtility.Load<PlayerFocusEffectParameters>(Constants.PlayerFocusEffectParameters);
        _cameraHelper = new SceneObject("OnCharacterFocusCameraHelper").Transform;
        _screenShot = KeptStill();
        _camera = this.GetRequireComponent<Camera>();
    }

    protected override void OnDestroy() => _screenShot.Dispose();

    /// <summary>Made on the device at once, while the match loads.</summary>
    static RenderTarget KeptStill()
    {
        var still = new RenderTarget(Screen.Width, Screen.Height) { IsOpaque = true };
        Graphics.Prepare(still);
        return still;
    }

    IEnumerator FlyTo(Transform character, RawImage background)
    {
        var (start, from, initialAngles) = (Time.Now, _cameraHelper.Position, Transform.LocalEulerAngles);
        var duration = _parameters.DurationCurve.Evaluate(Vector3.Distance(from, character.Position));
        while (Time.Now - start <= duration)
        {
            var t = (Time.Now - start) / duration;
            var focus = character.Position + Vector3.Up * _parameters.CharacterHeightOffset;
            var goal = focus + (_cameraHelper.Position - focus).Normalized * _parameters.CharacterForwardOffset;
            _cameraHelper.Position = Vector3.LerpClamped(from, goal, _parameters.DistancingCurve.Evaluate(t));
            _cameraHelper.Rotation = Quaternion.LerpClamped(_cameraHelper.Rotation,
                Quaternion.LookRotation(focus - _cameraHelper.Position), Time.Delta * TurnRate);
            Transform.LocalEulerAngles = VectorAngle.LerpEulerAngle(initialAngles, Vector3.Zero,
                _parameters.CameraLocalAnglesCorrectingCurve.Evaluate(t));
            yield return null;

            // A respawn has taken the camera back.
            if (Transform.Parent != _cameraHelper) yield break;
        }

        TakeStill(background);
    }

    // The view is drawn once, into the still alone, while the screen shows its last frame: a copy of this frame's picture
    // would wait for it to be finished, and a second drawing would cost as much again. The still is shown from the frame
    // after next, when it is surely finished; the frame between shows the same view, live.
    void TakeStill(RawImage background)
    {
        if ((_screenShot.Width, _screenShot.Height) != (Screen.Width, Screen.Height))
        {
            _screenShot.Dispose();
            _screenShot = KeptStill();
        }

        _camera.DrawNextPictureInto(_screenShot);
        background.Texture = _screenShot;
        _showing = StartRoutine(ShowWhenFinished(background));
    }

    static IEnumerator ShowWhenFinished(RawImage background)
    {
        yield return null;
        yield return null;
        background.SceneObject.SetActive(true);
        background.Enabled = true;
    }
}
