/*
 * Keeps a single video settings record, loaded from a storage slot, and passes its values on to
 * the engine and to listeners. Apply runs a whole record through the setters, and each setter
 * copies its own value into the kept record. Save does the same and then writes the kept record to
 * the slot. Model detail, shader, effect, anisotropic and post-process changes raise events, and
 * only when the value differs. The screen resolution reaches the engine only between
 * ApplyScreenResolution and ResetScreenResolution.
 */
using System.Collections;

namespace Quorlane.Brackmoor.Settings;

/// <summary>Owns the saved <see cref="VideoSettings"/>. It sets the engine's share of them and announces the rest.</summary>
public sealed class VideoSettingsManager
{
    public const float HighResolution = 1, MediumResolution = 0.8f, LowResolution = 0.6f, VeryLowResolution = 0.4f;

    const int LowMemoryMegabytes = 1099;

    static readonly Log Log = Log.Create(typeof(VideoSettingsManager));
    static VideoSettingsManager? _instance;

    readonly SettingsSlot<VideoSettings> _slot;
    readonly VideoSettings _videoSettings;
    /// <summary>
    /// True from ApplyScreenResolution until ResetScreenResolution. While it is false,
    /// SetScreenResolution only records the level.
    /// </summary>
    bool _applyScreenResolution;

    VideoSettingsManager(IFileStorage settingsStorage)
    {
        _slot = new(settingsStorage, "VideoSettings");
        _videoSettings = _slot.Load(DefaultConfiguration());
        // This has to come before Apply, because StepsBelowFullDetail throws on a level that has
        // no name.
        ReplaceUnknownLevels(_videoSettings, DefaultConfiguration());
        // The record is applied to itself here: Change finds equal values and raises no event, but
        // the engine properties are still written.
        Apply(_videoSettings);
    }

    public event Action? OnModelDetailChangedEvent;
    public event Action? OnShaderDetailChangedEvent;
    public event Action? OnEffectDetailChangedEvent;
    public event Action? OnAnisoLevelChangedEvent;
    public event Action? OnPostProcessChangedEvent;

    /// <summary>
    /// Falls back to PrefsStorage if nothing has called Init by the first use.
    /// </summary>
    public static VideoSettingsManager Instance => _instance ??= new(new PrefsStorage());

    public QualityLvl ModelDetail => _videoSettings.ModelDetail;
    public QualityLvl ShaderDetail => _videoSettings.ShaderDetail;
    public QualityLvl TextureDetail => _videoSettings.TextureDetail;
    public QualityLvl EffectDetail => _videoSettings.EffectDetail;
    public AnisoLevel AnisoLevel => _videoSettings.AnisoLevelValue;

    static bool HasLittleMemory => Application.SystemMemoryMegabytes <= LowMemoryMegabytes;

    /// <summary>
    /// Replaces the current instance, so it belongs before the first use of Instance: handlers
    /// added to an earlier manager, and a record taken from it, stay with that one.
    /// </summary>
    public static void Init(IFileStorage fileStorage)
    {
        ArgumentNullException.ThrowIfNull(fileStorage);
        _instance = new(fileStorage);
    }

    /// <summary>
    /// Builds a new record on each call, so a caller may change the result. Settings not named here
    /// keep the initial values of VideoSettings.
    /// </summary>
    public static VideoSettings DefaultConfiguration()
    {
        var (detail, effects, resolution) = HasLittleMemory
            ? (QualityLvl.Low, QualityLvl.VeryLow, QualityLvl.Medium)
            : (QualityLvl.High, QualityLvl.Medium, QualityLvl.High);
        return new()
        {
            ShaderDetail = detail,
            ModelDetail = detail,
            TextureDetail = detail,
            EffectDetail = effects,
            ScreenResolution = resolution,
        };
    }

    /// <summary>
    /// High and VeryHigh both give the full scale of 1, and Disabled falls to the last arm together
    /// with VeryLow.
    /// </summary>
    public static float GetScreenResolutionMultiplier(QualityLvl level) => level switch
    {
        > QualityLvl.Medium => HighResolution,
        QualityLvl.Medium => MediumResolution,
        QualityLvl.Low => LowResolution,
        _ => VeryLowResolution,
    };

    /// <summary>One record for the manager's whole life: later ones are copied into it.</summary>
    public VideoSettings Get() => _videoSettings;

    /// <summary>
    /// As an iterator it does nothing until it is run. Apply then copies the argument into the kept
    /// record, and it is that record which is written, so the two may be the same object.
    /// </summary>
    public IEnumerator Save(VideoSettings settings)
    {
        Apply(settings);
        yield return _slot.Save(_videoSettings);

        // Models and pictures of the detail levels just left would otherwise stay in memory.
        yield return Assets.ReleaseUnused();
    }

    public void Apply(VideoSettings settings)
    {
        SetModelDetail(settings.ModelDetail);
        SetShaderDetail(settings.ShaderDetail);
        SetTextureDetail(settings.TextureDetail);
        SetEffectDetail(settings.EffectDetail);
        SetAntiAliasing(settings.AntiAliasing);
        SetAnisoLevel(settings.AnisoLevelValue);
        SetScreenResolution(settings.ScreenResolution);
        SetPostProcessing(settings.PostProcessEnabled);
        SetTargetFps(settings);
    }

    public void SetModelDetail(QualityLvl value)
    {
        // Set outside Change, which returns early on an equal value: at start-up the loaded level
        // equals the stored one, yet the engine still has to receive it. Coming first, it is also
        // in place when the handlers run.
        RenderQuality.MaxLodLevel = StepsBelowFullDetail(value);
        Change(ref _videoSettings.ModelDetail, value, "ModelDetailChanged to", OnModelDetailChangedEvent);
    }

    public void SetShaderDetail(QualityLvl value) =>
        Change(ref _videoSettings.ShaderDetail, value, "ShaderDetailChanged to", OnShaderDetailChangedEvent);

    public void SetTextureDetail(QualityLvl value)
    {
        // With little memory at least one step is dropped: High gives Max(0, 1) = 1, while Low
        // stays at Max(2, 1) = 2. The record still keeps the level that was chosen.
        var limit = Math.Max(StepsBelowFullDetail(value), HasLittleMemory ? 1 : 0);
        // Compares limits, not levels, since two levels can share a limit. It must read the old
        // limit before the next line overwrites it.
        if (limit != RenderQuality.TextureMipLimit) Log.Debug($"TextureDetailChanged to {value}");
        RenderQuality.TextureMipLimit = limit;
        _videoSettings.TextureDetail = value;
    }

    public void SetEffectDetail(QualityLvl value) =>
        Change(ref _videoSettings.EffectDetail, value, "EffectDetailChanged to", OnEffectDetailChangedEvent);

    public void SetAntiAliasing(AntiAliasingLevel level)
    {
        _videoSettings.AntiAliasing = level;
        RenderQuality.AntiAliasing = (int)level;
        Log.Debug($"AntoAliasing {level}");
    }

    public void SetAnisoLevel(AnisoLevel level) =>
        Change(ref _videoSettings.AnisoLevelValue, level, "AnisoLevel", OnAnisoLevelChangedEvent);

    public void SetScreenResolution(QualityLvl value)
    {
        _videoSettings.ScreenResolution = value;
        if (_applyScreenResolution) ApplyScreenResolution();
    }

    public void SetPostProcessing(bool enabled)
    {
        if (enabled == _videoSettings.PostProcessEnabled) return;

        // Stored before the event, so that a handler reading the record sees the new value.
        _videoSettings.PostProcessEnabled = enabled;
        OnPostProcessChangedEvent?.Invoke();
    }

    public void SetTargetFps(VideoSettings settings) => Application.TargetFrameRate = _videoSettings.TargetFps = settings.TargetFps;

    /// <summary>A phone draws its matches at the chosen resolution, and follows changes to it until the menu resets it.</summary>
    public void ApplyScreenResolution()
    {
        // On other platforms only the flag changes and the render scale is left alone.
        if (OperatingSystem.IsAndroid()) RenderQuality.RenderScale = GetScreenResolutionMultiplier(_videoSettings.ScreenResolution);
        _applyScreenResolution = true;
    }

    /// <summary>
    /// The chosen level stays in the record, so the next ApplyScreenResolution brings it back.
    /// </summary>
    public void ResetScreenResolution()
    {
        if (OperatingSystem.IsAndroid()) RenderQuality.RenderScale = HighResolution;
        _applyScreenResolution = false;
    }

    /// <summary>
    /// Counts downwards from full detail, so a larger result means a coarser picture. It serves
    /// both the model LOD and the texture mip limit.
    /// </summary>
    static int StepsBelowFullDetail(QualityLvl value) => value switch
    {
        QualityLvl.Disabled or QualityLvl.VeryLow => 3,
        QualityLvl.Low => 2,
        QualityLvl.Medium => 1,
        QualityLvl.High or QualityLvl.VeryHigh => 0,
        _ => throw new ArgumentOutOfRangeException(nameof(value), value, null),
    };

    /// <summary>
    /// Works on the record's field through the reference. The value is stored before the event is
    /// raised, so handlers that read the manager get the new level; an equal value is neither
    /// logged nor announced.
    /// </summary>
    static void Change<T>(ref T level, T value, string logLine, Action? changed) where T : struct, Enum
    {
        if (level.Equals(value)) return;

        level = value;
        Log.Debug($"{logLine} {value}");
        changed?.Invoke();
    }

    /// <summary>
    /// Checks each level by itself, so one unknown value costs only that setting and the rest of
    /// the player's choices survive.
    /// </summary>
    static void ReplaceUnknownLevels(VideoSettings stored, VideoSettings defaults)
    {
        Replace(ref stored.ShaderDetail, defaults.ShaderDetail);
        Replace(ref stored.ModelDetail, defaults.ModelDetail);
        Replace(ref stored.TextureDetail, defaults.TextureDetail);
        Replace(ref stored.EffectDetail, defaults.EffectDetail);
        Replace(ref stored.ScreenResolution, defaults.ScreenResolution);
        Replace(ref stored.AntiAliasing, defaults.AntiAliasing);
        Replace(ref stored.AnisoLevelValue, defaults.AnisoLevelValue);

        static void Replace<T>(ref T level, T fallback) where T : struct, Enum
        {
            if (Enum.IsDefined(level)) return;

            Log.Warning("The stored {0} {1} is out of range; using {2}.", typeof(T).Name, level, fallback);
            level = fallback;
        }
    }
}
