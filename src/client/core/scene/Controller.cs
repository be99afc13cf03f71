namespace Quorlane.Brackmoor.Core;

/// <summary>A part that lives and dies with the <see cref="Controller"/> on its object.</summary>
public interface IComponent
{
    void OnInitialize();

    void OnPostInitialize();

    /// <summary>Not driven by the host: the part's owner decides when it runs.</summary>
    void OnUpdate();

    void OnDestroy();
}

/// <summary>Hands its creation, start and destruction to the parts on its object, in their order.</summary>
public class Controller : Component
{
    IComponent[] _components = [];

    protected override void OnCreate()
    {
        _components = [.. GetComponents<IComponent>()];
        foreach (var part in _components) part.OnInitialize();
    }

    protected override void OnStart()
    {
        foreach (var part in _components) part.OnPostInitialize();
    }

    protected override void OnDestroy()
    {
        foreach (var part in _components) part.OnDestroy();
    }
}
