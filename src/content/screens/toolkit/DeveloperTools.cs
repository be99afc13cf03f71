/*
 * Builds the templates for tuning weapons: a target to shoot at, a canvas with range and recoil
 * controls, and a canvas with sighting lines and debugged values. Register files these three under
 * their constants. PlayerDebug is not registered here; it returns a panel for a HUD to take in.
 * Out parameters and Ref connect the widgets to the components that drive them.
 */
using static Korvena.Content.Kit;

namespace Korvena.Content;

/// <summary>The templates of the recoil range and of the weapon configurator.</summary>
public static class DeveloperTools
{
    /// <summary>
    /// Shared by the collider and the visible box, so that what is seen and what can be hit stay
    /// the same size.
    /// </summary>
    static readonly Vector3 TargetSize = new(5, 5, 0.1f);

    public static void Register()
    {
        // AimTarget already returns a scene object, while the two canvases are widgets and have to
        // be unwrapped.
        Assets.Add(Constants.RecoilToolAimTarget, AimTarget);
        Assets.Add(Constants.RecoilToolCanvas, () => RecoilCanvas().SceneObject);
        Assets.Add(Constants.FpsTuningCanvas, () => TuningCanvas().SceneObject);
    }

    /// <summary>To be put into a HUD and registered with it.</summary>
    public static Widget PlayerDebug() => Panel("PlayerDebugView", Anchor.Right, width: 320).Add(out PlayerDebugView view).With(
        Caption("Recoil"), Bar(out view._gunRecoilProgresBar),
        Caption("Footsteps"), Bar(out view._footstepProgresKinera), Bar(out view._footstepProgres), Bar(out view._footstepProgresHalf),
        Row(Button("Clear", out view._clearDecalsButton), Button("FPS", out view._fpsButton), Button("TPS", out view._tpsButton)),
        Caption().Plain().Add(out RollbackAnalyticsView rollback).Ref(out rollback._text));

    static SceneObject AimTarget()
    {
        // The layer and the surface tag belong on this object because it carries the collider; the
        // marker below is a child with a mesh and no collider.
        var target =
            new SceneObject("AimTarget") { Layer = Layers.BulletLayer, Tag = SurfaceTypeUtility.GetTag(SurfaceType.SurfaceMarkTrigger) };
        target.AddComponent<BoxCollider>().Size = TargetSize;
        Show(target, new MeshBuilder().Paint(Theme.Text).Box(Vector3.Zero, TargetSize));
        Show(new SceneObject("Marker", target.Transform), new MeshBuilder().Paint(Theme.Danger).Sphere(Vector3.Zero, 0.03f, 8));
        return target;

        // Gives the holder its own mesh and material. Unlit shading keeps the painted colours
        // independent of the lights in the scene.
        static void Show(SceneObject holder, MeshBuilder shape) =>
            holder.AddComponent<MeshRenderer>(shown =>
                (shown.Mesh, shown.Material) = (shape.Build(), new Material { Shading = Shading.Unlit }));
    }

    /// <summary>
    /// The linear curve returns its input, so damage blends evenly from the success colour to the
    /// danger colour: an input of 0.5 lands halfway.
    /// </summary>
    static Widget RecoilCanvas() => Canvas("RecoilConfigCanvas").Add(out RecoilConfigCanvas canvas)
        .With(Panel("Range", Anchor.TopLeft, width: 360,
            Row(Box("Damage", Color.White).Rounded().Size(Theme.IconSize).Ref(out canvas._damageIndicator), Label("", out canvas._damage)),
            Bar(out canvas._recoilProgressImage),
            Row(Button("Near", out canvas._nearButton), Button("Middle", out canvas._middleButton), Button("Far", out canvas._farButton),
                Button("Clear", out canvas._clearButton, ButtonStyle.Danger))))
        .Set<RecoilConfigCanvas>(range =>
            (range._minDamageColor, range._maxDamageColor, range._colorCurve) =
                (Theme.Success, Theme.Danger, Curve.Linear((0, 0), (1, 1))));

    /// <summary>Lines through the middle of the screen to line a weapon's sights up with, and the debugged values.</summary>
    static Widget TuningCanvas() => Canvas("FpsTuningCanvas", 0,
        Box("Horizontal", Theme.Accent).Height(1).Passive(),
        Box("Vertical", Theme.Accent).Width(1).Passive(),
        Paragraph().Plain().Shadowed().At(Anchor.TopLeft, Theme.Pad, Theme.Pad).Width(400)
            .Add(out ValueDebuggerView values).Ref(out values._text));
}
