namespace Quorlane.Brackmoor.Game;

/// <summary>The place of the reward list on the route. No mode hands rewards out, so the list stays hidden.</summary>
public sealed class RewardState(double duration) : FinalState(duration)
{
    public override byte Id => GameStateIds.Reward;

    public override void Enter()
    {
        base.Enter();
        FinalView.GetView<RewardView>().Hide();
    }

    public override void Exit() => GameRpcHelper.Instance.OnRewardHandler = null;
}
