using System.Collections;

namespace Quorlane.Brackmoor.UI;

/// <summary>A modal question or message. It is shown once: hiding it destroys it.</summary>
public sealed class Dialog : View
{
    const int ButtonsInAuthoredWidth = 2;

    static readonly Log Log = Log.Create(typeof(Dialog));

    [Authored] internal Text _titleText = null!;
    [Authored] internal Text _contentText = null!;
    [Authored] internal Image _contentImage = null!;
    [Authored] internal Button _buttonBlueform = null!;
    [Authored] internal RectTransform _rectTransform = null!;
    [Authored] internal SceneObject _progressIndicator = null!;

    Image _backgroundImage = null!;
    Color _backgroundColor;
    Action<DialogButton>? _action;
    int _buttonsCount;

    /// <summary>Whether the dialog goes away by itself after a press.</summary>
    public bool AutoHide { get; set; } = true;

    /// <summary>The button that was pressed.</summary>
    public DialogButton? ActionButton { get; private set; }

    public string Title
    {
        get => _titleText.Value;
        set => _titleText.Value = value;
    }

    public string ContentText
    {
        set
        {
            _contentText.Value = value;
            ShowContent(picture: false);
        }
    }

    public Sprite ContentSprite
    {
        set
        {
            _contentImage.Sprite = value;
            _contentImage.SetNativeSize();
            ShowContent(picture: true);
        }
    }

    /// <summary>Whether the screen behind is dimmed. It is out of reach either way.</summary>
    public bool Background
    {
        set => _backgroundImage.Color = value ? _backgroundColor : Color.Clear;
    }

    public void AddButton(DialogButton button)
    {
        var view = _buttonBlueform.Clone(_buttonBlueform.Transform.Parent);
        view.GetComponentInChildren<Text>(includeInactive: true)?.Value = button.Name;
        view.Clicked += () => ActionButton = button;
        view.SceneObject.SetActive(true);
        _progressIndicator.SetActive(false);

        if (++_buttonsCount > ButtonsInAuthoredWidth)
            _rectTransform.SizeDelta += new Vector2(view.GetRequireComponent<RectTransform>().Rect.Width, 0);
    }

    public void AddButtons(params ReadOnlySpan<DialogButton> buttons)
    {
        foreach (var button in buttons) AddButton(button);
    }

    public void Show(Action<DialogButton> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _action = action;
        Show();
        StartRoutine(ShowAndWait());
    }

    /// <summary>Ends after a press, or with no <see cref="ActionButton"/> if the dialog is taken away first.</summary>
    public IEnumerator ShowAndWait()
    {
        Show();
        while (ActionButton is null)
        {
            yield return null;
            if (!this.IsAlive()) yield break;
        }

        RunAction(ActionButton);
        if (!AutoHide) yield break;

        yield return null;
        Hide();
    }

    public override void Hide()
    {
        if (!this.IsAlive()) return;

        base.Hide();
        SceneObject.Destroy();
    }

    protected override void OnCreate()
    {
        _buttonBlueform.SceneObject.SetActive(false);
        _backgroundImage = this.GetRequireComponent<Image>();
        _backgroundColor = _backgroundImage.Color;
        _progressIndicator.SetActive(true);
    }

    // A modal keeps Escape from closing the screen behind it.
    protected override void OnEnable() => Input.ListenForEscape(this, () => { });

    void ShowContent(bool picture)
    {
        _contentText.SceneObject.SetActive(!picture);
        _contentImage.SceneObject.SetActive(picture);
    }

    void RunAction(DialogButton pressed)
    {
        try
        {
            _action?.Invoke(pressed);
        }
        catch (Exception failure)
        {
            // The dialog must still go, or it would lock the screen for good.
            Log.Error(failure);
        }
    }
}
