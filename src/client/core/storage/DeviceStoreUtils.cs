namespace Quorlane.Brackmoor.Core;

/// <summary>Bytes in the settings store, which knows only integers. An array's entries are numbered from 1.</summary>
public static class DeviceStoreUtils
{
    public static void SetByte(string key, byte value) => SettingsStore.SetInt(key, value);

    public static byte GetByte(string key) => (byte)SettingsStore.GetInt(key);

    public static void SetByteArray(string key, byte[] value)
    {
        for (var i = 0; i < value.Length; i++) SetByte(EntryKey(key, i), value[i]);
        SettingsStore.SetInt(CountKey(key), value.Length);
    }

    public static byte[] GetByteArray(string key)
    {
        var bytes = new byte[Math.Max(SettingsStore.GetInt(CountKey(key)), 0)];
        for (var i = 0; i < bytes.Length; i++) bytes[i] = GetByte(EntryKey(key, i));
        return bytes;
    }

    static string CountKey(string key) => key + "_count";

    static string EntryKey(string key, int index) => $"{key}_{index + 1}";
}
