/*
 * Registers the game modes, the match scene and the shared match assets as factories, so the
 * objects are built when an asset is loaded. Loading a mode runs the lambda in AddMode: it makes
 * the controller, lets the mode's own set-up method fill its pictures and sounds, attaches the
 * rules from ModeTable and wraps the result in a GameMode. As the rules are looked up at that
 * moment, ModeTable.Amend has to run before the load, not before Register.
 */
namespace Korvena.Content;

/// <summary>The four game modes, and what every match needs beside its map.</summary>
public static class ModeContent
{
    const string MatchBank = "event:/Match", DefuseBank = "event:/Defuse", SantaBank = "event:/Santa";
    const string KillSound = $"{MatchBank}/kill";

    public static void Register()
    {
        AddMode<DeathmatchController>(GameModeIds.DeathMatch, SetUpDeathmatch);
        AddMode<DefuseController>(GameModeIds.Defuse, SetUpDefuse, DefuseBank);
        AddMode<ArmsRaceController>(GameModeIds.ArmsRace, SetUpRace);
        AddMode<SantaClausController>(GameModeIds.SantaClause, SetUpSanta, SantaBank);

        Stage.Define(Scenes.Game, GameScene.Build);
        // The key is built from the class name, so renaming SantaClauseManager also changes the
        // path under which these settings are found.
        Assets.Add($"{Constants.Settings}/{nameof(SantaClauseManager)}Settings", SantaHat.Settings);
        Assets.Add(Constants.AvatarsConfig, () => new AvatarConfig { EmptyAvatar = AvatarPortraits.Recruit() });
        Assets.Add(Constants.GameSoundSettings, () => new GameSoundParameters
        {
            GameBanks = [MatchBank],
            ClockTick = $"{MatchBank}/clock_tick",
            WarmupClockTick = $"{MatchBank}/warmup_tick",
            WarmupClockTickFinish = $"{MatchBank}/warmup_tick_finish",
            RewardItem = $"{MatchBank}/reward_item",
        });
    }

    /// <summary>
    /// A mode without a bank of its own gets an empty array here, not null. MatchBank isn't passed
    /// by the modes, because GameSoundSettings already lists it.
    /// </summary>
    static void AddMode<T>(string name, Action<T> setUp, params string[] soundBanks) where T : GameController =>
        Assets.Add($"{Constants.GameModesFolder}/{name}", () =>
        {
            var controller = new SceneObject(typeof(T).Name).AddComponent(setUp);
            // The rules arrive after AddComponent has returned, so a set-up method must not rely
            // on them. Get throws for a name missing from the table, which shows when the mode is
            // loaded and not at registration.
            controller._rules = ModeTable.Get(name);
            return new GameMode { _controller = controller, _soundBanks = soundBanks, _soundEvent = "event:/Music/match" };
        });

    static void SetUpDeathmatch(DeathmatchController deathmatch) => deathmatch._deathmatchSoundEvents = new(KillSound);

    static void SetUpDefuse(DefuseController defuse)
    {
        defuse._radarBombDrawer = new(Icons.Bomb, trColor: Theme.Accent, ctColor: Theme.Danger);
        // The curve falls from 1 to 0.45 in a straight line, passing 0.725 halfway.
        defuse._plantedBombDrawer = new(Icons.Bomb, Theme.Danger, animationDuration: 0.5f, Curve.Linear((0, 1), (1, 0.45f)));
        defuse._bombSiteASprite = ModePictures.SiteA;
        defuse._bombSiteBSprite = ModePictures.SiteB;
        defuse._defuseSoundEvents = new(
            CtWin: $"{DefuseBank}/ct_win",
            TrWin: $"{DefuseBank}/tr_win",
            BombHasBeenPlanted: $"{DefuseBank}/bomb_planted",
            BombHasBeenDefused: $"{DefuseBank}/bomb_defused",
            PlantingTheBomb: $"{DefuseBank}/planting",
            DefusingTheBomb: $"{DefuseBank}/defusing");
    }

    static void SetUpRace(ArmsRaceController race)
    {
        race._leaderSprite = Icons.Crown;
        race._soundEvents = new(KillSound, LevelUpSound: $"{MatchBank}/level_up");
    }

    static void SetUpSanta(SantaClausController santa)
    {
        // The Santa controller is also a DeathmatchController, so it needs the deathmatch sounds
        // as well as its own.
        SetUpDeathmatch(santa);
        santa._hatDrawer = new(ModePictures.Hat);
        santa._playerDrawer = new(ModePictures.OwnSantaBallon, ModePictures.EnemySantaBallon, ModePictures.HunterBallon);
        santa._arrowSprite = ModePictures.RadarArrow;
        santa._diedSprite = ModePictures.RadarCross;
        santa._lastPositionSprite = ModePictures.RadarSnowflake;
        santa._santaClausSoundEvents = new($"{SantaBank}/spawned", $"{SantaBank}/kill", SantaKillEventProbability: 0.5f);
    }
}
