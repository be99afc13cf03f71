namespace Quorlane.Brackmoor.Game;

/// <summary>A message about the connection with a counter that its caller may set every frame.</summary>
public sealed class ConnectionIssueView : View
{
    [Authored] internal Text _text = null!;

    string _message = "";
    int _timeout;

    public void Show(string message, float timeout)
    {
        _text.Value = _message = message;
        _timeout = 0;
        SetTimer(timeout);
        Show();
    }

    public void SetTimer(float timeout)
    {
        if ((int)timeout == _timeout) return;

        _timeout = (int)timeout;
        _text.Value = $"{_message} {StringUtils.TwoDigit(_timeout)}";
    }
}
