/*
 * Checks which enter, stay and exit events a trigger zone raises for a body that overlaps it. The
 * constructor puts a kinematic visitor in the middle of the zone but takes no physics step, so the
 * overlap is first noticed in a test's own first Step. A Recorder on the zone's object lists the
 * calls in order for the tests to compare.
 */
namespace Korvena.Tests;

public sealed class TriggerTests : PhysicsTestBase
{
    readonly Recorder _zone;
    readonly SceneObject _visitor;

    public TriggerTests()
    {
        // The turned zone reaches 2 along its own axes but 2.83 along the world's, and a visitor
        // at (2.2, 2.2) is 3.11 out along the zone's axis.
        var zone = Box(Vector3.Zero, new(4), new(0, 45, 0), layer: 20);
        zone.IsTrigger = true;
        _zone = zone.SceneObject.AddComponent<Recorder>();
        _visitor = new SceneObject("Visitor") { Layer = 21 };
        _visitor.AddComponent<CapsuleCollider>();
        _visitor.AddComponent<RigidBody>(body => body.IsKinematic = true);
    }

    [Theory]
    [InlineData("walks out")]
    [InlineData("is deactivated")]
    [InlineData("is destroyed")]
    public void A_visitor_enters_stays_and_exits_once(string how)
    {
        Step(2, Time.Step);

        // Still inside the zone's bounding box, but outside the turned zone itself.
        if (how == "walks out") _visitor.Transform.Position = new(2.2f, 0, 2.2f);
        else if (how == "is deactivated") _visitor.SetActive(false);
        else _visitor.DestroyNow();
        Step(2, Time.Step);

        // The first step raises both enter and stay, the second stay, the third exit. The fourth
        // adds nothing, so the exit is not repeated.
        Assert.Equal(["enter Visitor", "stay Visitor", "stay Visitor", "exit Visitor"], _zone.Events);
    }

    [Fact]
    public void Layers_that_do_not_touch_and_fixed_scenery_raise_nothing()
    {
        Box(Vector3.Zero, Vector3.One);
        Physics.SetLayersTouch(20, 21, false);
        Step(3, Time.Step);
        Assert.Empty(_zone.Events);
    }

    [Fact]
    public void A_collider_turned_into_a_trigger_and_back_is_entered_and_left()
    {
        var zone = (Collider)_zone.SceneObject.GetComponent<BoxCollider>()!;
        // While solid the zone raises nothing, and the kinematic visitor is not pushed out of it.
        zone.IsTrigger = false;
        Step(2, Time.Step);
        zone.IsTrigger = true;
        Step(1, Time.Step);
        zone.IsTrigger = false;
        Step(1, Time.Step);

        Assert.Equal(["enter Visitor", "stay Visitor", "exit Visitor"], _zone.Events);
    }

    sealed class Recorder : Component, ITriggerListener
    {
        public List<string> Events { get; } = [];

        public void OnTriggerEnter(Collider other) => Events.Add($"enter {other.Name}");
        public void OnTriggerStay(Collider other) => Events.Add($"stay {other.Name}");
        public void OnTriggerExit(Collider other) => Events.Add($"exit {other.Name}");
    }
}
