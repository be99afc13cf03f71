namespace Quorlane.Brackmoor.UI;

/// <summary>Pages through callbacks, which must be called on the main thread.</summary>
public interface IAsyncDataProvider<T>
{
    void LoadCount(Action<int> success, Action<Exception> failed);

    void LoadData(int page, int size, Action<T[]> success, Action<Exception> failed);
}

/// <summary>Pages through tasks.</summary>
public interface IAsyncDataProvider2<T>
{
    Task<int> LoadCount();

    Task<T[]> LoadData(int page, int size);
}

/// <summary>Feeds a grid one page at a time.</summary>
public interface ILazyAsyncDataProvider<T> : IAsyncDataProvider2<T>;

/// <summary>Feeds a grid everything at once.</summary>
public interface IEagerAsyncDataProvider<T>
{
    Task<T[]> LoadData();
}
