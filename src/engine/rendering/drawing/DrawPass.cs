namespace Korvena.Engine;

/// <summary>Which stages of a list a device draws, whether it clears first, and the share of the depth range they take.</summary>
public readonly record struct DrawPass(bool Clears, RenderStage From, RenderStage To, float NearDepth, float FarDepth)
{
    /// <summary>The depth that a view drawn over the others keeps for itself: its surfaces always lie in front.</summary>
    public const float OverlayDepth = 1f / 64;

    public static DrawPass Whole { get; } = new(true, RenderStage.Opaque, RenderStage.Blended, 0f, 1f);

    /// <summary>The solid part of a view drawn over another, first, so that nothing it covers is shaded.</summary>
    public static DrawPass OverlayFront { get; } = new(true, RenderStage.Opaque, RenderStage.Cutout, 0f, OverlayDepth);

    /// <summary>The view behind it, in what is left.</summary>
    public static DrawPass Behind { get; } = new(false, RenderStage.Opaque, RenderStage.Blended, OverlayDepth, 1f);

    /// <summary>The rest of the view in front, over everything.</summary>
    public static DrawPass OverlayRest { get; } = new(false, RenderStage.Extra, RenderStage.Blended, 0f, OverlayDepth);

    public bool Includes(RenderStage stage) => stage >= From && stage <= To;

    /// <summary>Something lies in front of this pass, which surfaces seen through walls must still stay behind.</summary>
    public bool IsBehindSomething => NearDepth > 0f;
}
