namespace Korvena.Content;

/// <summary>The first-person arms of both teams, the gloves that can be worn on them, and how each weapon moves in them.</summary>
static class ArmsContent
{
    static readonly Outfit[] Outfits =
    [
        new("Ct", Cloth: Color.Hex(0x5f7896), Cuff: Color.Hex(0x34445a), Glove: Color.Hex(0x7c838a), Pads: Color.Hex(0x33373d)),
        new("Tr", Cloth: Color.Hex(0xc2a370), Cuff: Color.Hex(0x8a4a2c), Glove: Color.Hex(0x94745a), Pads: Color.Hex(0x382b22)),
    ];

    public static IEnumerable<string> Paths => Outfits.Select(outfit => outfit.Path);

    public static void Register()
    {
        var cloth = new Lazy<Texture>(Cloth);
        foreach (var outfit in Outfits)
        {
            Assets.Add(outfit.Path, () => Arms(outfit));
            foreach (var quality in (string[])[Constants.Pbr, Constants.BumpedSpecular, Constants.BumpedDiffuse, Constants.Diffuse])
                Assets.Add(outfit.Path + quality, () => new ArmsMaterial { _material = Dyeable(cloth.Value) });
        }

        var patterned = new Lazy<Mesh>(PatternedGloves);
        foreach (var gloves in ItemTable.Shared.Items.Where(item => item.Kind == ItemKind.Gloves))
            Assets.Add(GlovesController.GetMeshPath(gloves.Name), () => GlovesModel(patterned.Value));
        foreach (var weapon in WeaponTable.Rows.All)
            Assets.Add(WeaponUtility.GetPath(weapon.Id, WeaponUtility.AnimationParameters), () => ArmsMotions.Parameters(weapon.Id));
    }

    // The gloves are the third child, and stay out of the group's list so that a change of quality leaves their material alone.
    static SceneObject Arms(Outfit outfit)
    {
        var arms = new SceneObject(outfit.Name);
        var material = Assets.Require<ArmsMaterial>(outfit.Path + Constants.Pbr).Material;
        var eye = new SceneObject(BipedMap.Spine2Name, arms.Transform).Transform;
        var bones = ArmSkeleton.Build(eye);
        var sleeves = Skin(new SceneObject("Sleeves", arms.Transform), ArmMeshes.Sleeves(outfit.Cloth, outfit.Cuff), bones, material);
        var plain = ArmMeshes.Gloves(
            back => back.Map((at, _) => Plan(at) * 1.6f).Paint(outfit.Glove), trim => trim.Paint(outfit.Pads));
        var gloves = Skin(new SceneObject("Gloves", arms.Transform), plain, bones, material);
        gloves.SceneObject.AddComponent<GlovesController>();

        arms.AddComponent<BipedMap>(map =>
        {
            (map.Spine2, map.LeftHand) = (eye, bones[ArmSkeleton.BoneCount + ArmSkeleton.Palm]);
            map.RightHand = new SceneObject(Performance.WeaponMount, eye).Transform;
        });
        arms.AddComponent<SkinnedMeshLodGroup>(group =>
        {
            group._layers = [new LodLayer(1f)];
            (group._skinnedMeshRenderers, group._glovesMeshRenderer) = ([sleeves], gloves);
        });
        return arms;
    }

    static SceneObject GlovesModel(Mesh mesh)
    {
        var model = new SceneObject("Gloves");
        Skin(model, mesh, ArmSkeleton.Build(model.Transform), new Material());
        return model;
    }

    static SkinnedMeshRenderer Skin(SceneObject host, Mesh mesh, Transform[] bones, Material material)
    {
        var skin = host.AddComponent<SkinnedMeshRenderer>(added =>
            (added.Mesh, added.Bones, added.Material) = (mesh, bones, material));
        mesh.BindPoses = skin.CurrentBindPoses();
        return skin;
    }

    static Mesh PatternedGloves() => ArmMeshes.Gloves(
        back => back.Map((at, _) => SkinAtlas.Body(Plan(at))),
        trim => trim.Map((at, _) => SkinAtlas.Furniture(Plan(at))));

    // A glove seen from above and a little aside: one projection for the whole hand leaves no seams.
    static Vector2 Plan(Vector3 at) => new((at.Z + 0.055f) / 0.255f, 0.5f + (at.X + at.Y * 0.4f) / 0.24f);

    // The rim keeps the fingers apart in the shade.
    static Material Dyeable(Texture cloth) => new() { MainTexture = cloth, Rim = new Color(0.1f, 0.1f, 0.1f) };

    // Grey, to be dyed by the vertices: a twill under faint camouflage blotches.
    static Texture Cloth() => new TexturePainter(128, tiles: true)
        .Fill(uv => Color.White.Shade(1 - 0.2f * Noise.Step(0.5f, 0.54f, Noise.Fractal(uv, 3))))
        .Shade(uv => 0.96f + 0.04f * MathF.Sin((uv.X + uv.Y) * 32 * MathF.Tau))
        .Grain(0.04f).Build();

    sealed record Outfit(string Name, Color Cloth, Color Cuff, Color Glove, Color Pads)
    {
        public string Path => $"{Constants.ArmsFolder}/{Name}/{Name}";
    }
}
