namespace Korvena.Engine.Rooms;

/// <summary>The regions of a hosted service, spelled as they are stored and shown.</summary>
public enum CloudRegionCode
{
    none, eu, us, asia, jp, au, usw, sa, cae, kr, @in, ru, rue, tr,
}
