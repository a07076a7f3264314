using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin.MasterData;

/// <summary>
/// Display values derived from master rows: card variations, icons, costs and enhancements,
/// growth rows, rank bonuses, and the skill card and passive descriptions filled from their text
/// templates. Stateless; every call reads the current master database.
/// </summary>
public static partial class MasterDataUtil
{
    public static string MakeSkillCardDescription(BattleCardParameter card) => SkillCardDiscriptionUtil.MakeSkillCardDescription(card);
}
