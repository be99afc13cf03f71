namespace Quorlane.Brackmoor.Core;

/// <summary>A vector as a function of one parameter.</summary>
public sealed record VectorCurve(Curve x, Curve y, Curve z);
