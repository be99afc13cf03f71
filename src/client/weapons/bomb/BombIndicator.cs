/*
 * Play lights the lens flare at full strength and OnFrame fades it over the beep interval, then
 * starts again when looping or stops. The component is enabled only while it plays.
 */
namespace Quorlane.Brackmoor.Weapons;

/// <summary>The bomb's lamp: a flare that flashes and fades until the next beep.</summary>
public sealed class BombIndicator : Component
{
    LensFlare? _lensFlare;
    float _brightness, _beepInterval, _progress;
    bool _loop;

    public Flare? Flare { get; set; }

    public void Init()
    {
        if (_lensFlare is not null) return;

        _lensFlare = this.GetRequireComponent<LensFlare>();
        Stop();
    }

    public void Play(float beepInterval, float brightness, bool loop)
    {
        // Play may come before OnCreate, so the flare is fetched here if needed.
        Init();
        (_beepInterval, _progress, _brightness, _loop) = (beepInterval, beepInterval, brightness, loop);
        _lensFlare!.Flare = Flare;
        Enabled = _lensFlare.Enabled = true;
        OnFrame();
    }

    public void Stop()
    {
        Enabled = false;
        _lensFlare?.Enabled = false;
    }

    protected override void OnCreate() => Init();

    protected override void OnDisable() => _lensFlare?.Enabled = false;

    protected override void OnFrame()
    {
        // Without an interval there is nothing to fade over, and the division below is avoided.
        if (_beepInterval <= 0) return;

        var distance = Vector3.Distance(Transform.Position, MainCamera.Instance.Transform.Position);
        // Brightness 2, halfway through the interval and 4 units away, gives 2 * 0.5 / 4 = 0.25.
        // Nearer than 1 unit counts as 1.
        _lensFlare!.Brightness = _brightness * (_progress / _beepInterval) / Math.Max(distance, 1);
        _progress -= Time.Delta;
        if (_progress > 0) return;

        if (_loop) _progress = _beepInterval;
        else Stop();
    }
}
