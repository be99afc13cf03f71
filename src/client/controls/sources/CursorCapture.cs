namespace Quorlane.Brackmoor.Controls;

/// <summary>Holds the cursor while the player is playing. The L key overrules that until play next starts or stops.</summary>
sealed class CursorCapture
{
    bool _wanted;
    bool _overruled;

    public void Update(bool isPlaying)
    {
        var wanted = isPlaying && Application.IsFocused;
        if (wanted != _wanted) (_wanted, _overruled) = (wanted, false);
        if (Input.WasReleased(Key.L)) _overruled = !_overruled;
        Input.IsCursorCaptured = _wanted != _overruled;
    }

    public void Release()
    {
        if (_wanted != _overruled) Input.IsCursorCaptured = false;
        _wanted = _overruled = false;
    }
}
