/*
 * Sets up characters for the tests that derive from it. Spawn clones an outfit, feeds the animator
 * the parameters that choose its motion, and plays it in through Play. Fell builds on Spawn: it
 * hands a living character's pose to a ragdoll, which then needs the engine stepped before it
 * falls.
 */
using Korvena.Content;

namespace Korvena.Tests;

/// <summary>Puts the game's own characters on a floor, animated as avatars are.</summary>
public abstract class CharacterTest : EngineTest
{
    protected const float CrouchedStand = 0.1f;

    protected CharacterTest()
    {
        GameContent.Register();
        // The box is 1 thick and centred at -0.5, so its top lies at Y = 0, where characters
        // stand.
        new SceneObject("Floor").AddComponent<BoxCollider>(box =>
            (box.Center, box.Size) = (Vector3.Down / 2, new Vector3(60, 1, 60)));
    }

    protected static Animator Spawn(Outfit outfit, WeaponId weapon = WeaponId.AKR, Vector2 velocity = default, bool crouches = false)
    {
        var animator = Assets.Require<SceneObject>(CharacterContent.PathOf(outfit)).Clone().AddComponent<Animator>();
        animator.Graph = Assets.Require<PlayerKineraConfig>(PlayerContent.KineraConfigPath).animatorController;
        animator.SetFloat("ViewType", 1);
        animator.SetInteger("WeaponNO", (int)weapon);
        animator.SetFloat("StandType", crouches ? CrouchedStand : 1);
        // Direction and speed are split: a velocity of (0, 4.5) gives Horizontal 0 and Vertical 1,
        // and its length goes to Magnitude as a share of the table's speed.
        animator.SetFloat("Horizontal", velocity.Normalized.X);
        animator.SetFloat("Vertical", velocity.Normalized.Y);
        animator.SetFloat("Magnitude", velocity.Length() / MovementContent.Table.Speed);
        Play(animator, 0.5f);
        return animator;
    }

    protected static void Play(Animator animator, float seconds)
    {
        // Time is rounded to whole frames, so less than half a frame plays nothing.
        for (var frame = 0; frame < Maths.RoundToInt(seconds / FrameTime); frame++) animator.Evaluate(FrameTime);
    }

    protected static BipedMap BonesOf(Animator animator) => animator.GetRequireComponent<BipedMap>();

    /// <summary>Knocks a living character over, and leaves its corpse to the physics.</summary>
    protected static BipedMap Fell(Outfit outfit, Vector3 push, bool crouches = false)
    {
        var living = Spawn(outfit, crouches: crouches);
        var corpse = Assets.Require<BipedMap>(CharacterContent.PathOf(outfit)).Clone();
        var skeleton = new RagdollSkeleton(corpse, Assets.Require<BipedMap>("Ragdoll/Ragdoll"));
        skeleton.Freeze();
        // The pose is read from the living bones, so the living character may be destroyed only
        // after this.
        skeleton.TargetCharacter(BonesOf(living));
        living.SceneObject.Destroy();
        skeleton.Release(Vector3.Zero);
        skeleton.BodyOf(BipedMap.Bip.Spine2).AddForce(push, ForceMode.Impulse);
        return corpse;
    }
}
