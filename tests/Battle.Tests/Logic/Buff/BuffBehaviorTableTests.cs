/*
 * Pins the buff behaviour master table, its lookup functions, the combined tag constants and the
 * table that maps buff offsets to status kinds. The broad tests walk BehaviorMasterTable and hold
 * rules for whole groups of records, such as names that predict value type or status, with the
 * exceptions listed by id. The narrower ones fetch single records through Get, and Describe turns
 * a record into one line that can be compared with a literal. The records are shared instances, so
 * the last test reads them from many threads and expects the very same objects.
 */
using Velloran.Quorin.Logic;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using static Velloran.Quorin.Logic.BuffBehaviorMasterTable;

namespace Quorin.Battle.Tests.Logic.Buff;

public class BuffBehaviorTableTests
{
    /// <summary>
    /// Turns a missing record into an exception that names the id, so the other tests can read
    /// fields without null checks. Tests about missing records call GetBehavior directly.
    /// </summary>
    private static BuffBehaviorMaster Get(BuffBehavior id) =>
        GetBehavior(id) ?? throw new InvalidOperationException($"no record for {id}");

    [Fact]
    public void Table_holds_one_record_for_every_behaviour_but_None_and_Invincible()
    {
        // 478 behaviours less None and Invincible leave 476. The distinct count rules out two
        // records with the same id.
        Assert.Equal(476, BehaviorMasterTable.Count);
        Assert.Equal(476, BehaviorMasterTable.Select(b => b.BuffBehaviorId).Distinct().Count());
        // The table is built from two halves, 308 + 168 = 476, so moving a record from one to the
        // other changes both numbers even though the total stays.
        Assert.Equal(308, StatusAndDamageRows().Length);
        Assert.Equal(168, TriggeredAndSpecialRows().Length);

        foreach (var id in Enum.GetValues<BuffBehavior>())
        {
            // Goes from the enum to the table, so a new behaviour without a record fails here by
            // id, as does a record added for one of the two exempt ids.
            var expected = id is BuffBehavior.None or BuffBehavior.Invincible ? 0 : 1;
            Assert.Equal(expected, BehaviorMasterTable.Count(b => b.BuffBehaviorId == id));
        }
    }

    [Fact]
    public void The_two_halves_use_disjoint_kinds_and_three_kinds_have_no_row()
    {
        var statusKinds = StatusAndDamageRows().Select(b => b.Kind).ToHashSet();
        var triggeredKinds = TriggeredAndSpecialRows().Select(b => b.Kind).ToHashSet();

        // A kind belongs to one half only. A new record must therefore go to the half that already
        // holds its kind.
        Assert.Empty(statusKinds.Intersect(triggeredKinds));
        // Except keeps the order of its first sequence, and GetValues sorts by number, so the
        // three kinds without a record must be listed in enum order.
        Assert.Equal(
            [BuffBehaviorKind.HPUp, BuffBehaviorKind.BoostSpecialPoint_ActionEnd, BuffBehaviorKind.ExtensionBuffTurn_StatusDown],
            Enum.GetValues<BuffBehaviorKind>().Except(statusKinds).Except(triggeredKinds).ToArray());
        Assert.Equal(111, Enum.GetValues<BuffBehaviorKind>().Length);
    }

    /// <summary>
    /// The ids cover the ways a lookup can miss: None at the start, Invincible at 459 as a hole in
    /// the middle, 478 just past the last behaviour, and both extremes. All of them must give null,
    /// not an exception.
    /// </summary>
    [Theory]
    [InlineData(BuffBehavior.None)]
    [InlineData(BuffBehavior.Invincible)]
    [InlineData((BuffBehavior)478)]
    [InlineData((BuffBehavior)(-1))]
    [InlineData((BuffBehavior)int.MaxValue)]
    public void GetBehavior_of_an_id_without_record_is_none(BuffBehavior id) => Assert.Null(GetBehavior(id));

    [Fact]
    public void GetBehavior_returns_the_one_shared_record()
    {
        foreach (var record in BehaviorMasterTable)
        {
            // Same compares references, so an equal copy would fail. Callers all receive the one
            // instance in the table, which means that a change made to it would be seen by all of
            // them.
            Assert.Same(record, GetBehavior(record.BuffBehaviorId));
            Assert.Same(GetBehavior(record.BuffBehaviorId), GetBehavior(record.BuffBehaviorId));
        }
    }

    [Fact]
    public void A_new_record_starts_from_the_creation_defaults()
    {
        // Only id, kind and tag are passed; the rest must come from the defaults. Table rows that
        // leave a field out depend on these values, so changing a default changes all such rows at
        // once.
        var record = new BuffBehaviorMaster(BuffBehavior.AtkUp_Fix, BuffBehaviorKind.StatusUp, BuffTag.Buff);

        Assert.Equal(BattleTimingType.TurnStart, record.DecreaseTiming);
        Assert.Equal(BuffTarget.Self, record.BuffTarget);
        Assert.Equal(1, record.UseLimit);
        Assert.Equal(BattleTimingType.None, record.UseLimitRecoverTiming);
        Assert.Equal(TotalEffectCalcType.Additional, record.TatalEffCalc);
        Assert.Equal(BuffValueType.Fix, record.ValueType);
        Assert.Equal(BattleTimingType.None, record.CheckTiming);
        Assert.Equal(UnitBattleStatusKind.None, record.StatusKind);
        Assert.Equal(EffResultAttribute.None, record.PopKind);
        Assert.Equal(EUseConditionParam.ConditionParam, record.UseConditionParam);
        Assert.Equal(SelectType.None, record.SkillTarget);
        // StatusUp here is merely the zero value of the enum, not a deliberate target. Records of
        // other kinds keep it too, as the test on invalidated kinds checks.
        Assert.Equal(BuffBehaviorKind.StatusUp, record.TargetKind);
        Assert.Null(record.EffTermsInfo);
        Assert.Null(record.FinishInfo);
        Assert.Null(record.CorrectStrengthInfo);
    }

    /// <summary>
    /// Columns are the constant, its number and the flags it should consist of. BuffTagCover, for
    /// example, is Buff 1 + Cover 131072 + Pleasant 33554432 = 33685505.
    /// </summary>
    [Theory]
    [InlineData(BuffTagPleasant, 33554433, BuffTag.Buff | BuffTag.Pleasant)]
    [InlineData(BuffTagAilments, 16777218, BuffTag.Debuff | BuffTag.Ailments)]
    [InlineData(BuffTagStatusUpBuff, 67108865, BuffTag.Buff | BuffTag.StatusChange)]
    [InlineData(BuffTagStatusDownDebuff, 67108866, BuffTag.Debuff | BuffTag.StatusChange)]
    [InlineData(BuffTagCover, 33685505, BuffTag.Buff | BuffTag.Cover | BuffTag.Pleasant)]
    [InlineData(BuffTagInvisible, 33619969, BuffTag.Buff | BuffTag.Invisible | BuffTag.Pleasant)]
    [InlineData(BuffTagJumping, 33554945, BuffTag.Buff | BuffTag.Jumping | BuffTag.Pleasant)]
    [InlineData(BuffTagStun, 17301506, BuffTag.Debuff | BuffTag.Stun | BuffTag.Ailments)]
    [InlineData(BuffTagSilence, 17825794, BuffTag.Debuff | BuffTag.Silence | BuffTag.Ailments)]
    [InlineData(BuffTagPoison, 17039362, BuffTag.Debuff | BuffTag.Poison | BuffTag.Ailments)]
    [InlineData(BuffTagBurn, 18874370, BuffTag.Debuff | BuffTag.Burn | BuffTag.Ailments)]
    [InlineData(BuffTagFrozen, 20971522, BuffTag.Debuff | BuffTag.Frozen | BuffTag.Ailments)]
    [InlineData(BuffTagShock, 25165826, BuffTag.Debuff | BuffTag.Shock | BuffTag.Ailments)]
    [InlineData(BuffTagDarkness, 16777474, BuffTag.Debuff | BuffTag.Darkness | BuffTag.Ailments)]
    [InlineData(BuffTagShield, 17, BuffTag.Buff | BuffTag.Shield)]
    [InlineData(BuffTagManaLevelGain, 4097, BuffTag.Buff | BuffTag.ManaLevel)]
    [InlineData(BuffTagManaLevelLoss, 4098, BuffTag.Debuff | BuffTag.ManaLevel)]
    [InlineData(BuffTagKikoLevelGain, 16385, BuffTag.Buff | BuffTag.KikoLevel)]
    [InlineData(BuffTagKikoLevelLoss, 16386, BuffTag.Debuff | BuffTag.KikoLevel)]
    public void Tag_constants_are_the_unions_of_their_flags(BuffTag constant, int value, BuffTag union)
    {
        // The number is checked as well as the union because the union alone would still match if
        // a flag were renumbered and the constant followed it.
        Assert.Equal(value, (int)constant);
        Assert.Equal(union, constant);
    }

    [Fact]
    public void Value_type_follows_the_name_but_for_four_records()
    {
        // Behaviours whose value is a percentage although their name does not say so. A new one of
        // this sort has to be added here.
        BuffBehavior[] percentWithoutName =
            [BuffBehavior.Counter, BuffBehavior.Curse, BuffBehavior.Indestructible, BuffBehavior.Frozen_LostFinalDamage];
        foreach (var record in BehaviorMasterTable)
        {
            var name = record.BuffBehaviorId.ToString();
            var percent = name.Contains("Percent", StringComparison.Ordinal)
                || name.Contains("Parcent", StringComparison.Ordinal)
                || percentWithoutName.Contains(record.BuffBehaviorId);
            // Compared with == inside Assert.True so that a failure can report the name of the
            // record, which Assert.Equal on the two value types would not show.
            Assert.True((percent ? BuffValueType.Percent : BuffValueType.Fix) == record.ValueType, name);
        }
    }

    [Fact]
    public void Status_changes_follow_their_names()
    {
        // These two belong to the burn and frozen ailments and are left out because they do not
        // follow the tag rule below: Frozen_SpdDown_Percent, for one, has the tag None.
        BuffBehavior[] singleStack = [BuffBehavior.Burn_AtkDown_Percent, BuffBehavior.Frozen_SpdDown_Percent];
        // The pattern "is A or B" binds tighter than &&, so the exclusion applies to both kinds.
        var statusChanges = BehaviorMasterTable
            .Where(b => b.Kind is BuffBehaviorKind.StatusUp or BuffBehaviorKind.StatusDown && !singleStack.Contains(b.BuffBehaviorId))
            .ToList();

        // Guards the filter: if it matched fewer records, the loop below would check less and
        // still pass.
        Assert.Equal(85, statusChanges.Count);
        foreach (var record in statusChanges)
        {
            var name = record.BuffBehaviorId.ToString();
            // The match is case-sensitive, so "Under" in SpdDown_CondHpUnder_Percent does not
            // count as "Up". That name gives false and so expects StatusDown with the debuff tag,
            // while a name starting with "Boost" counts as a rise without containing "Up".
            var up = name.Contains("Up", StringComparison.Ordinal) || name.StartsWith("Boost", StringComparison.Ordinal);
            Assert.Equal(up ? BuffBehaviorKind.StatusUp : BuffBehaviorKind.StatusDown, record.Kind);
            Assert.Equal(up ? BuffTagStatusUpBuff : BuffTagStatusDownDebuff, record.Tag);
            // Atk is tested first, then Spd; a name with neither is taken to change HP. A change
            // to some further status would need a branch of its own before that fallback.
            var status = name.Contains("Atk", StringComparison.Ordinal) ? UnitBattleStatusKind.ATK
                : name.Contains("Spd", StringComparison.Ordinal) ? UnitBattleStatusKind.SPD
                : UnitBattleStatusKind.HP;
            Assert.Equal(status, record.StatusKind);
        }
    }

    [Fact]
    public void Only_five_records_lose_their_turns_at_another_timing_than_turn_start()
    {
        // Collects the exceptions and compares them as a whole, so a sixth record with another
        // timing fails just as a missing one does. None counts as another timing too, which is why
        // Unique_Omega is listed.
        var other = BehaviorMasterTable
            .Where(b => b.DecreaseTiming != BattleTimingType.TurnStart)
            .ToDictionary(b => b.BuffBehaviorId, b => b.DecreaseTiming);

        Assert.Equal(
            new Dictionary<BuffBehavior, BattleTimingType>
            {
                [BuffBehavior.Silence] = BattleTimingType.TurnEnd,
                [BuffBehavior.BoostDamage_Percent] = BattleTimingType.TurnEnd,
                [BuffBehavior.BoostDamage_Fix] = BattleTimingType.TurnEnd,
                [BuffBehavior.Unique_Omega] = BattleTimingType.None,
                [BuffBehavior.AddBuff_BuffRemove_PreTurnEnd] = BattleTimingType.PreTurnEnd,
            },
            other);
    }

    [Fact]
    public void Edge_rows_of_the_status_and_damage_half()
    {
        var takeAttack = Get(BuffBehavior.AddBuff_Self_TakeAttack);
        // Giving and receiving an attack are separate timings: this record reacts to
        // Skill_TakeAttack, whereas AddBuff_Self_Attacked in the other half reacts to
        // Skill_Attacked.
        Assert.Equal(BattleTimingType.Skill_TakeAttack, takeAttack.CheckTiming);
        Assert.Equal(BuffTarget.Self, takeAttack.BuffTarget);
        Assert.Equal(BuffTag.None, takeAttack.Tag);

        Assert.Equal(TermsId.SkillCard_Cost_OnUnder, Get(BuffBehavior.BoostDamage_SkillCost_OnOver_Fix).EffTermsInfo?.TermsId);
        Assert.Equal(TermsId.SkillCard_Cost_OnOver, Get(BuffBehavior.BoostDamage_SkillCost_OnUnder_Fix).EffTermsInfo?.TermsId);
        Assert.Equal(TermsId.SkillCard_Cost_OnOver, Get(BuffBehavior.LossDamage_SkillCost_OnOver_Fix).EffTermsInfo?.TermsId);
        Assert.Equal(TermsId.SkillCard_Cost_OnUnder, Get(BuffBehavior.LossTakeDamage_SkillCost_OnUnder_Fix).EffTermsInfo?.TermsId);

        // Marking shares its kind with Unique_Omega, and Darkness, Burn and Frozen share
        // ActivatePassiveEffect. Kind alone does not identify these records; the tag is what tells
        // them apart.
        var marking = Get(BuffBehavior.Marking);
        Assert.Equal((BuffBehaviorKind.Unique_Omega, BuffTag.Marking), (marking.Kind, marking.Tag));
        Assert.Equal((BuffBehaviorKind.ActivatePassiveEffect, BuffTagDarkness), (Get(BuffBehavior.Darkness).Kind, Get(BuffBehavior.Darkness).Tag));
        Assert.Equal((BuffBehaviorKind.ActivatePassiveEffect, BuffTagBurn), (Get(BuffBehavior.Burn).Kind, Get(BuffBehavior.Burn).Tag));
        Assert.Equal((BuffBehaviorKind.ActivatePassiveEffect, BuffTagFrozen), (Get(BuffBehavior.Frozen).Kind, Get(BuffBehavior.Frozen).Tag));

        var lower = Get(BuffBehavior.BoostDamage_TeamUnitsCount_Lower_OpponentTeam_Percent);
        Assert.Equal((BuffBehaviorKind.BoostFinalDamage, UnitBattleStatusKind.SPD), (lower.Kind, lower.StatusKind));
        Assert.Equal(UnitBattleStatusKind.SPD, Get(BuffBehavior.ResistDamage_TeamUnitsCount_Lower_OpponentTeam_Percent).StatusKind);
        // StatusKind is otherwise used only by status changes. Exactly two records outside those
        // kinds set it, the pair checked just above, and both to SPD.
        Assert.Equal(2, BehaviorMasterTable.Count(b => b.StatusKind != UnitBattleStatusKind.None
            && b.Kind is not BuffBehaviorKind.StatusUp and not BuffBehaviorKind.StatusDown));
    }

    [Fact]
    public void Edge_rows_of_the_triggered_half()
    {
        var preTurnEnd = Get(BuffBehavior.AddBuff_BuffRemove_PreTurnEnd);
        // Two different moments: the remaining turns go down at PreTurnEnd, while the effect
        // itself is checked at BuffEnd.
        Assert.Equal((BattleTimingType.PreTurnEnd, BattleTimingType.BuffEnd), (preTurnEnd.DecreaseTiming, preTurnEnd.CheckTiming));

        // Three variants that differ in how often they may act: limit 0 without recovery, limit 1
        // recovered at TurnStart, and limit 1 recovered at AnyAction. A limit of 1 is the creation
        // default, so the first variant has to set its 0 explicitly.
        var attacked = Get(BuffBehavior.AddBuff_Self_Attacked);
        Assert.Equal((0, BattleTimingType.None), (attacked.UseLimit, attacked.UseLimitRecoverTiming));
        var eachTurn = Get(BuffBehavior.AddBuff_Self_AttackedEachTurn);
        Assert.Equal((1, BattleTimingType.TurnStart), (eachTurn.UseLimit, eachTurn.UseLimitRecoverTiming));
        var eachAction = Get(BuffBehavior.AddBuff_Self_AttackedEachAction);
        Assert.Equal((1, BattleTimingType.AnyAction), (eachAction.UseLimit, eachAction.UseLimitRecoverTiming));
        Assert.Equal(BattleTimingType.Skill_Attacked, attacked.CheckTiming);

        // The receiver of an added buff is stored per record: Self is the default, and the other
        // two values have to be set on the row.
        Assert.Equal(BuffTarget.Self, Get(BuffBehavior.AddBuff_EndTurn).BuffTarget);
        Assert.Equal(BuffTarget.Target, Get(BuffBehavior.AddBuff_TakeAttack).BuffTarget);
        Assert.Equal(BuffTarget.EnemyTarget, Get(BuffBehavior.AddBuff_AttackTargetForEnemy).BuffTarget);

        Assert.Equal((BuffBehaviorKind.IncreaseCoolTime, BuffTag.Buff), (Get(BuffBehavior.DecreaseCoolTime_AttackSkill_Fix).Kind, Get(BuffBehavior.DecreaseCoolTime_AttackSkill_Fix).Tag));
        Assert.Equal(BuffBehaviorKind.DecreaseCoolTime, Get(BuffBehavior.DecreaseCoolTime).Kind);

        // AddBuff records normally carry no tag of their own; the two listed next are the
        // exceptions. The query is lazy and runs again for each assertion below, which is harmless
        // as the table does not change.
        var addBuffTags = BehaviorMasterTable.Where(b => b.Kind == BuffBehaviorKind.AddBuff && b.Tag != BuffTag.None).Select(b => b.BuffBehaviorId);
        Assert.Equal([BuffBehavior.SelfSummonUnitDead_AddBuff, BuffBehavior.TeamSummonUnitDead_AddBuff], addBuffTags.Order().ToArray());
        Assert.All(addBuffTags, id => Assert.Equal(BuffTag.Buff, Get(id).Tag));

        // Sorted by id, so the expected list follows the numbers of the enum and not the order of
        // rows in the table.
        var casterCards = BehaviorMasterTable.Where(b => b.SkillTarget != SelectType.None).Select(b => b.BuffBehaviorId).Order();
        Assert.Equal([BuffBehavior.UseSkillToSelf_AfterDead, BuffBehavior.UseSkillToSelf_Spawned, BuffBehavior.UseSkillToSelf_AfterCounter], casterCards.ToArray());
        Assert.All(casterCards, id => Assert.Equal(SelectType.Caster, Get(id).SkillTarget));
        // Only three records in the table set a SkillTarget, so at least six of these nine leave
        // it at None.
        Assert.Equal(9, BehaviorMasterTable.Count(b => b.Kind == BuffBehaviorKind.UseSkillCard));
    }

    [Fact]
    public void Strength_corrections_and_invalidated_kinds()
    {
        var limited = Get(BuffBehavior.TeamUnitDead_BoostFinalDamage_Limited).CorrectStrengthInfo!;
        // The tuple reads term, target, ParamValue, FixedValue. The later Spot_checked_rows test
        // writes the same data as "Self:Team_Unit_Dead:1:100".
        Assert.Equal((TermsId.Team_Unit_Dead, CheckTermsTargetKind.Self, 1, 100), (limited.Terms.TermsId, limited.Terms.Target, limited.ParamValue, limited.FixedValue));
        foreach (var id in new[] { BuffBehavior.AddConsecutiveActivation_Percent, BuffBehavior.AddConsecutiveActivation_Fix })
        {
            var correction = Get(id).CorrectStrengthInfo!;
            Assert.Equal((TermsId.SkillCard_Cost_OnOver, CheckTermsTargetKind.Self, 3, 50), (correction.Terms.TermsId, correction.Terms.Target, correction.ParamValue, correction.FixedValue));
        }

        // The three records are the ones checked above, so a further correction has to be given
        // its own assertion along with a new count.
        Assert.Equal(3, BehaviorMasterTable.Count(b => b.CorrectStrengthInfo is not null));
        Assert.Equal(BuffBehaviorKind.LossTakeDamage, Get(BuffBehavior.Invaild_Buff_Kind_LossTakeDamage).TargetKind);
        Assert.Equal(BuffBehaviorKind.Resist_InflictDamage, Get(BuffBehavior.Invaild_Buff_Kind_Resist_InflictDamage).TargetKind);
        // TargetKind has a meaning only for Invaild_Buff_Kind. Any other record must leave it at
        // zero, which is StatusUp and therefore cannot be told apart from a real choice of that
        // kind.
        Assert.All(BehaviorMasterTable.Where(b => b.Kind != BuffBehaviorKind.Invaild_Buff_Kind), b => Assert.Equal(0, (int)b.TargetKind));
    }

    // One or two rows of every family, every field that differs from the creation defaults.
    [Theory]
    [InlineData(BuffBehavior.SpdDown_CondHpUnder_Percent, "StatusDown; Debuff, StatusChange; StatusKind=SPD; ValueType=Percent; Terms=Self:Unit_HP_Under")]
    [InlineData(BuffBehavior.LossAtk_Cond_NotBuffed_Fix, "StatusDown; Debuff, StatusChange; StatusKind=ATK; Terms=Self:Unit_NotBuffed; UseConditionParam=TargetBuffTag")]
    [InlineData(BuffBehavior.Frozen_SpdDown_Percent, "StatusDown; None; StatusKind=SPD; ValueType=Percent; TatalEffCalc=Fix1Stack")]
    [InlineData(BuffBehavior.Stun, "Miss; Debuff, Stun, Ailments; Finish=Use:AllStack")]
    [InlineData(BuffBehavior.Silence, "CardUnavailable; Debuff, Silence, Ailments; DecreaseTiming=TurnEnd; Terms=Self:SkillCard_Kind_NonAttack")]
    [InlineData(BuffBehavior.Poison, "InflictDamage; Debuff, Poison, Ailments; CheckTiming=AnyAction; PopKind=Poison")]
    [InlineData(BuffBehavior.Curse, "InflictDamage; Curse; ValueType=Percent; CheckTiming=TurnEnd; PopKind=Curse")]
    [InlineData(BuffBehavior.Indestructible, "LossTakeDamage; Buff, Pleasant; ValueType=Percent; Finish=TargetBuffCondition:AllStack")]
    [InlineData(BuffBehavior.Hematophagia, "InflictRecover; Buff; CheckTiming=Skill_AttackAction; PopKind=Heal; UseLimitRecoverTiming=AnyAction")]
    [InlineData(BuffBehavior.Damage_OfSkillDamage_ToTarget_Percent, "InflictDamage; Buff; ValueType=Percent; CheckTiming=Skill_Attacked; PopKind=Damage; BuffTarget=Target")]
    [InlineData(BuffBehavior.AdjacentTeamUnits_EndTurn_GainSpecialPoint_Fix, "InflictGainSpecialPoint; Buff; CheckTiming=TurnEnd; PopKind=SpecialGaugeUpdate; Terms=Self:Team_Any_AdjacentTeamUnit")]
    [InlineData(BuffBehavior.Shield, "Shield; Buff, Shield; Finish=TurnEnd:AllStack")]
    [InlineData(BuffBehavior.Resister_Counter_Percent, "Resist_CounterDamage; Buff; ValueType=Percent")]
    [InlineData(BuffBehavior.BoostTakeHeal_Fix, "BoostTakeHeal; Debuff")]
    [InlineData(BuffBehavior.Killer_Gunslinger_Percent, "BoostFinalDamage; Buff; ValueType=Percent; Terms=Target:UnitClass_Gunslinger")]
    [InlineData(BuffBehavior.Resister_Summon_Percent, "LossTakeDamage; Buff; ValueType=Percent; Terms=Target:UnitType_Summon")]
    [InlineData(BuffBehavior.DamageBoost_CondHpOnUnder_Fix, "BoostFinalDamage; Buff; Terms=Self:Unit_HP_OnUnder")]
    [InlineData(BuffBehavior.Resist_To_SameLane_Fix, "LossFinalDamage; Buff; Terms=Target:Location_SpecifyLine_Same")]
    [InlineData(BuffBehavior.Resist_From_FBLine_Parcent, "LossTakeDamage; Buff; ValueType=Percent; Terms=Target:Location_FBLine")]
    [InlineData(BuffBehavior.LossTakeDamage_Location_MiddleLine_Percent, "LossTakeDamage; Buff; ValueType=Percent; Terms=Self:Location_MiddleLine")]
    [InlineData(BuffBehavior.LossTakeDamage_SkillCost_OnOver_Percent, "LossTakeDamage; Buff; ValueType=Percent; Terms=Target:SkillCard_Cost_OnOver")]
    [InlineData(BuffBehavior.BoostDamage_SelfTeamSummonNum_OnUnder_Fix, "BoostFinalDamage; Buff; Terms=Self:Team_SummonUnitNum_OnUnder")]
    [InlineData(BuffBehavior.BoostDamage_SelfTeamQuorinNum_Percent, "BoostFinalDamage; Buff; ValueType=Percent; Terms=Self:Team_QuorinUnitNum")]
    [InlineData(BuffBehavior.OnOverAdjacentTeamUnit_ResistDamage_Fix, "LossTakeDamage; Buff; Terms=Self:Team_OnOver_AdjacentTeamUnit")]
    [InlineData(BuffBehavior.Invincible_Cond_NotBuffTag_Unit, "DamageCap; Buff; Terms=Target:Unit_NotBuffed; UseConditionParam=TargetBuffTag")]
    [InlineData(BuffBehavior.TeamUnitDead_BoostFinalDamage_Limited, "BoostFinalDamage; Buff; CheckTiming=Skill_AttackAction; Correction=Self:Team_Unit_Dead:1:100")]
    [InlineData(BuffBehavior.Critical_TargetHp_OnOver_A_OtherSummon, "Critical; Buff; Terms=Target:Combine_Unit_HPOnOver_Quorin")]
    [InlineData(BuffBehavior.AddBuff_AttackedSummonTarget_HP_OnUnder, "AddBuff; None; CheckTiming=Skill_Attacked; Terms=Target:SummonUnit_HP_OnUnder; BuffTarget=Target")]
    [InlineData(BuffBehavior.AddBuff_EndTurn_Cond_NotBuffTag_ToAllyQuorin, "AddBuff; None; CheckTiming=TurnEnd; Terms=Self:Unit_NotBuffed; BuffTarget=AllAllyQuorin; UseConditionParam=TargetBuffTag")]
    [InlineData(BuffBehavior.AddBuff_BeginTurn_ToEnemySummon, "AddBuff; None; CheckTiming=TurnStart; BuffTarget=AllEnemySummon")]
    [InlineData(BuffBehavior.AddBuff_EndTurn_ToAllyUnit, "AddBuff; None; CheckTiming=TurnEnd; BuffTarget=AllAllyUnit")]
    [InlineData(BuffBehavior.AddBuff_BeginTurn_EffectOffset_Percent, "AddBuff_EffectOffset; None; ValueType=Percent; CheckTiming=TurnStart")]
    [InlineData(BuffBehavior.AddPassiveBuff_TargetClass, "AddPassive; None; Terms=Self:UnitClass_FromMaster")]
    [InlineData(BuffBehavior.AllyFemaleUnit_EndAttack_Counter, "UseSkillCard; None; CheckTiming=AllyTeamIgnorCaster_EndAttack; Terms=Target:UnitGender_Female_And_Not_Caster")]
    [InlineData(BuffBehavior.UseSkillToSelf_AfterCounter, "UseSkillCard; None; CheckTiming=Counter; SkillTarget=Caster")]
    [InlineData(BuffBehavior.RemoveBuff_TargetSkill_AnyAction, "RemoveBuff_With_Condition; None; CheckTiming=Skill_Shoted; Terms=Self:TargetBuff_Same_SkillCard_Id_Equal")]
    [InlineData(BuffBehavior.RejectBuff_SpdDown, "RejectBuff_SPDDown; Buff; TatalEffCalc=Fix1Stack")]
    [InlineData(BuffBehavior.Invalid_IgnoreLossTakeDamage, "InvalidIgnoreLossTakeDamage; Buff; PopKind=Buff")]
    [InlineData(BuffBehavior.LossInflictBuffTurn_TargetBuffTag_FromAttack_Fix, "LossInflictBuffTurn_FromAttack; Debuff; Terms=Self:Buff_Tag_With_TargetBuffTag")]
    [InlineData(BuffBehavior.Target_Buff_Removed_RemoveSkillEffects, "SelectSkill_Remove_SkillEffect; None; CheckTiming=AnyAction; Terms=Self:Target_Buff_Empty_And_SkillCard_Id_Equal")]
    [InlineData(BuffBehavior.ManaLevel_Loss_Percent, "ManaLevel_Loss; Debuff, ManaLevel; ValueType=Percent; PopKind=ManaLevelLoss")]
    [InlineData(BuffBehavior.DisableGainSpecialPoint, "DisableGainSpecialPoint; Debuff; Finish=Use:AllStack")]
    [InlineData(BuffBehavior.Increase_SkillCardCost_PalladinSkill_Fix, "Increase_SkillCardCost; Debuff; Terms=Target:SkillCard_Class_Paladin")]
    [InlineData(BuffBehavior.SetCoolTime_SpSkill_CoolTimeIsNOrMore, "CoolTime_Set; Debuff; Terms=Target:SpSkillCard_CoolTime_OnUnder")]
    [InlineData(BuffBehavior.AddConsecutiveActivation_Fix, "AddConsecutiveActivation; Buff; Finish=Use:AllStack; Correction=Self:SkillCard_Cost_OnOver:3:50")]
    [InlineData(BuffBehavior.OnceAttackInvalid, "AttackInvalid; Buff; Finish=Use:EachStack")]
    [InlineData(BuffBehavior.Skill_Target, "Skill_Target; None; Finish=TargetSkillTakeAttack:EachStack")]
    [InlineData(BuffBehavior.SummonSuicide, "SummonSuicide; None; CheckTiming=BuffEnd")]
    [InlineData(BuffBehavior.Resist_Burn_Fix, "Resist_InflictDamage; Buff; Terms=Self:Buff_Tag_Burn")]
    [InlineData(BuffBehavior.VisualOnly, "VisualOnly; Buff")]
    public void Spot_checked_rows(BuffBehavior id, string expected) => Assert.Equal(expected, Describe(Get(id)));

    [Fact]
    public void Offset_table_maps_the_ten_offset_kinds()
    {
        // BuffOffsetKind has 11 members; the ten other than None each need an entry.
        Assert.Equal(10, OffsetTable.Count);
        Assert.Equal(CalcStatusKind.UnitStatus_CardNum_Hand, GetStatusKindFromOffsetKind(BuffOffsetKind.UnitHandCardCount));
        Assert.Equal(26, (int)GetStatusKindFromOffsetKind(BuffOffsetKind.UnitHandCardCount));
        Assert.Equal(CalcStatusKind.None, GetStatusKindFromOffsetKind(BuffOffsetKind.None));
        // 11 is the first number past RemainingTurn, the last offset kind. An unknown kind gives
        // None, the same answer as BuffOffsetKind.None, and does not throw.
        Assert.Equal(CalcStatusKind.None, GetStatusKindFromOffsetKind((BuffOffsetKind)11));

        (BuffOffsetKind Offset, int Status)[] expected =
            [(BuffOffsetKind.Turn, 1), (BuffOffsetKind.RemainingTurn, 2), (BuffOffsetKind.HasEnergy, 3), (BuffOffsetKind.TeamUnitDead, 11),
             (BuffOffsetKind.AdjacentTeamUnit, 18), (BuffOffsetKind.DamageDealtSelfCurrentTurn, 19), (BuffOffsetKind.MaxHP, 24),
             (BuffOffsetKind.DamageDealtBySkill, 20), (BuffOffsetKind.UnitHandCardCount, 26), (BuffOffsetKind.DamageDealt, 21)];
        // The two enums number their members differently, for instance RemainingTurn is 10 as an
        // offset and 2 as a status, so the mapping cannot be replaced by a cast.
        Assert.All(expected, e => Assert.Equal(e.Status, (int)GetStatusKindFromOffsetKind(e.Offset)));
    }

    [Fact]
    public void Any_number_of_battles_read_the_table_at_once()
    {
        // 479 ids: the 478 behaviours and one past the end, so the parallel reads also take the
        // path that finds no record.
        var ids = Enum.GetValues<BuffBehavior>().Append((BuffBehavior)478).ToArray();
        // Read on one thread before the parallel part starts, to serve as the reference for it.
        var expected = ids.Select(GetBehavior).ToArray();
        var seen = new BuffBehaviorMaster?[64][];

        // Each battle fills an array of its own and stores it in its own slot of seen, so the test
        // needs no lock. An exception in any battle comes out of Parallel.For and fails the test.
        Parallel.For(0, seen.Length, new ParallelOptions { MaxDegreeOfParallelism = 16 }, battle =>
        {
            var read = new BuffBehaviorMaster?[ids.Length];
            for (var round = 0; round < 50; round++)
            {
                for (var i = 0; i < ids.Length; i++)
                {
                    // Every battle starts at a different id, so threads read different records at
                    // the same moment. Battle 3 has ids[3] in read[0] and, after wrapping round,
                    // ids[2] in read[478].
                    read[i] = GetBehavior(ids[(i + battle) % ids.Length]);
                    // Runs through 0 to 11, with 11 having no entry. The result is dropped; only
                    // an exception would matter here.
                    _ = GetStatusKindFromOffsetKind((BuffOffsetKind)(i % 12));
                }
            }

            // Each round overwrites read, so what is compared afterwards is the result of the last
            // of the 50 rounds.
            seen[battle] = read;
        });

        for (var battle = 0; battle < seen.Length; battle++)
        {
            for (var i = 0; i < ids.Length; i++)
            {
                // Applies the same shift as the reading loop to find the matching id. For the ids
                // without a record both sides are null, which Same accepts.
                Assert.Same(expected[(i + battle) % ids.Length], seen[battle][i]);
            }
        }
    }

    /// <summary>
    /// Writes a record as kind, tag and then the fields that differ from the defaults, joined by
    /// semicolons. Stun becomes "Miss; Debuff, Stun, Ailments; Finish=Use:AllStack"; the commas
    /// inside the tag come from the flags being printed by name. The order of the Add calls is the
    /// order of the text, so rearranging them breaks the expected strings.
    /// </summary>
    private static string Describe(BuffBehaviorMaster b)
    {
        var parts = new List<string> { b.Kind.ToString(), b.Tag.ToString() };
        void Add<T>(string name, T value, T standard)
        {
            // Handles null on either side, so optional parts passed as null with a standard of
            // null are simply left out.
            if (!EqualityComparer<T>.Default.Equals(value, standard))
            {
                parts.Add($"{name}={value}");
            }
        }

        static string Terms(EffTermsInfo t) => $"{t.Target}:{t.TermsId}";

        // The standards given from here on repeat the creation defaults that the test on a new
        // record checks. If a default changes, its standard must change too, or rows that leave
        // the field out would start to show it.
        Add("TargetKind", b.TargetKind, BuffBehaviorKind.StatusUp);
        Add("StatusKind", b.StatusKind, UnitBattleStatusKind.None);
        Add("ValueType", b.ValueType, BuffValueType.Fix);
        Add("DecreaseTiming", b.DecreaseTiming, BattleTimingType.TurnStart);
        Add("TatalEffCalc", b.TatalEffCalc, TotalEffectCalcType.Additional);
        Add("CheckTiming", b.CheckTiming, BattleTimingType.None);
        Add("PopKind", b.PopKind, EffResultAttribute.None);
        Add("Terms", b.EffTermsInfo is null ? null : Terms(b.EffTermsInfo), null);
        Add("BuffTarget", b.BuffTarget, BuffTarget.Self);
        // Condition first, then which stacks end: Shield gives "Finish=TurnEnd:AllStack" and
        // OnceAttackInvalid "Finish=Use:EachStack".
        Add("Finish", b.FinishInfo is null ? null : $"{b.FinishInfo.Condition}:{b.FinishInfo.Type}", null);
        Add("UseLimitRecoverTiming", b.UseLimitRecoverTiming, BattleTimingType.None);
        Add("UseLimit", b.UseLimit, 1);
        Add("UseConditionParam", b.UseConditionParam, EUseConditionParam.ConditionParam);
        Add("SkillTarget", b.SkillTarget, SelectType.None);
        var c = b.CorrectStrengthInfo;
        // Extends the term by both numbers, so AddConsecutiveActivation_Fix reads
        // "Correction=Self:SkillCard_Cost_OnOver:3:50".
        Add("Correction", c is null ? null : $"{Terms(c.Terms)}:{c.ParamValue}:{c.FixedValue}", null);
        return string.Join("; ", parts);
    }
}
