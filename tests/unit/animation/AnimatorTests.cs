/*
 * Checks the Animator on a small rig whose leg hangs from the root and whose arm hangs from a
 * spine. The constructor builds a graph in which layer 0 blends gaits for the leg and layer 1
 * plays actions on the spine alone. Each test sets parameters or plays a state, moves the clock,
 * and reads the result from bone positions and state times.
 */
using Korvena.Content;
using static Korvena.Content.Graphs;

namespace Korvena.Tests;

public sealed class AnimatorTests : EngineTest
{
    readonly Animator _animator;
    readonly Transform _leg;
    readonly Transform _arm;

    public AnimatorTests()
    {
        _animator = new SceneObject("Rig").AddComponent<Animator>();
        _leg = new SceneObject("Leg", _animator.Transform).Transform;
        _arm = new SceneObject("Arm", new SceneObject("Spine", _animator.Transform).Transform).Transform;
        _animator.Graph = new AnimatorGraph(
            [.. Floats("X", "Y", "Phase"), .. Ints("Weapon"), .. Triggers("Shoot", "Reload")],
            [
                new AnimatorLayer([State("Move", Blend("X", "Y", (0, 0, Gait(0, 1)), (1, 0, Gait(4, 0.5f)), (0, 1, Gait(8, 1))))]),
                new AnimatorLayer(
                [
                    State("Idle", null),
                    State("Shoot", Clip.Once(0.5f).Move("Arm", Vector3.Right * 10).Move("Leg", Vector3.One), Then("Idle", 0.2f)),
                    State("Reload", Clip.Once(2).Shift("Arm", t => Vector3.Up * t)),
                ])
                {
                    // Only the spine and what hangs from it obey this layer, which is why Shoot's
                    // move of the leg never shows.
                    Mask = ["Spine"],
                    AnyState = [To("Shoot", 0.1f, "Shoot", Is("Weapon", 1)) with { Name = "Fire" }, To("Reload", 0.1f, "Reload")],
                },
            ]);

        // The leg stands still at x for the whole loop, so its position reveals the blend weights.
        // Phase is the fraction of the loop that has passed.
        static Clip Gait(float x, float seconds) => Clip.Loop(seconds).Move("Leg", Vector3.Right * x).Parameter("Phase", t => t);
    }

    [Fact]
    public void A_trigger_waits_for_its_other_conditions_then_fades_in_once_and_the_state_returns_by_itself()
    {
        // Weapon is still 0, so the trigger has to stay set until the integer allows the
        // transition.
        _animator.SetTrigger("Shoot");
        Step();
        Assert.False(_animator.IsInTransition(1));

        _animator.SetInteger("Weapon", 1);
        // Half of the 0.1 s fade, so the arm is halfway to 10.
        Step(1, 0.05f);
        Assert.True(_animator.GetCurrentState(1).IsName("Idle") && _animator.GetNextState(1).IsName("Shoot"));
        Assert.Equal(Animator.Hash("Fire"), _animator.GetTransition(1).NameHash);
        Assert.Equal(5, _arm.LocalPosition.X, 0.01f);

        StepFor(0.2f);
        Assert.Equal(10, _arm.LocalPosition.X, 0.01f);
        Assert.Equal(Vector3.Zero, _leg.LocalPosition);

        // Well past the 0.5 s clip and its 0.2 s fade back. A trigger that had not been used up
        // would have fired again.
        StepFor(0.6f);
        Assert.True(_animator.GetCurrentState(1).IsName("Idle"));
        Assert.Equal(Vector3.Zero, _arm.LocalPosition);
    }

    [Fact]
    public void Interrupting_a_fade_goes_on_from_the_pose_on_screen()
    {
        _animator.SetInteger("Weapon", 1);
        _animator.SetTrigger("Shoot");
        Step(1, 0.05f);
        _animator.SetTrigger("Reload");
        // Evaluate starts the new fade without moving the clock. The arm must stay at the 5 it had
        // reached, neither jumping to Shoot's 10 nor falling back to 0.
        _animator.Evaluate();

        Assert.True(_animator.GetNextState(1).IsName("Reload"));
        Assert.Equal(5, _arm.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void A_blend_mixes_poses_and_lengths_and_its_curves_write_parameters()
    {
        _animator.SetFloat("X", 0.5f);
        // Halfway between the first two gaits the leg is at (0 + 4) / 2 = 2 and the loop lasts (1
        // + 0.5) / 2 = 0.75 s. So 0.9 s is 1.2 loops, and Phase is 0.2.
        StepFor(0.9f);
        Assert.Equal(2, _leg.LocalPosition.X, 0.01f);
        Assert.Equal(1.2f, _animator.GetCurrentState(0).NormalizedTime, 0.01f);
        Assert.Equal(0.2f, _animator.GetFloat("Phase"), 0.01f);

        _animator.SetFloat("X", 0);
        // Beyond the outermost gait the blend holds at 8 instead of extrapolating.
        _animator.SetFloat("Y", 3);
        Step();
        Assert.Equal(8, _leg.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void Unposed_bones_stay_put_while_the_graph_and_its_curves_run_on_and_posing_again_catches_up()
    {
        _animator.PosesBones = false;
        _animator.SetFloat("X", 0.5f);
        StepFor(0.9f);
        Assert.Equal(Vector3.Zero, _leg.LocalPosition);
        Assert.Equal(1.2f, _animator.GetCurrentState(0).NormalizedTime, 0.01f);
        Assert.Equal(0.2f, _animator.GetFloat("Phase"), 0.01f);

        _animator.PosesBones = true;
        // The leg gets the pose of the time already reached, with no further step.
        _animator.Evaluate();
        Assert.Equal(2, _leg.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void Playing_at_a_time_poses_on_a_zero_step_and_offsets_never_pile_up()
    {
        _arm.LocalPosition = Vector3.Up;
        for (var i = 0; i < 3; i++)
        {
            // Setting the graph again must not take the shifted arm for its rest position: each
            // turn gives 1 + 0.25, where piling up would give 1.5 on the second.
            _animator.Graph = _animator.Graph;
            _animator.Play("Reload", 1, 0.25f);
            _animator.Evaluate();
            Assert.Equal(1.25f, _arm.LocalPosition.Y, 0.001f);
        }

        StepFor(3);
        Assert.Equal(2, _arm.LocalPosition.Y, 0.001f);
    }

    [Fact]
    public void Switching_off_pauses_but_deactivating_restarts_and_a_clone_moves_its_own_bones()
    {
        _animator.Play("Reload", 1, 0.5f);
        _animator.Enabled = false;
        // Had it gone on, a second of the two-second Reload would have brought it from 0.5 to 1.
        StepFor(1);
        _animator.Enabled = true;
        Assert.Equal(0.5f, _animator.GetCurrentState(1).NormalizedTime);

        _animator.SceneObject.SetActive(false);
        _animator.SceneObject.SetActive(true);
        var clone = _animator.Clone();
        clone.Play("Shoot", 1);
        Step();
        // Reactivation put the first rig back in Idle, so its arm is at 0, while the clone's Shoot
        // moves only the clone's arm.
        Assert.Equal((0, 10), (_arm.LocalPosition.X, clone.Transform.Find("Spine/Arm")!.LocalPosition.X));
    }
}
