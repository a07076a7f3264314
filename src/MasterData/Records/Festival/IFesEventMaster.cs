/*
 * Lets code read a festival's name keys, battle points and window without assigning them; the name
 * keys may be null.
 */
namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "fes_event_m".</summary>
public interface IFesEventMaster
{
    int FesEventId { get; }
    string? FesEventFullNameKey { get; }
    string? FesEventShortNameKey { get; }
    string? FactionGroupNameKey { get; }
    string? FesEventPointNameKey { get; }
    int BattleAddPoint { get; }
    DateTime OpenDateTime { get; }
    DateTime CloseDateTime { get; }
}
