/*
 * Defines the scene of match controls and wires it to the heads-up display. Register gives the
 * stage Build as the scene's builder; Build makes the root with its TouchController, lays the
 * display in it, adds zones and buttons, and then copies the button references that both sides
 * need. The out arguments fill fields of touch and hud while the widget tree is being built, so
 * both must exist before it. PlayerControls is added last, once those fields are set.
 */
using static Korvena.Content.Kit;

namespace Korvena.Content;

/// <summary>A match's controls: the touch zones and buttons over the heads-up display. The left thumb moves, the right looks.</summary>
public static class ControlsScene
{
    // Higher layers are offered a touch first.
    const int LookLayer = 0, TapLayer = 1, MoveLayer = 2, FireLayer = 3, ButtonLayer = 4;
    /// <summary>
    /// FireZoneHeight splits the left half of the screen: the joystick's trigger area lies below
    /// 0.55 of the height and the shooting area above it. The two meet without gap or overlap as
    /// long as both use this value.
    /// </summary>
    const float ButtonSize = ControlsSettings.InteractableButtonMin, FireZoneHeight = 0.55f;

    // A layout gives all of a control's graphics one alpha, so the plates carry their translucency in their pixels.
    static Sprite Plate => field ??= Disc(Theme.Glass.WithAlpha(0.4f), Theme.Text.WithAlpha(0.5f));
    /// <summary>
    /// Each sprite is painted at its first read and then kept, so the buttons share one texture
    /// instead of painting a disc apiece.
    /// </summary>
    static Sprite LitPlate => field ??= Disc(Theme.Accent.WithAlpha(0.45f), Theme.Accent);
    static Sprite StickRing => field ??= Disc(Theme.Glass.WithAlpha(0.22f), Theme.Text.WithAlpha(0.4f), rim: 2.5f);
    static Sprite StickKnob => field ??= Disc(Theme.Text.WithAlpha(0.55f), Theme.Text.WithAlpha(0.8f));

    public static void Register() => Stage.Define(PlayerControls.SceneName, Build);

    static void Build()
    {
        var root = Group(PlayerControls.SceneName).Add<CanvasGroup>().Add<RandomInputsSimulator>().Add(out TouchController touch);
        var hud = HudWidgets.AddTo(root);
        touch._interactiveArea = root.Rect;
        touch.WeaponSelectArea = SelectArea(hud.WeaponInfoView, firstSlot: 1);
        touch.GrenadeSelectArea = SelectArea(hud.GrenadeInfoView, GrenadeInfoView.FirstSlot);

        // Whatever lies in TouchOnly can be switched off through touch._touchOnly. The action and
        // pickup buttons stand outside it and carry key prompts, so they don't go away with that
        // group.
        root.With(
            Group("TouchOnly",
                LookAreas(touch),
                Joystick(out touch._joystick),
                Group("ShootArea").Span(0, FireZoneHeight, 0.5f, 1).Zone(out touch._shootArea, FireLayer),
                Shoot(out hud.ShootButton),
                Aim(out hud.AimButton),
                Crouch(touch),
                RoundButton("JumpButton", Icons.Jump, out touch._jumpButton).Centre(Anchor.BottomRight, 70, 300),
                RoundButton("DropButton", Icons.Drop, out hud.DropButton).Centre(Anchor.BottomRight, 70, 420)
                    .Hidden()).Ref(out touch._touchOnly),
            Action(out hud.ActionButton).With(KeyPrompt().Ref(out SceneObject actionKey)),
            Pickup(out hud.PickupButton).With(KeyPrompt().Ref(out SceneObject pickupKey)));

        (touch._shootButton, touch._aimButton, touch._dropButton) = (hud.ShootButton, hud.AimButton, hud.DropButton);
        (touch._actionButton, touch._pickupButton, touch._keyPrompts) = (hud.ActionButton, hud.PickupButton, [actionKey, pickupKey]);
        root.Add<PlayerControls>();
    }

    /// <summary>A finger that drifts off a zone keeps it.</summary>
    static Widget Zone<T>(this Widget widget, out T zone, int layer) where T : InteractableZone
    {
        widget.Add(out zone);
        (zone.interactiveZone, zone.layer, zone.areaActiveOnly) = (widget.Rect, layer, false);
        return widget;
    }

    /// <summary>
    /// One widget over the right half carries two zones. The tap zone, on the higher layer, is
    /// offered a touch first, and because it doesn't block, the same touch goes on to the aiming
    /// zone. With blocking on, the aiming zone would go without it.
    /// </summary>
    static Widget LookAreas(TouchController touch)
    {
        var area = Group("LookArea").Span(0.5f, 0, 1, 1).Zone(out touch._aimingArea, LookLayer)
            .Zone(out touch._jumpDoubleTapArea, TapLayer);
        touch._aimingArea.multitouchSupport = true;
        (touch._jumpDoubleTapArea.blockTouch, touch._jumpDoubleTapArea.affectTouch, touch._jumpDoubleTapArea.maxTouchRank) =
            (false, false, 0);
        return area;
    }

    /// <summary>
    /// The zone covers the whole left half, while TriggerArea marks off its lower part. Zone has to
    /// come before With, as it assigns stick, whose fields the arguments of With then fill. The
    /// knob spans 0.3 to 0.7 of the ring, so it is 40% of its size.
    /// </summary>
    static Widget Joystick(out FloatingJoystick stick) => Group("Joystick").Span(0, 0, 0.5f, 1).Zone(out stick, MoveLayer).With(
        Group("TriggerArea").Span(0, 0, 1, FireZoneHeight).Ref(out stick.touchTriggerArea),
        Picture(StickRing).Named("Ring").Size(ControlsSettings.JoystickMin).Centre(Anchor.BottomLeft, 190, 220)
            .Ref(out stick.joystickCurcleRect)
            .With(Picture(StickKnob).Named("Knob").Span(0.3f, 0.3f, 0.7f, 0.7f).Ref(out stick.joystickPointerRect)));

    static ItemSelectArea SelectArea(Component panel, int firstSlot)
    {
        var area = panel.SceneObject.GetOrAddComponent<ItemSelectArea>();
        (area.interactiveZone, area.layer, area.areaActiveOnly) = ((RectTransform)panel.Transform, ButtonLayer, false);
        // Four sectors of 90 degrees close the circle, for slots firstSlot to firstSlot + 3. The
        // third runs from 135 through 180 to -135, so its start is larger than its end and a plain
        // start <= angle <= end test doesn't hold for it.
        area.sectors = [new(firstSlot, -45, 45), new(firstSlot + 1, 45, 135), new(firstSlot + 2, 135, -135), new(firstSlot + 3, -135, -45)];
        return area;
    }

    static Widget Shoot(out ShootButton button)
    {
        var widget = RoundButton("ShootButton", Icons.Shoot, out button).Size(140).Centre(Anchor.BottomRight, 220, 250);
        (button._iconImage, button._icons) = (IconOf(widget), HudKit.WeaponTypeIcons);

        // The thumb that fires also aims.
        button.blockTouch = false;
        return widget;
    }

    static Widget Aim(out AimButton button)
    {
        var widget = RoundButton("AimButton", Icons.Aim, out button).Centre(Anchor.BottomRight, 200, 390);
        (button._image, button._aimSprite, button._throwGrenadeSprite, button.blockTouch) =
            (IconOf(widget), Icons.Aim, Icons.Grenade, false);
        return widget;
    }

    static Widget Crouch(TouchController touch)
    {
        var widget = RoundButton("CrouchButton", Icons.Crouch, out touch._crouchButton).Centre(Anchor.BottomRight, 70, 180)
            .Add(out touch._crouchButtonClinger).Ref(out touch._crouchButtonClinger._unclickedImage)
            .With(Picture(LitPlate).Named("Lit").Ref(out touch._crouchButtonClinger._clickedImage));
        touch._crouchButtonClinger._clickedImage.Enabled = false;
        // With puts Lit after the icon in the child order, where it would be drawn over the icon;
        // as first sibling it lies under it.
        touch._crouchButtonClinger._clickedImage.Transform.SetAsFirstSibling();
        return widget;
    }

    static Widget Action(out ActionButton button)
    {
        var widget = RoundButton("ActionButton", Icons.Bomb, out button).Centre(Anchor.Centre, 250, -150).Hidden();
        (button._iconImage, button._icons) = (IconOf(widget), HudKit.WeaponTypeIcons);
        return widget;
    }

    static Widget Pickup(out PickupButton button)
    {
        var widget = RoundButton("PickupButton", Icons.PickUp, out button, iconShare: 0.7f)
            .Centre(Anchor.Centre, 250, -30).Add<CanvasGroup>()
            .Add(out button._animator).Ref(out button._plate).Hidden();
        (button._iconImage, button._fadeInCurve) = (IconOf(widget), Curve.Linear((0, 0), (0.2f, 1)));
        button._animator.Graph = new AnimatorGraph(
            [.. Graphs.Triggers(PickupButton.ActivateTrigger, PickupButton.DeactivateTrigger),
                .. Graphs.Ints(PickupButton.FadeTypeParameter)],
            [
                new AnimatorLayer([Fade("Gone", 1, 0, 0), Fade("Nearby", 0.25f, 0, 1),
                    Fade("Remote", 0.1f, 0, 1), Fade("Out", PickupButton.FadeOutSeconds, 1, 0)])
                {
                    // These start from any state, so a new pickup can interrupt a running fade.
                    // Both fade-ins share ActivateTrigger and are told apart by the fade type,
                    // which therefore has to be set before the trigger; with another value neither
                    // is taken.
                    AnyState =
                    [
                        FadeIn("Nearby", PickupButton.NearbyFade), FadeIn("Remote", PickupButton.RemoteFade),
                        Graphs.To("Out", 0, PickupButton.DeactivateTrigger),
                    ],
                },
            ]);
        return widget;

        static AnimatorState Fade(string name, float seconds, float from, float to) =>
            Graphs.State(name, Clip.Once(seconds).Float("", UiProperties.GroupAlpha, (0, from), (1, to)));

        static AnimatorTransition FadeIn(string state, int fadeType) =>
            Graphs.To(state, 0, PickupButton.ActivateTrigger, Graphs.Is(PickupButton.FadeTypeParameter, fadeType));
    }

    static Widget RoundButton<T>(string name, Sprite icon, out T button, float iconShare = 0.44f) where T : InteractableButton
    {
        // Centres the icon on the plate: a share of 0.44 gives 0.28 to 0.72, and the pickup
        // button's 0.7 gives 0.15 to 0.85.
        var (low, high) = (0.5f - iconShare / 2, 0.5f + iconShare / 2);
        return Picture(Plate).Named(name).Size(ButtonSize).Zone(out button, ButtonLayer)
            .With(Picture(icon).Named("Icon").Tint(Theme.Text).Span(low, low, high, high));
    }

    /// <summary>
    /// Relies on the child name "Icon" that RoundButton gives; the ! merely quiets the compiler, so
    /// a renamed child fails at run time.
    /// </summary>
    static Image IconOf(Widget button) => button.Rect.Find("Icon")!.GetRequireComponent<Image>();

    static Widget KeyPrompt() =>
        Box("Key", Theme.Text, Label("E", 16, Theme.Background).Bold().Centred().Fill())
            .Rounded(Theme.Radius).Size(28).At(Anchor.Bottom, 0, -8).Passive();

    /// <summary>Places a control by its middle, which is what the layout editor drags and sizes about.</summary>
    static Widget Centre(this Widget widget, Anchor anchor, float x, float y) => widget.At(anchor, x, y).Pivot(0.5f, 0.5f);

    static Sprite Disc(Color ground, Color edge, float rim = 4)
    {
        const int Size = 256;
        const float Radius = Size * 0.46f;
        // The empty ground keeps the disc's colour at alpha 0, so filtering at the edge mixes
        // equal colours and leaves no dark fringe. The radius of about 118 leaves some 10 pixels
        // on each side for the rim.
        return new(new TexturePainter(Size).Fill(ground.WithAlpha(0)).Disc(new(Size / 2f), Radius, ground)
            .Ring(new(Size / 2f), Radius, rim, edge).Build());
    }
}
