namespace Velloran.Quorin.Api.BattleStreaming.Shared;

public partial class BattleLogic
{
    /// <summary>The decks of the last join answer and the selections of the latest turn, for an error log.</summary>
    /// <exception cref="InvalidOperationException">The room has logged no join answer.</exception>
    public ErrorLogTextFormat GetErrorLogTextFormat() =>
        ErrorLogTextFormat.Create(
            GetLastJoinResponce() ?? throw new InvalidOperationException("roomId=" + RoomId + ":the room has logged no join answer"),
            GetLastSelectExecuteCardRequest());
}
