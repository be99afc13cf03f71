/*
 * Runs the countdown on screen while parts of the player's controls are held disabled, from Enter
 * until Exit.
 */
namespace Quorlane.Brackmoor.Game;

/// <summary>The countdown to the match. Players may look around and nothing else.</summary>
public class StartingState(double duration) : TimeBasedGameState(duration)
{
    public override byte Id => GameStateIds.Starting;

    public override void Enter()
    {
        base.Enter();
        GameAudioManager.Instance.PlayRoundStarting();
        Screen.GameStateView.Show();
        // Both requests are made in this state's name, so Exit has to pass the same object when it
        // asks for the controls back.
        Screen.PlayerControls.RequestPartialDisable(this);
        Screen.PlayerControls.RequestDropDisable(this);
        Update();
    }

    public override void Update()
    {
        // The text is rebuilt only when a clock tick is due, not on each update.
        if (IsClockTickDue()) Screen.GameStateView.Text = $"{LocalizedTerms.GameState.StartingGame} {StringUtils.FormatWithDots(TimeLeft)}";
    }

    public override void Exit()
    {
        Screen.PlayerControls.RequestPartialEnable(this);
        Screen.PlayerControls.RequestDropEnable(this);
        Screen.GameStateView.Hide();
    }
}
