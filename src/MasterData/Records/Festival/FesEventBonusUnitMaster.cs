/*
 * Links one unit to one festival with two separate extra-point values. The constructor stores the
 * five integers once, and FesEventBonusUnitMasterFormatter handles them for MessagePack.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>A unit kind that earns extra festival points.</summary>
[MessagePackFormatter(typeof(FesEventBonusUnitMasterFormatter))]
public sealed class FesEventBonusUnitMaster : IFesEventBonusUnitMaster
{
    public FesEventBonusUnitMaster(
        int fesEventBonusUnitId,
        int fesEventId,
        int unitId,
        int haveBonusExtraPoint,
        int deckBonusExtraPoint)
    {
        FesEventBonusUnitId = fesEventBonusUnitId;
        FesEventId = fesEventId;
        UnitId = unitId;
        HaveBonusExtraPoint = haveBonusExtraPoint;
        DeckBonusExtraPoint = deckBonusExtraPoint;
    }

    public int FesEventBonusUnitId { get; }

    public int FesEventId { get; }

    public int UnitId { get; }

    /// <summary>
    /// Stored apart from DeckBonusExtraPoint; this class neither adds the two nor picks one.
    /// </summary>
    public int HaveBonusExtraPoint { get; }

    public int DeckBonusExtraPoint { get; }
}
