namespace Quorin.Engine.Timeline;

/// <summary>A timeline file that does not follow the format; the message names the place in the file.</summary>
public sealed class TimelineFormatException : FormatException
{
    public TimelineFormatException()
    {
    }

    public TimelineFormatException(string message)
        : base(message)
    {
    }

    public TimelineFormatException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
