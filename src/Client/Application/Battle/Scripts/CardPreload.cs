using Quorin.AssetBundles;
using Velloran.Quorin;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

/// <summary>
/// What a battle's preload reads of its cards: every card the decks, units, summons and buffs can bring,
/// with the cards their effects create or summon. Each card adds its icon (an awake card its out-of-battle
/// icon, to both stores) and registers its spawn and card timelines; each card's effects are read once, so
/// cards that create or summon each other end the walk.
/// </summary>
internal sealed class CardPreload(EventTimelineController? registry)
{
    private readonly HashSet<int> _read = [];

    public List<int> CardIcons { get; } = [];

    public List<int> SealCardIcons { get; } = [];

    /// <summary>The decks' cards (then, in 2 versus 2, the reserve units'), then the units of team Player and team Enemy.</summary>
    public void ReadTeams(BattleLogicParameters? parameters, IReadOnlyList<TeamParam> teams, bool is2v2)
    {
        var variations = (parameters?.Decks ?? []).SelectMany(BattleLogicDeckFunctions.GetAll).ToList();
        if (is2v2)
        {
            foreach (var team in new[] { eTeam.Player, eTeam.Enemy })
            {
                variations.AddRange(teams.Where(t => t.Team == team).SelectMany(t => t.ReserveUnits).SelectMany(u => u.InitialCardVariationIds).Select(c => c.CardVariationId));
            }
        }
        foreach (var variation in variations) ReadCard(variation);
        foreach (var team in new[] { eTeam.Player, eTeam.Enemy })
        {
            foreach (var unit in teams.Where(t => t.Team == team).SelectMany(t => is2v2 ? t.Units.Concat(t.ReserveUnits) : t.Units)) ReadUnit(unit);
        }
    }

    /// <summary>One card's icon, original icon and timelines, then its effects.</summary>
    public void ReadCard(int variationId)
    {
        if (MasterDataManager.GetSkillCardVariationMaster(variationId) is not { } variation) return;
        AddCardIcon(variation.CardIconId, variationId);
        if (MasterDataManager.GetSkillCardMaster(variation.BindSkillCardId) is { OriginalSkillCardId: not 0 } card) AddCardIcon(card.OriginalSkillCardId, card.OriginalSkillCardId);
        AddTimelines(variation);
        ReadCardsFromSkillEffects(variationId);
    }

    /// <summary>Appends the card's icon; an awake card's out-of-battle icon goes to both lists in its place.</summary>
    public void AddCardIcon(int cardIconId, int variationId)
    {
        if (MasterDataUtil.GetSkillCardMasterByVariationId(variationId) is not { AwakeCard: 1 } card)
        {
            CardIcons.Add(cardIconId);
            return;
        }
        var outGame = MasterDataUtil.GetOutGameCardIconId(card, SkillCardVariation.None);
        CardIcons.Add(outGame);
        SealCardIcons.Add(outGame);
    }

    /// <summary>Registers a timeline by a name from a master row; a name that cannot be part of an address is refused.</summary>
    public void AddTimeline(string? name)
    {
        if (string.IsNullOrEmpty(name) || registry == null) return;
        if (!BundleNames.IsValid(name))
        {
            Debug.LogError("A timeline name is not an asset name: " + name);
            return;
        }
        registry!.AddTimeLine(name);
    }

    private void ReadUnit(UnitParam unit)
    {
        ReadUnitTimelines(unit.UnitMasterId);
        if (unit.InitialSpecialCard is { CardVariationId: > 0 } special) ReadCard(special.CardVariationId);
        if (unit.IsSummon) ReadSummon(unit.UnitMasterId);
    }

    private void ReadUnitTimelines(int unitMasterId)
    {
        if (MasterDataManager.GetUnitMaster(unitMasterId) is not { } master) return;
        AddTimeline(master.AppearanceTimelineName);
        AddTimeline(master.DeadTimelineName);
    }

    /// <summary>A summon's active skill and the cards of its passive's buffs.</summary>
    private void ReadSummon(int summonUnitId)
    {
        if (MasterDataManager.GetSummmonUnitMaster(summonUnitId) is not { } summon) return;
        if (summon.ActiveSkillIId != 0)
        {
            if (MasterDataManager.GetSkillCardVariationMaster(summon.ActiveSkillIId) is { } active) AddCardIcon(active.CardIconId, summon.ActiveSkillIId);
            ReadTimelinesAndEffects(summon.ActiveSkillIId);
        }
        if (summon.PassiveId == 0) return;
        foreach (var effect in MasterDataManager.GetPassiveEffMasters(summon.PassiveId)) ReadBuffCard(MasterDataManager.GetBuffStackMaster(effect.BuffId), followsTarget: false);
    }

    /// <summary>The card a buff is bound to, unless its card timeline is known already; optionally that of the buff it targets.</summary>
    private void ReadBuffCard(BuffStackMaster? buff, bool followsTarget)
    {
        if (buff is null) return;
        if (buff.SkillCardId != 0)
        {
            if (!RegistryHolds(buff.SkillCardId)) ReadTimelinesAndEffects(buff.SkillCardId);
        }
        else if (followsTarget && buff.TargetBuffId != 0)
        {
            ReadBuffCard(MasterDataManager.GetBuffStackMaster(buff.TargetBuffId), followsTarget: false);
        }
    }

    private bool RegistryHolds(int variationId) =>
        registry != null && MasterDataManager.GetSkillCardVariationMaster(variationId) is { } variation && registry!.CheckContainsKey(variation.CardTimelineName ?? "");

    private void ReadTimelinesAndEffects(int variationId)
    {
        if (MasterDataManager.GetSkillCardVariationMaster(variationId) is { } variation) AddTimelines(variation);
        ReadCardsFromSkillEffects(variationId);
    }

    private void AddTimelines(SkillCardVariationMaster variation)
    {
        AddTimeline(variation.SpawnTimelineName);
        AddTimeline(variation.CardTimelineName);
    }

    /// <summary>Walks a card's effects for the units they summon, the cards their buffs are bound to and the cards they create in the hand.</summary>
    private void ReadCardsFromSkillEffects(int variationId)
    {
        if (!_read.Add(variationId) || MasterDataManager.GetSkillCardVariationMaster(variationId) is null) return;
        foreach (var effect in MasterDataManager.GetSkillCardEffMaster(variationId))
        {
            if (effect.SummonUnitId != 0)
            {
                if (MasterDataManager.GetSummmonUnitMaster(effect.SummonUnitId) is { } summon) ReadUnitTimelines(summon.UnitId);
                ReadSummon(effect.SummonUnitId);
            }
            if (effect.BuffId != 0) ReadBuffCard(MasterDataManager.GetBuffStackMaster(effect.BuffId), followsTarget: true);
            if (effect.EffectType == EffectType.CreateCardToHand)
            {
                AddCardIcon(effect.EffectValue, effect.EffectValue);
                ReadTimelinesAndEffects(effect.EffectValue);
            }
        }
    }
}
