namespace Quorlane.Brackmoor.Core;

/// <summary>Plays a sound from its object at each press of S.</summary>
public sealed class GunSoundTest : Component
{
    [Authored] internal string _soundEvent = "";

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.S)) Sound.PlayOneShot(_soundEvent, Transform.Position);
    }
}
