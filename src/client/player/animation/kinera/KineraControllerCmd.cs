namespace Quorlane.Brackmoor.Player;

/// <summary>The animator's command: it says only that a tick has passed.</summary>
public sealed class KineraControllerCmd : MessageBase;
