namespace Quorlane.Brackmoor.Game;

/// <summary>A screen after the match: the HUD gives way to a frame with the scoreboard, the chat and a way out.</summary>
public abstract class FinalState(double duration) : TimeBasedGameState(duration)
{
    protected FinalView FinalView => Screen.FinalView;

    ChatMessagesView ChatMessagesView => FinalView.GetView<ChatMessagesView>();

    public override void Setup(GameController gameController)
    {
        base.Setup(gameController);
        ChatMessagesView.Hide();
    }

    public override void Enter()
    {
        base.Enter();
        Screen.GameView.Conceal();
        if (FinalView.IsVisible) return;

        // The frame leaves the game view, or it would fade out with it.
        FinalView.Transform.SetParent(Screen.GameView.Transform.Parent, keepWorldPose: false);
        FinalView.Transform.SiblingIndex = Screen.GameView.Transform.SiblingIndex + 1;
        FinalView.Show();
        FinalView.CloseHandler = GameManager.Instance.ExitGameWithConfirm;
        Screen.PlayerControls.RequestDisable(FinalView);

        Screen.StatisticsView.Transform.SetParent(FinalView.StatisticsTabView.Transform, keepWorldPose: false);
        Screen.StatisticsView.Show();
        ChatMessagesView.TargetAll = true;
        ChatMessagesView.Show();
    }
}
