namespace Quorlane.Brackmoor.Game.UI;

/// <summary>Marks another player while they are in the camera's view, behind walls too.</summary>
public sealed class PlayerMarkerTrigger : MarkerTrigger
{
    const float DefaultHeightOffset = 1.8f, CrouchHeightOffset = 1.3f, HeadOffset = 0.35f, GlideRate = 5f;

    Collider _triggerCollider = null!;
    float _heightOffset = DefaultHeightOffset;

    public IPlayerBody Body { get; private set; } = null!;

    public override void OnPreInitialize()
    {
        Body = this.GetRequireComponent<IPlayerBody>();
        _triggerCollider = this.GetRequireComponent<Collider>();
        base.OnPreInitialize();
    }

    public override Bounds GetBounds() => _triggerCollider.Bounds;
    public override Collider GetTrigger() => _triggerCollider;
    public override bool IsVisible() => FrustumVisibility == VisibilityState.Visible;
    public override bool CanCastTrigger() => Visibility == VisibilityState.Visible;

    /// <summary>Over the head; a hidden player is not animated, so their marker glides between two heights.</summary>
    public override Vector3 GetScreenPoint()
    {
        if (Visibility == VisibilityState.Visible && Body.Bones is { } bones)
        {
            var point = bones.Head.Position + Vector3.Up * HeadOffset;
            _heightOffset = point.Y - Transform.Position.Y;
            return point;
        }

        _heightOffset = Maths.Lerp(_heightOffset, Body.IsCrouching ? CrouchHeightOffset : DefaultHeightOffset, Time.Delta * GlideRate);
        return Transform.Position + Vector3.Up * _heightOffset;
    }
}
