using System.Text;

namespace Korvena.Desktop;

/// <summary>
/// One profile's folder, held by one process at a time: its settings, token, device id and log. A file of it that
/// cannot be used is set aside and made anew, so the game always starts.
/// </summary>
public sealed class PlayerProfile : IDisposable
{
    public const string LogFile = "game.log";
    public const string SettingsFile = "settings.json";

    readonly FileStream _claim;
    readonly ProfileLog _log;

    public PlayerProfile(string folder)
    {
        Directory.CreateDirectory(folder);
        var claim = Path.Combine(folder, "lock");
        var claimWasDamaged = SetAsideIfWrongKind(claim);
        _claim = Claim(claim);
        _log = new ProfileLog(Path.Combine(folder, LogFile));
        EngineLog.Written += Write;
        if (claimWasDamaged) WarnSetAside(claim);

        Application.DataFolder = folder;
        Application.DeviceId = DeviceId(Usable(Path.Combine(folder, "device-id")));
        SettingsStore.Open(Usable(Path.Combine(folder, SettingsFile)));
        SecretStore.Open(Usable(Path.Combine(folder, "secrets"), isFolder: true));
    }

    public void Dispose()
    {
        EngineLog.Written -= Write;
        _log.Dispose();
        _claim.Dispose();
    }

    static FileStream Claim(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException busy)
        {
            throw new IOException(
                $"The profile \"{Path.GetFileName(Path.GetDirectoryName(path))}\" is in use. For another player run: ./play --profile second",
                busy);
        }
    }

    static string DeviceId(string path)
    {
        try
        {
            if (File.Exists(path) && Guid.TryParse(File.ReadAllText(path), out var stored)) return stored.ToString("N");
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
        {
            AtomicFile.SetAside(path);
            WarnSetAside(path);
        }

        var id = Guid.NewGuid().ToString("N");
        AtomicFile.Write(path, Encoding.UTF8.GetBytes(id));
        return id;
    }

    static string Usable(string path, bool isFolder = false)
    {
        if (SetAsideIfWrongKind(path, isFolder)) WarnSetAside(path);
        return path;
    }

    /// <summary>A folder where a file belongs, or a file where a folder belongs, is moved out of the way.</summary>
    static bool SetAsideIfWrongKind(string path, bool isFolder = false)
    {
        if (!(isFolder ? File.Exists(path) : Directory.Exists(path))) return false;
        AtomicFile.SetAside(path);
        return true;
    }

    static void WarnSetAside(string path) =>
        EngineLog.Warning($"The profile's {Path.GetFileName(path)} could not be used and has been set aside as {path}.damaged");

    void Write(LogLine line)
    {
        _log.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {line}");
        if (line.Level != LogLevel.Info) Console.Error.WriteLine(line);
    }
}
