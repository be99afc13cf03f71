namespace Korvena.Content;

public enum ButtonStyle
{
    Normal,

    /// <summary>The one thing that a screen invites the player to do.</summary>
    Primary,
    Danger,

    /// <summary>No ground until the pointer is over it.</summary>
    Ghost,

    /// <summary>See-through, for use over the 3D view.</summary>
    Glass,
}
