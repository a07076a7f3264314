namespace Quorin.Engine.Logging;

/// <summary>The kind of a logged message, in the numbering the log listeners and their records use.</summary>
public enum LogType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
