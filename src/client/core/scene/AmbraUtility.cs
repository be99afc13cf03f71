namespace Quorlane.Brackmoor.Core;

public static class AmbraUtility
{
    /// <summary>A descendant of that name; a direct child is preferred to anything deeper.</summary>
    public static Transform? FindDeepChild(this Transform aParent, string aName)
    {
        if (aParent.Find(aName) is { } direct) return direct;

        foreach (var child in aParent.Children)
        {
            if (child.FindDeepChild(aName) is { } deep) return deep;
        }

        return null;
    }

    public static void SetLayerRecursively(SceneObject go, int layer) => go.SetLayerRecursively(layer);
}
