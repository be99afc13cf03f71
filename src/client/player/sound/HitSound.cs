/*
 * Names the body and headshot events that HitSoundEmitter looks up.
 */
namespace Quorlane.Brackmoor.Player;

public sealed record HitSound(string BodyEvent, string HeadshotEvent);
