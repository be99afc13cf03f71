/*
 * Copies a scene object, its components and its descendants in two passes. CopyStructure first
 * builds the objects and components and records each original with its counterpart in twins;
 * CopyFields then fills the components, using twins to point references within the subtree at the
 * copies. Wake comes last, so that OnCreate and OnEnable find the copied values in place. Field
 * lists are found by reflection once per type and cached.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Korvena.Engine;

/// <summary>Copies a subtree with its <see cref="AuthoredAttribute">authored</see> state. A clone keeps its original's name.</summary>
public static class Cloner
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<Type, FieldInfo[]> FieldsByType = [];

    /// <summary>The clone has the original's local pose under <paramref name="parent"/>.</summary>
    public static SceneObject Clone(this SceneObject original, Transform? parent = null) => Wake(CopyUnder(original, parent));

    /// <summary>Clones the component's whole object and gives the component's twin.</summary>
    public static T Clone<T>(this T original, Transform? parent = null) where T : Component =>
        Twin(original, original.SceneObject.Clone(parent));

    /// <summary>The authored fields of a component or asset; all fields of a plain record.</summary>
    public static FieldInfo[] AuthoredFields(Type type)
    {
        if (FieldsByType.TryGetValue(type, out var fields)) return fields;
        var markedOnly = type.IsAssignableTo(typeof(Component)) || type.IsAssignableTo(typeof(Asset));
        // GetFields leaves out the private fields of base types, so each base contributes its own;
        // this is how Component's private _enabled gets into a derived component's list.
        var inherited = type.BaseType is { } parent ? AuthoredFields(parent) : [];
        return FieldsByType[type] = [.. inherited, .. type.GetFields(Declared).Where(field => !markedOnly || IsMarked(field))];
    }

    internal static Component Construct(Type type) => (Component)Activator.CreateInstance(type, nonPublic: true)!;

    /// <summary>
    /// The attribute of an auto-property sits on the property and not on its field, so the property
    /// is looked up by name: "&lt;Speed&gt;k__BackingField" gives "Speed".
    /// </summary>
    static bool IsMarked(FieldInfo field)
    {
        // The compiler names an auto-property's field "<Name>k__BackingField".
        MemberInfo? member = field.Name[0] == '<'
            ? field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], Declared)
            : field;
        return field.IsDefined(typeof(AuthoredAttribute)) || member?.IsDefined(typeof(AuthoredAttribute)) == true;
    }

    /// <summary>
    /// Relies on CopyStructure adding components in the original's order: the second T on the
    /// original is found at index 1 on the clone.
    /// </summary>
    static T Twin<T>(T original, SceneObject clone) where T : Component =>
        clone.GetComponents<T>()[Array.IndexOf(original.GetComponents<T>(), original)];

    static SceneObject Wake(SceneObject clone)
    {
        clone.RefreshActivation();
        return clone;
    }

    static SceneObject CopyUnder(SceneObject original, Transform? parent)
    {
        ObjectDisposedException.ThrowIf(original.IsDestroyed, original);
        // Keyed by reference, so that two separate records that compare equal still get a copy
        // each.
        var twins = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var clone = CopyStructure(original, twins);
        foreach (var component in original.GetComponentsInChildren<Component>(includeInactive: true))
            CopyFields(component, twins[component], twins);
        clone.Transform.Attach(parent, Stage.SceneForNewObjects);
        return clone;
    }

    static SceneObject CopyStructure(SceneObject original, Dictionary<object, object> twins)
    {
        var clone = new SceneObject(original.Name, (Transform)Construct(original.Transform.GetType()), original.ActiveSelf)
        {
            Layer = original.Layer,
            Tag = original.Tag,
        };
        twins[original] = clone;
        foreach (var component in original.Components)
            twins[component] = component is Transform ? clone.Transform : clone.AddDormant(Construct(component.GetType()));
        foreach (var child in original.Transform.ChildList)
            CopyStructure(child.SceneObject, twins).Transform.Attach(clone.Transform, Stage.Templates);
        return clone;
    }

    static object CopyFields(object from, object to, Dictionary<object, object> twins)
    {
        foreach (var field in AuthoredFields(from.GetType())) field.SetValue(to, CopyValue(field.GetValue(from), twins));
        return to;
    }

    static object? CopyValue(object? value, Dictionary<object, object> twins)
    {
        if (value is null or string or Enum or Asset or Delegate or Type or Vector2 or Vector3 or Quaternion or Color) return value;
        var type = value.GetType();
        if (type.IsPrimitive) return value;
        // Must come before the Entity case: a reference into the subtree becomes its copy, and
        // only an entity outside the subtree is left as it is.
        if (twins.TryGetValue(value, out var twin)) return twin;

        switch (value)
        {
            case Entity:
                return value;
            case Array array:
                var arrayCopy = (Array)array.Clone();
                if (type.GetElementType()!.IsPrimitive) return arrayCopy;
                for (var i = 0; i < array.Length; i++) arrayCopy.SetValue(CopyValue(array.GetValue(i), twins), i);
                return arrayCopy;
            case IDictionary table:
                var tableCopy = (IDictionary)Activator.CreateInstance(type)!;
                // Entries are added anew rather than copied as raw fields, because a key replaced
                // by its twin can have a different hash code.
                foreach (DictionaryEntry entry in table) tableCopy.Add(CopyValue(entry.Key, twins)!, CopyValue(entry.Value, twins));
                return tableCopy;
            default:
                // Plain records and lists end up here and have all their fields copied, without a
                // constructor being run. The copy enters twins before its fields are read, so a
                // record that refers back to itself is resolved by the lookup above instead of
                // recursing without end.
                return CopyFields(value, twins[value] = RuntimeHelpers.GetUninitializedObject(type), twins);
        }
    }
}
