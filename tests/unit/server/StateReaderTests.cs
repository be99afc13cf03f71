/*
 * Holds StateReader.Read, which fills a record that is kept and used again, to the behaviour of
 * Wire.Read, which makes a new one. Each JSON text goes through both, and they must agree on the
 * fields or both reject it.
 */
using System.Text;
using System.Text.Json;
using Korvena.Server;

namespace Korvena.Tests;

public sealed class StateReaderTests
{
    [Theory]
    [InlineData("""{"type":"state","x":1.5,"y":-2,"z":3e2,"yaw":359.9,"health":87,"armor":40,"teamId":2,"movementState":4,"hasHelmet":true}""")]
    [InlineData("""{"type":"state","x":1.5,"health":87,"teamId":2,"movementState":4,"hasHelmet":true,"weaponId":44}""")]
    [InlineData("""{"type":"state"}""")]
    [InlineData("""{"x":1,"type":"state","x":2,"extra":{"deep":[1,{"x":9}]},"hasHelmet":false}""")]
    [InlineData("""{"type":"state","\u0078":7,"X":8,"Health":5}""")]
    [InlineData(""" { "type" : "state" , "z" : 0.1 } """)]
    [InlineData("""{"type":"state","x":"1"}""")]
    [InlineData("""{"type":"state","x":null}""")]
    [InlineData("""{"type":"state","x":1e39}""")]
    [InlineData("""{"type":"state","health":1.5}""")]
    [InlineData("""{"type":"state","health":2147483648}""")]
    [InlineData("""{"type":"state","hasHelmet":1}""")]
    [InlineData("""{"type":"state","weaponId":44.5}""")]
    [InlineData("""{"type":"state","weaponId":"44"}""")]
    [InlineData("""{"type":"state","type":null}""")]
    [InlineData("""{"type":"state","type":5}""")]
    [InlineData("""{"type":"state","x":1,}""")]
    [InlineData("""{"type":"state"}{}""")]
    [InlineData("""{"type":"state"} x""")]
    [InlineData("""{"type":"state","x":1 /* c */}""")]
    [InlineData("""{"type":"state","x":[1]}""")]
    public void A_state_reads_into_a_kept_record_as_the_serialiser_would_read_it(string json)
    {
        var bytes = Encoding.UTF8.GetBytes(json);
        // The serialiser itself decides what is expected, so a new case needs only its text. Null
        // stands for a text that it rejects.
        var expected = Record.Exception(() => Wire.Read<RealtimeStateMessage>(bytes)) is null ? Wire.Read<RealtimeStateMessage>(bytes) : null;
        // Filled with stale values, so that a field missing from the message shows up if it keeps
        // them: after a bare type, x must be what a new record has, not 99.
        var kept = new RealtimeStateMessage { x = 99, health = 99, hasHelmet = true, weaponId = 99, type = "stale" };

        var read = Record.Exception(() => StateReader.Read(bytes, kept));

        // Only the kind of failure is checked; what the kept record holds after it is left open.
        if (expected is null) Assert.IsAssignableFrom<JsonException>(read);
        else
        {
            Assert.Null(read);
            Assert.Equal(Fields(expected), Fields(kept));
        }
    }

    /// <summary>
    /// Tuples compare by value, so this works where comparing the records themselves might compare
    /// references. A field missing here is not checked.
    /// </summary>
    static object Fields(RealtimeStateMessage state) => (state.type, state.x, state.y, state.z, state.yaw, state.health, state.armor,
        state.teamId, state.movementState, state.hasHelmet, state.weaponId);
}
