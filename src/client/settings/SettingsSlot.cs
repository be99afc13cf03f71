using System.Collections;

namespace Quorlane.Brackmoor.Settings;

/// <summary>The place of one settings record in a storage. Each device has its own.</summary>
sealed class SettingsSlot<T>(IFileStorage storage, string name)
{
    readonly string _key = $"{name}_{Application.DeviceId}";

    public T Load(T defaults) => storage.Load(_key, defaults);

    public IEnumerator Save(T record) => storage.Save(_key, record);
}
