namespace Quorlane.Brackmoor.UI;

public static class CanvasUtility
{
    const string MainCanvasName = "Canvas";

    /// <summary>The canvas on the object or on its nearest ancestor that has one, active or not.</summary>
    public static Canvas? GetCanvas(this Transform transform) => transform.GetComponentInParent<Canvas>();

    public static Canvas GetMainCanvas() =>
        SceneObject.Find(MainCanvasName)?.GetRequireComponent<Canvas>()
        ?? throw new SceneComponentExtension.RequireComponentMissingException(MainCanvasName, typeof(Canvas));

    /// <summary>For a view that cannot work outside a canvas.</summary>
    internal static Canvas GetRequireCanvas(this Transform transform) =>
        transform.GetCanvas() ?? throw new SceneComponentExtension.RequireComponentMissingException(transform, typeof(Canvas));
}
