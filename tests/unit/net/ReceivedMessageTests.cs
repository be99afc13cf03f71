/*
 * Checks that the two ways to build a ReceivedMessage, from raw UTF-8 bytes and from an envelope
 * already parsed into its record, agree on the same text. The data field is JSON held inside a
 * string, so the cases cover escaped, empty, null and broken inner text. Envelopes whose outer
 * shape is wrong must throw instead.
 */
using System.Text;
using System.Text.Json;

namespace Korvena.Tests;

public sealed class ReceivedMessageTests
{
    [Theory]
    [InlineData("""{"type":"state","data":"{\"id\":\"anna\",\"name\":\"Анна \\\"А\\\"\",\"health\":55}"}""")]
    [InlineData("""{"data":"{\"id\":\"boris\"}","extra":{"a":[1,2]},"type":"playerJoined"}""")]
    [InlineData("""{"type":"shotResults","data":"{\"results\":[{\"damage\":30}]}"}""")]
    [InlineData("""{"type":"state","data":""}""")]
    [InlineData("""{"type":"state","data":null}""")]
    [InlineData("""{"type":"state","data":"null"}""")]
    [InlineData("""{"type":"state","data":"{"}""")]
    [InlineData("""{"type":"playerLeft","data":"\"boris\""}""")]
    [InlineData("""{"type":"playerLeft","data":"boris"}""")]
    [InlineData("""{"type":"pong","data":"42"}""")]
    [InlineData("""{"type":null}""")]
    public void An_envelope_read_off_the_wire_reads_as_it_does_through_its_record(string envelope)
    {
        // A UTF-16 char needs at most three UTF-8 bytes, so four per char is room enough for any
        // case.
        var wire = ReceivedMessage.Read(Encoding.UTF8.GetBytes(envelope), new byte[envelope.Length * 4]);
        var record = ReceivedMessage.Read(Json.Read<VeldrixRealtimeMessage>(envelope)!);

        // Payloads are separate objects, so their JSON is compared; Malformed is compared only by
        // presence, which lets the two readers word their errors differently.
        Assert.Equal(
            (record.Type, record.HasData, record.IsRead, record.Malformed is null, Json.Write(record.Payload)),
            (wire.Type, wire.HasData, wire.IsRead, wire.Malformed is null, Json.Write(wire.Payload)));
        // Data has to agree only where no payload was read from it.
        if (!record.IsRead) Assert.Equal(record.Data, wire.Data);
    }

    [Theory]
    [InlineData("[]")]
    [InlineData("""{"type":"state","data":{"id":"anna"}}""")]
    [InlineData("""{"type":5}""")]
    [InlineData("""{"type":"state"} trailing""")]
    public void An_envelope_of_another_shape_fails_as_json(string envelope) =>
        Assert.ThrowsAny<JsonException>(() => ReceivedMessage.Read(Encoding.UTF8.GetBytes(envelope), new byte[64]));
}
