/*
 * Registers the settings shared by thrown grenades and an effect for each of the four kinds.
 * Settings supplies the physical body and the animator that spins it, while Fragmentation, Smoke,
 * Flash and Snowball describe what happens on going off. Add runs one of these and then fills in
 * the trail, material and pool sizes common to them. Particles come from Blasts and pictures from
 * BlastPictures, so durations here must cover the particle lives set there.
 */
using static Korvena.Content.Graphs;

namespace Korvena.Content;

/// <summary>The body that every grenade flies in, and what each kind shows when it goes off.</summary>
static class GrenadeContent
{
    const float BodyRadius = 0.045f;

    public static void Register()
    {
        Assets.Add(Constants.GrenadeManagerSettings, Settings);
        Add(WeaponId.GrenadeHE, Fragmentation, trail: Color.Hex(0xFF7A45));
        Add(WeaponId.GrenadeSmoke, Smoke, trail: Color.Hex(0xA9D18E));
        Add(WeaponId.GrenadeFlash, Flash, trail: Color.Hex(0x9CCBFF));
        Add(WeaponId.GrenadeSnowball, Snowball, trail: Color.White);
    }

    /// <summary>
    /// The common fields are assigned after build returns, so a value that a kind sets for one of
    /// them would be overwritten. The trail fades from 0.55 opacity to nothing in the kind's own
    /// colour.
    /// </summary>
    static void Add(WeaponId id, Func<GrenadeEffectParameters> build, Color trail) =>
        Assets.Add(WeaponUtility.GetPath(id, WeaponUtility.EffectParameters), () =>
        {
            var effect = build();
            effect.TrailGradient = new Gradient(trail.WithAlpha(0.55f), trail.WithAlpha(0));
            effect.Material = new Material { Shading = Shading.Unlit, Blend = Engine.Blend.Alpha, DoubleSided = true };
            effect.ParticlesPoolSize = 2;
            effect.EffectPoolSize = 1;
            return effect;
        });

    static GrenadeManagerSettings Settings() => new()
    {
        PoolSize = 3,
        Blueform = Body(),
        AnimatorController = Spin(),
        DecalsParameters = new DecalsParameters(
            new Material { Shading = Shading.Lit, Blend = Engine.Blend.Alpha, DepthOffset = true }, new EffectDetails(24, 16, 8, 4)),
        EarRingingEvent = WeaponSoundPaths.EarRinging,
        DurableEarRingingEvent = WeaponSoundPaths.DurableEarRinging,
    };

    /// <summary>A ball whose heavy angular damping makes it stop rolling, as a can would.</summary>
    internal static SceneObject Body()
    {
        var body = new SceneObject("Grenade") { Layer = Layers.Grenade };
        body.AddComponent<SphereCollider>(ball =>
            (ball.Radius, ball.Material) = (BodyRadius, new PhysicsMaterial { Friction = 0.9f, Bounciness = 0.36f }));
        // Continuous collision matters for a ball 9 cm across: at 20 m/s and 50 physics steps a
        // second it moves 40 cm a step and could otherwise pass through a thin wall.
        body.AddComponent<RigidBody>(rigid => (rigid.Mass, rigid.AngularDamping, rigid.ContinuousCollision) = (1, 14, true));
        body.AddComponent<Trail>(trail => (trail.Lifetime, trail.StartWidth, trail.EndWidth) = (0.7f, 0.04f, 0.005f));
        return body;
    }

    /// <summary>
    /// A thrown grenade tumbles around one of three axes, and a stopped one tips onto its side.
    /// </summary>
    static AnimatorGraph Spin()
    {
        const string Lying = "Lying";
        Vector3[] axes = [Vector3.Right, new(1, 0.4f, 0), new(0.8f, 0, 0.6f)];
        // Each axis becomes a looping state that makes a full turn in 0.55 s. The states are named
        // by position, Spin0 to Spin2, and the same position is the value that selects them.
        var spins = axes.Select(
            (axis, i) => State($"Spin{i}", Clip.Loop(0.55f).Orient("", t => Quaternion.AngleAxis(t * 360, axis)))).ToArray();
        return new AnimatorGraph(
            [.. Triggers(DroppedGrenadeController.ThrowTrigger, DroppedGrenadeController.StopTrigger),
                .. Ints(DroppedGrenadeController.SpinParameter)],
            [
                new AnimatorLayer([State(Lying, Clip.Once(0.1f).Orient("", _ => Quaternion.Euler(0, 0, 90))), .. spins])
                {
                    // Starting from any state lets a reused body be thrown again while it lies or
                    // still spins. A throw needs both the trigger and a matching number; with
                    // three axes, a SpinParameter outside 0 to 2 matches no transition.
                    AnyState =
                    [
                        To(Lying, 0.15f, DroppedGrenadeController.StopTrigger),
                        .. spins.Select(
                            (spin, i) =>
                                To(spin.Name, 0.05f, DroppedGrenadeController.ThrowTrigger, Is(DroppedGrenadeController.SpinParameter, i))),
                    ],
                },
            ]);
    }

    static GrenadeEffectParameters Fragmentation() => new()
    {
        Particles = Blasts.Explosion(size: 1),
        ParticleDuration = 2.8f,
        Decals = [BlastPictures.Scorch],
        DecalSize = new Vector2(2.4f),
        DecalCastDistance = 0.7f,
        Radius = 10,
        DamageEffect = Hurt(BlastPictures.Vignette(Color.Hex(0xC8642A), Color.Hex(0x2A0D08)), seconds: 1.6f),
    };

    /// <summary>
    /// The crumbs and puffs of Blasts.Snow live at most 0.8 s, so 0.9 s lets them finish.
    /// </summary>
    static GrenadeEffectParameters Snowball() => new()
    {
        Particles = Blasts.Snow(),
        ParticleDuration = 0.9f,
        ParticleAdaptiveRotation = true,
        Decals = [BlastPictures.SnowSplat],
        DecalSize = new Vector2(0.6f),
        DecalCastDistance = 0.5f,
        Radius = 6,
        DamageEffect = Hurt(BlastPictures.Vignette(Color.Hex(0xCFE4FF), Color.White), seconds: 2),
    };

    /// <summary>
    /// RadiusMultiplier opens to full by 0.08 of the duration, or 1.28 s, the same fraction at
    /// which the puffs in Blasts.Smoke reach nearly full size. It holds until 0.87, or 13.9 s,
    /// close to where the puffs begin to fade. Change these together, or the effect will no longer
    /// fit the visible cloud.
    /// </summary>
    static GrenadeEffectParameters Smoke() => new()
    {
        Particles = Blasts.Smoke(),
        ParticleDuration = Blasts.SmokeDuration,
        Radius = Blasts.SmokeRadius + 0.6f,
        IsRubberPool = true,
        SmokeEffect = new SmokeEffect(
            BlastPictures.SmokeVeil,
            Curve: Curve.Smooth((0.72f, 1), (1, 0)),
            RadiusMultiplier: Curve.Smooth((0, 0.1f), (0.08f, 1), (0.87f, 1), (1, 0.05f)),
            Blasts.SmokeDuration),
    };

    /// <summary>
    /// The entries go from the narrowest angle to the widest, with shorter and weaker overlays as
    /// the angle grows: 60 degrees is beyond the 55 entry but within the 100 one. The distance
    /// curve falls to 0.25 at its end, not to zero, so a flash at the edge still shows.
    /// </summary>
    static GrenadeEffectParameters Flash() => new()
    {
        Particles = Blasts.Flash(),
        ParticleDuration = 1.7f,
        Radius = 32,
        EnableOnlyInRadius = true,

        // Each flash gets an overlay of its own, so that a weak one cannot cut a strong one short.
        IsRubberPool = true,
        FlashbangEffect = new FlashbangEffect(
            Texture.White,
            [
                new(Angle: 55, Curve.Smooth((0.45f, 1), (1, 0)), Duration: 4.6f),
                new(Angle: 100, Curve.Smooth((0.2f, 1), (1, 0)), Duration: 2.2f),
                new(Angle: 180, Curve.Smooth((0, 0.7f), (1, 0)), Duration: 0.8f),
            ],
            DistanceMultiplierCurve: Curve.Linear((0.45f, 1), (1, 0.25f)),
            ScreenShotMultiplier: 1.8f),
    };

    /// <summary>
    /// Full strength lasts for the first fifth of the time, then eases to nothing: 1.6 s holds for
    /// 0.32 s. Vignette paints a new texture on each call, so the caller's colours belong to that
    /// effect alone.
    /// </summary>
    static DamageEffect Hurt(Texture vignette, float seconds) => new(vignette, Curve.Smooth((0.2f, 1), (1, 0)), seconds);
}
