/*
 * Keeps a pool of tracers and sends one along the path of each shot. Init loads the parameters
 * first, because InitPool clones and sets up tracers from them. Emit takes a tracer from the free
 * queue, OnFrame moves those in flight, and a tracer queues itself again through ReturnToPool when
 * it hides. The list holds all tracers, the queue just the idle ones.
 */
namespace Quorlane.Brackmoor.Effects;

/// <summary>Draws a tracer for each shot, and lets a near miss be heard.</summary>
public sealed class BulletTraceEmitter : AbstractEffectsEmitter<BulletTraceEmitter>
{
    readonly List<BulletTracer> _bulletTracersList = [];
    readonly Queue<BulletTracer> _freeBulletTracersQueue = [];
    BulletTraceEffectParams _effectParams = null!;
    BulletTraceCameraTrigger _traceCameraTrigger = null!;

    public int LiveCount => _bulletTracersList.Count - _freeBulletTracersQueue.Count;

    public void Init(Camera mainCamera)
    {
        _effectParams = ResourcesUtility.Load<BulletTraceEffectParams>(Constants.BulletTraceParams);
        _traceCameraTrigger = mainCamera.SceneObject.AddComponent<BulletTraceCameraTrigger>();
        _traceCameraTrigger.Init(_effectParams.SoundParameters);
        Init(_effectParams.EffectDetails);
    }

    public void Emit(Vector3 startPosition, Vector3 endPosition, BulletTraceType traceType,
        bool isTps, bool isCollimatorView, float teammateValue)
    {
        if (_bulletTracersList.Count == 0) return;
        // With none free, the first tracer in the list is cut short and sent along the new path.
        // It is not in the queue at that moment, so hiding later does not queue it twice.
        var tracer = _freeBulletTracersQueue.TryDequeue(out var free) ? free : _bulletTracersList[0];
        tracer.Trace(startPosition, endPosition, traceType, isTps, isCollimatorView);
        if (isTps) _traceCameraTrigger.CheckCollision(startPosition, endPosition, teammateValue);
    }

    public void ReturnToPool(BulletTracer bulletTracer) => _freeBulletTracersQueue.Enqueue(bulletTracer);

    protected override void InitPool(int poolSize)
    {
        for (var i = 0; i < poolSize; i++)
        {
            var tracer = _effectParams.Blueform.Clone(Transform).GetRequireComponent<BulletTracer>();
            tracer.Init(_effectParams);
            // Hide also queues the tracer, which is how a new one becomes free.
            tracer.Hide();
            _bulletTracersList.Add(tracer);
        }
    }

    protected override void ClearPool()
    {
        foreach (var tracer in _bulletTracersList) tracer.SceneObject.Destroy();
        _bulletTracersList.Clear();
        _freeBulletTracersQueue.Clear();
    }

    protected override void OnFrame()
    {
        // A tracer that ends its flight here changes the queue, not the list being enumerated.
        foreach (var tracer in _bulletTracersList) tracer.Evaluate();
    }
}
