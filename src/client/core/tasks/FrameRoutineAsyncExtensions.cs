using System.Collections;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace Quorlane.Brackmoor.Core;

/// <summary>Lets task code await a frame-stepped routine. The routine outlives scene loads.</summary>
public static class FrameRoutineAsyncExtensions
{
    public static FrameRoutineAsyncBridge GetAwaiter(this IEnumerator routine)
    {
        var bridge = new FrameRoutineAsyncBridge();
        Helper.Instance.StartRoutine(RunThenComplete(), onFailure: bridge.Complete);
        return bridge;

        IEnumerator RunThenComplete()
        {
            yield return routine;
            bridge.Complete(null);
        }
    }

    public sealed class FrameRoutineAsyncBridge : INotifyCompletion
    {
        Action? _continuation;
        Exception? _exception;

        public bool IsCompleted { get; private set; }

        public void OnCompleted(Action continuation) => _continuation = continuation;

        public void GetResult()
        {
            if (!IsCompleted) throw new InvalidOperationException("The routine has not completed yet");
            if (_exception is not null) ExceptionDispatchInfo.Throw(_exception);
        }

        internal void Complete(Exception? failure)
        {
            var continuation = _continuation;
            (IsCompleted, _exception, _continuation) = (true, failure, null);
            continuation?.Invoke();
        }
    }

    sealed class Helper : Component
    {
        static Helper? _instance;

        public static Helper Instance =>
            _instance.OrNull() ?? (_instance = new SceneObject(nameof(FrameRoutineAsyncBridge)).AddComponent<Helper>());

        protected override void OnCreate() => SceneObject.KeepAcrossScenes();
    }
}
