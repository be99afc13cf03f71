namespace Korvena.Engine.Rooms;

/// <summary>Marks a method that other clients may call by name. No other method is reachable from the network.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RemoteCallAttribute : Attribute;
