namespace Korvena.Content;

/// <summary>The characters of both teams, and what animates them, stops bullets on them and drops them when they die.</summary>
public static class CharacterContent
{
    /// <summary>How far each level of detail serves, as a share of the distance at which a model is no longer drawn.</summary>
    static readonly float[] LodWidths = [0.16f, 0.3f, 4];

    /// <summary>Each outfit's mesh at each level of detail, made on first use, on any thread.</summary>
    static readonly Dictionary<Outfit, Lazy<Mesh>[]> Clothes = Outfits.All.ToDictionary(outfit => outfit,
        outfit => LodWidths.Select((_, level) => new Lazy<Mesh>(() => Tailor.Dress(outfit, level))).ToArray());

    static readonly Lazy<AnimatorGraph> Motions = new(() => PlayerGraph.Build(ArmsMotions.Of));

    public static PlayerCharacters Ct => CharactersOf(Team.Ct);
    public static PlayerCharacters Tr => CharactersOf(Team.Tr);

    public static void Register()
    {
        foreach (var outfit in Outfits.All) Assets.Add(PathOf(outfit), () => Character(outfit));
        Assets.Add("Player/PlayerHitboxConfig", BodyShapes.Hitboxes);
        Assets.Add("Ragdoll/Ragdoll", BodyShapes.Ragdoll);
        Assets.Add(PlayerContent.KineraConfigPath, () => new PlayerKineraConfig
        {
            animatorController = Motions.Value,
            transitionList = [new() { name = Locomotion.StanceChange, duration = 0.2f }],
            nonSyncParatetres = ["ViewType", "DirAng", "WeaponIdleNO", "IsRU", "LFoot"],
        });
    }

    public static string PathOf(Outfit outfit) => $"Characters/{outfit.Team}/{outfit.Name}";

    /// <summary>Dresses and rehearses everybody in the background, for a caller that is about to build the characters.</summary>
    public static Task Prepare() => Task.Run(() => Parallel.ForEach(
        [.. Clothes.Values.SelectMany(levels => levels).Select(mesh => (Action)(() => _ = mesh.Value)), () => _ = Motions.Value],
        make => make()));

    static PlayerCharacters CharactersOf(Team team) => new()
    {
        character = team.ToString(),
        skins = [.. Outfits.All.Where(outfit => outfit.Team == team).Select(outfit => outfit.Name)],
    };

    static SceneObject Character(Outfit outfit)
    {
        var rig = Skeleton.Build(outfit.Name, out var bones);
        var material = new Material { MainTexture = OutfitAtlas.Paint(outfit), Rim = new Color(0.16f, 0.16f, 0.18f) };
        List<SkinnedMeshRenderer> levels = [.. LodWidths.Select((_, level) => Level(level))];
        rig.SceneObject.AddComponent<SkinnedMeshLodGroup>(group =>
        {
            group._layers = [new LodLayer(LodWidths)];
            group._skinnedMeshLods = levels.ConvertAll(skin => skin.Transform);
            group._skinnedMeshRenderers = levels;
        });
        return rig.SceneObject;

        SkinnedMeshRenderer Level(int level)
        {
            var skin = new SceneObject(LodGroup.LodNaming + level, rig.Transform).AddComponent<SkinnedMeshRenderer>();
            (skin.Bones, skin.Material, skin.Mesh) = (bones, material, Clothes[outfit][level].Value);
            skin.Mesh.BindPoses = skin.CurrentBindPoses();

            // Under the hips rather than the feet, so that it follows a falling corpse.
            new SceneObject("Shadow", rig.Hip).AddComponent<BlobShadow>(shadow =>
                (shadow.Caster, shadow.Opacity, shadow.MaxHeight) = (skin, 0.8f, 3.5f));
            return skin;
        }
    }
}
