/*
 * Finds the clip whose source state matches the hash given to Play, then poses the model's
 * animator and both hand animators at the same normalised time. PreInitialize has to run first,
 * since it sets the parameters, the model's animator and the event controller that the rest relies
 * on. The hand animators come from the biped map when the weapon becomes primary and are let go on
 * return to the pool. Clip events are left to the event controller, which snapshots also reach
 * through this class.
 */
namespace Quorlane.Brackmoor.Weapons;

/// <summary>Plays the model and the hands in step with the holder's animator, so that no weapon animation needs sending.</summary>
public sealed class WeaponAnimationController : Inventory.Controller
{
    public const int MaxEventBufferLength = 3;

    Animator _animator = null!;
    Animator? _leftHandAnimator, _rightHandAnimator;
    WeaponAnimationClip? _currentAnimClip;
    bool _isActive;
    float _shotTime;

    public WeaponAnimationParameters AnimationParameters { get; private set; } = null!;
    public WeaponAnimationEventController EventController { get; private set; } = null!;

    public override void PreInitialize(WeaponDefinition weapon)
    {
        base.PreInitialize(weapon);
        AnimationParameters = weapon.AnimationParameters;
        // Parts are renamed before the animator gets its graph, which addresses them by these
        // names. A part that the model lacks is skipped.
        foreach (var (part, name) in AnimationParameters.PartAnimationNames) WeaponMap.GetWeaponPart(part)?.Name = name;

        _animator = SceneObject.AddComponent<Animator>(animator => animator.Graph = AnimationParameters.AnimatorController);
        EventController = this.GetRequireComponent<WeaponAnimationEventController>();
    }

    public override void OnReturnToPool()
    {
        base.OnReturnToPool();
        _shotTime = 0;
        _leftHandAnimator = _rightHandAnimator = null;
        EventController.Reset();
    }

    public override void SetAsPrimary()
    {
        InitializeHandAnimators();
        EventController.Reset();
    }

    public override void OnBipedMapSet(BipedMap bipedMap)
    {
        base.OnBipedMapSet(bipedMap);

        // The hands belong to the weapon in them, not to one that was just stowed away.
        if (_isActive) InitializeHandAnimators();
        EventController.Reset();
    }

    public void SetActive(bool active)
    {
        // The flag and the animator switch together; while they are off, Play does nothing.
        _isActive = _animator.Enabled = active;
        EventController.Reset();
    }

    public void SetVisible(bool isVisible) => SetActive(isVisible);

    /// <param name="isDriven">False for a state received from another client, whose events arrive in its snapshots.</param>
    public void Play(int sourceStateNameHash, float normalizedTime, bool isVisible, float deltaTime, float localTime, bool isDriven)
    {
        if (!_isActive) return;

        // A state without a clip stores null, so nothing is posed and no event is raised.
        _currentAnimClip = FindWeaponAnimationClip(sourceStateNameHash);
        if (_currentAnimClip is not { } clip) return;

        if (isVisible)
        {
            Pose(_animator, clip, normalizedTime);
            if (isDriven) _animator.Evaluate();
            Pose(_leftHandAnimator, clip, normalizedTime);
            Pose(_rightHandAnimator, clip, normalizedTime);
        }

        // This stands outside the visibility check, so a weapon that is not shown still raises its
        // events.
        if (isDriven) EventController.Evaluate(clip, normalizedTime, deltaTime, localTime);
    }

    public WeaponAnimationClip? FindWeaponAnimationClip(int hash)
    {
        if (_currentAnimClip?.SourceStateHash == hash) return _currentAnimClip;

        foreach (var clip in AnimationParameters.AnimationClipList)
        {
            if (clip.SourceStateHash == hash) return clip;
        }
        return null;
    }

    public void OnWeaponShoot(float time) => _shotTime = time;

    /// <summary>
    /// The time since the shot is blended in and scaled by the duration. With BlendOffset 0.1,
    /// BlendDuration 0.2 and Duration 0.5, a shot at 10 gives (0.1 + 0.1) * 0.5 / 0.5 = 0.2 at
    /// 10.1.
    /// </summary>
    public float EvaluateRecoilAnimationProgress(float time) => AnimationParameters.RecoilAnimation?.ProgressAt(time - _shotTime) ?? 0;

    public float EvaluateRecoilAnimation(float time) =>
        AnimationParameters.RecoilAnimation?.AnimationProgressCurve.Evaluate(EvaluateRecoilAnimationProgress(time)) ?? 0;

    /// <summary>
    /// Reading empties the buffer, so a second call gets only what was added since.
    /// </summary>
    public SyncEvent<AnimationSyncEvent>[] GetSyncEvets() => EventController.GetBufferedEvents();

    public void SetSyncEvents(SyncEvent<AnimationSyncEvent>[] events) => EventController.SetEvents(events);

    public void HandleSyncEvents(float time) => EventController.EvaluateEvents(time);

    void InitializeHandAnimators()
    {
        _leftHandAnimator = Animate(BipedMap.LeftHand, AnimationParameters.LHandAnimatorController);
        _rightHandAnimator = Animate(BipedMap.RightHand, AnimationParameters.RHandAnimatorController);
        EventController.Reset();
    }

    static Animator? Animate(Transform hand, AnimatorGraph? graph)
    {
        // A weapon without a hand graph adds no Animator, but one already on the hand loses the
        // previous weapon's graph, and Pose then passes over it.
        var animator = graph is null ? hand.GetComponent<Animator>() : hand.SceneObject.GetOrAddComponent<Animator>();
        animator?.Graph = graph;
        return animator;
    }

    static void Pose(Animator? animator, WeaponAnimationClip clip, float normalizedTime)
    {
        if (animator?.Graph is not null) animator.Play(clip.TargetStateHash, layer: 0, normalizedTime);
    }
}
