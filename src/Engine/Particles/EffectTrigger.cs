namespace Quorin.Engine.Particles;

/// <summary>What a trigger does to its target system.</summary>
public enum TriggerAction
{
    /// <summary>Plays the system and those below it.</summary>
    Play,

    /// <summary>Ends their emission; the live particles live on.</summary>
    Stop,

    /// <summary>Ends their emission and removes their particles.</summary>
    Clear,

    /// <summary>Emits <see cref="EffectTrigger.Count"/> particles from the system alone.</summary>
    Emit,
}

/// <summary>
/// One part of a numbered trigger of an effect: <see cref="Delay"/> seconds after the trigger is kicked,
/// <see cref="Action"/> is done to the system on the object named <see cref="Target"/> (empty: every
/// system of the effect). One number may have several parts.
/// </summary>
public sealed record EffectTrigger
{
    public EffectTrigger(int number, TriggerAction action, string target = "", float delay = 0f, int count = 0)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!(delay >= 0f) || !float.IsFinite(delay)) throw new ArgumentOutOfRangeException(nameof(delay), delay, "A trigger's delay is a finite number of seconds, 0 or more.");
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        Number = number;
        Action = action;
        Target = target;
        Delay = delay;
        Count = count;
    }

    public int Number { get; }

    public TriggerAction Action { get; }

    public string Target { get; }

    public float Delay { get; }

    public int Count { get; }
}
