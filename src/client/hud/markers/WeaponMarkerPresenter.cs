/*
 * Copies a dropped weapon's state from its trigger to its view on each call, with the reach and
 * pick-up rules left to the trigger.
 */
namespace Quorlane.Brackmoor.Game.UI;

public sealed class WeaponMarkerPresenter : MarkerPresenter<WeaponMarkerView, WeaponMarkerTrigger>
{
    protected override void Present(WeaponMarkerView view, WeaponMarkerTrigger trigger, Vector3 screenPosition)
    {
        view.SetArrowEnabled(trigger.IsInPickArea());
        view.SetHighlighted(trigger.CanTake());
        view.SetWeaponParameters(trigger.WeaponDropController.WeaponParameters);
        view.SetDropTime(trigger.DropTime);
        view.SetScreenPosition(screenPosition);
        // Must follow SetDropTime, because the view computes its fade from the drop time here.
        view.SetObjectDistance(trigger.DistanceToCamera);
    }
}
