namespace Quorlane.Brackmoor.Player;

/// <summary>Tells whether anything was inside its object's trigger at the last physics step.</summary>
public sealed class Trigger : Component, ITriggerListener
{
    bool _isCollisionDetected;

    public bool Collides { get; private set; }

    public void OnTriggerStay(Collider other) => Collides = _isCollisionDetected = true;

    protected override void OnCreate() => SceneObject.AddComponent<RigidBody>(body => (body.IsKinematic, body.UseGravity) =
        (true, false));

    protected override void OnPhysicsStep() => (Collides, _isCollisionDetected) = (_isCollisionDetected, false);

    protected override void OnDisable() => Collides = _isCollisionDetected = false;
}
