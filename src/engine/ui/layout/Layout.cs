namespace Korvena.Engine.UI;

/// <summary>Runs layout groups and fitters, once a frame and only where something changed.</summary>
public static class Layout
{
    /// <summary>What an object asks of its group along one axis. Only a size that comes from content may be squeezed.</summary>
    internal readonly record struct Demand(float Min, float Preferred, float Flexible, bool Kept, bool FromContent);

    static readonly List<RectTransform> Pending = [];
    static bool _arranging;

    /// <summary>Lays out everything that waits, and then this subtree, without waiting for the end of the frame.</summary>
    public static void RebuildNow(RectTransform rect)
    {
        Flush();
        // While a scene wakes, the groups above may not have asked for their turn yet.
        var outermost = rect;
        for (var above = rect.Parent; above != null; above = above.Parent)
            if (above is RectTransform candidate && Enabled<LayoutGroup>(above) != null) outermost = candidate;
        Rebuild(outermost);
        if (outermost != rect && !rect.SceneObject.ActiveInHierarchy) Rebuild(rect);
    }

    /// <summary>Asks for the groups and fitters that depend on this object's content to be run again.</summary>
    public static void MarkDirty(Transform? changed)
    {
        if (_arranging || changed is not RectTransform root) return;
        while (root.Parent is RectTransform parent && Enabled<LayoutGroup>(parent) != null) root = parent;
        if (root.AwaitsLayout || (Enabled<LayoutGroup>(root) == null && Enabled<ContentFitter>(root) == null)) return;
        root.AwaitsLayout = true;
        Pending.Add(root);
    }

    internal static void Flush()
    {
        foreach (var root in Pending)
        {
            root.AwaitsLayout = false;
            if (root.IsAlive() && root.SceneObject.ActiveInHierarchy) Rebuild(root);
        }
        Pending.Clear();
    }

    internal static void Reset() => Pending.Clear();

    internal static T? Enabled<T>(Transform transform) where T : Component =>
        transform.GetComponent<T>() is { Enabled: true } component ? component : null;

    internal static Demand DemandOf(RectTransform rect, Axis axis)
    {
        var (kept, min, preferred, flexible) = Enabled<LayoutElement>(rect) switch
        {
            null => (false, 0f, -1f, 0f),
            var e when axis == Axis.Horizontal => (e.KeepWidth, e.MinWidth, e.PreferredWidth, e.FlexibleWidth),
            var e => (e.KeepHeight, e.MinHeight, e.PreferredHeight, e.FlexibleHeight),
        };
        var own = rect.Size.Along(axis);
        if (kept) return new(own, own, 0, Kept: true, FromContent: false);
        if (preferred >= 0) return new(min, Math.Max(min, preferred), flexible, Kept: false, FromContent: false);
        if (rect.GetComponent<IContentSize>() is Component { Enabled: true } and IContentSize content)
            return new(min, Math.Max(min, content.Measure(axis)), flexible, Kept: false, FromContent: true);
        return new(min, flexible > 0 ? min : Math.Max(min, own), flexible, Kept: false, FromContent: false);
    }

    static void Rebuild(RectTransform root)
    {
        _arranging = true;
        try
        {
            Arrange(root, Axis.Horizontal, placedByGroup: false);
            Arrange(root, Axis.Vertical, placedByGroup: false);
        }
        finally
        {
            _arranging = false;
        }
    }

    static void Arrange(Transform node, Axis axis, bool placedByGroup)
    {
        LayoutGroup? group = null;
        if (node is RectTransform rect)
        {
            if (!placedByGroup && Enabled<ContentFitter>(rect)?.Fits(axis) == true) rect.SetSize(axis, DemandOf(rect, axis).Preferred);
            group = Enabled<LayoutGroup>(rect);
            group?.Arrange(axis);
        }
        for (var i = 0; i < node.Children.Count; i++)
            if (node.Children[i] is { SceneObject.ActiveSelf: true } child)
                Arrange(child, axis, group != null && LayoutGroup.Places(child));
    }
}
