namespace Quorlane.Brackmoor.Core;

/// <summary>Names the player whose weapon offsets are being tuned.</summary>
public sealed class WeaponOffsetHelperTool : Component
{
    [Authored] public PlayerController? playerController;
    [Authored] public bool isBoneVisualization;

    public static WeaponOffsetHelperTool? Instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>Offsets are edited in the content's tables, so there is nothing to write back.</summary>
    public void SaveCameraOffsetParameters() { }

    protected override void OnCreate() => Instance = this;
}
