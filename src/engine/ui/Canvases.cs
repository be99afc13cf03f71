namespace Korvena.Engine.UI;

/// <summary>The enabled canvases, and the walks over them that draw and that find what is under a point.</summary>
public static class Canvases
{
    static readonly List<Canvas> BackToFront = [];

    /// <summary>The topmost graphic that catches the pointer at a screen point.</summary>
    public static Graphic? Raycast(Vector2 screenPoint)
    {
        Sort();
        for (var i = BackToFront.Count - 1; i >= 0; i--)
            if (BackToFront[i].IsSortedApart && Raycast(BackToFront[i].Transform, screenPoint) is { } hit) return hit;
        return null;
    }

    /// <summary>Follows the screen's size and runs the layout that is due.</summary>
    public static void Settle()
    {
        foreach (var canvas in BackToFront) canvas.FitScreen();
        Layout.Flush();
    }

    internal static void Add(Canvas canvas) => BackToFront.Add(canvas);

    internal static void Remove(Canvas canvas) => BackToFront.Remove(canvas);

    internal static void Draw(UiDrawList list)
    {
        Sort();
        foreach (var canvas in BackToFront)
        {
            if (!canvas.IsSortedApart) continue;
            list.CanvasScale = canvas.ScaleFactor;
            Draw(canvas.Transform, list, CanvasGroup.Resolve(canvas.Transform.Parent).Alpha);
        }
    }

    // An insertion sort: canvases of equal order stay as they were enabled, and the list is nearly always in order already.
    static void Sort()
    {
        for (var i = 1; i < BackToFront.Count; i++)
            for (var j = i; j > 0 && BackToFront[j - 1].SortOrder > BackToFront[j].SortOrder; j--)
                (BackToFront[j - 1], BackToFront[j]) = (BackToFront[j], BackToFront[j - 1]);
    }

    static bool BelongsToParentWalk(Transform child) =>
        child.SceneObject.ActiveSelf && child is not RectTransform { Canvas: { Enabled: false } or { IsSortedApart: true } };

    static void Draw(Transform node, UiDrawList list, float alpha)
    {
        var depth = list.ClipDepth;
        if (node is RectTransform rect)
        {
            if (rect.Group is { } group) alpha = (group.IgnoreParentGroups ? 1 : alpha) * group.Alpha;
            if (rect.Control is { Interactable: false } control) alpha *= control.Colors.DisabledAlpha;
            if (alpha > 0 && (rect.Mask != null || rect.Graphic != null))
            {
                (list.ToScreen, list.Alpha) = (rect.ToScreen, alpha);
                rect.Mask?.Clip(list);
                rect.Graphic?.Draw(list);
            }
        }
        foreach (var child in node.ChildList)
            if (BelongsToParentWalk(child)) Draw(child, list, alpha);
        list.RestoreClip(depth);
    }

    static Graphic? Raycast(Transform node, Vector2 point)
    {
        var rect = node as RectTransform;
        if (rect?.Mask?.Admits(point) == false) return null;
        for (var i = node.ChildList.Count - 1; i >= 0; i--)
            if (BelongsToParentWalk(node.ChildList[i]) && Raycast(node.ChildList[i], point) is { } hit) return hit;
        return rect?.Graphic is { RaycastTarget: true } graphic && rect.ContainsScreenPoint(point)
            && CanvasGroup.Resolve(rect).BlocksRaycasts
            ? graphic
            : null;
    }
}
