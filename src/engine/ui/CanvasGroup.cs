/*
 * Multiplies the alphas and combines the switches of the groups from an object up to the root. An
 * enabled group sits in its rectangle's Group field, where Resolve finds it; a disabled one has no
 * effect.
 */
namespace Korvena.Engine.UI;

/// <summary>Fades, locks or lets the pointer through a whole subtree.</summary>
public sealed class CanvasGroup : UiComponent
{
    [Authored] public float Alpha { get; set; } = 1;
    [Authored] public bool Interactable { get; set; } = true;
    [Authored] public bool BlocksRaycasts { get; set; } = true;
    [Authored] public bool IgnoreParentGroups { get; set; }

    protected override void OnEnable() => RectTransform.Group = this;

    protected override void OnDisable() => RectTransform.Group = null;

    /// <summary>What all the groups at and above an object come to.</summary>
    internal static (float Alpha, bool Interactable, bool BlocksRaycasts) Resolve(Transform? node)
    {
        var (alpha, interactable, blocks) = (1f, true, true);
        for (; node != null; node = node.Parent)
        {
            if (node is not RectTransform { Group: { } group }) continue;
            (alpha, interactable, blocks) = (alpha * group.Alpha, interactable && group.Interactable, blocks && group.BlocksRaycasts);
            // The group that ignores its parents still counts itself: 0.5 under 0.5 comes to 0.25,
            // or to 0.5 if the lower one ignores.
            if (group.IgnoreParentGroups) break;
        }
        return (alpha, interactable, blocks);
    }
}
