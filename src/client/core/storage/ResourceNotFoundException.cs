namespace Quorlane.Brackmoor.Core;

public sealed class ResourceNotFoundException(string resource) : Exception($"Resource {resource} not found");
