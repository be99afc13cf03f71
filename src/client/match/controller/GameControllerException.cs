namespace Quorlane.Brackmoor.Game;

/// <summary>The match cannot go on as its mode, its map or its state stands.</summary>
public sealed class GameControllerException(string message) : Exception(message);
