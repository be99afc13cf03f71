namespace Quorlane.Brackmoor.App;

/// <summary>
/// The answer to registering and to signing in. <c>deviceMark</c> lets this machine's later sign-ins to the account skip the
/// waits that guessing at its password brings; it is kept as secretly as the token.
/// </summary>
public sealed class AuthResponse
{
    public string token = "";
    public ApiProfile? profile;
    public string deviceMark = "";
}

/// <summary>Every list travels inside an object, never as a bare array.</summary>
public sealed class ListResponse<T>
{
    public T[]? items;
}

/// <summary>The body of a POST that needs no data.</summary>
public sealed class EmptyPayload;
