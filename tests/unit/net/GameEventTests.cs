/*
 * Sends remote calls through VeldrixRpcBridge to a component on a bound view and checks what its
 * handlers receive. Handlers keeps the last arguments in Received, which stays null as long as no
 * handler has run.
 */
namespace Korvena.Tests;

public sealed class GameEventTests : EngineTest
{
    const int ViewId = 7;

    readonly Handlers _handlers;

    public GameEventTests()
    {
        var target = new SceneObject("Target");
        Realtime.Views.Bind(target.AddComponent<SceneView>(), ViewId);
        _handlers = target.AddComponent<Handlers>();
    }

    [Fact]
    public void Arguments_of_every_kind_arrive_as_they_were_sent()
    {
        object[] sent =
            [new byte[] { 1, 255 }, "да", new Vector3(1.5f, -2, 0.1f), Quaternion.Euler(10, 20, 30), true, 1e10f, (byte)9, Team.Ct];

        // Each argument gets one type letter and one text value at the same index: the byte array
        // gives "B", the string "s", the team "e".
        var (types, values) = VeldrixRpcBridge.Encode(sent);
        Dispatch("AllViaServer", types, values);

        Assert.Equal("Bsvqbfye", string.Concat(types));
        Assert.Equal(("1.5,-2,0.1", "1E+10"), (values[2], values[5]));
        Assert.Equal(sent, _handlers.Received);
    }

    /// <summary>
    /// The first four rows aim at a marked handler with unreadable arguments: two coordinates, a
    /// NaN, a wrong type and an unknown type. The last two find no handler to run, for want of the
    /// mark or of matching arguments, and count as warnings.
    /// </summary>
    [Theory]
    [InlineData("MoveViaServer", "v", "1,2", true)]
    [InlineData("MoveViaServer", "v", "1,NaN,3", true)]
    [InlineData("MoveViaServer", "i", "1", true)]
    [InlineData("MoveViaServer", "?", "1", true)]
    [InlineData("Unmarked", "v", "1,2,3", false)]
    [InlineData("AllViaServer", "v", "1,2,3", false)]
    public void A_bad_event_is_logged_and_runs_nothing(string method, string type, string value, bool isError)
    {
        Dispatch(method, [type], [value]);

        Assert.Null(_handlers.Received);
        Assert.Contains(method, Assert.Single(isError ? TakeErrors() : [.. Warnings]));
    }

    static void Dispatch(string method, string[] types, string[] values) =>
        VeldrixRpcBridge.Dispatch(ViewId, method, null, 0, null, 0, types, values);

    sealed class Handlers : Component
    {
        public object[]? Received { get; private set; }

        public void Unmarked(Vector3 position) => Received = [position];

        [RemoteCall]
        void MoveViaServer(Vector3 position) => Received = [position];

        /// <summary>
        /// Eight values are sent for nine parameters, since the dispatcher fills in the MessageInfo
        /// itself.
        /// </summary>
        [RemoteCall]
        void AllViaServer(
            byte[] bytes, string text, Vector3 vector, Quaternion turn, bool flag, float real, byte small, Team team, MessageInfo info)
        {
            Assert.Equal(ViewId, info.View.ViewId);
            Received = [bytes, text, vector, turn, flag, real, small, team];
        }
    }
}
