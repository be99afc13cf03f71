/*
 * Lets a shot that crosses a capsule around the camera be heard as it passes. Init must come
 * first: it makes the capsule and looks up the sound event. BulletTraceEmitter then calls
 * CheckCollision for third-person shots, which finds the middle of the path through the capsule
 * and has OnCollision play the sound there.
 */
namespace Quorlane.Brackmoor.Effects;

/// <summary>Plays a whiz where another player's shot passes close to the camera.</summary>
public sealed class BulletTraceCameraTrigger : Component
{
    SoundEvent? _eventDescription;

    public void Init(BulletTraceEffectParams.TraceSoundParameters soundParameters)
    {
        new SceneObject(nameof(BulletTraceCameraTrigger), Transform) { Layer = Layers.BulletTraceCameraTrigger }
            .AddComponent<CapsuleCollider>(capsule =>
            (capsule.Radius, capsule.Height, capsule.IsTrigger) = (soundParameters.TriggerRadius, soundParameters.TriggerHeight, true));
        _eventDescription = Sound.Get(soundParameters.SoundEvent);
    }

    public void CheckCollision(Vector3 startPoint, Vector3 endPoint, float teammateValue)
    {
        if (_eventDescription is null) throw new InvalidOperationException($"{nameof(BulletTraceCameraTrigger)} not initialized!");
        if (!Physics.Linecast(startPoint, endPoint, out var entry, Layers.BulletTraceCameraTriggerMask)) return;

        // The cast back from the end finds the capsule's far side. A shot that enters at x = 4 and
        // leaves at 6 sounds at 5; if this cast hits nothing, the shot's end stands for the exit.
        var exit = Physics.Linecast(endPoint, startPoint, out var back, Layers.BulletTraceCameraTriggerMask) ? back.Point : endPoint;
        var closest = (entry.Point + exit) / 2f;
        if (OcclusionControl.Instance.CheckVisibilityByRaycasting(closest)) OnCollision(closest, teammateValue);
    }

    void OnCollision(Vector3 position, float teammateValue)
    {
        var sound = _eventDescription!.CreateInstance();
        sound.Position = position;
        sound.SetParameter(OrvelConstants.TeamEnemy, teammateValue);
        sound.Start();
        sound.Release();
    }
}
