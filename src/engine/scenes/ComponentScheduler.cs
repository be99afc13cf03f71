/*
 * Queues each enabled component with its current Run number until StartAdmitted, which calls
 * OnStart if that has not happened yet and offers the entry to the three phases. A Phase keeps it
 * only if the component's type overrides that phase's callback. Stopping a component raises its
 * Run, which makes its old entries stale; enabling it again queues a new entry behind the others.
 */
using System.Reflection;

namespace Korvena.Engine;

/// <summary>Calls the per-frame callbacks of running components, in the order in which they were enabled.</summary>
static class ComponentScheduler
{
    static readonly Queue<Entry> Admitted = [];

    public static Phase PhysicsStep { get; } = new(Callback.PhysicsStep);
    public static Phase Frame { get; } = new(Callback.Frame);
    public static Phase LateFrame { get; } = new(Callback.LateFrame);

    static readonly Phase[] Phases = [PhysicsStep, Frame, LateFrame];

    /// <summary>The component joins the phases at the next <see cref="StartAdmitted"/>, never in the middle of a frame.</summary>
    public static void Admit(Component component) => Admitted.Enqueue(new Entry(component, component.Run));

    public static void StartAdmitted()
    {
        while (Admitted.TryDequeue(out var entry))
        {
            // A component enabled, disabled and enabled again before this point has two entries,
            // and only the one with the current Run counts.
            if (entry.IsStale) continue;
            entry.Component.StartOnce();
            foreach (var phase in Phases) phase.Offer(entry);
        }
    }

    public static void Reset()
    {
        Admitted.Clear();
        foreach (var phase in Phases) phase.Clear();
    }

    public readonly record struct Entry(Component Component, int Run)
    {
        public bool IsStale => Component.Run != Run;
    }

    public sealed class Phase(Callback callback)
    {
        readonly List<Entry> _entries = [];
        readonly Dictionary<Type, bool> _overrides = [];

        public void Offer(Entry entry)
        {
            var type = entry.Component.GetType();
            if (!_overrides.TryGetValue(type, out var wanted)) _overrides[type] = wanted = Overrides(type);
            if (wanted) _entries.Add(entry);
        }

        public void Run()
        {
            _entries.RemoveAll(static entry => entry.IsStale);
            // Staleness is checked again because an earlier callback in this pass may have
            // disabled or destroyed a later component.
            foreach (var entry in _entries)
                if (!entry.IsStale) entry.Component.Invoke(callback);
        }

        public void Clear() => _entries.Clear();

        /// <summary>
        /// GetMethod finds the most derived version, so a type that leaves OnFrame alone reports
        /// Component as the declaring type.
        /// </summary>
        bool Overrides(Type type) =>
            type.GetMethod($"On{callback}", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)!
                .DeclaringType != typeof(Component);
    }
}
