/*
 * Moves one stretched mesh along a shot's path. Trace works out the flight's values and places the
 * streak, Evaluate carries it on each frame, and MoveTo sets position and scale from the distance
 * flown. The renderer's Enabled flag marks a tracer in flight; Hide clears it and queues the
 * tracer, so it must run once per flight.
 */
namespace Quorlane.Brackmoor.Effects;

/// <summary>One streak, stretched along its own z axis, that flies from the muzzle to where the shot ended.</summary>
public sealed class BulletTracer : Component
{
    const float SpeedShare = 0.5f, CurveMetres = 100f;

    MeshRenderer _meshRenderer = null!;
    BulletTraceEffectParams _params = null!;
    BulletTraceEffectParams.Flight _flight;
    Vector3 _startPosition, _direction;
    float _distance, _flown;

    public void Init(BulletTraceEffectParams effectParams) =>
        (_meshRenderer, _params) = (this.GetRequireComponent<MeshRenderer>(), effectParams);

    public void Trace(Vector3 startPosition, Vector3 endPosition, BulletTraceType traceType, bool isTPS, bool collimatorView)
    {
        _flight = (isTPS ? _params.Tps : _params.Fps).Times(_params.GetTracerParams(traceType))
            .Times(!isTPS && collimatorView ? _params.Collimator : null);
        (_startPosition, _direction, _distance) =
            (startPosition, (endPosition - startPosition).Normalized, Vector3.Distance(startPosition, endPosition));
        // The shot ends before the streak would first appear, so the tracer goes straight back.
        if (_flight.Offset > _distance)
        {
            Hide();
            return;
        }

        Transform.Forward = _direction;
        MoveTo(_flight.Offset);
        _meshRenderer.Enabled = true;
    }

    public void Evaluate()
    {
        if (!_meshRenderer.Enabled) return;
        // At a speed of 200, a frame of 0.02 s adds 200 * 0.02 * 0.5 = 2 m. The end is tested
        // before the move, so from 9 m of 10 the streak goes to 11 and hides a frame later.
        if (_flown > _distance) Hide();
        else MoveTo(_flown + _flight.Speed * Time.Delta * SpeedShare);
    }

    public void Hide()
    {
        _meshRenderer.Enabled = false;
        BulletTraceEmitter.Instance.ReturnToPool(this);
    }

    void MoveTo(float flown)
    {
        _flown = flown;
        Transform.Position = _startPosition + _direction * flown;
        var width = _flight.ScaleXY * _flight.TracingScaleXY.Evaluate(flown / CurveMetres);
        Transform.LocalScale = new Vector3(width, width, _flight.ScaleZ * _flight.TracingScaleZ.Evaluate(flown / CurveMetres));
    }
}
