namespace Quorlane.Brackmoor.Game;

public static class BadgeUtility
{
    /// <summary>Shows the image, in its plain colour, for a player who has a badge.</summary>
    public static void SetBadge(Image image, RoomPlayer player)
    {
        image.Enabled = player.GetBadgetId() != 0;
        if (image.Enabled) image.Sprite = null;
    }
}
