/*
 * Shows a warm-up clock with sounds for its final seconds, then wipes the player's statistics on
 * the way out. Update does its work only on a due clock tick, which keeps the caption and the
 * sound in step.
 */
namespace Quorlane.Brackmoor.Game;

/// <summary>Free play against the clock. Nothing done here counts.</summary>
public sealed class WarmUpState(double duration) : TimeBasedGameState(duration)
{
    public override byte Id => GameStateIds.WarmUp;

    public override void Enter()
    {
        base.Enter();
        GameAudioManager.Instance.PlayWarmup();
        Screen.GameStateView.Show();
        Update();
    }

    public override object? Instruction() => Wait.Seconds(0.05f);

    public override void Update()
    {
        if (!IsClockTickDue()) return;

        ShowTimeLeft();
        if (TimeLeft > LastSeconds) return;

        // Reached only within LastSeconds. A tick with exactly 1 left still plays the ordinary
        // sound; one with 0.4 left plays the finishing sound.
        if (TimeLeft < 1) GameAudioManager.Instance.PlayWarmupClockTickFinish();
        else GameAudioManager.Instance.PlayWarmupClockTick();
    }

    public override void Exit()
    {
        Screen.GameStateView.Hide();
        // Kills, assists, deaths and score from free play are cleared here, so that the next state
        // starts from zero.
        var player = Controller.Player;
        player.ResetKills();
        player.ResetAssists();
        player.ResetDeath();
        player.ResetScore();
    }

    void ShowTimeLeft()
    {
        var caption = TimeLeft <= LastSeconds ? LocalizedTerms.GameState.WarmupWillFinish : LocalizedTerms.GameState.WarmUp;
        Screen.GameStateView.Text = $"{caption} {StringUtils.FormatTwoDigit(TimeLeft)}";
    }
}
