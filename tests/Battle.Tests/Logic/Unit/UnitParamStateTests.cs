/*
 * Exercises the state a battle unit derives from its buffs, summon info, fluctuance, formation and
 * room. Each test places units in the fixture room, changes one of those sources and reads the
 * unit's properties again, so the answers are checked as they follow the change. The tests share
 * only the _room field. xUnit builds a new class instance per test, so deaths, buffs and removed
 * units don't carry over.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using static Quorin.Battle.Tests.Fixtures.BuffFixture;
using static Quorin.Battle.Tests.Fixtures.SampleMasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.Unit;

public class UnitParamStateTests
{
    private readonly FixtureBattleLogic _room = new();

    [Fact]
    public void Buff_states_read_the_active_groups()
    {
        var unit = _room.AddUnit();
        Assert.False(unit.IsCovered || unit.IsInvisible || unit.IsJumping || unit.IsDarkness || unit.IsDisableGainSP);

        unit.Buffs.AddBuff(MakeBuff(CoverBuff));
        unit.Buffs.AddBuff(MakeBuff(DarknessBuff));
        unit.Buffs.AddBuff(MakeBuff(CoverSendBuff));
        unit.Buffs.AddBuff(MakeBuff(DisableGainSpBuff));
        Assert.True(unit.IsCovered && unit.IsDarkness && unit.IsCoveredSend && unit.IsDisableGainSP);
        Assert.False(unit.IsCoveredReceive);
        // The four buffs stay separate entries: the cover and cover-send buffs neither merge nor
        // replace each other.
        Assert.Equal(4, unit.BuffList.Count());

        // No buff is removed here. Adding the ignoring buff is enough to turn IsDisableGainSP off,
        // so that flag depends on two kinds of buff.
        unit.Buffs.AddBuff(MakeBuff(IgnoreDisableGainSpBuff));
        Assert.False(unit.IsDisableGainSP);
    }

    [Fact]
    public void Jumping_unit_acts_but_cannot_be_picked_and_a_reserved_summon_does_neither()
    {
        var jumper = _room.AddUnit();
        jumper.Buffs.AddBuff(MakeBuff(JumpingBuff));
        // Acting and being a target are separate answers: jumping blocks only the second, while a
        // pending reservation blocks both.
        Assert.True(jumper.IsActivation);
        Assert.False(jumper.IsTargetSelectable);

        var reserved = _room.AddUnit(SummonUnit);
        reserved.InitSummonUnit(new SummonUnitInfo { ReservingSummon = true, ReservingSummonTurn = 2 });
        Assert.False(reserved.IsActivation);
        Assert.False(reserved.IsTargetSelectable);
        // After InitSummonUnit the unit's setters write through to SummonInfo, which is why the 1
        // set here is read back from there below.
        reserved.ReservingSummonTurn = 1;
        reserved.ReservingSummon = false;
        Assert.True(reserved.IsTargetSelectable);
        Assert.Equal(1, reserved.SummonInfo!.ReservingSummonTurn);

        var plain = _room.AddUnit();
        // Without InitSummonUnit there is no SummonInfo to write to. The setters drop the values
        // without throwing, and the getters answer false and 0.
        plain.ReservingSummon = true;
        plain.ReservingSummonTurn = 3;
        Assert.Null(plain.SummonInfo);
        Assert.Equal((false, 0), (plain.ReservingSummon, plain.ReservingSummonTurn));
        plain.Fluctuance.Dead = true;
        Assert.False(plain.IsActivation);
    }

    [Fact]
    public void Enemy_summoned_when_the_summoner_is_gone_or_on_the_other_team()
    {
        var summoner = _room.AddUnit();
        var own = _room.AddUnit(SummonUnit);
        // With no source id recorded, a null SummonMasterUnit does not count as an enemy summoner.
        Assert.False(own.IsEnemySummoned);
        Assert.Null(own.SummonSourceUnitId);
        Assert.Null(own.SummonMasterUnit);

        own.InitSummonUnit(new SummonUnitInfo { SummonSourceUnitUniqueId = summoner.UniqueId!.MakePacket(), SpawnTurn = 3, SummonSourceSkillVariationId = 60101 });
        Assert.Same(summoner, own.SummonMasterUnit);
        Assert.Equal(summoner.UniqueId.UniqueId, own.SummonSourceUnitId!.UniqueId);
        Assert.Equal((true, 3, 60101), (own.IsSummon, own.SpawnTurn, own.SummonSourceSkillVariationId));
        Assert.False(own.IsEnemySummoned);

        // Death alone does not change sides: a dead summoner that is still in the room counts by
        // its team.
        summoner.Fluctuance.Dead = true;
        Assert.False(own.IsEnemySummoned);
        summoner.Fluctuance.CurrentTeam = eTeam.Enemy;
        Assert.True(own.IsEnemySummoned);
        // The summon keeps its source id but the room no longer has that unit, and this counts as
        // enemy summoned.
        _room.Units.Remove(summoner);
        Assert.True(own.IsEnemySummoned);
    }

    [Fact]
    public void Summon_turns_left_come_from_its_suicide_buffs()
    {
        var summon = _room.AddUnit(SummonUnit);
        Assert.False(summon.EnableRemainTurn);
        Assert.Equal(0, summon.RemainSummonTurn);
        summon.Buffs.AddBuff(MakeBuff(SummonSuicideBuff, life: 3));
        summon.Buffs.AddBuff(MakeBuff(SummonSuicideBuff, life: 2));
        // Lives of 3 and 2 give 2, so the turns are neither added up nor taken from the first
        // buff.
        Assert.True(summon.EnableRemainTurn);
        Assert.Equal(2, summon.RemainSummonTurn);
    }

    [Fact]
    public void Plain_values_read_formation_fluctuance_and_room()
    {
        var formation = FixtureBattleLogic.Formation(SamuraiUnit);
        formation.Cell = 7;
        // A weapon parameter with id 0 is present but counts as no weapon, so IsEquipWeapon is
        // false below.
        formation.Weapon = new WeaponParameter(0, 1);
        var unit = _room.AddUnit(formation);
        unit.Fluctuance.CoolTimeTable[60101] = 2;
        unit.Fluctuance.CurrentLife = 0;

        Assert.Equal((SamuraiUnit, 7, 0), (unit.UnitMasterId, unit.FormatedCell, unit.WeaponId));
        Assert.False(unit.IsEquipWeapon);
        Assert.Equal((UnitClass.Samurai, UnitGender.Male), (unit.UnitClass, unit.UnitGender));
        // Only 60101 has a cool time. An id without an entry reads as 0 in both tables instead of
        // throwing.
        Assert.Equal((2, 0, 0), (unit.GetCoolTimeTable(60101), unit.GetCoolTimeTable(1), unit.GetDamageUpTable(60101)));
        Assert.True(unit.LifeEmpty && unit.Quorin);
        Assert.False(unit.IsChampionshipLimited || unit.IsFightingRoad || unit.IsFriendMatch);
        // The deck type changes after the unit was added, so the unit has to read it from its room
        // on each call.
        _room.ChampionshipDeckType = (int)ChampionshipDeckType.Limited;
        Assert.True(unit.IsChampionshipLimited);
        Assert.Same(_room, unit.RootBattleLogic);
    }
}
