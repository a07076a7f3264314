namespace Velloran.Quorin.Logic;

/// <summary>Whether an early end removes the whole stack or one buff of it.</summary>
public enum BuffFinishType
{
    None = 0,
    AllStack = 1,
    EachStack = 2,
}
