namespace Quorlane.Brackmoor.Game;

/// <summary>A map's radar picture, with the place and orthographic size of the top-down camera that took it.</summary>
public sealed record LevelSchema(Texture Texture, Vector3 CameraPosition, float CameraSize);
