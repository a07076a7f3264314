/*
 * Checks the queries and small state changes that the battle facade offers over a single room:
 * unit lookups, team counts, special points, mana, card infos, the unit dump and turn gauges.
 * Tests fill the room through its helpers, then call the facade and compare what it returns. Ids
 * are given out from 1 in the order units are added, across both teams, and several tests depend
 * on that order.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using static Quorin.Battle.Tests.Fixtures.SampleMasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.Facade;

public class FacadeTests
{
    private readonly RulesTestRoom _room = new();
    private BattleLogicFacade Facade => _room.Facade;

    private static Packet_UniqueId Id(int id) => new() { UniqueId = id };

    [Fact]
    public void Unit_lookups_filter_by_activity_and_find_the_latest_death()
    {
        var alive = _room.AddUnit(eTeam.Player, 0);
        var reserved = _room.AddSummon(eTeam.Player, 1);
        // A summon held in reserve is listed but not active: the lookup with true misses it and
        // the one with false finds it.
        reserved.InitSummonUnit(new SummonUnitInfo { ReservingSummon = true });
        Assert.Same(alive, Facade.FindUnitFromUniqueId(Id(1), true));
        Assert.Null(Facade.FindUnitFromUniqueId(Id(2), true));
        Assert.Same(reserved, Facade.FindUnitFromUniqueId(Id(2), false));
        Assert.Null(Facade.FindUnitFromUniqueId(null, false));

        var twice = _room.AddUnit(eTeam.Enemy, 0);
        var enemy = _room.Player(eTeam.Enemy);
        // The same unit is recorded dead twice with a new cause set in between, so the lookups
        // must cope with more than one record for an id.
        enemy.AddDeadUnit(twice);
        twice.Fluctuance.DeadReasonStatus.SetDeadReasonToSkill(EffectType.Kill, eTeam.Player, false);
        enemy.AddDeadUnit(twice);
        Assert.Same(twice, Facade.FindDeadUnit(Id(3)));
        Assert.Same(twice, Facade.FindUnitOrDeadUnit(Id(3)));
        Assert.Same(alive, Facade.FindUnitFromCell(eTeam.Player, 0));
        Assert.Null(Facade.FindReserveUnit(Id(3)));
    }

    [Fact]
    public void Team_charas_probe_three_ids_per_team_without_gaps()
    {
        _room.AddUnit(eTeam.Player, 0);
        _room.AddUnit(eTeam.Player, 1);
        _room.AddUnit(eTeam.Enemy, 0);
        _room.AddUnit(eTeam.Enemy, 1);
        _room.AddUnit(eTeam.Enemy, 2);
        // Ids 1 to 3 are read as the player's and 4 to 6 as the enemy's, whatever team the units
        // are on, so unit 3, added as an enemy, appears under Player. Unit 5 is still found after
        // its removal, and id 6, which does not exist, is skipped.
        var fifth = _room.Facade.FindUnitFromUniqueId(Id(5), false)!;
        _room.State.RemoveUnitParam(fifth);
        Assert.Equal([1, 2, 3], Facade.GetTeamCharas(eTeam.Player).Select(unit => unit.UniqueId!.UniqueId));
        Assert.Equal([4, 5], Facade.GetTeamCharas(eTeam.Enemy).Select(unit => unit.UniqueId!.UniqueId));
    }

    [Theory]
    [InlineData(BattleType.Arena, false)]
    [InlineData(BattleType.QuestBattle, true)]
    public void Only_quest_battles_count_summons_as_a_team_still_standing(BattleType type, bool standing)
    {
        var room = new RulesTestRoom(type);
        // The enemy side has a summon but no chara, so the answer depends on the battle type
        // alone.
        room.AddUnit(eTeam.Player, 0);
        room.AddSummon(eTeam.Enemy, 0);
        Assert.Equal(standing, room.Facade.IsActiveUnitInBothTeams());
        Assert.Equal((1, 0, 1), (room.Facade.GetUnitCount(eTeam.Enemy), room.Facade.GetCharaCount(eTeam.Enemy), room.Facade.GetSummonCount(eTeam.Enemy)));
        Assert.Equal([0], room.Facade.GetTeamUnitCells(eTeam.Enemy, eUnitType.Summon));
        // For eTeam.Non the count is 0 but the cell list is null, not empty, so callers have to
        // handle both.
        Assert.Equal(0, room.Facade.GetUnitCount(eTeam.Non));
        Assert.Null(room.Facade.GetTeamUnitCells(eTeam.Non));
    }

    [Theory]
    [InlineData(CostType.None, 2, 250, true, 2, 50)]
    [InlineData(CostType.None, 3, 250, false, 0, 250)]
    [InlineData(CostType.All, 9, 250, true, 2, 50)]
    [InlineData(CostType.All, 9, 50, true, 0, 50)]
    [InlineData(CostType.None, -1, 250, true, 0, 250)]
    public void Special_stocks_are_spent_whole_or_not_at_all(CostType type, int useNum, int points, bool answer, int spent, int after)
    {
        // A stock is 100 points, so 250 holds two and leaves 50. Asking for three fails and takes
        // nothing. All ignores the 9 and spends the whole stocks there are, which may be none, and
        // still answers true, as does a negative number.
        Facade.SetSpecialPoint(eTeam.Player, false, points);
        Assert.Equal(answer, Facade.UseSpecialPoint(eTeam.Player, false, type, useNum, out var result));
        Assert.Equal((spent, after), (result, Facade.GetSpecialPoint(eTeam.Player, false)));
    }

    [Fact]
    public void Mana_and_points_of_a_missing_player_are_zero_and_changes_do_nothing()
    {
        // A negative use is ignored rather than added back, so the mana stays at 5.
        Facade.AddPlayerMana(eTeam.Player, false, 5);
        Facade.UsePlayerMana(eTeam.Player, false, -3);
        Assert.Equal(5, Facade.GetPlayerMana(eTeam.Player, false));
        // Passing true asks for a player this room does not have: the change is dropped and reads
        // give zero or false.
        Facade.AddSpecialPoint(eTeam.Player, true, 100);
        Assert.Equal((0, 0, false), (Facade.GetSpecialPoint(eTeam.Player, true), Facade.GetPlayerMana(eTeam.Player, true), Facade.IsSpecialPointMax(eTeam.Player, true)));
        Facade.AddSpecialPoint(eTeam.Player, false, 400);
        Assert.True(Facade.IsSpecialPointMax(eTeam.Player, false));
    }

    [Fact]
    public void Card_infos_carry_the_cost_after_cost_buffs_except_for_special_cards()
    {
        var caster = _room.AddUnit(eTeam.Player, 0);
        var normal = _room.AddCard(810, 4, effects: EffectType.Damage);
        var special = _room.AddCard(811, 4, special: true, effects: EffectType.Damage);
        var hand = _room.AddHandCard(caster, normal);
        _room.AddSpecialCard(caster, special);
        // The reduction of 1 takes the hand card from 4 to 3, while the special card keeps its 4.
        caster.Buffs.AddBuff(BuffFixture.MakeBuff(_room.AddStack(990, BuffBehavior.Reduct_SkillCardCost_Fix), 1));
        // A cooldown below zero is reported as 0.
        caster.Fluctuance.CoolTimeTable[normal] = -2;

        var info = Facade.GetHandCard(eTeam.Player, false, hand)!;
        Assert.Equal((3, 0, normal), (info.Cost, info.CoolTime, info.Card!.CardVariationId));
        Assert.Equal(4, Facade.GetSpecialCard(caster)!.Cost);
        Assert.Null(Facade.GetHandCard(eTeam.Player, false, hand + 1));
        var specials = new List<CardInfo>();
        Facade.CreateSpecialCardsInfo(eTeam.Player, false, specials);
        Assert.True(Assert.Single(specials).Special);
    }

    [Fact]
    public void The_empty_action_of_a_unit_and_its_dump()
    {
        var unit = _room.AddUnit(eTeam.Enemy, 5, life: 700);
        var action = Facade.CreateActionInfo(unit)!;
        Assert.Equal((eTeam.Enemy, 5, 1), (action.Caster!.Team, action.Caster.Cell, action.CasterUniqueId!.UniqueId));
        // Cell 5 is shown as (2,1): the remainder of 5 / 3, then the quotient. The text is
        // compared in full, including its spelling and the closing line break.
        Assert.Equal(
            "[Base]\nLevel: 1\nType: Chara\nRoll: Samurai\nLocation (2,1)\n[Status]\nHP: 700/1000\nShield: 0/0\nAtk: 100(100)\nSpd: 10(10)\n"
            + "WeaponId: 0, WeaponlLevel: 0\n",
            Facade.DmpUnitStatus(unit));
    }

    [Fact]
    public void Gauges_come_from_speed_with_haste_slow_and_the_first_to_end_bonus()
    {
        var chara = _room.AddUnit(eTeam.Player, 0);
        var summon = _room.AddSummon(eTeam.Player, 1);
        Facade.ResetATB();
        Assert.Equal((100, 100), (chara.CurrentATB, summon.CurrentATB));
        // Being first to end the turn gives the chara 1 extra. The summon has the same flag but
        // ends at exactly 100100, without that extra point.
        Facade.UpdateATB(chara, new BattleLogicExecuteCard.ATBInfo { IsFirstToEndTurn = true });
        Facade.UpdateATB(summon, new BattleLogicExecuteCard.ATBInfo { IsFirstToEndTurn = true, IsHaste = true });
        Assert.Equal((101, 100 - 200000 + 300000), (chara.CurrentATB, summon.CurrentATB));
        // Haste from the buff and slow from the turn info cancel out. The gauge is worked out
        // afresh and not added to the earlier 101, so the bonus is gone and 100 remains.
        chara.Buffs.AddBuff(BuffFixture.MakeBuff(_room.AddStack(991, BuffBehavior.Haste), 1));
        Facade.UpdateATB(chara, new BattleLogicExecuteCard.ATBInfo { IsSlow = true });
        Assert.Equal(100, chara.CurrentATB);
    }
}
