namespace VlPkg.UISystem;

/// <summary>
/// A state machine over the values of <typeparamref name="T"/>, each state given as an entry, an
/// update and an exit callback. Each key is added once, and <see cref="SetState"/> needs a registered
/// key (<see cref="IsValid"/>); the machine checks neither.
/// </summary>
public sealed class VlDelegateStateMachine<T>
    where T : notnull
{
    private static readonly Action Empty = static () => { };

    private readonly Dictionary<T, State> mStateTable = [];
    private State? mWookerState;

    /// <summary>The key last set; the default of T at first.</summary>
    public T? CurrentState { get; set; }

    public int Count => mStateTable.Count;

    public void Add(T key) => Add(key, null, null, null);

    public void Add(T key, Action? enterAct) => Add(key, enterAct, null, null);

    public void Add(T key, Action? enterAct, Action? updateAct) => Add(key, enterAct, updateAct, null);

    public void Add(T key, Action? enterAct, Action? updateAct, Action? exitAct) =>
        mStateTable.Add(key, new State(enterAct ?? Empty, updateAct ?? Empty, exitAct ?? Empty));

    /// <summary>Leaves the current state (its exit callback), then enters the key's state, even when it is the same one.</summary>
    public void SetState(T key)
    {
        mWookerState?.mExitAct();
        CurrentState = key;
        mWookerState = mStateTable[key];
        mWookerState.mEnterAct();
    }

    public void Update() => mWookerState?.mUpdateAct();

    /// <summary>Forgets every state and the current one without its exit callback; <see cref="CurrentState"/> keeps its value.</summary>
    public void Clear()
    {
        mStateTable.Clear();
        mWookerState = null;
    }

    public bool Equals(T state) => EqualityComparer<T>.Default.Equals(CurrentState!, state);

    public bool IsValid(T key) => mStateTable.ContainsKey(key);

    private sealed record State(Action mEnterAct, Action mUpdateAct, Action mExitAct);
}
