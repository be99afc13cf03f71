/*
 * Turns reward texts, sticker ids and paths into sprites. Of looks for known words in a reward's
 * text and cuts the matching region from a shared atlas; Whole loads a picture of its own. A
 * texture that cannot be loaded gives null.
 */
namespace Quorlane.Brackmoor.Menu;

/// <summary>The pictures of the pass's rewards. Regions of the atlas are in pixels from its top left.</summary>
public static class PassRewardIcons
{
    public const string AtlasPath = "eventsContent/UI/sactx-0-2048x1024-ETC2-BattlePass-c15feff9";

    public static readonly Rect Case = new(1870, 565, 175, 205);
    public static readonly Rect Coins = new(365, 90, 270, 150);
    public static readonly Rect Sticker = new(1550, 800, 230, 205);
    public static readonly Rect Rifle = new(1770, 800, 278, 220);
    public static readonly Rect Amber = new(840, 90, 210, 245);
    public static readonly Rect Experience = new(1560, 115, 220, 245);

    /// <summary>
    /// The first match wins, so the order counts: a text with both "СТИКЕР" and "КЕЙС" gets the
    /// case.
    /// </summary>
    static readonly (string Word, Rect Region)[] Rules =
        [("КЕЙС", Case), ("COINS", Coins), ("СТИКЕР", Sticker), ("ВИНТОВКА", Rifle), ("ЯНТАРЬ", Amber)];

    /// <summary>
    /// Gold is tested before the rules and has a separate picture. A text that matches nothing,
    /// such as "XP", falls back to Experience.
    /// </summary>
    public static Sprite? Of(string reward) => Mentions(reward, "100 G")
        ? Whole(ItemPaths.GoldReward)
        : Of(Rules.Where(rule => Mentions(reward, rule.Word)).Select(rule => rule.Region).FirstOrDefault(Experience));

    /// <summary>
    /// Regions count from the top but the sprite from the bottom, so Y is flipped: in an atlas 1024
    /// high, Case at 565 with height 205 lands at 1024 - 565 - 205 = 254.
    /// </summary>
    public static Sprite? Of(Rect region) => Assets.Load<Texture>(AtlasPath) is { } atlas
        ? new Sprite(atlas, region with { Y = atlas.Height - region.Y - region.Height })
        : null;

    /// <summary>
    /// A sticker without a loadable preview gets the general sticker picture from the atlas.
    /// </summary>
    public static Sprite? OfSticker(string id) => Whole(ItemPaths.Preview(ItemKind.Sticker, id)) ?? Of(Sticker);

    public static Sprite? Whole(string path) => Assets.Load<Texture>(path) is { } picture ? new Sprite(picture) : null;

    static bool Mentions(string reward, string word) => reward.Contains(word, StringComparison.OrdinalIgnoreCase);
}
