namespace Quorlane.Brackmoor.Game;

/// <summary>The figures of one game mode. Plain data: the match server judges by the same rows.</summary>
public sealed record ModeRules
{
    /// <summary>The name of the mode's asset, as it travels in room property "C0".</summary>
    public required string Name { get; init; }

    public byte MaxPlayers { get; init; } = 10;
    public bool FriendlyFireOn { get; init; }
    public float LevelUpXpMultiplier { get; init; } = 1;
    public int CtHealth { get; init; } = 100;
    public int TrHealth { get; init; } = 100;

    /// <summary>Seconds of spawn protection; 0 in a mode that has none.</summary>
    public float UntouchableDuration { get; init; }

    /// <summary>Seconds for which the killer card stays up before the dead player respawns or spectates.</summary>
    public float RespawnTime { get; init; }

    public float WeaponBuyDuration { get; init; }
    public required ModeDurations Durations { get; init; }

    /// <summary>What the mode has beside the guns and knives.</summary>
    public WeaponId[] ExtraWeapons { get; init; } = [];

    public WeaponId[] ExcludedWeapons { get; init; } = [];

    public DefuseRules? Defuse { get; init; }
    public ArmsRaceWeapon[]? Ladder { get; init; }
    public SantaRules? Santa { get; init; }

    public int GetHealth(Team team) => team == Team.Tr ? TrHealth : CtHealth;

    /// <summary>Every weapon that can appear in a match of this mode.</summary>
    public WeaponId[] GetWeaponIds() => [.. WeaponUtility.GetBaseWeaponIds().Except(ExcludedWeapons), .. ExtraWeapons];
}
