using System.Collections;
using Korvena.Content;

namespace Korvena.Playtests;

/// <summary>Windows that close by themselves, the buy menu as buying ends and the team choice at a spawn, under a pointer on its way to them.</summary>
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

    [Fact]
    public void A_press_aimed_at_the_team_choice_as_a_spawn_closes_it_is_the_choices()
    {
        var client = Launch("anna", setUp: MatchSteps.Brisk);
        Gather(GameModeIds.DeathMatch, Map, client);
        // Changing sides costs the life, and the choice is opened again while the next one is on its way.
        OpenTheTeamChoice(client);
        client.Click("Tr/Select");
        client.Until(() => !Body.IsAlive);
        OpenTheTeamChoice(client);

        client.Play(PressOnTheChoiceAsItCloses);
        client.Until(() => Body.InHand is GunController);
        Assert.Equal(client.Ask(FullMagazine), client.Ask(() => Rounds));
    }

    static void OpenTheTeamChoice(GameClient client)
    {
        client.Tap(Key.Escape);
        client.Click(client.Ask(() => LocalizedTerms.PauseMenu.ChangeTeam));
        client.Until(() => Screen.TeamSelectView.IsVisible);
    }

    static int FullMagazine() => ((GunController)Body.InHand!).GunParameters.Ammunition.MagazineCapacity;

    /// <summary>Points at a team's button, and presses as soon as the spawn takes the choice away, for longer than a gun takes to come up.</summary>
    static IEnumerator PressOnTheChoiceAsItCloses()
    {
        Input.Feed.PointAt(Eyes.Reachable("Ct/Select")!.ScreenRect.Center);
        yield return Hands.Until(() => !Screen.TeamSelectView.IsVisible, 60f, "the spawn");
        Input.Feed.SetKey(Key.MouseLeft, true);
        yield return Hands.Wait(1.5f);
        Input.Feed.SetKey(Key.MouseLeft, false);
        yield return null;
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
