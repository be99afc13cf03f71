namespace Quorlane.Brackmoor.Game;

/// <summary>The hat while nobody wears it. It falls where it is thrown and sparkles once it lies still.</summary>
public sealed class DroppedSantaClauseHat : Component
{
    const float Radius = 0.14f;
    const float RestDistance = 0.001f;

    RigidBody _rigidbody = null!;
    SceneObject _particleSystem = null!;
    ObjectOcclusionController _occlusionController = null!;
    float _dropForce;
    Vector3 _position;

    /// <summary>When it was last thrown, on this client's clock.</summary>
    public float ThrownAt { get; private set; }

    /// <summary>It is out in the map, rather than on a head or not there yet.</summary>
    public bool IsLying => SceneObject.ActiveSelf;

    public void PreInitialize(SantaClauseManagerSettings settings)
    {
        _dropForce = settings.DropForce;
        SceneObject.SetActive(false);
        SceneObject.Name = SantaClauseManager.SantaClausHatName;

        // Like a dropped gun, it lands on the map and gets in nobody's way.
        SceneObject.Layer = Layers.Weapon;
        SceneObject.AddComponent<SphereCollider>(collider => (collider.Radius, collider.Center) = (Radius, Vector3.Up * Radius));
        _rigidbody = SceneObject.AddComponent<RigidBody>(body => body.ContinuousCollision = true);

        _particleSystem = settings.HatParticleSystem.Clone(Transform.Parent);
        _particleSystem.SetActive(false);
        _occlusionController = SceneObject.AddComponent<ObjectOcclusionController>();
        _occlusionController.PreInitialize();
    }

    public void Throw(Vector3 position, Quaternion rotation, Vector3 direction)
    {
        Transform.SetPose(position, rotation);
        ThrownAt = Time.Now;
        SceneObject.SetActive(true);
        _particleSystem.SetActive(false);
        _position = Vector3.Zero;
        Enabled = true;

        // Every client simulates the fall on its own, so nothing in it may be left to chance.
        _rigidbody.Velocity = _rigidbody.AngularVelocity = Vector3.Zero;
        _rigidbody.AngularDamping = 50;
        _rigidbody.AddForce(direction.Normalized * _dropForce, ForceMode.Force);
        OcclusionControl.Instance.Register(_occlusionController);
    }

    public void OnReturnToPool()
    {
        SceneObject.SetActive(false);
        _particleSystem.SetActive(false);
        OcclusionControl.Instance.Unregister(_occlusionController);
    }

    protected override void OnPhysicsStep()
    {
        if (Vector3.Distance(Transform.Position, _position) < RestDistance) ComeToRest();
        _position = Transform.Position;
    }

    void ComeToRest()
    {
        _particleSystem.Transform.Position = Transform.TransformPoint(Vector3.Up * Radius) + Vector3.Down * (0.9f * Radius);
        _particleSystem.SetActive(true);
        Enabled = false;
    }
}
