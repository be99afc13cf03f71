/*
 * Queues rewards and reveals them at a fixed interval, each with a tick sound. AddReward and Show
 * both try to start the same routine, which drains the queue and ends when it finds it empty.
 * Rewards added while the view is inactive wait in the queue until Show.
 */
using System.Collections;

namespace Quorlane.Brackmoor.Game.UI;

/// <summary>Lists the players' rewards, one after another.</summary>
public sealed class RewardView : View
{
    [Authored] internal RewardItemView _itemBlueform = null!;
    [Authored] internal int _poolSize;

    readonly Queue<(RewardMessage Reward, RoomPlayer Player)> _queue = [];
    ViewPool<RewardItemView>? _items;
    Routine? _animation;

    [Authored] public float AnimationInvervalSec { get; set; }

    ViewPool<RewardItemView> Items => _items ??= new ViewPool<RewardItemView>(_itemBlueform, _poolSize);

    /// <summary>
    /// Clears the lines already drawn but not the queue, so waiting rewards still appear.
    /// </summary>
    public override void Show()
    {
        base.Show();
        Items.Clear();
        StartFrameRoutine();
    }

    public void AddReward(RewardMessage rewardMessage, RoomPlayer player)
    {
        ArgumentNullException.ThrowIfNull(rewardMessage);
        ArgumentNullException.ThrowIfNull(player);
        _queue.Enqueue((rewardMessage, player));
        StartFrameRoutine();
    }

    // It runs on the shared runner, so a look at the other tab does not stop it.
    void StartFrameRoutine()
    {
        // Starts a routine only if none was started or the last one is done. Two at once would
        // share the queue and break the interval.
        if (_animation is not { IsDone: false } && SceneObject.ActiveInHierarchy)
            _animation = FrameRoutineRunner.Instance.StartRoutine(AnimationFrameRoutine());
    }

    IEnumerator AnimationFrameRoutine()
    {
        while (_queue.TryDequeue(out var next))
        {
            Fill(Items.GetNext(), next.Reward, next.Player);
            GameAudioManager.Instance.PlayRewardTick();
            // The pause follows the last reward too, so one added during it is picked up by this
            // routine and keeps its distance.
            yield return Wait.Seconds(AnimationInvervalSec);
        }
    }

    static void Fill(RewardItemView item, RewardMessage reward, RoomPlayer player)
    {
        // Moves the line to the front of its siblings; otherwise it stays where the pool placed
        // it.
        if (reward.AsFirstPos) item.Transform.SetAsFirstSibling();
        item.SetPlayer(player);
        item.SetRewardType(reward.Type);
        // A reward without coins is drawn as a nameless white item with no picture.
        if (reward.Coins > 0) item.SetCoins(reward.Coins);
        else item.SetInventory(null, "", Color.White);
    }
}
