/*
 * Builds ragdolls from character models and hands them out by character name. Create clones a
 * model, gives it a RagdollController and puts it through the same reset as a returned corpse, so
 * a fresh one and a used one start alike. The physics template and the parameters are loaded once
 * for each pool and shared by its corpses.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>The corpses of one side, by skin.</summary>
public sealed class RagdollPool : SimplePool<string, RagdollController, BipedMap, RagdollPool.InstanceAttr>
{
    public sealed record InstanceAttr(SkinnedMeshLodGroup LodGroup);

    readonly PlayerCharacters _characters;
    readonly RagdollOptions _options;
    readonly BipedMap _sourceCharacter = ResourcesUtility.Load<BipedMap>(Constants.Ragdoll);
    readonly RagdollParameters _ragdollParameters = ResourcesUtility.Load<RagdollParameters>(Constants.RagdollParameters);

    public RagdollPool(PlayerCharacters characters, int maxTeamSize, RagdollOptions options)
    {
        ArgumentNullException.ThrowIfNull(characters);
        (_characters, _options) = (characters, options);
        // Comes last, as InitBlueforms and Create read the fields set above.
        Init(maxTeamSize);
    }

    /// <summary>
    /// An unknown name gives null, and null &gt; 0 is false.
    /// </summary>
    public bool HasFree(string characterName) => MainPool.GetValueOrDefault(characterName)?.Count > 0;

    public override void ReturnToPool(RagdollController instance)
    {
        base.ReturnToPool(instance);
        instance.OnReturnToPool();
    }

    public void RefreshLods()
    {
        foreach (var attr in InstanceAttrs.Values) attr.LodGroup.RefreshLod();
    }

    protected override Dictionary<string, BipedMap> InitBlueforms() => PlayerUtility.LoadCharacters(_characters);

    protected override Pair Create(string key, BipedMap blueform)
    {
        var model = blueform.SceneObject.Clone();
        model.Name = $"Ragdoll({key})";
        var ragdoll = model.AddComponent<RagdollController>();
        ragdoll.PreInitialize(_sourceCharacter, _ragdollParameters, _options);
        // Freezes, hides and deactivates the model until its first death.
        ragdoll.OnReturnToPool();
        return new Pair(ragdoll, new InstanceAttr(model.GetRequireComponent<SkinnedMeshLodGroup>()));
    }

    // A corpse keeps its character's own material.
    protected override void LoadMaterial(BipedMap blueform) { }

    protected override void UpdateMaterial(RagdollController instance, InstanceAttr attr, BipedMap blueform) { }
}
