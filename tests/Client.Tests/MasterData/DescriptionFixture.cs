/*
 * Builds the master tables and message texts that the description tests read, and returns them as
 * one open fixture. The rows form chains that a description follows: a card variation leads to its
 * effects, an effect to a buff or a summoned unit, and a buff or unit to a further card. Message
 * texts are added after the tables, under the keys that the rows name. DESC_500 and DESC_501 are
 * left for the tests to fill, so that each can try its own template.
 */
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.NamedRows;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.MasterData;

/// <summary>
/// Cards, buffs, summons and passives whose descriptions the tests build. Card variation 500 has
/// the effects the placeholders read; 501 has none and overrides card 40; 600 is the card that
/// buff 72 generates; 700 and 800 summon units whose cards are each other.
/// </summary>
internal static class DescriptionFixture
{
    /// <summary>
    /// The caller owns the returned fixture and has to dispose it, as the test class does in its
    /// own Dispose. Each call builds a new one, so texts that a test adds do not reach another
    /// fixture.
    /// </summary>
    public static MasterFixture Open()
    {
        // BindSkillCardId means two things here: in a variation row it is a card id such as 50, in
        // an effect row it is a variation id such as 500. Placeholder numbers line up with
        // EffectOrder, so {8:effect} reads effect 8. Level 3 has growth rows and level 2 has none,
        // which lets tests see a missing level. Buff 73 points to buff 71 and buff 74 points to
        // itself, for following a target and for ending a cycle. Changing a value here changes
        // expected texts in the tests.
        var master = new MasterFixture(
            Rows<SkillCardVariationMaster>(
                new { SkillCardVariationId = 400, BindSkillCardId = 40, NameKey = "NAME_40" },
                new { SkillCardVariationId = 500, BindSkillCardId = 50, DescriptionKey = "DESC_500" },
                new { SkillCardVariationId = 501, BindSkillCardId = 51, DescriptionKey = "DESC_501", NameKey = "NAME_51" },
                new { SkillCardVariationId = 600, BindSkillCardId = 60 },
                new { SkillCardVariationId = 700, BindSkillCardId = 70, DescriptionKey = "DESC_700" },
                new { SkillCardVariationId = 800, BindSkillCardId = 80, DescriptionKey = "DESC_800" }),
            Rows<SkillCardEffMaster>(
                new { SkillCardEffId = 1, BindSkillCardId = 500, EffectOrder = 1, TargetCount = 3, CorrectionParam1 = 1500,
                    EffectConditionParam1 = 55, EffectValue = 7 },
                new { SkillCardEffId = 2, BindSkillCardId = 500, EffectOrder = 2, EffectValue = 30, SkillCardGrowthGroupId = 1,
                    AdditionalValueCardLv = 5, AdditionalValueWeaponLv = 10 },
                new { SkillCardEffId = 3, BindSkillCardId = 500, EffectOrder = 3, BuffId = 70, BuffStrength = 250, BuffTurn = 2 },
                new { SkillCardEffId = 4, BindSkillCardId = 500, EffectOrder = 4, BuffId = 71, BuffStrength = 250 },
                new { SkillCardEffId = 5, BindSkillCardId = 500, EffectOrder = 5, EffectConditionParam1 = -55 },
                new { SkillCardEffId = 6, BindSkillCardId = 500, EffectOrder = 6, EffectType = EffectType.Summon, SummonUnitId = 900 },
                new { SkillCardEffId = 7, BindSkillCardId = 500, EffectOrder = 7, BuffId = 72, BuffStrengthType = EffectValueType.Fixed,
                    BuffStrength = 4500 },
                new { SkillCardEffId = 8, BindSkillCardId = 500, EffectOrder = 8, EffectValueType = EffectValueType.Fixed, EffectValue = 45678,
                    CorrectionParamType = EffectValueType.Fixed, CorrectionType = EffectValueCorrectionType.Multiply, CorrectionParam1 = 2000 },
                new { SkillCardEffId = 9, BindSkillCardId = 600, EffectOrder = 1, EffectType = EffectType.Damage,
                    EffectValueType = EffectValueType.Fixed, EffectValue = 12000 },
                new { SkillCardEffId = 10, BindSkillCardId = 600, EffectOrder = 2, EffectType = EffectType.Summon, SummonUnitId = 900 },
                new { SkillCardEffId = 11, BindSkillCardId = 700, EffectOrder = 1, EffectType = EffectType.Summon, SummonUnitId = 901 },
                new { SkillCardEffId = 12, BindSkillCardId = 800, EffectOrder = 1, EffectType = EffectType.Summon, SummonUnitId = 902 }),
            Rows<SkillCardGrowthMaster>(
                new { SkillCardGrowthId = 1, GroupId = 1, Level = 1, CardLvTableId = 0 },
                new { SkillCardGrowthId = 2, GroupId = 1, Level = 3, CardLvTableId = 2 }),
            Rows<BuffStackMaster>(
                new { BuffStackId = 70, BehaviorId = BuffBehavior.AtkUp_Fix },
                new { BuffStackId = 71, BehaviorId = BuffBehavior.AtkUp_Percent },
                new { BuffStackId = 72, BehaviorId = BuffBehavior.AtkUp_Fix, SkillCardId = 600 },
                new { BuffStackId = 73, BehaviorId = BuffBehavior.AddBuff_BeginBattle, TargetBuffId = 71 },
                new { BuffStackId = 74, BehaviorId = BuffBehavior.AddBuff_BeginBattle, TargetBuffId = 74 },
                new { BuffStackId = 75, BehaviorId = BuffBehavior.None }),
            Rows<SummonUnitMaster>(
                new { SummonUnitId = 900, UnitId = 9000 },
                new { SummonUnitId = 901, UnitId = 9000, ActiveSkillIId = 80 },
                new { SummonUnitId = 902, UnitId = 9000, ActiveSkillIId = 70 }),
            Rows<UnitMaster>(new { UnitId = 9000, LevelGrowthGroupId = 90, Spd = 45 }),
            Rows<UnitLevelGrowthMaster>(
                new { UnitLevelGrowthId = 1, GroupId = 90, Level = 1, Hp = 1000, Atk = 100 },
                new { UnitLevelGrowthId = 2, GroupId = 90, Level = 3, Hp = 1234, Atk = 321 }),
            Rows<UnitSkillOverrideMaster>(new { UnitSkillOverrideId = 1, GroupId = 1, SrcSkillCardId = 40, DstSkillCardId = 51 }),
            Rows<PassiveMaster>(
                new { PassiveId = 30, Kind = PassiveKind.Buff, DescriptionKey = "PASSIVE_30" },
                new { PassiveId = 31, Kind = PassiveKind.Buff, DescriptionKey = "PASSIVE_31" },
                new { PassiveId = 32, Kind = PassiveKind.CardEnhance, DescriptionKey = "PASSIVE_32" }),
            Rows<PassiveEffMaster>(
                new { PassiveEffId = 1, BindPassiveId = 30, Level = 1, EffIndex = 0, BuffId = 71, BuffStrength = 150 },
                new { PassiveEffId = 2, BindPassiveId = 30, Level = 2, EffIndex = 0, BuffId = 71, BuffStrength = 250 },
                new { PassiveEffId = 3, BindPassiveId = 30, Level = 1, EffIndex = 1, BuffId = 70, BuffStrength = 40 },
                new { PassiveEffId = 4, BindPassiveId = 31, Level = 1, EffIndex = 0, BuffStrength = 5 },
                new { PassiveEffId = 5, BindPassiveId = 32, Level = 1, EffIndex = 0, BuffId = 70, BuffStrength = 5 }));
        // These two texts close the loop. Variation 700 summons unit 901, whose skill is card 80
        // and so variation 800; that one summons unit 902, whose skill is card 70 and so variation
        // 700 again. The letters A and B let a test count how deep the nesting went.
        master.Messages["DESC_700"] = "A:{1:summon.card}";
        master.Messages["DESC_800"] = "B:{1:summon.card}";
        // The override row replaces card 40 with card 51, so the caption of variation 501 names
        // Slash, the card that is replaced, while its own name is Guard.
        master.Messages["NAME_40"] = "Slash";
        master.Messages["NAME_51"] = "Guard";
        // The caption is added below the description of an overriding card, and the name format
        // wraps its name, so Guard becomes Guard+. Cards that override nothing use neither.
        master.Messages["SKILL_OVERRIDE_CAPTION"] = "Replaces {0}";
        master.Messages["SKILL_OVERRIDE_NAMEFORMAT"] = "{0}+";
        // The placeholder number is the EffIndex. Index 0 has rows for levels 1 and 2, index 1 has
        // one for level 1 alone, and index 2 has none, so its placeholder stays in the text.
        master.Messages["PASSIVE_30"] = "Attack +{0}% and {1} more, {2} untouched";
        // The effect row of passive 31 names no buff, so its strength of 5 must not appear in
        // place of the placeholder.
        master.Messages["PASSIVE_31"] = "Nothing to fill: {0}";
        // Passive 32 does have a buff and a strength, yet its kind is CardEnhance, and for that
        // kind the placeholder is kept. This separates the check on the kind from the check on the
        // buff.
        master.Messages["PASSIVE_32"] = "Enhances a card: {0}";
        return master;
    }
}
