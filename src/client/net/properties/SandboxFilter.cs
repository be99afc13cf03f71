namespace Quorlane.Brackmoor.Net;

/// <summary>Whether a room is kept for newcomers.</summary>
public enum SandboxFilter
{
    None,
    True,
    False,
}
