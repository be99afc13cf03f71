namespace Quorlane.Brackmoor.Player;

/// <summary>A part of a player that runs on commands for its owner and on snapshots for everyone else.</summary>
public interface IControllable<in TCmd, TSnapshot>
{
    void SetSnapshot(TSnapshot snapshot);
    TSnapshot GetSnapshot();
    void ExecuteCommands(TCmd cmd, float deltaTime, float localTime);
}
