namespace Quorlane.Brackmoor.Profile;

/// <summary>The experience curve of a profile, with the names and icons of its levels and ranks.</summary>
public sealed class ProfileSettings : Asset
{
    [Authored] internal int _startLevelUpXp = 3000;
    [Authored] internal int _levelUpXpK = 100;
    [Authored] internal LevelDefinition[] _levels = [];
    [Authored] internal RankDefinition[] _ranks = [];

    public int StartLevelUpXp => _startLevelUpXp;
    public int LevelUpXpK => _levelUpXpK;
    public LevelDefinition[] Levels => _levels;
    public RankDefinition[] Ranks => _ranks;
}

/// <summary>A profile's level, not a map.</summary>
public sealed record LevelDefinition(Sprite Icon, string Name);

public sealed record RankDefinition(Sprite Icon, string Name);
