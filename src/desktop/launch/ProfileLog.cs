using System.Text;

namespace Korvena.Desktop;

/// <summary>A profile's game.log. When it cannot be written (a full disk, a folder in its place) it says so once and is left off.</summary>
sealed class ProfileLog : IDisposable
{
    readonly string _path;
    readonly Lock _turn = new();
    FileStream? _file;

    public ProfileLog(string path)
    {
        _path = path;
        try
        {
            // Unbuffered, so that a failed line leaves nothing behind to fail again.
            _file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            GiveUp(failure);
        }
    }

    public void WriteLine(string line)
    {
        IOException? failure = null;
        lock (_turn)
        {
            if (_file is null) return;
            try
            {
                _file.Write(Encoding.UTF8.GetBytes(line + "\n"));
            }
            catch (IOException written)
            {
                failure = written;
                _file.Dispose();
                _file = null;
            }
        }

        if (failure is not null) GiveUp(failure);
    }

    public void Dispose()
    {
        lock (_turn) _file?.Dispose();
    }

    void GiveUp(Exception failure) =>
        Console.Error.WriteLine($"[Warning] The log {_path} cannot be written ({failure.Message}); the game goes on without it.");
}
