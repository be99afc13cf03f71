/*
 * Play sets the starting strength from the distance to the blast, and OnFrame redraws and ages it
 * over Duration.
 */
namespace Quorlane.Brackmoor.Weapons;

/// <summary>The overlay of a blast that hurt the player.</summary>
public sealed class DamageEffectController : GrenadeEffectController
{
    DamageEffect Effect => Parameters.DamageEffect!;

    public override void Play(Vector3 position, PlayerController? player)
    {
        // Distance serves as a head start: a blast at half the radius begins at 0.5 on
        // DistanceCurve, a close one near 0.
        Progress = Vector3.Distance(Eye.Position, position) / Parameters.Radius;
        RawImage.Texture = Effect.Texture;
        Draw();
        SceneObject.SetActive(true);
    }

    protected override void OnFrame()
    {
        Draw();
        Age(Time.Delta / Effect.Duration);
    }

    void Draw() => Fade(RawImage, Effect.DistanceCurve.Evaluate(Progress));
}
