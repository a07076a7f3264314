namespace Quorin.Engine.Animation;

/// <summary>
/// A move of a layer from one state (or from any other state) to another, taken on the frame when all
/// its conditions hold; the triggers it waits for are used up when it is taken. With
/// <see cref="AfterEnd"/> it waits until the state it leaves has played to its end.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<Func<AnimatorParameters, bool>> _conditions = [];
    private readonly List<string> _triggers = [];

    internal AnimatorTransition(string? from, string to)
    {
        From = from;
        To = to ?? throw new ArgumentNullException(nameof(to));
    }

    /// <summary>The state it leaves; null leaves any state but <see cref="To"/> itself.</summary>
    public string? From { get; }

    public string To { get; }

    public bool AfterEnd { get; private set; }

    public AnimatorTransition WhenFlag(string name, bool value)
    {
        ArgumentNullException.ThrowIfNull(name);
        _conditions.Add(p => p.GetBool(name) == value);
        return this;
    }

    public AnimatorTransition WhenInteger(string name, int value)
    {
        ArgumentNullException.ThrowIfNull(name);
        _conditions.Add(p => p.GetInteger(name) == value);
        return this;
    }

    public AnimatorTransition WhenTrigger(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        _triggers.Add(name);
        return this;
    }

    public AnimatorTransition WhenEnded()
    {
        AfterEnd = true;
        return this;
    }

    internal bool Leaves(AnimatorLayer layer) =>
        From is null ? layer.CurrentStateName != To : layer.CurrentStateName == From;

    internal bool Holds(AnimatorParameters parameters, AnimatorLayer layer)
    {
        if (AfterEnd && layer.NormalizedTime < 1f) return false;
        foreach (var trigger in _triggers)
        {
            if (!parameters.IsTriggerSet(trigger)) return false;
        }
        foreach (var condition in _conditions)
        {
            if (!condition(parameters)) return false;
        }
        return true;
    }

    internal void UseTriggers(AnimatorParameters parameters)
    {
        foreach (var trigger in _triggers) parameters.ResetTrigger(trigger);
    }
}
