namespace Korvena.Content;

/// <summary>The shape of every weapon, modelled on first use. It needs no scene and may be asked on any thread.</summary>
public static class WeaponShapes
{
    static readonly Dictionary<WeaponId, Model> Models = new (WeaponId Id, Action<Bench> Design)[]
    {
        (WeaponId.G22, Pistols.G22), (WeaponId.USP, Pistols.Usp), (WeaponId.P350, Pistols.P350),
        (WeaponId.Deagle, Pistols.Deagle), (WeaponId.Tec9, Pistols.Tec9), (WeaponId.FiveSeven, Pistols.FiveSeven),
        (WeaponId.UMP45, SubmachineGuns.Ump45), (WeaponId.MP7, SubmachineGuns.Mp7),
        (WeaponId.P90, SubmachineGuns.P90), (WeaponId.MP5, SubmachineGuns.Mp5),
        (WeaponId.AKR, Rifles.Akr), (WeaponId.AKR12, Rifles.Akr12), (WeaponId.M4, Rifles.M4), (WeaponId.M16, Rifles.M16),
        (WeaponId.FAMAS, Rifles.Famas), (WeaponId.FnFal, Rifles.FnFal), (WeaponId.VAL, Rifles.Val),
        (WeaponId.AWM, SniperRifles.Awm), (WeaponId.M40, SniperRifles.M40), (WeaponId.M110, SniperRifles.M110),
        (WeaponId.SM1014, Shotguns.Sm1014), (WeaponId.FabM, Shotguns.FabM),
        (WeaponId.Knife, Knives.Service), (WeaponId.KnifeBayonet, Knives.Bayonet), (WeaponId.KnifeKarambit, Knives.Karambit),
        (WeaponId.jKommando, Knives.Commando), (WeaponId.KnifeSting, Knives.Sting), (WeaponId.KnifeButterfly, Knives.Butterfly),
        (WeaponId.KnifeFang, Knives.Fang), (WeaponId.FlipKnife, Knives.Flip), (WeaponId.KunaiKnife, Knives.Kunai),
        (WeaponId.ScorpionKnife, Knives.Scorpion),
        (WeaponId.GrenadeHE, Ordnance.Fragmentation), (WeaponId.GrenadeSmoke, Ordnance.Smoke),
        (WeaponId.GrenadeFlash, Ordnance.Flash), (WeaponId.GrenadeSnowball, Ordnance.Snowball),
        (WeaponId.Bomb, Ordnance.Bomb), (WeaponId.DefuseKit, Ordnance.Cutters),
    }.ToDictionary(row => row.Id, row => new Model(row.Design));

    static readonly Lazy<Task> Modelling = new(() =>
        Task.Run(() => Parallel.ForEach(Models.Values, model => _ = model.Coarse.Value)));

    public static IEnumerable<WeaponId> Ids => Models.Keys;

    public static WeaponShape Of(WeaponId id) => Models[id].Fine.Value;

    /// <summary>Without bevels and small parts, for a weapon in someone else's hands.</summary>
    public static WeaponShape Coarse(WeaponId id) => Models[id].Coarse.Value;

    /// <summary>The painted finish, one texture for all of the weapon's plain materials and pictures.</summary>
    public static Texture Finish(WeaponId id) => Models[id].Finish.Value;

    /// <summary>Starts modelling all weapons in the background, for a caller that is about to ask for most of them.</summary>
    public static Task Prepare() => Modelling.Value;

    sealed class Model
    {
        public Model(Action<Bench> design)
        {
            Fine = new(() => Bench.Make(design));
            Coarse = new(() => Bench.Make(design, coarseCopyOf: Fine.Value));
            Finish = new(() => Fine.Value.Finish.Paint());
        }

        public Lazy<WeaponShape> Fine { get; }
        public Lazy<WeaponShape> Coarse { get; }
        public Lazy<Texture> Finish { get; }
    }
}
