/*
 * Builds the Santa hat's mesh and its glitter, and bundles them with the figures for wearing,
 * dropping and taking the hat. ModeContent registers Settings as a factory, and each call to it
 * makes a new model and a new particle object.
 */
namespace Korvena.Content;

/// <summary>The hat of the Santa mode, and the glitter that shows where it lies.</summary>
public static class SantaHat
{
    public static SantaClauseManagerSettings Settings() => new()
    {
        HatModel = Model(),
        HatParticleSystem = Glitter(),
        HeadOffset = new(0, 0.14f, 0),
        HeadRotation = new(-8, 0, 0),
        DropForce = 90,
        TakeDistance = 1.5f,
    };

    /// <summary>Its origin is the middle of the opening; the tip hangs down at the back.</summary>
    public static SceneObject Model()
    {
        // Paint colours the shapes that follow it, so the order of calls matters: red for the
        // limb, then fur for brim and bobble. The red is brighter higher up, from a shade of about
        // 0.82 at the opening to 1.05 at the fold. The limb's rings climb to 0.255 and then sink
        // to 0.17 while moving back, which makes the tip hang, and the sphere sits just under the
        // last ring.
        var mesh = new MeshBuilder().Crease(180)
            .Paint((position, _) => ModePictures.SantaRed.Shade(0.8f + position.Y))
            .Limb(14,
                new(new(0, 0.02f, 0), 0.25f, 0.27f),
                new(new(0, 0.1f, -0.005f), 0.215f, 0.23f),
                new(new(0, 0.18f, -0.025f), 0.155f, 0.165f),
                new(new(0.005f, 0.24f, -0.07f), 0.105f, 0.105f),
                new(new(0.015f, 0.255f, -0.125f), 0.07f, 0.07f),
                new(new(0.025f, 0.225f, -0.175f), 0.045f, 0.045f),
                new(new(0.03f, 0.17f, -0.195f), 0.02f, 0.02f))
            .Paint(ModePictures.Fur)
            .Scaled(new(1, 1.25f, 1.08f), brim => brim.Torus(new(0, 0.026f, 0), Vector3.Up, 0.125f, 0.03f, sides: 18, tubeSides: 8))
            .Sphere(new(0.03f, 0.145f, -0.198f), 0.038f)
            .Build("SantaHat");

        var hat = new SceneObject("SantaHat");
        hat.AddComponent<MeshRenderer>(renderer => (renderer.Mesh, renderer.Material) = (mesh, new Material()));
        return hat;
    }

    // A column taller than most cover, so that the hat can be found from across a yard.
    static SceneObject Glitter()
    {
        var glitter = new SceneObject("HatGlitter");
        // Particles leave along the object's forward axis, so turning it up makes a column out of
        // the flat box.
        glitter.Transform.Forward = Vector3.Up;
        glitter.AddComponent<Particles>(particles =>
        {
            particles.Material = new Material { Shading = Shading.Unlit, Blend = Blend.Additive, MainTexture = SoftDot.Texture };
            // At 36 a second and a mean life of 2.1 seconds, about 76 particles are alive at once.
            // They climb between 1.1 (0.7 × 1.6) and 3.6 (1.4 × 2.6), and the gradient fades both
            // ends so that none pops in or out.
            particles.Settings = new ParticleSettings
            {
                Rate = 36,
                Loop = true,
                PlayOnEnable = true,
                Box = new(0.5f, 0.5f, 0),
                Angle = (0, 4),
                Lifetime = (1.6f, 2.6f),
                Speed = (0.7f, 1.4f),
                Flutter = 0.08f,
                Size = (0.04f, 0.12f),
                Color = Theme.Gold,
                OtherColor = ModePictures.Frost,
                ColorOverLife = new Gradient((0, Color.White.WithAlpha(0)), (0.1f, Color.White), (1, Color.White.WithAlpha(0))),
            };
        });
        return glitter;
    }
}
