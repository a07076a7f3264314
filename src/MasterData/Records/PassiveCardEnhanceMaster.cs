/*
 * Carries one immutable row from MessagePack data to its readers: the formatter named in the
 * attribute handles the type, and the constructor copies each argument into the matching get-only
 * property.
 */
using MessagePack;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>The card that a card-enhancing passive improves and the enhancement bits it adds.</summary>
[MessagePackFormatter(typeof(PassiveCardEnhanceMasterFormatter))]
public sealed class PassiveCardEnhanceMaster : IPassiveCardEnhanceMaster
{
    public PassiveCardEnhanceMaster(
        int passiveCardEnhanceId,
        int bindPassiveId,
        int effIndex,
        int targetSkillCardId,
        BattleLogicDefine.SkillCardVariation enhanceKind)
    {
        PassiveCardEnhanceId = passiveCardEnhanceId;
        BindPassiveId = bindPassiveId;
        EffIndex = effIndex;
        TargetSkillCardId = targetSkillCardId;
        EnhanceKind = enhanceKind;
    }

    public int PassiveCardEnhanceId { get; }

    public int BindPassiveId { get; }

    public int EffIndex { get; }

    public int TargetSkillCardId { get; }

    /// <summary>
    /// Holds bits rather than a single choice, so test it with a mask; comparing it with one member
    /// fails once two bits are set.
    /// </summary>
    public BattleLogicDefine.SkillCardVariation EnhanceKind { get; }
}
