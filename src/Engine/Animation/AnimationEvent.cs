namespace Quorin.Engine.Animation;

/// <summary>
/// A call a clip makes once when its play passes <see cref="Time"/>: the method named
/// <see cref="FunctionName"/> of the behaviours on the animator's object. The method's parameters are
/// filled from the event by their types: a string from <see cref="StringParameter"/>, an integer or an
/// enumeration from <see cref="IntParameter"/>, a float from <see cref="FloatParameter"/>, and an
/// <see cref="AnimationEvent"/> with the event itself; a method with other parameters is not called.
/// </summary>
public sealed record AnimationEvent
{
    public AnimationEvent(float time, string functionName)
    {
        if (!(time >= 0f) || float.IsInfinity(time)) throw new ArgumentOutOfRangeException(nameof(time), time, "An event's time is a finite number of seconds, 0 or more.");
        ArgumentException.ThrowIfNullOrEmpty(functionName);
        Time = time;
        FunctionName = functionName;
    }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; }

    public string FunctionName { get; }

    public string? StringParameter { get; init; }

    public int IntParameter { get; init; }

    public float FloatParameter { get; init; }
}
