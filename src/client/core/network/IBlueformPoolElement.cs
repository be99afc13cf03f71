namespace Quorlane.Brackmoor.Core;

/// <summary>The life of an object in a <see cref="VantorBlueformPool"/>.</summary>
public interface IBlueformPoolElement
{
    /// <summary>Once, when the object has been made.</summary>
    void PreInitialize();

    /// <summary>Each time it is handed out.</summary>
    void Initialize();

    void OnReturnToPool();
}
