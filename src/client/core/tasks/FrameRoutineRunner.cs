namespace Quorlane.Brackmoor.Core;

/// <summary>Runs the routines of code that is no component. They stop with the scene.</summary>
public sealed class FrameRoutineRunner : LazySingleton<FrameRoutineRunner>;
