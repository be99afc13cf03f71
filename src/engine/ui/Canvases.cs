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

    /// <summary>
    /// Adds the screen rectangle of each graphic under a node that shows now, cut to the masks above it and leaving out the
    /// subtrees to skip: what something placed over the interface keeps clear of. A rectangle that covers the whole screen is
    /// left out, since nothing could keep clear of it; one inside a rectangle already in the list adds nothing, and one
    /// that holds rectangles of the list takes their place.
    /// </summary>
    /// <param name="node">A canvas, or an object under one whose groups above it are taken as they are.</param>
    public static void CollectShownBoxes(Transform node, List<Rect> boxes, ReadOnlySpan<Transform?> skip)
    {
        if (!node.SceneObject.ActiveInHierarchy) return;

        CollectShownBoxes(node, boxes, skip, CanvasGroup.Resolve(node.Parent).Alpha, new Rect(Vector2.Zero, Screen.Size), null);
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

    static bool BelongsToParentWalk(Transform child) => IsShown(child) && child is not RectTransform { Canvas.IsSortedApart: true };

    static bool IsShown(Transform child) => child.SceneObject.ActiveSelf && child is not RectTransform { Canvas.Enabled: false };

    static float AlphaAt(RectTransform rect, float alpha)
    {
        if (rect.Group is { } group) alpha = (group.IgnoreParentGroups ? 1 : alpha) * group.Alpha;
        if (rect.Control is { Interactable: false } control) alpha *= control.Colors.DisabledAlpha;
        return alpha;
    }

    static void Draw(Transform node, UiDrawList list, float alpha)
    {
        var depth = list.ClipDepth;
        if (node is RectTransform rect)
        {
            alpha = AlphaAt(rect, alpha);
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

    // A group further down may ignore this one's alpha, so a transparent subtree is still walked.
    static void CollectShownBoxes(Transform node, List<Rect> boxes, ReadOnlySpan<Transform?> skip, float alpha, Rect screen, Rect? clip)
    {
        foreach (var skipped in skip)
            if (skipped == node) return;
        if (node is RectTransform rect)
        {
            alpha = AlphaAt(rect, alpha);
            var shows = alpha > 0 && rect.Graphic is { ShowsAnything: true };
            if (shows || rect.Mask != null)
            {
                var box = rect.ScreenRect;
                if (rect.Mask != null) clip = clip?.Intersect(box) ?? box;
                if (shows) AddBox(boxes, clip?.Intersect(box) ?? box, screen);
            }
        }
        foreach (var child in node.ChildList)
            if (IsShown(child)) CollectShownBoxes(child, boxes, skip, alpha, screen, clip);
    }

    static void AddBox(List<Rect> boxes, Rect box, Rect screen)
    {
        if (box.Width <= 0 || box.Height <= 0 || Holds(box, screen)) return;
        foreach (var each in boxes)
            if (Holds(each, box)) return;
        for (var i = boxes.Count - 1; i >= 0; i--)
        {
            if (!Holds(box, boxes[i])) continue;
            boxes[i] = boxes[^1];
            boxes.RemoveAt(boxes.Count - 1);
        }
        boxes.Add(box);
    }

    // Give or take a rounding: at most window sizes a child that lies on its parent's edge comes out a hair beyond it.
    static bool Holds(Rect outer, Rect inner) => Rect.FromMinMax(outer.Min - new Vector2(0.5f), outer.Max + new Vector2(0.5f)).Contains(inner);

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
