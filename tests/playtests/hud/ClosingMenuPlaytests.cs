using System.Collections;
using Korvena.Content;

namespace Korvena.Playtests;

/// <summary>The buy menu that closes as buying ends, under a mouse and under a finger that were on their way to it.</summary>
public sealed class ClosingMenuPlaytests : ModePlaytest
{
    static MatchScreen Screen => Body.Match.Screen;
    static int Rounds => ((GunController)Body.InHand!).MagazineCapacity;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_click_aimed_at_the_buy_menu_as_buying_ends_is_the_menus_and_one_a_moment_later_fires(bool touch)
    {
        var client = Launch("anna", setUp: BriefBuying, touch: touch);
        Gather(GameModeIds.DeathMatch, Map, client);
        if (touch) client.Click("WeaponBuyButton");
        else client.Tap(Key.B);
        client.Until(() => Screen.WeaponBuyView.IsVisible);

        var rounds = client.Ask(() => Rounds);
        client.Play(ClickAWeaponAsBuyingEnds);
        Assert.Equal(rounds, client.Ask(() => Rounds));
        client.Play(() => Hands.Wait(PlayPresses.ClosedWindowMoment));
        client.Play(() => Hands.Tap(Key.MouseLeft));
        client.Until(() => Rounds < rounds, what: "a click after the moment fires");
    }

    static void BriefBuying()
    {
        MatchSteps.Brisk();
        ModeTable.Amend(mode => mode with { WeaponBuyDuration = 8 });
    }

    /// <summary>Points at a weapon where a finger would fire once the menu is gone, and clicks as soon as it has gone.</summary>
    static IEnumerator ClickAWeaponAsBuyingEnds()
    {
        var fireZone = Screen.PlayerControls.GetRequireComponent<TouchController>()._shootArea.interactiveZone;
        var weapon = Screen.WeaponBuyView.GetComponentsInChildren<WeaponItemView>()
            .Select(item => ((RectTransform)item.Transform).ScreenRect.Center)
            .First(point => !Input.MouseIsFinger || fireZone.ContainsScreenPoint(point));
        Input.Feed.PointAt(weapon);
        yield return Hands.Until(() => !Screen.WeaponBuyView.IsVisible, 60f, "buying ends");
        yield return Hands.Tap(Key.MouseLeft);
    }
}
