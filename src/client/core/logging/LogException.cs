namespace Quorlane.Brackmoor.Core;

/// <summary>An exception queue that ends with its scene.</summary>
public sealed class LogException : ExceptionQueue<LogException>;
