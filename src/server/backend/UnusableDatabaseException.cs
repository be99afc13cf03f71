namespace Korvena.Server;

/// <summary>The server's database file is damaged or is no database. The message names the file and says what to do.</summary>
public sealed class UnusableDatabaseException(string path, string reason, Exception? inner = null)
    : IOException($"The database {path} cannot be used: {reason.TrimEnd('.')}. "
        + "It has been left as it is; move it away to start with an empty one.", inner);
