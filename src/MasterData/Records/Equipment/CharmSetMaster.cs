using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>A charm set and its one-, two- and three-set passives.</summary>
[MessagePackFormatter(typeof(CharmSetMasterFormatter))]
public sealed class CharmSetMaster : ICharmSetMaster
{
    public CharmSetMaster(
        int charmSetId,
        string? nameJp,
        string? nameEn,
        string? nameKey,
        bool isDisplayFilter,
        bool isSetPassiveJoker,
        int oneSetPassiveId,
        int twoSetPassiveId,
        int threeSetPassiveId)
    {
        CharmSetId = charmSetId;
        NameJp = nameJp;
        NameEn = nameEn;
        NameKey = nameKey;
        IsDisplayFilter = isDisplayFilter;
        IsSetPassiveJoker = isSetPassiveJoker;
        OneSetPassiveId = oneSetPassiveId;
        TwoSetPassiveId = twoSetPassiveId;
        ThreeSetPassiveId = threeSetPassiveId;
    }

    public int CharmSetId { get; }

    public string? NameJp { get; }

    public string? NameEn { get; }

    public string? NameKey { get; }

    public bool IsDisplayFilter { get; }

    /// <summary>Each charm of a joker set counts towards every other set, and the set gives no passives itself.</summary>
    public bool IsSetPassiveJoker { get; }

    public int OneSetPassiveId { get; }

    public int TwoSetPassiveId { get; }

    public int ThreeSetPassiveId { get; }
}
