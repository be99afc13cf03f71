namespace Quorlane.Brackmoor.App;

/// <summary>The answer to registering and to signing in.</summary>
public sealed class AuthResponse
{
    public string token = "";
    public ApiProfile? profile;
}

/// <summary>Every list travels inside an object, never as a bare array.</summary>
public sealed class ListResponse<T>
{
    public T[]? items;
}

/// <summary>The body of a POST that needs no data.</summary>
public sealed class EmptyPayload;
