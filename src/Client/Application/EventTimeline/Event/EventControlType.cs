namespace Velloran.Quorin;

public enum EventControlType
{
    /// <summary>Sends the clip's message to the player's message subscribers.</summary>
    InvokeEvent = 0,

    /// <summary>Tells the caller it may stop waiting while the rest of the timeline plays on.</summary>
    CancelWaitingForCompletion = 1,
}
