/*
 * Plays one sound for as long as a count of entered boxes is above zero. Prepare builds the
 * emitter and puts a ColliderTrigger on each box below the zone, which turns the physics callbacks
 * into Enter and Exit. Only the step from 0 to 1 starts the sound and only the step back to 0
 * stops it.
 */
namespace Quorlane.Brackmoor.Effects;

/// <summary>Sounds while the listener is inside any of its boxes.</summary>
public sealed class AmbientSoundZone : Component
{
    AmbientSoundEmitter? _soundEmitter;
    int _counter;

    public bool IsSounding => _counter > 0;

    public void Prepare(AmbientSoundParameters.Parameter entry)
    {
        // The position is read once, so the sound stays here even if the zone moves later.
        _soundEmitter = new AmbientSoundEmitter(Sound.Get(entry.SoundEvent), Transform.Position, entry.ExitByParameter);
        foreach (var box in GetComponentsInChildren<BoxCollider>())
            box.SceneObject.AddComponent<ColliderTrigger>(trigger => trigger.Zone = this);
    }

    protected override void OnDestroy() => _soundEmitter?.Stop();

    void Enter()
    {
        // Going from box A into an overlapping box B counts 1, 2, and leaving A counts back to 1,
        // so the sound runs on without a restart.
        if (++_counter == 1) _soundEmitter?.Start();
    }

    void Exit()
    {
        if (_counter == 0) throw new InvalidOperationException("Ambient does not started!");
        if (--_counter == 0) _soundEmitter?.Stop();
    }

    sealed class ColliderTrigger : Component, ITriggerListener
    {
        public AmbientSoundZone Zone { get; set; } = null!;

        public void OnTriggerEnter(Collider other) => Zone.Enter();
        public void OnTriggerExit(Collider other) => Zone.Exit();

        protected override void OnCreate()
        {
            SceneObject.Layer = Layers.AmbientSoundZoneLayer;
            this.GetRequireComponent<BoxCollider>().IsTrigger = true;
        }
    }

    sealed class AmbientSoundEmitter(SoundEvent description, Vector3 position, bool exitByParameter)
    {
        const string ExitParameterName = "exit";

        SoundInstance? _eventInstance;

        public void Start()
        {
            if (_eventInstance is not null) throw new InvalidOperationException("Ambient already started !");
            _eventInstance = description.CreateInstance();
            _eventInstance.Position = position;
            _eventInstance.Start();
        }

        /// <summary>
        /// Does nothing when no instance is held, so OnDestroy may call it at any time. With
        /// exitByParameter the instance is released while it still plays its ending, and clearing
        /// the field lets Start create a new one meanwhile.
        /// </summary>
        public void Stop()
        {
            if (exitByParameter) _eventInstance?.SetParameter(ExitParameterName, 1f);
            else _eventInstance?.Stop();
            _eventInstance?.Release();
            _eventInstance = null;
        }
    }
}
