namespace Quorlane.Brackmoor.Menu;

/// <summary>Reaches the parts of an authored layout by path. A part that the layout leaves out is skipped.</summary>
public static class ChildPaths
{
    public static T? Find<T>(this Transform? root, string path) where T : Component => root?.Find(path)?.GetComponent<T>();

    /// <summary>The first of that name at any depth, hidden ones included.</summary>
    public static T? FindNamed<T>(this Transform? root, string name) where T : Component =>
        root?.GetComponentsInChildren<T>(includeInactive: true).FirstOrDefault(part => part.Name == name);

    public static void SetText(this Transform? root, string path, string? value) => root.Find<Text>(path)?.Value = value ?? "";

    public static void SetActive(this Transform? root, string path, bool active) => root?.Find(path)?.SceneObject.SetActive(active);

    public static void Bind(this Transform? root, string path, Action action) => root.Find<Button>(path)?.Clicked += action;

    /// <summary>Shows the root's "EmptyView" with the message, or hides it when there is none.</summary>
    public static void ShowStatus(this Transform? root, string? message)
    {
        root.SetActive("EmptyView", !string.IsNullOrEmpty(message));
        root.SetText("EmptyView/StatusText", message);
    }

    /// <summary>Activates a whole subtree, except for the branches with one of the names.</summary>
    public static void Restore(this Transform? section, params IReadOnlyList<string> hiddenNames)
    {
        if (section is null) return;

        section.SceneObject.SetActive(!hiddenNames.Contains(section.Name));
        if (!section.SceneObject.ActiveSelf) return;
        foreach (var child in section.Children) child.Restore(hiddenNames);
    }
}
