namespace Quorlane.Brackmoor.Net;

/// <summary>
/// The sends that the match has handed over and not yet heard the end of, oldest first, which is the order the sender ends them
/// in. Looked at from the main thread, so that no send needs a continuation, and none allocates.
/// </summary>
sealed class SendsUnderWay(Action<string, Exception?> ended)
{
    readonly Queue<Send> _sends = new();

    /// <param name="failedText">The warning that a failure of the send is logged with, ahead of its reason.</param>
    public void Add(ValueTask send, string failedText) => Add(new Send(send, default, IsShot: false, failedText));

    /// <inheritdoc cref="Add(ValueTask, string)"/>
    public void Add(ValueTask<long> shot, string failedText) => Add(new Send(default, shot, IsShot: true, failedText));

    /// <summary>Reports each send that has ended, with what made it fail, as long as the oldest one has.</summary>
    public void Settle()
    {
        while (_sends.TryPeek(out var oldest) && oldest.HasEnded) Report(_sends.Dequeue());
    }

    // One that ended already, refused or with nowhere to go, is reported at once, after those that ended before it.
    void Add(in Send send)
    {
        Settle();
        if (send.HasEnded) Report(send);
        else _sends.Enqueue(send);
    }

    // Taking the outcome hands the message's buffer back to the sender.
    void Report(in Send send)
    {
        Exception? failure = null;
        try
        {
            if (send.IsShot) send.Shot.GetAwaiter().GetResult();
            else send.Plain.GetAwaiter().GetResult();
        }
        catch (Exception reason)
        {
            failure = reason;
        }

        ended(send.FailedText, failure);
    }

    readonly record struct Send(ValueTask Plain, ValueTask<long> Shot, bool IsShot, string FailedText)
    {
        public bool HasEnded => IsShot ? Shot.IsCompleted : Plain.IsCompleted;
    }
}
