namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "message_m".</summary>
public interface IMessageMaster
{
    int MessageId { get; }
    string? SearchKey { get; }
    string? TextJp { get; }
    string? TextEn { get; }
    string? TextAr { get; }
    string? TextKo { get; }
    string? TextCh { get; }
    string? TextTw { get; }
}
