namespace Quorlane.Brackmoor.Effects;

/// <summary>A camera move that has an animation of its own.</summary>
public abstract class CameraEffect : Component
{
    public CameraAnimationController CameraAnimationController { get; private set; } = null!;

    public virtual void PlayAnimator() { }
    public abstract AnimatorGraph GetRuntimeAnimatorController();

    protected override void OnCreate() => CameraAnimationController = this.GetRequireComponent<CameraAnimationController>();
}
