namespace Quorlane.Brackmoor.Player;

/// <summary>Who died, in what pose and at what speed.</summary>
public sealed class SimulateParameters
{
    /// <param name="name">The player object's name, which tells its side and skin.</param>
    public SimulateParameters(int playerId, string name, BipedMap bipedMap, Vector3 characterVelocity)
    {
        PlayerUtility.ParseId(name, out var team, out var characterName);
        (PlayerId, Team, CharacterName, BipedMap, CharacterVelocity) = (playerId, team, characterName, bipedMap, characterVelocity);
    }

    public int PlayerId { get; }
    public Team Team { get; }
    public string CharacterName { get; }
    public BipedMap BipedMap { get; }
    public Vector3 CharacterVelocity { get; }
}
