/*
 * Selects first-person arms or third-person body; None is the default value.
 */
namespace Quorlane.Brackmoor.Player;

public enum ViewMode { None, FPS, TPS }
