using System.Collections;
using Quorin.Engine;
using Quorin.Engine.Routines;

namespace Velloran.Quorin;

/// <summary>Starts routines on owner objects after a delay and keeps count of those still running.</summary>
public sealed class UnitCoroutines
{
    private readonly List<UnitCoroutine> _units = [];
    private int _threadCount;
    private int _id;

    /// <summary>True when no routine started here has begun without ending.</summary>
    public bool Finished => _threadCount < 1;

    /// <summary>The routines started on an owner and not yet ended.</summary>
    internal int RecordedCount => _units.Count;

    /// <summary>
    /// Runs the routine after the delay on the owner, recorded until it ends; without a live owner
    /// it runs on the dispatcher, unrecorded. A routine stopped with its owner stays counted until <see cref="Clear"/>.
    /// </summary>
    public void Start(IEnumerator routine, Behaviour? owner, float delay)
    {
        if (owner == null)
        {
            CoroutineUtil.InstantCoroutine(Run(routine, delay, -1));
            return;
        }
        var unit = new UnitCoroutine(++_id, owner);
        _units.Add(unit);
        unit._thread = owner.StartCoroutine(Run(routine, delay, unit._id));
    }

    /// <summary>Stops every recorded routine whose owner is alive and forgets them all.</summary>
    public void Clear()
    {
        foreach (var unit in _units)
        {
            if (unit._owner != null) unit._owner.StopCoroutine(unit._thread);
        }
        _units.Clear();
        _threadCount = 0;
        _id = 0;
    }

    private IEnumerator Run(IEnumerator routine, float delay, int id)
    {
        _threadCount++;
        yield return CoroutineUtil.WaitForSeconds(delay);
        yield return routine;
        _threadCount--;
        if (id >= 0 && _units.Count > 0)
        {
            var index = _units.FindIndex(unit => unit._id == id);
            if (index >= 0) _units.RemoveAt(index);
        }
        if (_units.Count == 0) _id = 0;
    }

    private sealed class UnitCoroutine(int id, Behaviour owner)
    {
        public readonly int _id = id;
        public readonly Behaviour _owner = owner;
        public Routine? _thread;
    }
}
