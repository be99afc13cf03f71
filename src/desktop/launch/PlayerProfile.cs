using System.Text;

namespace Korvena.Desktop;

/// <summary>One profile's folder, held by one process at a time: its settings, token, device id and log.</summary>
public sealed class PlayerProfile : IDisposable
{
    public const string LogFile = "game.log";
    public const string SettingsFile = "settings.json";

    readonly FileStream _claim;
    readonly TextWriter _log;

    public PlayerProfile(string folder)
    {
        Directory.CreateDirectory(folder);
        _claim = Claim(folder);
        _log = TextWriter.Synchronized(new StreamWriter(Path.Combine(folder, LogFile)) { AutoFlush = true });
        EngineLog.Written += Write;

        Application.DataFolder = folder;
        Application.DeviceId = DeviceId(Path.Combine(folder, "device-id"));
        SettingsStore.Open(Path.Combine(folder, SettingsFile));
        SecretStore.Open(Path.Combine(folder, "secrets"));
    }

    public void Dispose()
    {
        EngineLog.Written -= Write;
        _log.Dispose();
        _claim.Dispose();
    }

    static FileStream Claim(string folder)
    {
        try
        {
            return new FileStream(Path.Combine(folder, "lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException busy)
        {
            throw new IOException(
                $"The profile \"{Path.GetFileName(folder)}\" is in use. For another player run: ./play --profile second", busy);
        }
    }

    static string DeviceId(string path)
    {
        if (File.Exists(path) && Guid.TryParse(File.ReadAllText(path), out var stored)) return stored.ToString("N");
        var id = Guid.NewGuid().ToString("N");
        AtomicFile.Write(path, Encoding.UTF8.GetBytes(id));
        return id;
    }

    void Write(LogLine line)
    {
        _log.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {line}");
        if (line.Level != LogLevel.Info) Console.Error.WriteLine(line);
    }
}
