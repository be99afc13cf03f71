namespace Quorlane.Brackmoor.Controls;

public enum ButtonMode { Toggle, Hold }

/// <summary>Makes the crouch button beside it a switch, or a button to hold, and shows which way it stands.</summary>
public sealed class ClingingButton : Component
{
    [Authored] internal Image _clickedImage = null!;
    [Authored] internal Image _unclickedImage = null!;

    InteractableButton _interactableButton = null!;
    ButtonMode _mode;
    bool _isClicked;

    /// <summary>Reading it also brings the picture up to date.</summary>
    public bool IsCrouching
    {
        get
        {
            var isCrouching = _mode == ButtonMode.Hold ? _interactableButton.IsButton : _isClicked;
            SetIsCrouching(isCrouching);
            return isCrouching;
        }
    }

    public void SetIsCrouching(bool isCrouching) => (_clickedImage.Enabled, _unclickedImage.Enabled) = (isCrouching, !isCrouching);

    public void SetMode(ButtonMode mode)
    {
        _mode = mode;
        ResetState();
    }

    public void ResetState() => SetIsCrouching(_isClicked = false);

    protected override void OnCreate()
    {
        _interactableButton = this.GetRequireComponent<InteractableButton>();
        _interactableButton.OnButtonDownEvent += OnButtonClick;
        ResetState();
    }

    void OnButtonClick() => SetIsCrouching(_isClicked = !_isClicked);
}
