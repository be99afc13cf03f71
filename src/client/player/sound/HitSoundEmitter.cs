namespace Quorlane.Brackmoor.Player;

/// <summary>The sound of being hit by one kind of weapon.</summary>
public class HitSoundEmitter(HitSound sound)
{
    const string HelmetParameterName = "helmet", DamageParameterName = "damage";

    readonly SoundEvent? _headshotEventDescription = Sound.Find(sound.HeadshotEvent);
    readonly SoundEvent? _bodyEventDescription = Sound.Find(sound.BodyEvent);

    public void Play(Vector3 position, bool headshot, bool hasHelmet)
    {
        if (headshot) _headshotEventDescription.PlayOnce(position, Helmet(hasHelmet));
        else _bodyEventDescription.PlayOnce(position);
    }

    public void Play(bool headshot, bool hasHelmet, int damage)
    {
        if (headshot) _headshotEventDescription.PlayOnce(null, Helmet(hasHelmet), (DamageParameterName, damage));
        else _bodyEventDescription.PlayOnce(null, (DamageParameterName, damage));
    }

    static (string, float) Helmet(bool hasHelmet) => (HelmetParameterName, hasHelmet ? 1 : 0);
}

/// <summary>A weapon's own hit sound, with the distance to which others hear it.</summary>
public sealed class CustomHitSoundEmitter(HitSound sound, float distance) : HitSoundEmitter(sound)
{
    public float Distance => distance;
}
