namespace Quorlane.Brackmoor.Game;

/// <summary>The paths of the defusal mode's calls.</summary>
public sealed record DefuseSoundEvents(
    string CtWin, string TrWin, string BombHasBeenPlanted, string BombHasBeenDefused, string PlantingTheBomb, string DefusingTheBomb);
