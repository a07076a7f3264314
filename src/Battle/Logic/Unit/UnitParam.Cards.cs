using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

public sealed partial class UnitParam
{
    private Dictionary<int, BattleMasterDataUtil.CardEnhance>? _cardEnhanceTable;

    /// <summary>The formation's cards with an id of 1 or more, in order.</summary>
    internal IEnumerable<CardParameter> InitialCards =>
        (Formation.Cards ?? []).Where(card => card is not null && card.CardId >= 1);

    /// <summary>
    /// How the unit's passives enhance its skill cards, built at first use and kept for the unit's
    /// life (with a summon's weapon enhancement).
    /// </summary>
    internal Dictionary<int, BattleMasterDataUtil.CardEnhance> CardEnhanceTable
    {
        get
        {
            if (_cardEnhanceTable is null)
            {
                _cardEnhanceTable = BattleMasterDataUtil.MakeCardEnhanceList(MasterManager, PassiveIds);
                CheckSummonUnitActionCardEnhance();
            }

            return _cardEnhanceTable;
        }
    }

    /// <summary>
    /// The unit's skill cards as battle cards: each enhanced by the unit's passives (looked up by
    /// the formation's card id), shown as the unit's visual replacement, capped on the fighting
    /// road; a card without a variation record is left out.
    /// </summary>
    public IEnumerable<BattleCardParameter> InitialCardVariationIds
    {
        get
        {
            foreach (var card in InitialCards)
            {
                if (InitialCard(card) is { } initial)
                    yield return initial;
            }
        }
    }

    /// <summary>The first of <see cref="InitialCardVariationIds"/>, found without walking the rest.</summary>
    public BattleCardParameter? FirstInitialCard()
    {
        foreach (var card in Formation.Cards ?? [])
        {
            if (card is not null && card.CardId >= 1 && InitialCard(card) is { } initial)
                return initial;
        }

        return null;
    }

    private BattleCardParameter? InitialCard(CardParameter card)
    {
        var enhance = CardEnhanceTable.GetValueOrDefault(card.CardId) ?? new BattleMasterDataUtil.CardEnhance();
        var cardId = BattleMasterDataUtil.FindOverrideSkillCard(MasterManager, _unitMaster, card.CardId);
        var variation = BattleMasterDataUtil.FindSkillCardVariationMaster(MasterManager, cardId, enhance.Variation);
        if (variation is null)
            return null;
        var lv = IsFightingRoad ? Math.Min(card.Lv, FightingRoadLimitedSkillLevel) : card.Lv;
        return new BattleCardParameter(variation.SkillCardVariationId, lv, enhance.WeaponPassiveLv);
    }

    /// <summary>The unit's special card, without override or enhancement; a new object at each call.</summary>
    public BattleCardParameter? InitialSpecialCard
    {
        get
        {
            if (Formation.Special is not { CardId: > 0 } special)
                return null;
            var variation = BattleMasterDataUtil.FindSkillCardVariationMaster(MasterManager, special.CardId, SkillCardVariation.None);
            if (variation is null)
                return null;
            var lv = IsFightingRoad ? Math.Min(special.Lv, FightingRoadLimitedSpecialLevel) : special.Lv;
            return new BattleCardParameter(variation.SkillCardVariationId, lv, 0);
        }
    }

    /// <summary>A summon made with a weapon passive level plays every initial card weapon-enhanced at that level.</summary>
    internal void CheckSummonUnitActionCardEnhance()
    {
        if (SummonInfo is not { SummonCardEnhanceWeaponPassiveLv: > 0 } summon)
            return;
        foreach (var card in InitialCards)
        {
            var entry = BattleMasterDataUtil.GetOrAdd(CardEnhanceTable, card.CardId);
            entry.Variation |= SkillCardVariation.FromWeapon;
            entry.WeaponPassiveLv = summon.SummonCardEnhanceWeaponPassiveLv;
        }
    }
}
