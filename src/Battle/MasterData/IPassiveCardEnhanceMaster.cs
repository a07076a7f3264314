using Velloran.Quorin.Logic;

namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "passive_card_enhance_m".</summary>
public interface IPassiveCardEnhanceMaster
{
    int PassiveCardEnhanceId { get; }
    int BindPassiveId { get; }
    int EffIndex { get; }
    int TargetSkillCardId { get; }
    BattleLogicDefine.SkillCardVariation EnhanceKind { get; }
}
