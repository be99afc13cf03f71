namespace Quorlane.Brackmoor.Weapons;

/// <summary>The shots that a remote gun has received, each given out once when its moment has come.</summary>
public sealed class ReceivedShots
{
    public const int MaxUnhandledShotBufferLength = 10;

    readonly List<ShootData> _buffer = [];
    readonly List<ShootData> _due = [];
    float _lastHandledShotTime = -1;

    public void ExpandUnhandledShotBuffer(List<ShootData> shots)
    {
        // One snapshot is applied on several frames, so only what is newer than everything seen is news.
        var newest = _buffer.Count > 0 ? _buffer[^1].ShootTime : _lastHandledShotTime;
        foreach (var shot in shots)
        {
            if (shot.ShootTime > newest) _buffer.Add(shot);
        }
        _buffer.RemoveRange(0, Math.Max(0, _buffer.Count - MaxUnhandledShotBufferLength));
    }

    /// <summary>The list is valid until the next call.</summary>
    public IReadOnlyList<ShootData> GetUnhandledShots(float time)
    {
        _due.Clear();
        while (_buffer.Count > 0 && _buffer[0].ShootTime < time)
        {
            _due.Add(_buffer[0]);
            _lastHandledShotTime = _buffer[0].ShootTime;
            _buffer.RemoveAt(0);
        }
        return _due;
    }
}
