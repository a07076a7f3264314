using System.Globalization;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

// The card's shown variation and what it says: name, cost, texts and effect rows.
public sealed partial class SkillCardModel
{
    /// <summary>The shown variation's row, looked up on every read and kept as the last one found; none without a card row.</summary>
    public SkillCardVariationMaster? VariationMaster => _variationMaster = Master is null
        ? null
        : ModelLookup.Find(() => MasterDataUtil.FindSkillCardVariationMaster(SkillCardId, VariationType), "SkillCardVariationMaster", SkillCardId);

    public string Name => VariationMaster is { } variation ? MasterDataUtil.GetSkillName(variation) ?? "" : "";

    public int Cost => VariationMaster?.Cost ?? 0;

    public string CostText => MasterDataUtil.GetCostText(VariationMaster);

    public int SkillCardVariationId => VariationMaster?.SkillCardVariationId ?? 0;

    public BattleLogicDefine.SelectType SelectType => VariationMaster?.SelectType ?? default;

    public bool IgnoreFormation => VariationMaster?.IgnoreFormation ?? false;

    public string MotionName => VariationMaster?.CardMotionName ?? "";

    public string TimelineName => VariationMaster?.CardTimelineName ?? "";

    public int CardIconId => MasterDataUtil.GetOutGameCardIconId(Master, VariationType);

    public BattleLogicDefine.eCardKind CardKind => Master?.CardKind ?? BattleLogicDefine.eCardKind.None;

    public BattleLogicDefine.UnitClass UnitClass => Master?.UnitClass ?? BattleLogicDefine.UnitClass.None;

    public int DropArena => Master?.DropArena ?? 0;

    public int OriginalSkillCardId => Master?.OriginalSkillCardId ?? 0;

    public SkillCardMaster? OriginalSkillCardMaster =>
        ModelLookup.Find(() => MasterDataManager.GetSkillCardMaster(OriginalSkillCardId), "SkillCardMaster", OriginalSkillCardId);

    public string CardKindName => MessageKeyText.Get("CARD_KIND_NAME_" + ((int)CardKind).ToString(CultureInfo.InvariantCulture));

    public string RarityText => Rarity.ToMessageString();

    public string UnitClassText => UnitClass.ToMessageString();

    public string Description => GetDifferLevelDescriptioin(Level);

    /// <summary>The shown variation's effect rows in effect order.</summary>
    public SkillCardEffMaster[] SkillCardEffMasters =>
        [.. MasterDataManager.GetSkillCardEffMaster(SkillCardVariationId).Where(e => e is not null).OrderBy(e => e.EffectOrder)];

    public SkillCardEffMaster? SkillCardEffMaster => SkillCardEffMasters.FirstOrDefault();

    /// <summary>The card's description at a level, or at <see cref="ExValue"/> when that is 1 or more.</summary>
    public string GetDifferLevelDescriptioin(int level) => VariationMaster is { } variation ? DescriptionAt(variation, level) : "";

    /// <summary>The card's description as another variation, at its own level; empty for none.</summary>
    public string GetDescriptionForVariation(SkillCardVariationMaster? variation) => variation is null ? "" : DescriptionAt(variation, Level);

    private string DescriptionAt(SkillCardVariationMaster variation, int level) =>
        MasterDataUtil.MakeSkillCardDescription(new BattleCardParameter(variation.SkillCardVariationId, ExValue >= 1 ? ExValue : level, WeapopPassiveLv));
}
