using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin.Logic;

public static partial class BattleMasterDataUtil
{
    /// <summary>
    /// A unit's base status: life and attack of its level row, its own speed, plus the flat bonuses
    /// of every user rank reached (none for a rank of 0 or less).
    /// </summary>
    /// <exception cref="KeyNotFoundException">The unit record or its level row is missing.</exception>
    public static UnitStatus MakeUnitStatus(IBattleMasterManager mm, int unitMasterId, int lv, int userRank)
    {
        var unit = mm.GetUnitMaster(unitMasterId)
            ?? throw new KeyNotFoundException($"unit_m has no unitId={unitMasterId}");
        var growth = mm.GetUnitLevelGrowthMaster(unit.LevelGrowthGroupId, lv)
            ?? throw new KeyNotFoundException($"unit_level_growth_m has no groupId={unit.LevelGrowthGroupId} level={lv}");

        int hp = growth.Hp, attack = growth.Atk, speed = unit.Spd;
        if (userRank > 0 && mm.GetUserArriveRankMasters(userRank) is { } ranks)
        {
            foreach (var rank in ranks)
            {
                unchecked
                {
                    hp += rank.HpBonus;
                    attack += rank.AttackBonus;
                    speed += rank.SpeedBonus;
                }
            }
        }

        return new UnitStatus(hp, attack, speed);
    }

    /// <inheritdoc cref="MakeUnitStatus(IBattleMasterManager, int, int, int)"/>
    public static UnitStatus MakeUnitStatus(IBattleMasterManager mm, BattleFormationParameter formation, int userRank) =>
        MakeUnitStatus(mm, formation.Unit?.UnitId ?? 0, formation.Unit?.Lv ?? 0, userRank);

    /// <summary>
    /// The formation of a summoned unit: the summoning card's level is the unit's level and its one
    /// card's level; its own passive (level 1) comes before the extra passives.
    /// </summary>
    public static BattleFormationParameter MakeSummonUnitFormationParamator(
        ISummonUnitMaster summon, BattleCardParameter card, int cell, PassiveParameter[]? passives)
    {
        PassiveParameter[] own = [new PassiveParameter(summon.PassiveId, 1)];
        return new BattleFormationParameter
        {
            Cell = cell,
            Unit = new UnitParameter
            {
                UnitId = summon.UnitId,
                Lv = card.SkillCardLv,
                PassiveIds = passives is null ? own : [.. own, .. passives],
            },
            Cards = [new CardParameter(summon.ActiveSkillIId, card.SkillCardLv)],
        };
    }
}
