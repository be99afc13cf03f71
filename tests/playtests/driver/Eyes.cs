namespace Korvena.Playtests;

/// <summary>What a player can see of the interface. Runs in the client.</summary>
public static class Eyes
{
    public static IEnumerable<Text> Texts =>
        SceneObject.FindComponents<Text>().Where(text => text.Value.Length > 0 && text.Enabled && IsOpaque(text));

    public static bool Reads(string part) => Texts.Any(text => text.Value.Contains(part, StringComparison.OrdinalIgnoreCase));

    /// <summary>Active rectangles whose path ends in <paramref name="control"/>, then labels that say exactly that.</summary>
    public static IEnumerable<RectTransform> Named(string control) =>
        SceneObject.FindComponents<RectTransform>()
            .Where(rect => control.EndsWith(rect.Name) && ("/" + rect.SceneObject.Path).EndsWith("/" + control))
            .Concat(Texts.Where(text => text.Value.Equals(control, StringComparison.OrdinalIgnoreCase)).Select(text => text.RectTransform));

    /// <summary>The first such control that a click on its middle would really reach.</summary>
    public static RectTransform? Reachable(string control) => Named(control).FirstOrDefault(IsReachable);

    public static bool IsReachable(RectTransform rect)
    {
        var selectable = rect.GetComponentInParent<Selectable>();
        var owner = selectable?.Transform ?? (rect.GetComponentInParent<IPointerClickListener>() as Component)?.Transform
            ?? (rect.GetComponentInParent<IPointerDownListener>() as Component)?.Transform ?? rect;
        return selectable is not { Interactable: false } && Canvases.Raycast(rect.ScreenRect.Center) is { } hit
            && hit.Transform.IsChildOf(owner);
    }

    public static string Describe() => string.Join(" | ", Texts.Select(text => text.Value).Take(80));

    static bool IsOpaque(Text text)
    {
        for (var node = text.Transform; node is not null; node = node.Parent)
            if (node.GetComponent<CanvasGroup>() is { Alpha: <= 0f } || node.GetComponent<Canvas>() is { Enabled: false }) return false;
        return true;
    }
}
