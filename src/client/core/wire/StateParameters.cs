namespace Quorlane.Brackmoor.Core;

/// <summary>The parameters of a state that has none.</summary>
public class StateParameters : MessageBase;
