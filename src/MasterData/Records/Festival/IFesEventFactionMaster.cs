namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "fes_event_faction_m".</summary>
public interface IFesEventFactionMaster
{
    int FesEventFactionId { get; }
    int FesEventId { get; }
    string? FactionNameKey { get; }
}
