/*
 * Shows the planted bomb, times its beeps and plays its ending. PreInitialize builds the model,
 * sounds and effects once and leaves the object inactive; Plant then places it and starts the
 * countdown. OnFrame beeps at intervals until the last warning, after which it switches itself off
 * and waits for Detonate or Defused. OnReturnToPool makes the object ready for another Plant.
 */
namespace Quorlane.Brackmoor.Weapons;

/// <summary>The bomb on the ground. It counts down and beeps, but only the bomb manager's verdict ends it.</summary>
public sealed class PlantedBombController : Component
{
    BombParameters _bombParameters = null!;
    BombExtendedParameters _extendedParameters = null!;
    WeaponLodGroup _model = null!;
    Particles _explosion = null!;
    BombIndicator _bombIndicator = null!;
    ObjectOcclusionController _occlusionController = null!;
    SoundEvent _detonatedSound = null!, _defusedSound = null!;
    SoundInstance? _beep, _ending;
    Action? _beepHandler;
    /// <summary>
    /// Frame-clock time from which the next beep is due.
    /// </summary>
    float _nextBeepTime;

    public bool IsPlanted { get; private set; }
    public bool IsDetonated { get; private set; }
    public bool IsDefused { get; private set; }
    public double PlantServerTime { get; private set; }

    /// <summary>When this client applied the plant, on its frame clock.</summary>
    public float PlantTime { get; private set; }

    /// <summary>
    /// Worked out afresh from the clock, so it stays right after OnFrame has been switched off, and
    /// the bomb manager can go on asking. It turns negative once the countdown has run out.
    /// </summary>
    public float GetRemainingTime() => _bombParameters.DetonationDuration - (Time.Now - PlantTime);

    public void PreInitialize(BombParameters bomb, BombSoundParameters sounds, BombExtendedParameters extended)
    {
        SceneObject.SetActive(false);
        SceneObject.Layer = Layers.Weapon;
        (_bombParameters, _extendedParameters) = (bomb, extended);

        _model = WeaponUtility.CreateModel(WeaponId.Bomb, Transform).GetRequireComponent<WeaponLodGroup>();
        _model.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        _model.GetRequireComponent<BombMap>().SetActivated();
        WeaponMaterialManager.Instance.SetDefaultMaterial(_model, WeaponId.Bomb);
        _bombIndicator = _model.GetComponentInChildren<BombIndicator>(includeInactive: true)
            ?? throw new SceneComponentExtension.RequireComponentMissingException(_model, typeof(BombIndicator));
        _bombIndicator.Init();

        _explosion = extended.ExplosionParticle.Clone(Transform);
        _explosion.Transform.LocalPosition = extended.ExplosionParticleOffset;

        _beep = Sound.CreateInstance(sounds.BeepSoundEvent);
        _detonatedSound = Sound.Get(sounds.DetonatedEvent);
        _defusedSound = Sound.Get(sounds.DefusedEvent);

        WeaponUtility.AddBoxAround(_model, SceneObject);
        _occlusionController = SceneObject.AddComponent<ObjectOcclusionController>();
        _occlusionController.PreInitialize();
    }

    public void Plant(Vector3 position, float yRotation, double plantTime, Action beepHandler)
    {
        if (IsPlanted) throw new InvalidOperationException("Bomb already has been planted!");

        Transform.SetPose(
            position + _extendedParameters.BombOffset, Quaternion.Euler(_extendedParameters.BombRotation with { Y = yRotation }));
        IsPlanted = true;
        PlantServerTime = plantTime;
        // Making the first beep due now lets it sound on the first frame, without waiting for an
        // interval.
        PlantTime = _nextBeepTime = Time.Now;
        _beepHandler = beepHandler;
        _bombIndicator.Flare = _extendedParameters.PlantedIndicatorFlare;

        SceneObject.SetActive(true);
        // The last warning and both endings switch this component off, and Detonate hides the
        // model, so a reused bomb needs both turned on again.
        Enabled = true;
        _model.SceneObject.SetActive(true);
        OcclusionControl.Instance.Register(_occlusionController);
        _occlusionController.Initialize(handleObject: true);
        Log2.Log(nameof(PlantedBombController),
            $"Bomb has been planted plantTime={plantTime}, time={VeldrixMatchClock.GameTime}, remainingTime={GetRemainingTime()}");
    }

    public void Detonate()
    {
        IsDetonated = true;
        End(_detonatedSound);
        // Hides the model alone; the object itself stays active, so that the explosion can still
        // play on it.
        _model.SceneObject.SetActive(false);
        _explosion.Transform.Rotation = Quaternion.LookRotation(Vector3.Up, Vector3.Back);
        _explosion.Play();
    }

    public void Defused()
    {
        IsDefused = true;
        End(_defusedSound);
    }

    public void OnReturnToPool()
    {
        // Must read IsPlanted before it is reset below: Plant is what registers the occlusion
        // controller, and a bomb that was never planted has nothing to unregister.
        if (IsPlanted && OcclusionControl.IsInitialized) OcclusionControl.Instance.Unregister(_occlusionController);
        _occlusionController.OnReturnToPool();
        IsPlanted = IsDetonated = IsDefused = false;
        _beepHandler = null;
        _explosion.Clear();
        _bombIndicator.Stop();
        SceneObject.SetActive(false);
        Silence();
    }

    protected override void OnFrame()
    {
        var left = GetRemainingTime();
        if (left <= _extendedParameters.FinalClipTime) GiveLastWarning();
        else if (Time.Now >= _nextBeepTime) Beep(left);
    }

    protected override void OnDestroy() => Silence();

    void Beep(float left)
    {
        var step = _extendedParameters.GetBeepStepIndex(left);
        var interval = _extendedParameters.BeepSteps.ElementAtOrDefault(step).Interval;
        // Counted from this frame, not from the moment the beep was due: due at 12.00, played at
        // 12.02 with an interval of 1, the next comes at 13.02. The same interval sets the fade of
        // the lamp.
        _nextBeepTime = Time.Now + interval;
        Signal(step, interval);
        _beepHandler?.Invoke();
    }

    void GiveLastWarning()
    {
        _bombIndicator.Flare = _extendedParameters.DetonatedIndicatorFlare;
        // So long a fade keeps the lamp practically at full brightness until the bomb ends.
        Signal(BombSoundParameters.FinalElementIndex, fadeDuration: float.MaxValue);
        // Stops OnFrame, so the warning is given once and no ordinary beep follows it.
        Enabled = false;
    }

    void Signal(int element, float fadeDuration)
    {
        _beep!.Position = Transform.Position;
        // Set before Start, so that the beep begins with the right element.
        _beep.SetParameter(BombSoundParameters.OrvelElementParameter, element);
        _beep.Start();
        _bombIndicator.Play(fadeDuration, _extendedParameters.PlantedIndicatorBrightness, loop: false);
    }

    void End(SoundEvent sound)
    {
        Enabled = false;
        _bombIndicator.Stop();
        // Has to come before the new sound is stored, since Silence also cuts and forgets _ending.
        Silence();
        _ending = sound.Begin(Transform.Position);
    }

    void Silence()
    {
        // The beep instance is kept for the next plant, while the ending is dropped, as End begins
        // a new one. The null checks allow a call before either exists.
        _beep?.Stop();
        _ending?.Cut();
        _ending = null;
    }
}
