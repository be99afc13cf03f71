namespace Quorlane.Brackmoor.Player;

/// <summary>The movement states, numbered as on the wire and in the animator.</summary>
public enum TranslationStatesEnum { Jump = 1, Walk = 2, Idle = 3, Crouch = 4 }
