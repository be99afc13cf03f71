namespace Quorlane.Brackmoor.Controls;

public enum JoysticType
{
    /// <summary>The ring stays at its home.</summary>
    Fixed,

    /// <summary>The ring appears under the finger and is dragged along by it.</summary>
    Floating,

    /// <summary>The ring appears under the finger and stays there.</summary>
    FreeTouch,
}

/// <summary>The movement stick: a dead zone, a band for walking and a band for running.</summary>
public sealed class FloatingJoystick : InteractableZone
{
    const float DeadZone = 0.45f, RunBand = 0.8f;

    /// <summary>Where a touch must start to move the stick.</summary>
    [Authored] public RectTransform touchTriggerArea = null!;
    [Authored] public RectTransform joystickCurcleRect = null!;
    [Authored] public RectTransform joystickPointerRect = null!;

    JoysticType type = JoysticType.FreeTouch;
    TouchState touchState = TouchState.NotFixed;
    Vector2 _homePosition;

    // In the coordinates of the router's area.
    Vector2 curJoystickPos, curTouchPosition, triggerAreaCenter;
    float radius, triggerAreaRadius;

    public enum TouchState { TouchFixed, NotFixed }

    public Vector2 JoystickAxis => touchState == TouchState.TouchFixed ? AxisOf((curTouchPosition - curJoystickPos) / radius) : default;

    /// <param name="pull">From the ring's centre to the finger, in radii.</param>
    public static Vector2 AxisOf(Vector2 pull) => pull.Length() switch
    {
        >= RunBand => Vector2.ClampLength(pull, 1),
        >= DeadZone => pull.Normalized * KeyboardControl.WalkSpeedMult,
        _ => default,
    };

    public void SetJoystickType(JoysticType value)
    {
        type = value;
        ReturnHome();
    }

    /// <summary>Lets go of the finger, and leaves the ring where the layout has it.</summary>
    public void ReturnHome()
    {
        if (touchState == TouchState.TouchFixed) joystickCurcleRect.AnchoredPosition = _homePosition;
        touchState = TouchState.NotFixed;
        joystickCurcleRect.SceneObject.SetActive(type == JoysticType.Fixed);
        joystickPointerRect.SceneObject.SetActive(false);
    }

    protected override void OnTouchDown(TouchData touch)
    {
        if (!touch.IsInside(touchTriggerArea)) return;

        // Measured for every touch, since both the layout and the window's size can change in a match.
        var (ring, trigger) = (touch.Locate(joystickCurcleRect), touch.Locate(touchTriggerArea));
        (radius, triggerAreaRadius, triggerAreaCenter) = (InnerRadius(ring), InnerRadius(trigger), trigger.Center);
        _homePosition = joystickCurcleRect.AnchoredPosition;

        curJoystickPos = type == JoysticType.Fixed ? ring.Center : touch.positionConverted;
        touchState = TouchState.TouchFixed;
        joystickCurcleRect.SceneObject.SetActive(true);
        joystickPointerRect.SceneObject.SetActive(true);
        OnTouchStayActive(touch);
    }

    protected override void OnTouchStayActive(TouchData touch)
    {
        if (touchState != TouchState.TouchFixed) return;

        curTouchPosition = touch.positionConverted;
        if (type == JoysticType.Floating) curJoystickPos = RingDraggedTo(curTouchPosition);
        joystickCurcleRect.Position = touch.interactiveArea.TransformPoint(curJoystickPos.WithZ());
        joystickPointerRect.Position = touch.interactiveArea.TransformPoint((curJoystickPos + JoystickAxis * radius).WithZ());
    }

    protected override void OnTouchEnd(TouchData touch) => ReturnHome();

    static float InnerRadius(Rect rect) => MathF.Min(rect.Width, rect.Height) / 2;

    Vector2 RingDraggedTo(Vector2 finger)
    {
        var isWithinReach = Vector2.Distance(finger, triggerAreaCenter) < triggerAreaRadius + radius;
        if (isWithinReach && Vector2.Distance(finger, curJoystickPos) <= radius) return curJoystickPos;

        var centre = isWithinReach ? finger - (finger - curJoystickPos).Normalized * radius : finger;
        return triggerAreaCenter + Vector2.ClampLength(centre - triggerAreaCenter, triggerAreaRadius);
    }
}
