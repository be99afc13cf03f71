namespace Korvena.Engine.Rooms;

/// <summary>A component that is told when its object has been given a view id.</summary>
public interface IInstantiateListener
{
    void OnVantorInstantiate(MessageInfo info);
}
