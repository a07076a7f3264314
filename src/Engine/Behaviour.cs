using System.Collections;
using Quorin.Engine.Routines;

namespace Quorin.Engine;

/// <summary>
/// A component with a life cycle. On an active object: Awake once, OnEnable whenever it becomes
/// enabled and active, Start once before its first Update, then FixedUpdate, Update and LateUpdate
/// each frame; OnDisable when it stops being enabled and active; OnDestroy when destroyed (if it
/// had awoken). OnApplicationPause and OnApplicationQuit reach every behaviour on an active object.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    protected Behaviour()
    {
        Callbacks = BehaviourCallbacks.Of(GetType());
    }

    /// <summary>Whether it takes part in the frame; disabling does not stop its routines.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            MarkDrawingChanged();
            if (IsDestroyed) return;
            var owner = SceneObject;
            if (owner.Deferred || !owner.ActiveInHierarchyCache) return;
            if (value) World.Require().Activate(this);
            else World.Require().Deactivate(this);
        }
    }

    /// <summary>Enabled, on an active object, and OnEnable has run.</summary>
    public bool IsActiveAndEnabled => InWorld;

    internal BehaviourCallbacks Callbacks { get; }

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool StartQueued { get; set; }

    /// <summary>OnEnable has run without a matching OnDisable.</summary>
    internal bool InWorld { get; set; }

    internal int UpdateSlot = -1;
    internal int LateUpdateSlot = -1;
    internal int FixedUpdateSlot = -1;

    internal List<Routine>? Routines { get; set; }

    /// <summary>
    /// Starts a frame-stepped routine owned by this behaviour: its first step runs now, the rest in
    /// the routine stage of later frames. It stops when the object is deactivated or destroyed.
    /// </summary>
    public Routine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (IsDestroyed || !SceneObject.ActiveInHierarchy)
        {
            throw new InvalidOperationException($"A routine cannot start on \"{Name}\": the object is inactive or destroyed.");
        }
        return World.Require().Routines.Start(this, routine);
    }

    public void StopCoroutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this) routine.Stop();
    }

    public void StopAllCoroutines()
    {
        if (Routines is not { Count: > 0 } running) return;
        foreach (var routine in running.ToArray()) routine.Stop();
    }

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }
}
