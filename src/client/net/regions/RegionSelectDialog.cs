/*
 * Shows a row per region server and waits, as a routine, until the player picks one, closes the
 * dialog or it is hidden. The caller runs ShowAndWait to its end and then reads Server. Rows and
 * the close button report through SetResult, which the waiting loop notices on its next frame.
 * Meanwhile ShowPings polls background ping tasks and colours the rows.
 */
using System.Collections;
using System.Net.NetworkInformation;

namespace Quorlane.Brackmoor.Net;

/// <summary>Lets the player pick a region server while each row shows a live ping.</summary>
public sealed class RegionSelectDialog : View
{
    const float PingRefreshInterval = 0.3f;
    const int FairPing = 130;
    const int PoorPing = 250;
    const int NoAnswer = -1;

    [Authored] internal RegionSelectRow _regionSelectRow = null!;
    [Authored] internal Color _greenColor, _yellowColor, _redColor;
    [Authored] internal CloseButton _closeButton = null!;

    readonly Dictionary<VantorServer, RegionSelectRow> _items = [];
    Transform _canvasTransform = null!;
    bool _result;

    /// <summary>The choice of the last <see cref="ShowAndWait"/>; null when the dialog was closed without one.</summary>
    public VantorServer? Server { get; private set; }

    /// <summary>Whether a choice also becomes the current region.</summary>
    public bool SaveSelection { get; set; }

    public IEnumerator ShowAndWait()
    {
        // Calls the base method because this class's own Show throws.
        base.Show();
        StartRoutine(ShowPings());
        (_result, Server) = (false, null);
        Transform.SetParent(_canvasTransform, keepWorldPose: false);
        Transform.SetAsLastSibling();

        while (!_result && this.IsAlive() && IsVisible) yield return null;

        // Waits for the region to be set before the caller goes on; closing without a choice
        // changes nothing.
        if (SaveSelection && Server is not null) yield return Regions.SetCurrentRegion(Server);
        if (IsActiveAndEnabled) StartRoutine(HideNextFrame());
    }

    public void SetResult(VantorServer? server) => (_result, Server) = (true, server);

    /// <summary>
    /// 129 is green, 130 to 249 yellow, 250 and above red, and so is -1 for no answer.
    /// </summary>
    public Color GetPingColor(int ping) => ping is < 0 or >= PoorPing ? _redColor : ping >= FairPing ? _yellowColor : _greenColor;

    public override void Show() => throw new NotSupportedException($"The dialog opens through {nameof(ShowAndWait)}.");

    public override void Hide()
    {
        // Ends ShowPings, along with any other routine of the dialog.
        StopAllRoutines();
        base.Hide();
    }

    protected override void OnCreate()
    {
        foreach (var server in Regions.Servers)
        {
            var row = _items[server] = _regionSelectRow.Clone(_regionSelectRow.Transform.Parent);
            row.SetRegionName(Regions.GetDisplayName(server));
            row.ActionHandler = () => SetResult(server);
        }
        // The authored row is only the pattern for the clones, so it is hidden once they exist.
        _regionSelectRow.Hide();

        _canvasTransform = GetComponentInParent<Canvas>()!.Transform;
        _closeButton.CloseHandler = () => SetResult(null);
    }

    static async Task<int> MeasurePing(VantorServer server)
    {
        try
        {
            // The rows poll the result, so the answer need not come back through the main thread.
            using var ping = new Ping();
            var reply = await ping.SendPingAsync(server.Dns).ConfigureAwait(false);
            return reply.Status is IPStatus.Success ? (int)reply.RoundtripTime : NoAnswer;
        }
        catch (Exception failure) when (failure is PingException or PlatformNotSupportedException)
        {
            return NoAnswer;
        }
    }

    IEnumerator ShowPings()
    {
        foreach (var row in _items.Values) row.SetPing("-", _redColor);
        // Starts all measurements together, so a slow server does not hold up the others.
        var pings = _items.Keys.ToDictionary(server => server, MeasurePing);

        while (IsVisible)
        {
            yield return Wait.Seconds(PingRefreshInterval);
            foreach (var (server, row) in _items)
            {
                // Result is read only from a finished task, so the loop never blocks on a pending
                // one.
                if (pings[server] is not { IsCompletedSuccessfully: true, Result: var time }) continue;

                // No answer starts a new measurement and leaves the row's text as it is; a
                // successful time is kept.
                if (time < 0) pings[server] = MeasurePing(server);
                else row.SetPing(time.ToString(), GetPingColor(time));
            }
        }
    }

    IEnumerator HideNextFrame()
    {
        // Hide stops the dialog's routines, so a frame passes first to let ShowAndWait finish.
        yield return null;
        Hide();
    }
}
