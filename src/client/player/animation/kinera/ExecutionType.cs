namespace Quorlane.Brackmoor.Player;

/// <summary>Whether a controller runs on this client's commands or follows another client's snapshots.</summary>
public enum ExecutionType { Driven, Synchronized, NotStated }
