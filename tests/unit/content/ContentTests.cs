/*
 * Walks through the object graph of all scenes and assets by reflection and gathers faults: unset
 * references, characters without a glyph, sounds that don't exist, tabs whose animator lacks a
 * trigger. Inspect is the heart of it: it sorts each value by type and calls itself through
 * InspectField for the fields of plain objects. Faults are collected in one set and asserted at
 * the end, so a single run lists them all. The other tests check the first match's templates and
 * the texts.
 */
using System.Collections;
using System.Reflection;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using Korvena.Content;
using Korvena.Server;

namespace Korvena.Tests;

/// <summary>Builds everything that the game can load and looks for what an editor would have flagged.</summary>
public sealed class ContentTests : EngineTest
{
    readonly NullabilityInfoContext _nullability = new();
    /// <summary>
    /// Compared by reference, so cycles come to an end and a shared object is examined once, under
    /// the first place that led to it. Equal but separate objects are each examined.
    /// </summary>
    readonly HashSet<object> _visited = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// A set, so the same fault is reported once, and sorted, so reports are easy to compare.
    /// </summary>
    readonly SortedSet<string> _faults = [];

    public ContentTests() => GameContent.Register();

    [Fact]
    public void Every_scene_and_asset_builds_with_its_references_glyphs_and_sounds()
    {
        foreach (var scene in Stage.DefinedScenes) Inspect(Stage.BuildDormant(scene).Roots, scene);
        // Sound events are not walked here; a text that names one is checked in Inspect. The paths
        // are copied first, so loading can't disturb the enumeration.
        foreach (var path in Assets.Paths.Where(path => !path.StartsWith("event:")).ToArray()) Inspect(Assets.LoadAll<object>(path), path);

        Assert.True(_faults.Count == 0, string.Join('\n', _faults));
    }

    [Fact]
    public void What_the_first_match_builds_ahead_is_all_there()
    {
        // Letter case is ignored when the paths are gathered.
        var listed = Assets.Paths.ToHashSet(StringComparer.OrdinalIgnoreCase);
        Assert.All(FirstMatch.MatchTemplates(), path => Assert.Contains(path, listed));
    }

    [Fact]
    public void Every_term_has_a_text_and_the_font_has_every_character_of_every_text()
    {
        foreach (var term in typeof(LocalizedTerms).GetNestedTypes().SelectMany(category => category.GetProperties()))
        {
            // A missing text and an empty one are both faults.
            if (term.GetValue(null) is string { Length: > 0 } text) CheckGlyphs(text, term.Name);
            else _faults.Add($"{term.DeclaringType!.Name}/{term.Name} has no text");
        }

        // Each type stands for its whole assembly, whose string literals may reach the screen
        // without being a term.
        foreach (var type in (Type[])[typeof(Boot), typeof(GameContent), typeof(VeldrixServer)])
            foreach (var literal in LiteralsOf(type.Assembly)) CheckGlyphs(literal, literal);

        Assert.True(_faults.Count == 0, string.Join('\n', _faults));
    }

    /// <summary>
    /// Reads the literals from the assembly's file on disk, not from loaded code. The heap of
    /// strings begins with an empty entry at 0, so the walk starts at 1 and ends at a nil handle.
    /// The file stays open until the enumeration ends.
    /// </summary>
    static IEnumerable<string> LiteralsOf(Assembly assembly)
    {
        using var file = new PEReader(File.OpenRead(assembly.Location));
        var metadata = System.Reflection.Metadata.PEReaderExtensions.GetMetadataReader(file);
        for (var next = MetadataTokens.UserStringHandle(1); !next.IsNil; next = metadata.GetNextHandle(next))
            yield return metadata.GetUserString(next);
    }

    /// <summary>
    /// Line breaks and other control characters are not drawn and need no glyph. A missing é would
    /// be reported as U+00E9.
    /// </summary>
    void CheckGlyphs(string text, string where)
    {
        foreach (var character in text.Where(character => !char.IsControl(character) && !Font.Of(FontWeight.Regular).HasGlyph(character)))
            _faults.Add($"{where}: no glyph for U+{(int)character:X4}");
    }

    void Inspect(object? value, string where)
    {
        // Types that are not worth opening are turned away first, and only then is the value
        // marked as visited. Add returns false for one seen before.
        if (value is null or ValueType or Delegate or Texture or Mesh or Flare or AnimatorGraph or Type || !_visited.Add(value)) return;
        switch (value)
        {
            case string text:
                CheckGlyphs(text, where);
                // A sound is missing only if neither the sounds nor the assets know it.
                if (text.StartsWith("event:/") && Sound.Find(text) is null && Assets.LoadAll<SoundEvent>(text) is [])
                    _faults.Add($"{where}: no sound {text}");
                break;
            // Inactive components are included, as a broken reference there would show only once
            // they are switched on. From here on faults are named after the component.
            case SceneObject root:
                foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
                {
                    if (component is ITabController) CheckTabAnimator(component);
                    Inspect(component, component.ToString());
                }

                break;
            // Matches only the loaded first-person arms themselves. They need just these three
            // bones, so their other fields may stay null; any other BipedMap falls through to the
            // check of all its fields. This case must stay above the default.
            case BipedMap arms when Assets.Load<BipedMap>($"{Constants.ArmsFolder}/{arms.Name}/{arms.Name}") == arms:
                if (arms is not { Spine2: not null, LeftHand: not null, RightHand: not null })
                    _faults.Add($"{where}: first-person arms lack a bone");
                break;
            // Strings are enumerable too, but the first case has already taken them.
            case IEnumerable items:
                foreach (var item in items) Inspect(item, where);
                break;
            default:
                foreach (var field in FieldsOf(value)) InspectField(field, field.GetValue(value), where);
                break;
        }
    }

    /// <summary>A tab sends its animator a trigger as it opens and as it closes.</summary>
    void CheckTabAnimator(Component tab)
    {
        // A tab without an animator or a graph has nothing to receive the triggers, so it passes.
        if (tab.GetComponent<Animator>()?.Graph is not { } graph) return;
        foreach (var trigger in (string[])[ITabController.OpenTrigger, ITabController.CloseTrigger])
            if (!graph.Parameters.Any(parameter => parameter.Name == trigger))
                _faults.Add($"{tab}: the animator has no parameter {trigger}");
    }

    /// <summary>
    /// Reflection doesn't return the private fields of base classes, so an asset's fields are
    /// gathered type by type. System types are not opened, and other objects show only the fields
    /// that Cloner counts as authored.
    /// </summary>
    static IEnumerable<FieldInfo> FieldsOf(object value) => value is Asset
        ? Ancestry(value.GetType()).SelectMany(type =>
            type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        : value.GetType().Namespace?.StartsWith("System") == true ? [] : Cloner.AuthoredFields(value.GetType());

    static IEnumerable<Type> Ancestry(Type? type) => type is null ? [] : Ancestry(type.BaseType).Append(type);

    void InspectField(FieldInfo field, object? value, string where)
    {
        // Only a field declared as not nullable can be at fault for holding null.
        if (value is null && !IsLazy(field) && _nullability.Create(field).ReadState == NullabilityState.NotNull)
            _faults.Add($"{where}: {field.Name} is not set");
        Inspect(value, where);
    }

    /// <summary>The field of a property that has no setter and yet writes it is filled on first use.</summary>
    static bool IsLazy(FieldInfo field) => field is { IsInitOnly: false, Name: ['<', ..] }
        && field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')]) is { CanWrite: false };
}
