namespace Quorlane.Brackmoor.Game;

/// <summary>What a defusal player is paid, and for what.</summary>
public sealed record DefuseEconomy
{
    static readonly Log Log = Log.Create("DefuseController");

    public int StartMoney { get; init; }
    public int MaxMoney { get; init; }
    public int WinTeamReward { get; init; }
    public int LossReward { get; init; }
    public int ConsecutiveLossReward { get; init; }
    public int MaxLossReward { get; init; }
    public int BombPlantReward { get; init; }
    public int BombDefusedReward { get; init; }
    public DefuseGunTypeReward[] GunTypeRewards { get; init; } = [];
    public WeaponIdReward[] WeaponIdRewards { get; init; } = [];

    public int AfterGain(int money, int gain) => Math.Min(money + gain, MaxMoney);

    /// <param name="lossesInARow">Counts the round just lost.</param>
    public int GetLossReward(int lossesInARow) =>
        Math.Min(LossReward + ConsecutiveLossReward * Math.Max(lossesInARow - 1, 0), MaxLossReward);

    /// <summary>A weapon's own row holds over the row of its gun type; every knife pays as the plain one.</summary>
    public int GetKillReward(WeaponId weaponId, GunType gunType)
    {
        var paidAs = weaponId.IsKnife() ? WeaponId.Knife : weaponId;
        var reward = WeaponIdRewards.LastOrDefault(row => row.WeaponId == paidAs)?.RewardMoney
            ?? GunTypeRewards.LastOrDefault(row => row.GunType == gunType)?.RewardMoney;
        if (reward is null) Log.Error($"{weaponId} kill reward not set!");
        return reward ?? 0;
    }
}

public sealed record DefuseGunTypeReward(GunType GunType, int RewardMoney);

public sealed record WeaponIdReward(WeaponId WeaponId, int RewardMoney);
