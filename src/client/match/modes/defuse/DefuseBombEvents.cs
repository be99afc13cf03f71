/*
 * Turns the bomb's callbacks into alerts, sounds, a blinking timer and rewards. DefuseController
 * gives an instance to BombManager as its listener; money goes back through the controller, so
 * that the economy's rule for gains applies, while points go straight to the player.
 */
namespace Quorlane.Brackmoor.Game;

/// <summary>What every client makes of the bomb's doings: alerts, calls, and the pay of the local planter or sapper.</summary>
sealed class DefuseBombEvents(DefuseController controller, DefuseSoundEvents sounds, DefusePlantedBombDrawer drawer) : IBombListener
{
    /// <summary>
    /// Negative infinity lets the first alert through whatever the clock reads.
    /// </summary>
    float _bombAlertTime = float.NegativeInfinity;

    DefuseRules Rules => controller.Rules.Defuse!;
    MatchScreen Screen => controller.Screen;

    public void OnBombPlantError()
    {
        if (TryAlert()) Screen.AlertView.ShowAttention(LocalizedTerms.Alert.BombArea);
    }

    public void OnBombPlanting()
    {
        if (TryAlert()) MatchSounds.Play(sounds.PlantingTheBomb);
    }

    public void OnBombPlanted(RoomPlayer? bomber, float detonationTime)
    {
        // A plant that came too late is not announced, but its planter is still paid below.
        if (controller.IsBombPlantedOnTime())
        {
            Screen.AlertView.ShowAttention(string.Format(LocalizedTerms.Alert.BombHasBeenPlanted, detonationTime));
            MatchSounds.Play(sounds.BombHasBeenPlanted);
        }

        Reward(bomber, Rules.Economy.BombPlantReward, Rules.Points.BombPlant);
    }

    public void OnBombBeepSignal()
    {
        // Showing it anew restarts its blink.
        Screen.TeamGameStatsView.SetBombTimerVisible(false);
        Screen.TeamGameStatsView.SetBombTimerVisible(true);
        drawer.BeepSignal();
    }

    public void OnDetonated(RoomPlayer? bomber) => Reward(bomber, money: 0, Rules.Points.BombExplodes);

    public void OnDefusingBomb()
    {
        if (TryAlert()) MatchSounds.Play(sounds.DefusingTheBomb);
    }

    public void OnDefused(RoomPlayer? sapper, float time)
    {
        Reward(sapper, Rules.Economy.BombDefusedReward, Rules.Points.DefusingBomb);
        MatchSounds.Play(sounds.BombHasBeenDefused);
    }

    void Reward(RoomPlayer? player, int money, int points)
    {
        // Each client pays only its own player; a null player fails the same test.
        if (player is not { IsLocal: true }) return;

        controller.AddMoney(money);
        player.AddScore(points);
    }

    /// <summary>A player who keeps pressing the key is not told again and again.</summary>
    bool TryAlert()
    {
        // A refused call leaves the time alone, so held keys still alert periodically: with an
        // interval of 3 and an alert at 10, a call at 13 is refused and one at 13.1 passes.
        if (Time.Now - _bombAlertTime <= Rules.BombAlertInterval) return false;

        _bombAlertTime = Time.Now;
        return true;
    }
}
