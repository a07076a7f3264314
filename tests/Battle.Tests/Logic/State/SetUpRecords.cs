using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.State;

/// <summary>
/// Members' set-up records for battle state tests, over the sample master data plus a few cards:
/// skill cards 801 to 803 and special cards 901 to 905 of costs 1, 2, 3, 4 and cost type All.
/// </summary>
public static class SetUpRecords
{
    public const int Chara = SampleMasterData.SamuraiUnit;
    public const int Summon = SampleMasterData.SummonUnit;

    /// <summary>The action card of the sample summon.</summary>
    public const int SummonCard = 80301;

    public static TestBattleRoom Room(BattleType type = BattleType.Arena, int seed = 1, QuestBattleParameter? quest = null)
    {
        var room = new TestBattleRoom(seed, type) { QuestBattleParameter = quest };
        var mm = room.Masters;
        foreach (var card in new[] { 801, 802, 803 })
        {
            mm.SkillCards.Add(new SkillCardRow { SkillCardId = card, Rarity = 1 });
            mm.Variations.Add(new SkillCardVariationRow { SkillCardVariationId = card * 100 + 1, BindSkillCardId = card, Cost = 1 });
        }
        (int Card, int Cost, CostType Type)[] specials = [(901, 1, CostType.None), (902, 2, CostType.None), (903, 3, CostType.None), (904, 4, CostType.None), (905, 3, CostType.All)];
        foreach (var (card, cost, costType) in specials)
        {
            mm.SkillCards.Add(new SkillCardRow { SkillCardId = card, Rarity = SkillCardSpecialRarity });
            mm.Variations.Add(new SkillCardVariationRow { SkillCardVariationId = card * 100 + 1, BindSkillCardId = card, Cost = cost, CostType = costType });
        }
        mm.Summons.Add(new SummonUnitRow { SummonUnitId = Summon, UnitId = Summon, PassiveId = 399, ActiveSkillIId = SummonCard });
        return room;
    }

    /// <summary>A formation entry with skill cards 801 and 802 and a special card.</summary>
    public static BattleFormationParameter Entry(int cell, int unitId = Chara, int special = 902, int level = 1) => new()
    {
        Unit = new UnitParameter { UnitId = unitId, Lv = level },
        Cell = cell,
        Cards = [new CardParameter(801, level), new CardParameter(802, level)],
        Special = new CardParameter(special, 1),
    };

    /// <summary>A member with its formation, an optional reserve unit, and one status per unit (life 1000 + 100 × index).</summary>
    public static BattleLogic.PlayerData Member(
        eTeam team, long userId, BattleFormationParameter[] formations, BattleFormationParameter? reserve = null, bool second = false)
    {
        var count = formations.Length + (reserve is null ? 0 : 1);
        return new BattleLogic.PlayerData
        {
            Team = team,
            IsSecondPlayerIn2v2 = second,
            Profile = new UserProfile { UserId = userId },
            InitData = new PlayerFormInfo
            {
                Team = new BattleTeamParameter { Formations = formations, ReserveUnit = reserve },
                Statuses = [.. Enumerable.Range(0, count).Select(i => new UnitStatus(1000 + 100 * i, 50, 10))],
            },
        };
    }

    public static BattleFormationParameter[] ThreeUnits() => [Entry(0), Entry(1), Entry(2)];

    /// <summary>A fresh battle state for the room, known to the room for its unit lookups.</summary>
    public static BattleLogicParameters NewState(TestBattleRoom room)
    {
        var state = new BattleLogicParameters(room);
        room.Parameters = state;
        return state;
    }

    public static int[] Ids(IEnumerable<UnitParam> units) => [.. units.Select(u => u.UniqueId!.UniqueId)];
}
