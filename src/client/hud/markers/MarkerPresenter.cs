/*
 * Pairs views with triggers through untyped base members: the two type getters name the pair, and
 * the generic class casts both before it calls the typed Present.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>Turns the state of one kind of trigger into what its view shows.</summary>
public abstract class MarkerPresenter
{
    public abstract Type GetViewType();
    public abstract Type GetTriggerType();
    public abstract void Present(MarkerView view, MarkerTrigger trigger, Vector3 screenPosition);
}

public abstract class MarkerPresenter<TView, TTrigger> : MarkerPresenter where TView : MarkerView where TTrigger : MarkerTrigger
{
    public override Type GetViewType() => typeof(TView);
    public override Type GetTriggerType() => typeof(TTrigger);
    /// <summary>
    /// A view or trigger of another type than the getters name makes the cast throw
    /// InvalidCastException.
    /// </summary>
    public override void Present(MarkerView view, MarkerTrigger trigger, Vector3 screenPosition) =>
        Present((TView)view, (TTrigger)trigger, screenPosition);

    protected abstract void Present(TView view, TTrigger trigger, Vector3 screenPosition);
}
