/*
 * Builds a menu by cloning one hidden template button for each item. AddItem ties the action to
 * the button's click and, if a key is given, to that key. Keys reach Choose from OnFrame, or from
 * the escape listener, and Choose drops them until the ignored frames are over.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>A titled list of buttons, each with an optional key.</summary>
public sealed class PauseMenuView : View
{
    static readonly Log Log = Log.Create(typeof(PauseMenuView));

    [Authored] internal Text _titleText = null!;
    [Authored] internal Button _buttonBlueform = null!;

    readonly Dictionary<Key, Action> _actionByKeyCode = [];
    int _ignoreInputThroughFrame = -1;
    bool _isButtonTemplateReady;

    public string Title { set => _titleText.Value = value; }

    public void AddItem(string text, Action onClick, Key? keyCode = null)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(onClick);

        PrepareButtonTemplate();
        // The clone is taken from a template that is already recoloured and inactive, so it
        // inherits the colours and has to be activated itself.
        var button = _buttonBlueform.Clone(_buttonBlueform.Transform.Parent);
        button.SceneObject.SetActive(true);
        if (button.GetComponentInChildren<Text>(includeInactive: true) is { } label) label.Value = text;
        button.Clicked += onClick;
        // A key given twice runs the later item's action, while both buttons keep their own.
        if (keyCode is { } key) _actionByKeyCode[key] = onClick;
    }

    /// <summary>
    /// The maximum means that a later call can lengthen the wait but never shorten it. Clicks on
    /// the buttons are not held back.
    /// </summary>
    public void IgnoreInputUntilFrame(int frame) => _ignoreInputThroughFrame = Math.Max(_ignoreInputThroughFrame, frame);

    protected override void OnCreate()
    {
        PrepareButtonTemplate();
        if (_buttonBlueform.GetComponentInChildren<Text>(includeInactive: true) is null)
            Log.Error($"{_buttonBlueform} invalid, text component not found");
    }

    protected override void OnEnable() => Input.ListenForEscape(this, () => Choose(Key.Escape));

    protected override void OnFrame()
    {
        foreach (var key in _actionByKeyCode.Keys)
        {
            // Escape comes through the listener, so that a dialog on top gets it first.
            if (key != Key.Escape && Input.WasReleased(key)) Choose(key);
        }
    }

    // The owner fills the menu while the pause view is still hidden, so before this menu is first created.
    void PrepareButtonTemplate()
    {
        if (_isButtonTemplateReady) return;
        _isButtonTemplateReady = true;
        _buttonBlueform.SceneObject.SetActive(false);
        var colors = _buttonBlueform.Colors;
        // Only the shades for interaction change; each takes the normal colour's alpha, so the
        // button does not change its opacity when touched.
        _buttonBlueform.Colors = colors with
        {
            Highlighted = Grey(0.82f, colors.Normal.A),
            Pressed = Grey(0.72f, colors.Normal.A),
            Selected = Grey(0.88f, colors.Normal.A),
        };
    }

    static Color Grey(float shade, float alpha) => new(shade, shade, shade, alpha);

    void Choose(Key key)
    {
        // PauseView passes the current frame plus one: opened in frame 100, the menu ignores keys
        // through 101 and obeys them from 102. A key without an item does nothing.
        if (Time.FrameCount > _ignoreInputThroughFrame) _actionByKeyCode.GetValueOrDefault(key)?.Invoke();
    }
}
