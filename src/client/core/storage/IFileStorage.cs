using System.Collections;

namespace Quorlane.Brackmoor.Core;

/// <summary>Keeps records by key from one run to the next.</summary>
public interface IFileStorage
{
    T Load<T>(string key, T defaultValue);

    /// <summary>A routine that stores the record on its first step.</summary>
    IEnumerator Save<T>(string key, T value);
}
