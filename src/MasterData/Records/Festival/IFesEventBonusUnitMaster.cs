namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "fes_event_bonus_unit_m".</summary>
public interface IFesEventBonusUnitMaster
{
    int FesEventBonusUnitId { get; }
    int FesEventId { get; }
    int UnitId { get; }
    int HaveBonusExtraPoint { get; }
    int DeckBonusExtraPoint { get; }
}
