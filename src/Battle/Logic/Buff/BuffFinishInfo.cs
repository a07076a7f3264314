namespace Velloran.Quorin.Logic;

/// <summary>An early end of a buff: the event and whether it removes the whole stack or one buff.</summary>
public sealed class BuffFinishInfo
{
    public BuffFinishInfo(BuffFinishCondition condition, BuffFinishType type)
    {
        Condition = condition;
        Type = type;
    }

    public BuffFinishCondition Condition { get; }

    public BuffFinishType Type { get; }
}
