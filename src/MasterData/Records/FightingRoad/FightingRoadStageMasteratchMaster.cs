/*
 * Links a match group to a deck group in an immutable row of three integers, which MessagePack
 * handles through FightingRoadStageMasteratchMasterFormatter.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One match row of a fighting road floor; the client reads it nowhere.</summary>
[MessagePackFormatter(typeof(FightingRoadStageMasteratchMasterFormatter))]
public sealed class FightingRoadStageMasteratchMaster : IFightingRoadStageMasteratchMaster
{
    public FightingRoadStageMasteratchMaster(
        int fightingRoadStageMatchId,
        int fightingRoadStageMatchGroupId,
        int deckGroupId)
    {
        FightingRoadStageMatchId = fightingRoadStageMatchId;
        FightingRoadStageMatchGroupId = fightingRoadStageMatchGroupId;
        DeckGroupId = deckGroupId;
    }

    public int FightingRoadStageMatchId { get; }

    /// <summary>
    /// FightingRoadStageMaster has a column of the same name, so one floor can point to several of
    /// these rows.
    /// </summary>
    public int FightingRoadStageMatchGroupId { get; }

    public int DeckGroupId { get; }
}
