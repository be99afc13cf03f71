namespace Quorlane.Brackmoor.Weapons;

/// <summary>What the game mode hears of the bomb. A player is null when he has left the match.</summary>
public interface IBombListener
{
    /// <summary>The carrier is trying to plant outside every site. Raised on every tick of the attempt.</summary>
    void OnBombPlantError();

    void OnBombPlanting();
    void OnBombPlanted(RoomPlayer? bomber, float detonationDuration);
    void OnBombBeepSignal();
    void OnDetonated(RoomPlayer? bomber);

    /// <summary>The local player's own request to defuse has come back.</summary>
    void OnDefusingBomb();

    /// <param name="time">What was left of the countdown.</param>
    void OnDefused(RoomPlayer? sapper, float time);
}
