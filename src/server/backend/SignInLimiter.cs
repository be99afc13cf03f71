namespace Korvena.Server;

/// <summary>Limits failed sign-ins. An attempt counts as failed until forgiven, so guesses sent at once gain nothing.</summary>
sealed class SignInLimiter(TimeProvider clock)
{
    const int FailuresPerName = 5;
    const int FailuresPerAddress = 30;
    static readonly TimeSpan Window = TimeSpan.FromMinutes(1);

    readonly List<(string Address, string Name, long Time)> _failures = [];

    public void Attempt(string address, string name)
    {
        lock (_failures)
        {
            _failures.RemoveAll(failure => clock.GetElapsedTime(failure.Time) > Window);
            var fromAddress = _failures.FindAll(failure => failure.Address == address);
            if (fromAddress.Count >= FailuresPerAddress || fromAddress.Count(failure => failure.Name == name) >= FailuresPerName)
                throw Refusal.TooMany("Слишком много попыток входа, подождите минуту.");
            _failures.Add((address, name, clock.GetTimestamp()));
        }
    }

    public void Forgive(string address, string name)
    {
        lock (_failures) _failures.RemoveAll(failure => failure.Address == address && failure.Name == name);
    }
}
