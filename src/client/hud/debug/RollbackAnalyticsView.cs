/*
 * Compares the static rollback record with the last one shown in each frame and rewrites the text
 * only when they differ. A cause of 2 with a value of 7 reads [ClientTime]=7; while a null record
 * empties the text.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>A developer's readout of why the player's position was last rolled back.</summary>
public sealed class RollbackAnalyticsView : Component
{
    /// <summary>
    /// These names are also the displayed text, so renaming one changes the readout. A cause
    /// outside 1 to 4 appears as its number.
    /// </summary>
    const byte PacketLoss = 1, ClientTime = 2, ServerDeltaTime = 3, InvalidPosition = 4;

    [Authored] internal Text _text = null!;

    NetworkAnalytics.RollbackCmd? _cmd;

    protected override void OnFrame()
    {
        if (NetworkAnalytics.Cmd == _cmd) return;

        _cmd = NetworkAnalytics.Cmd;
        _text.Value = _cmd == null ? "" : $"[{NameOf(_cmd.Cause)}]={_cmd.Value};\n";
    }

    static string NameOf(int cause) => cause switch
    {
        PacketLoss => nameof(PacketLoss),
        ClientTime => nameof(ClientTime),
        ServerDeltaTime => nameof(ServerDeltaTime),
        InvalidPosition => nameof(InvalidPosition),
        _ => $"{cause}",
    };
}
