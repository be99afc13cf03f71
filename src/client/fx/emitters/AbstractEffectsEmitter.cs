/*
 * Keeps an effect pool in step with the effect-detail setting. Init stores the counts, builds the
 * first pool and subscribes to the setting's change event. Each change then clears the pool and
 * builds it again at the new size, through the abstract methods that a subclass supplies.
 */
namespace Quorlane.Brackmoor.Effects;

/// <summary>An emitter whose pool is sized by the effect-detail setting and rebuilt when that changes.</summary>
public abstract class AbstractEffectsEmitter<T> : LazySingleton<T> where T : AbstractEffectsEmitter<T>
{
    EffectDetails? _effectDetails;

    public int GetPoolSize(QualityLvl effectDetail) => _effectDetails?.CountAt(effectDetail) ?? 0;

    public virtual void Init(EffectDetails effectDetails)
    {
        ArgumentNullException.ThrowIfNull(effectDetails);
        _effectDetails = effectDetails;
        InitPool(VideoSettingsManager.Instance.EffectDetail);
        VideoSettingsManager.Instance.OnEffectDetailChangedEvent += OnEffectDetailChangedEvent;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The counts are set only in Init, so without them there is no subscription to remove.
        if (_effectDetails is not null) VideoSettingsManager.Instance.OnEffectDetailChangedEvent -= OnEffectDetailChangedEvent;
    }

    protected virtual void InitPool(QualityLvl lvl) => InitPool(GetPoolSize(lvl));
    protected abstract void InitPool(int poolSize);

    /// <summary>Destroys every instance, those on screen too.</summary>
    protected abstract void ClearPool();

    void OnEffectDetailChangedEvent()
    {
        ClearPool();
        InitPool(VideoSettingsManager.Instance.EffectDetail);
    }
}
