namespace Quorlane.Brackmoor.Weapons;

/// <summary>The part of a player's snapshot that describes one weapon.</summary>
public abstract class WeaponSnapshot : MessageBase
{
    /// <summary>Never sent: whoever reads or blends the enclosing snapshot sets it.</summary>
    public float Time { get; set; }

    public SyncEvent<AnimationSyncEvent>[] AnimationEvents { get; set; } = [];

    protected void SerializeAnimationBuffer(NetworkWriter writer)
    {
        writer.Write((byte)AnimationEvents.Length);
        foreach (var animationEvent in AnimationEvents) writer.Write(animationEvent);
    }

    protected void DeserializeAnimationBuffer(NetworkReader reader)
    {
        AnimationEvents = new SyncEvent<AnimationSyncEvent>[reader.ReadByte()];
        for (var i = 0; i < AnimationEvents.Length; i++)
        {
            AnimationEvents[i] = new SyncEvent<AnimationSyncEvent> { Parameters = new AnimationSyncEvent() };
            AnimationEvents[i].Deserialize(reader);
        }
    }
}
