namespace Korvena.Content;

/// <summary>A corner, the middle of an edge or the centre of a box.</summary>
public enum Anchor { TopLeft, Top, TopRight, Left, Centre, Right, BottomLeft, Bottom, BottomRight }
