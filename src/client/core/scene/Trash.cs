/*
 * Drop lists an item under its parent, deactivates it and moves it beneath this object; Return and
 * ReturnAll undo that. Callers must pass the former parent, since a parked item's own parent is
 * this object.
 */
namespace Quorlane.Brackmoor.Core;

/// <summary>Parks objects out of their hierarchy for a while, and remembers where each came from.</summary>
public sealed class Trash : LazySingleton<Trash>
{
    static readonly Log Log = Log.Create(typeof(Trash));

    readonly Dictionary<Transform, List<Transform>> _trash = [];

    public void Drop(Transform itemTransform)
    {
        ArgumentNullException.ThrowIfNull(itemTransform);
        var parent = itemTransform.Parent ?? throw new ArgumentException("A root object cannot be parked", nameof(itemTransform));
        // A second Drop must not record this object as the item's home.
        if (parent == Transform) return;

        if (!_trash.TryGetValue(parent, out var items)) _trash[parent] = items = [];
        items.Add(itemTransform);
        itemTransform.SceneObject.SetActive(false);
        // Keeping the local pose puts the item back in the same place relative to its parent, even
        // if the parent has moved meanwhile.
        itemTransform.SetParent(Transform, keepWorldPose: false);
    }

    public void Return(Transform item, Transform parent)
    {
        if (!_trash.TryGetValue(parent, out var items)) throw new Exception($"Trash items for parent {parent.Name} not found");

        items.Remove(item);
        PutBack(item, parent);
    }

    public void ReturnAll(Transform parent)
    {
        // Removes the whole entry, so a second call with no Drop between only logs the warning.
        if (!_trash.Remove(parent, out var items))
        {
            Log.Warning("Trash items for parent {0} not found", parent.Name);
            return;
        }

        foreach (var item in items) PutBack(item, parent);
    }

    public bool Contains(Transform item, Transform parent) => _trash.TryGetValue(parent, out var items) && items.Contains(item);

    static void PutBack(Transform item, Transform parent)
    {
        item.SetParent(parent, keepWorldPose: false);
        item.SceneObject.SetActive(true);
    }
}
