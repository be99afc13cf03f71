/*
 * Builds the inspect stage: an inactive root that holds the models, a camera, a backdrop and a
 * canvas. Build creates the InspectController first, because the later steps store their results
 * in its fields. Interface has to come after the inspector has been added, since it also writes
 * into that. The camera draws a single layer, so whatever should be seen on the stage has to be on
 * Layers.InventoryInspect.
 */
using static Korvena.Content.Kit;

namespace Korvena.Content;

/// <summary>The scene "Inspect": a lit stage with every model, under a canvas of its own.</summary>
static class InspectScene
{
    /// <summary>
    /// At distance 8 a 30 degree view spans 2 * 8 * tan 15°, about 4.3 units, less than either side
    /// of the 11 by 6.4 backdrop. Moving the wall back moves the far clip too, as that is twice the
    /// distance.
    /// </summary>
    const float FieldOfView = 30, BackdropDistance = 8;

    public static void Build()
    {
        var root = new SceneObject(InspectController.Tag);
        root.SetActive(false);
        var window = root.AddComponent<InspectController>();
        window._weapons = InspectModels.Build(root.Transform);
        window._inspectRotation = root.AddComponent<InspectRotation>();
        window._camera = StageCamera(root.Transform);
        window._inspector = root.AddComponent<InventoryInspector>(inspector =>
        {
            // It swings in from this angle and comes to rest side on.
            (inspector._initYAngle, inspector._initYAngleSpeed) = (-55, 120);
            // Linear between its keys: an input of 3.5 gives 170 + 2.5 / 5 * 530 = 435, on the way
            // to 700 at 6.
            inspector._targetYSpeedCurve = Curve.Linear((0, 0), (1, 170), (6, 700));
            inspector._targetXDeviationCurve = Curve.Linear((0, 0), (0.4f, 55));
            inspector._backgroundMaxOffset = new(12, 12);
        });
        Backdrop(root.Transform);
        Interface(window).Rect.SetParent(root.Transform, keepWorldPose: false);
    }

    static Camera StageCamera(Transform parent)
    {
        var holder = new SceneObject("Camera", parent);
        return holder.AddComponent<Camera>(camera =>
        {
            (camera.FieldOfView, camera.FarClip, camera.CullingMask) = (FieldOfView, BackdropDistance * 2, 1 << Layers.InventoryInspect);
            (camera.Clear, camera.BackgroundColor) = (CameraClear.Color, Theme.Background);
            camera.Atmosphere = holder.AddComponent<Atmosphere>(air => (air.Lighting, air.IsPrivate) = (Lighting.Studio, true));
        });
    }

    /// <summary>A pool of light on a dark wall, so that black weapons stand out too.</summary>
    static void Backdrop(Transform parent)
    {
        // The distance from the centre is doubled, so it reaches 1 at the middle of each edge. The
        // wall thus ends in Theme.Background, the colour the camera clears to, and shows no
        // border.
        var wall = new TexturePainter(256)
            .Fill(uv => Color.Lerp(Color.Hex(0x4A505C), Theme.Background, Maths.SmoothStep(0, 1, Vector2.Distance(uv, new(0.5f)) * 2)))
            .Build(mipmaps: false);
        new SceneObject("Backdrop", parent) { Layer = Layers.InventoryInspect }.AddComponent<MeshRenderer>(renderer =>
        {
            renderer.Mesh = new MeshBuilder().Picture(new(0, 0.2f, BackdropDistance), new(11, 6.4f)).Build();
            renderer.Material = new Material { Shading = Shading.Unlit, MainTexture = wall, DoubleSided = true };
        });
    }

    /// <summary>
    /// Later children lie over earlier ones: the turn area comes ahead of the texts and buttons so
    /// that they stay in reach, and FrontPanel ends the list to cover them all until its FadeOut
    /// clip takes it from 1 to 0 in 0.35 seconds.
    /// </summary>
    static Widget Interface(InspectController window) => Canvas("InspectCanvas", sortOrder: 10,
        Group("Background", ItemTiles.Glow(Theme.Faint).Dock(Anchor.Bottom, 220).Ref(out window._glowColorImage))
            .Ref(out window._background),
        Group("TurnArea").Ref(out window._interactiveArea).Add(out window._aimingArea).Ref(out window._aimingArea.interactiveZone),
        Column(4,
            Label("", out window._valueText, 14, Theme.Text.WithAlpha(0.7f)).Bold().Caps(),
            Label("", out window._nameText, 34).Named("Name").Bold().Shadowed()).At(Anchor.BottomLeft, 48, 40),
        Group("Collection",
            RawPicture().Ref(out window._collectionBackgroundImage),
            Row(Theme.Pad,
                Column(0, Caption("Коллекция").Caps().Tint(Theme.Text.WithAlpha(0.7f)), Heading().Ref(out window._collectionNameText))
                    .Align(Anchor.Right),
                Icon(null, 44).Ref(out window._collectionIconImage)).At(Anchor.Right, 48)).Size(400, 68).At(Anchor.BottomRight, 0, 40),
        Row(Icon(Icons.Hand, 18, Theme.Muted), Caption("Потяните, чтобы повернуть")).At(Anchor.TopLeft, 48, 34),
        Stickers(out window._stickerControl),
        Navigation.Close(out window._closeButton).At(Anchor.TopRight, Theme.Margin, Theme.Margin),
        Box("FrontPanel", Theme.Background).Passive().Add(out window._inspector._frontPanelAnimator).Set<Animator>(animator =>
            animator.Graph = Graphs.OnTriggers(("FadeOut", Clip.Once(0.35f).Float("", UiProperties.GraphicAlpha, (0, 1), (1, 0))))));

    static Widget Stickers(out StickerControl control)
    {
        // ToArray matters: slots is walked twice, for the bar and for control._slots, and a lazy
        // query would build a second set of widgets that is not on the bar.
        var slots = Enumerable.Range(1, Item.StickerSlots).Select(Slot).ToArray();
        var bar = Row().Named("Stickers").Add(out control).With(
        [
            Paragraph("Выберите место для наклейки", 14, Theme.Muted).Width(116),
            .. slots,
            Space(0),
            Button("Наклеить", out control._stickButton, ButtonStyle.Primary, Icons.Sticker).Named("Stick"),
        ]);
        control._slots = [.. slots.Select(slot => slot.Get<StickerSlotView>())];
        return bar.Pad((Theme.Pad, Theme.Gap)).Ground(Theme.Surface, Theme.PanelRadius).Border(Theme.Line).At(Anchor.Top, 0, Theme.Pad)
            .Hidden();
    }

    /// <summary>
    /// number counts from 1, while the slot's place in control._slots counts from 0. The sticker
    /// picture follows the label in the box, so it is drawn over the number.
    /// </summary>
    static Widget Slot(int number) => Box($"Slot{number}", Theme.Control).Rounded(Theme.Radius).Add(out StickerSlotView slot).With(
            Label($"{number}", Theme.HeadingSize, Theme.Muted).Bold().At(Anchor.Centre),
            Picture().Fill(3).Ref(out slot._stickerLogo))
        .Size(60).Clickable(out _);
}
