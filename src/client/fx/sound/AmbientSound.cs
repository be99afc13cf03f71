/*
 * Plays the level-wide ambience and turns the children of its root object into zones. Play finds
 * or makes the root, whose tag names an AmbientType; Prepare looks up the sound for that tag,
 * starts it, sets up the zones and begins the routine that varies the wind. OnDestroy ends only
 * the level sound, as each zone stops its own.
 */
using System.Collections;

namespace Quorlane.Brackmoor.Effects;

/// <summary>The map's ambience, heard everywhere. Each child of its object is a zone with a sound of its own.</summary>
public sealed class AmbientSound : Component
{
    public const string AmbientSoundName = "AmbientSound";

    SoundInstance? _eventInstance;

    public static void Play()
    {
        var parameters = ResourcesUtility.Load<AmbientSoundParameters>(Constants.AmbientSoundParameters);
        // A map without a root gets a bare one with the LevelDefault tag, which has no children
        // and therefore no zones.
        var root = SceneObject.Find(AmbientSoundName)
            ?? new SceneObject(AmbientSoundName) { Tag = AmbientSoundUtility.GetTag(AmbientType.LevelDefault) };
        root.AddComponent<AmbientSound>().Prepare(parameters);
    }

    protected override void OnDestroy()
    {
        _eventInstance?.Stop();
        _eventInstance?.Release();
    }

    static AmbientSoundParameters.Parameter? EntryOf(SceneObject tagged, AmbientSoundParameters parameters)
    {
        var entry = parameters.GetSoundEvent(AmbientSoundUtility.FromTag(tagged.Tag));
        if (entry is null) EngineLog.Error($"AmbientSound {tagged.Tag} is invalid");
        return entry;
    }

    static IEnumerator VaryWind(SoundInstance ambience)
    {
        while (true)
        {
            ambience.SetParameter("wind", Rng.Value);
            yield return Wait.Seconds(Rng.Range(60, 120));
        }
    }

    void Prepare(AmbientSoundParameters parameters)
    {
        // Without an entry for the root nothing starts, zones included, whereas a child without
        // one is merely skipped below. EntryOf logs both cases.
        if (EntryOf(SceneObject, parameters) is not { } level) return;
        _eventInstance = Sound.CreateInstance(level.SoundEvent);
        _eventInstance.Start();

        foreach (var child in Transform.Children)
            if (EntryOf(child.SceneObject, parameters) is { } entry) child.SceneObject.AddComponent<AmbientSoundZone>().Prepare(entry);
        StartRoutine(VaryWind(_eventInstance));
    }
}
