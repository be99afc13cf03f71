/*
 * Fills the popup once in OnCreate, opens it at the pointer on each click and passes the choice to
 * a handler.
 */
namespace Quorlane.Brackmoor.App;

/// <summary>A button that offers the video and the control settings in a popup.</summary>
public sealed class SettingsButton : View, IPointerClickListener
{
    [Authored] internal PopupMenu _popupMenu = null!;

    public Action? VideoSettingsHandler { get; set; }
    public Action? ControlSettingsHandler { get; set; }

    public void OnPointerClick(PointerEvent pointer) => _popupMenu.Show(pointer.Position, rightSide: true);

    protected override void OnCreate()
    {
        var video = new PopupItem(LocalizedTerms.VideoSettings.Title);
        _popupMenu.AddItem(video);
        _popupMenu.AddItem(new PopupItem(LocalizedTerms.ControlSettings.Title));
        // Anything but the video item counts as controls. Handlers are read when a choice is made,
        // so they can be set later; a null one does nothing.
        _popupMenu.ActionHandler = chosen => (chosen == video ? VideoSettingsHandler : ControlSettingsHandler)?.Invoke();
    }
}
