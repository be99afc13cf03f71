namespace Quorlane.Brackmoor.Game;

/// <summary>One step of the race's ladder: a weapon, and the kills with it that lead to the next step.</summary>
public sealed record ArmsRaceWeapon(WeaponId Id, int Score)
{
    public bool Counts(WeaponId killedWith) => killedWith == Id || killedWith.IsKnife();

    /// <summary>A knife kill or the enemy leader's scalp finishes the step whatever its count.</summary>
    public bool IsFinishedBy(WeaponId killedWith, int kills, bool leaderBonus) =>
        kills >= Score || killedWith.IsKnife() || leaderBonus;
}
