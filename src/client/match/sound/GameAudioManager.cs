/*
 * Holds one music instance for the current mode and moves it between sections by setting a
 * parameter, so a change of phase does not restart the music. Play has to choose the mode first,
 * because the other phase methods throw without one. Stopping drops the instance but remembers the
 * mode, and the next phase call creates and starts a new one. The short cues go through
 * MatchSounds and leave this state alone.
 */
namespace Quorlane.Brackmoor.Game;

/// <summary>Plays a mode's music, one event whose section follows the phase of the match, and the match's short cues.</summary>
public sealed class GameAudioManager : LazySingleton<GameAudioManager>
{
    public const string StateParameter = "music-dm";
    public const string WinLoseParameter = "dm-win-lose";
    public const string ExitParameter = "exit";

    /// <summary>
    /// Stopped shifts the numbers by one against Phase: Warmup is 2 here and 1 there, so only a
    /// Phase may be sent to the sound event.
    /// </summary>
    public enum State { Stopped, LeveLoading, Warmup, RoundStarting, TenSecondsWarning, Rewarding, BombPlanted }

    /// <summary>The values of <see cref="StateParameter"/>.</summary>
    enum Phase { LevelLoading, Warmup, RoundStarting, TenSecondsWarning, Rewarding, BombPlanted }

    GameSoundParameters _soundParameters = null!;
    GameMode? _gameMode;
    SoundInstance? _eventInstance;

    public State CurrentState { get; private set; }

    /// <summary>A bank is a folder of sound events. Loading it builds them ahead of their first use.</summary>
    public static void Load(IEnumerable<string> banks)
    {
        // The added slash keeps the match to whole folder names: bank "a" takes "a/x" but not
        // "ab/x".
        var events = Assets.Paths.Where(path => banks.Any(bank => path.StartsWith($"{bank}/", StringComparison.Ordinal)));
        foreach (var path in events.ToArray()) Sound.Find(path);
    }

    public void LoadBanksOf(GameMode gameMode) => Load([.. _soundParameters.GameBanks, .. gameMode.SoundBanks]);

    public void Play(GameMode gameMode)
    {
        // The same mode keeps its instance and returns to the loading section; another mode needs
        // an instance of its own event.
        if (gameMode != _gameMode) StopPlaying();
        _gameMode = gameMode;
        PlayPhase(Phase.LevelLoading, State.LeveLoading);
    }

    public void PlayWarmup() => PlayPhase(Phase.Warmup, State.Warmup);

    public void PlayRoundStarting() => PlayPhase(Phase.RoundStarting, State.RoundStarting);

    public void Play10SecondsWarning() => PlayPhase(Phase.TenSecondsWarning, State.TenSecondsWarning);

    public void PlayBombPlanted() => PlayPhase(Phase.BombPlanted, State.BombPlanted);

    /// <summary>
    /// The result is set on the instance that PlayPhase returns, after the section has been chosen:
    /// 1 for a win, 0 for a loss.
    /// </summary>
    public void PlayWinner() => PlayPhase(Phase.Rewarding, State.Rewarding).SetParameter(WinLoseParameter, 1);

    public void PlayLose() => PlayPhase(Phase.Rewarding, State.Rewarding).SetParameter(WinLoseParameter, 0);

    /// <summary>The ending of a match or a round, in the key of the local player's side.</summary>
    public void PlayResult(bool won)
    {
        if (won) PlayWinner();
        else PlayLose();
    }

    /// <summary>Lets the music play out its ending.</summary>
    public void StopPlaying()
    {
        // Has to come before Release, which clears the reference.
        _eventInstance?.SetParameter(ExitParameter, 1);
        Release();
    }

    public void ForceStopPlaying()
    {
        _eventInstance?.Stop();
        Release();
    }

    public void PlayClockTick() => MatchSounds.Play(_soundParameters.ClockTick);

    public void PlayWarmupClockTick() => MatchSounds.Play(_soundParameters.WarmupClockTick);

    public void PlayWarmupClockTickFinish() => MatchSounds.Play(_soundParameters.WarmupClockTickFinish);

    public void PlayRewardTick() => MatchSounds.Play(_soundParameters.RewardItem);

    protected override void OnCreate()
    {
        SceneObject.KeepAcrossScenes();
        _soundParameters = ResourcesUtility.Load<GameSoundParameters>(Constants.GameSoundSettings);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ForceStopPlaying();
    }

    SoundInstance PlayPhase(Phase phase, State state)
    {
        // Read before the instance is created below, since afterwards the field is no longer null.
        var wasStopped = _eventInstance == null;
        var gameMode = _gameMode ?? throw new InvalidOperationException("No mode's music was chosen");
        _eventInstance ??= Sound.CreateInstance(gameMode.SoundEvent);
        _eventInstance.SetParameter(StateParameter, (int)phase);
        // Started only after the parameter is set, so that a new instance begins in the requested
        // section.
        if (wasStopped) _eventInstance.Start();
        CurrentState = state;
        return _eventInstance;
    }

    /// <summary>
    /// Does nothing to the sound when no instance exists, so stopping twice is harmless.
    /// </summary>
    void Release()
    {
        _eventInstance?.Release();
        _eventInstance = null;
        CurrentState = State.Stopped;
    }
}
