/*
 * Fills a single reward line in independent parts: the reason, the item or coins, and the player.
 * Coins are drawn as an inventory item with an extra currency panel, so SetCoins builds on
 * SetInventory.
 */
using static Quorlane.Brackmoor.Game.RewardMessage;

namespace Quorlane.Brackmoor.Game.UI;

/// <summary>One line of the reward list: who got what, and for what.</summary>
public sealed class RewardItemView : View
{
    [Authored] internal Image _itemImage = null!;
    [Authored] internal SceneObject _currencyPanel = null!;
    [Authored] internal Text _currencyText = null!;
    [Authored] internal Image _colorPanel = null!;
    [Authored] internal Text _nameText = null!;
    [Authored] internal Image _playerAvatar = null!;
    [Authored] internal Text _playerNameText = null!;
    [Authored] internal SceneObject _localPlayerIndicator = null!;
    [Authored] internal Color _coinsColor;

    /// <summary>A small, a middling and a large heap.</summary>
    [Authored] internal Sprite[] _coinPacks = [];

    [Authored] internal SceneObject _levelUpDescription = null!;
    [Authored] internal SceneObject _goodGameDescription = null!;
    [Authored] internal SceneObject _dropInGameDescription = null!;

    /// <summary>
    /// Sets all three descriptions each time, so a reused line does not keep an old reason. A type
    /// without a description here hides them all.
    /// </summary>
    public void SetRewardType(RewardType type)
    {
        _levelUpDescription.SetActive(type == RewardType.LevelUp);
        _dropInGameDescription.SetActive(type == RewardType.DropInGame);
        _goodGameDescription.SetActive(type == RewardType.GoodGame);
    }

    /// <summary>
    /// Hides the currency panel, which a reused line may still show from an earlier coin reward.
    /// </summary>
    public void SetInventory(Sprite? sprite, string name, Color color)
    {
        _itemImage.Sprite = sprite;
        _nameText.Value = name;
        _colorPanel.Color = color;
        _currencyPanel.SetActive(false);
    }

    public void SetCoins(int coins)
    {
        // Picks the heap by amount: 10 gives index 0, 11 and 50 give index 1, and 51 gives index
        // 2, so three sprites must be authored. This call has to come before the panel is
        // activated below, because it switches the panel off.
        SetInventory(_coinPacks[coins switch { <= 10 => 0, <= 50 => 1, _ => 2 }], $"Coins +{coins}", _coinsColor);
        _currencyText.Value = $"+{coins}";
        _currencyPanel.SetActive(true);
    }

    public void SetPlayer(RoomPlayer player)
    {
        _playerNameText.Value = player.NickName;
        _playerAvatar.Sprite = AvatarSupport.GetAvatar(player);
        _localPlayerIndicator.SetActive(player.IsLocal);
    }
}
