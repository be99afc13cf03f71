/*
 * Connects each menu scene name with the builder of its widgets, and each asset path with the
 * picture or palette found there. Register hands over factories and builds nothing itself, so a
 * key must equal the name or path that is later asked for.
 */
namespace Korvena.Content;

/// <summary>The play, friends and clan tabs, and the pictures that they load.</summary>
public static class MenuScreens
{
    public static void Register()
    {
        Stage.Define(nameof(PlayController), () => HomeScreen.Build());
        Stage.Define(nameof(FriendsController), () => FriendsScreen.Build());
        Stage.Define(nameof(ClanController), () => ClanScreen.Build());

        Assets.Add(RankViews.AtlasPath, RankMedals.Atlas);
        Assets.Add(PassRewardIcons.AtlasPath, PassArt.Atlas);
        Assets.Add(BattlePassScreen.FeaturedPath, PassArt.FeaturedKnife);
        // Picture is a property, so it is wrapped in a lambda; passed bare, it would be painted
        // during Register.
        Assets.Add(BattlePassScreen.BackgroundPath, () => AutumnArtwork.Picture);
        Assets.Add(MenuPalette.Path, () => new MenuPalette
        {
            Surface = Theme.Surface,
            Raised = Theme.Raised,
            Control = Theme.Control,
            Line = Theme.Line,
            Veil = Theme.Veil,
            Text = Theme.Text,
            Muted = Theme.Muted,
            Accent = Theme.Accent,
            OnAccent = Theme.OnAccent,
            Plate = MenuKit.PlateColor,
        });
    }
}
