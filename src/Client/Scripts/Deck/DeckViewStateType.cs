namespace Velloran.Quorin;

/// <summary>The deck screen's grid state.</summary>
public enum DeckViewStateType
{
    Default = 0,

    /// <summary>A member is being moved to another square.</summary>
    CharaMove = 1,
}
