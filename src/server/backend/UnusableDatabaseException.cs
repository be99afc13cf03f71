/*
 * Builds the refusals that StoreFile's checks throw when a database can't be served. The
 * constructor is private, so each refusal comes from a factory method that fills in the path and
 * the remedy, and passes on the underlying failure where it takes one. As an IOException it is
 * also caught by handlers for that type, so a narrower catch must come before them.
 */
namespace Korvena.Server;

/// <summary>
/// The server cannot keep its data in this database or its folder. The message names the file, says why and what to do; nothing
/// has been written to it.
/// </summary>
public sealed class UnusableDatabaseException : IOException
{
    /// <summary>
    /// Has no full stop, because each message carries on after it with a semicolon and the remedy.
    /// </summary>
    const string Kept = "It has been left as it is";

    UnusableDatabaseException(string message, Exception? inner = null) : base(message, inner)
    {
    }

    /// <summary>A damaged file, or none that SQLite reads.</summary>
    public static UnusableDatabaseException Damaged(string path, string reason, Exception? inner = null) =>
        new($"The database {path} cannot be used: {OneLine(reason).TrimEnd('.')}. {Kept}; move it away to start with an empty one.", inner);

    /// <summary>
    /// Thrown when the database is absent or zero bytes long while its log has content; an empty
    /// log does not count. Two files are concerned, so the wording is plural and Kept is not used.
    /// </summary>
    public static UnusableDatabaseException LogWithoutDatabase(string path, string log) =>
        new($"The database {path} is missing or empty, but its write-ahead log {log} is there, with what was written last. "
            + "Both have been left as they are; put the database back beside its log, or move the log away to start with an empty one.");

    /// <summary>
    /// Names one log even if several were set aside: the last by ordinal order of file name. Moving
    /// only that one away brings the same refusal for the next.
    /// </summary>
    public static UnusableDatabaseException BesideKeptLog(string path, string log) =>
        new($"The database {path} is not served beside the write-ahead log {log} that was set aside from it, which holds what was "
            + "written last. Read it back as the README says, or move it out of the folder to start without it.");

    /// <summary>
    /// With eight upgrade steps the known version is 9, so a marked file at version 10 ends here.
    /// </summary>
    public static UnusableDatabaseException Newer(string path, int version, int known) =>
        new($"The database {path} cannot be used: a newer server wrote it (schema {version}; this one knows up to {known}). "
            + $"{Kept}; open it with that newer server.");

    /// <summary>
    /// Covers a nonzero application id other than StoreFile.Mark, and an unmarked, non-empty file
    /// whose tables don't match its stated version.
    /// </summary>
    public static UnusableDatabaseException Foreign(string path) =>
        new($"The database {path} cannot be used: it belongs to another program. {Kept}; move it away to start with an empty one.");

    public static UnusableDatabaseException ReadOnly(string path, Exception? inner = null) =>
        new($"The database {path} is read-only, so the server cannot keep anything in it. {Kept}; make it writable to serve it.",
            inner);

    public static UnusableDatabaseException Held(string path, Exception? inner = null) =>
        new($"The database {path} is held by another program, so the server cannot open it. {Kept}; start the server once that "
            + "program has let go of it.", inner);

    /// <summary>
    /// Names the folder rather than a file, so Kept has no place here.
    /// </summary>
    public static UnusableDatabaseException ReadOnlyFolder(string folder, Exception? inner = null) =>
        new($"The folder {folder} is read-only, so the server cannot keep its database there. "
            + "Make it writable, or give the server another with --data.", inner);

    public static UnusableDatabaseException NoRoom(string folder, Exception? inner = null) =>
        new($"The disk of {folder} is full, so the server cannot keep its data there. Make room on it, or give the server another "
            + "folder with --data.", inner);

    /// <summary>A reason on one line, as every refusal is: SQLite's own texts may run over several.</summary>
    public static string OneLine(string reason) =>
        string.Join("; ", reason.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
}
