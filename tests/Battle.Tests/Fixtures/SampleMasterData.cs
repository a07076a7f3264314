/*
 * Builds in-memory master tables whose rows point at one another by id, with the ids that tests
 * need exposed as constants. Create fills units, growth, passives and cards itself, then lets
 * three helpers add charms, weapons and buff stacks. Links are plain numbers that nothing here
 * checks, so changing an id or a level means following it through every table that names it. Each
 * call returns a new manager, so a test may add or change rows without affecting another test.
 */
using Velloran.Quorin.Logic;

namespace Quorin.Battle.Tests.Fixtures;

/// <summary>
/// A small coherent game for battle tests: two character units and a summon, their level and rank
/// rows, passives with levelled effect rows, class passives, card enhancements, a charm series
/// with sets, weapon groups and a skill card with plain, weapon and unit variations.
/// </summary>
public static class SampleMasterData
{
    /// <summary>
    /// Its class, Samurai, is the one with class passives, so this unit is tied to both
    /// ClassPassiveA and ClassPassiveB.
    /// </summary>
    public const int SamuraiUnit = 1001;
    /// <summary>
    /// A Breaker, which has no class passive row. Its visual override id 71 leads to the row that
    /// swaps EnhancedCard for OverrideCard.
    /// </summary>
    public const int OverrideUnit = 1002;
    public const int SummonUnit = 2001;
    /// <summary>
    /// Shared by both character units; the summon uses group 20, so its growth is looked up
    /// separately.
    /// </summary>
    public const int UnitGrowthGroup = 10;

    /// <summary>Effect rows at levels 1, 3 and 5, all in slot 1.</summary>
    public const int LevelledPassive = 301;

    /// <summary>Rows (level 1, slot 2), (level 2, slot 1), (level 3, slot 2).</summary>
    public const int SlottedPassive = 302;

    /// <summary>
    /// Carried by WeaponRarity3 at level 2 and tied by a card enhancement row to the weapon
    /// variation of EnhancedCard. It has no passive effect rows.
    /// </summary>
    public const int WeaponEnhancePassive = 303;
    /// <summary>
    /// The counterpart for the unit variation, 60103; no weapon in this data carries it.
    /// </summary>
    public const int UnitEnhancePassive = 304;
    public const int OutGamePassive = 305;
    public const int TargetTeamPassive = 306;
    public const int ClassPassiveA = 311;
    public const int ClassPassiveB = 312;

    /// <summary>Variations: 60101 plain, 60102 from the weapon, 60103 from the unit.</summary>
    public const int EnhancedCard = 601;

    /// <summary>The card the override unit shows in place of <see cref="EnhancedCard"/>.</summary>
    public const int OverrideCard = 602;

    /// <summary>
    /// All four card variations share this group, so card levels 1 to 4 work for each of them.
    /// </summary>
    public const int CardGrowthGroup = 70;

    /// <summary>Ring charms of rarity 1 to 4 (ids 4001 to 4004) in series and set 40, group 45.</summary>
    public const int CharmSetA = 40;

    /// <summary>
    /// Fills only the one-piece passive, in contrast to CharmSetA, which has a passive for one, two
    /// and three pieces.
    /// </summary>
    public const int CharmSetB = 41;
    /// <summary>
    /// The only set flagged as joker; its one-piece passive is 491.
    /// </summary>
    public const int JokerCharmSet = 49;
    public const int CharmB = 4101;
    public const int JokerCharm = 4901;

    /// <summary>Weapons of rarity 1, 3 and 5 in group 50: 5001, 5003, 5005; 5101 is alone in group 51.</summary>
    public const int WeaponRarity1 = 5001;

    /// <summary>
    /// The only weapon here with two passives: 503 at level 3 and WeaponEnhancePassive at level 2.
    /// </summary>
    public const int WeaponRarity3 = 5003;
    public const int WeaponRarity5 = 5005;
    public const int LoneWeapon = 5101;

    // Buff stack rows, each naming a built-in behaviour.
    public const int AtkUpPercentBuff = 101;   // percent, summed; one stack is 5 %
    public const int AtkUpFixBuff = 102;       // fixed, summed; one stack is 10
    public const int StunBuff = 103;           // tags Debuff, Stun, Ailments
    public const int PoisonBuff = 104;         // tags Debuff, Poison, Ailments
    /// <summary>
    /// Where no size is noted, the row uses the default of Stack, which is 1 per stack.
    /// </summary>
    public const int CoverBuff = 105;
    public const int InvisibleBuff = 106;
    public const int JumpingBuff = 107;
    public const int ShieldBuff = 108;
    public const int SummonSuicideBuff = 109;
    public const int DisableGainSpBuff = 110;
    public const int IgnoreDisableGainSpBuff = 111;
    public const int ManaLevelBuff = 112;      // one stack is 1
    public const int KikoLevelBuff = 113;
    public const int InvalidStunTagBuff = 114; // switches off groups tagged Stun
    public const int InvalidLossTakeDamageKindBuff = 115;
    public const int InvalidRejectPoisonBuff = 116;
    /// <summary>
    /// Its row targets Debuff and Poison together, while InvalidRejectPoisonBuff targets Poison
    /// alone, so the two tag masks overlap without being equal.
    /// </summary>
    public const int RejectPoisonTagBuff = 117;
    public const int CoverSendBuff = 118;
    public const int DarknessBuff = 119;
    public const int BurnStackBuff = 120;      // percent, one stack's worth whatever the count: 25 % = 250
    public const int DecayingBuff = 121;       // behaviour 425, decay 0.5 per turn past the first
    public const int TurnScaledBuff = 122;     // fixed, times the current turn
    public const int LossTakeDamageBuff = 123;

    public static FixtureMasterManager Create()
    {
        var mm = new FixtureMasterManager();
        mm.Units.AddRange(
        [
            new() { UnitId = SamuraiUnit, UnitClass = BattleLogicDefine.UnitClass.Samurai, UnitGender = BattleLogicDefine.UnitGender.Male, LevelGrowthGroupId = UnitGrowthGroup, Spd = 12 },
            new() { UnitId = OverrideUnit, UnitClass = BattleLogicDefine.UnitClass.Breaker, UnitGender = BattleLogicDefine.UnitGender.Female, LevelGrowthGroupId = UnitGrowthGroup, Spd = 9, UnitSkillCardVisualOverrideId = 71 },
            new() { UnitId = SummonUnit, UnitClass = BattleLogicDefine.UnitClass.None, LevelGrowthGroupId = 20, Spd = 5 },
        ]);
        // The levels are sparse on purpose of lookup: group 10 has rows for levels 1 and 5 only,
        // and group 20 only for level 7. A test that needs an exact row must use one of these
        // levels.
        mm.LevelGrowths.AddRange(
        [
            new() { GroupId = UnitGrowthGroup, Level = 1, Hp = 1000, Atk = 100 },
            new() { GroupId = UnitGrowthGroup, Level = 5, Hp = 1400, Atk = 140 },
            new() { GroupId = 20, Level = 7, Hp = 300, Atk = 30 },
        ]);
        // The bonuses differ enough to tell one row from a running total: rank 3 alone gives 40
        // Hp, while ranks 1 to 3 added up give 70. Rank 1 leaves SpeedBonus at 0.
        mm.UserRanks.AddRange(
        [
            new() { Rank = 1, HpBonus = 10, AttackBonus = 1 },
            new() { Rank = 2, HpBonus = 20, AttackBonus = 2, SpeedBonus = 1 },
            new() { Rank = 3, HpBonus = 40, AttackBonus = 4, SpeedBonus = 2 },
        ]);

        mm.Passives.AddRange(
        [
            new() { PassiveId = LevelledPassive, Kind = BattleLogicDefine.PassiveKind.Buff },
            new() { PassiveId = SlottedPassive, Kind = BattleLogicDefine.PassiveKind.Buff },
            new() { PassiveId = WeaponEnhancePassive, Kind = BattleLogicDefine.PassiveKind.CardEnhance },
            new() { PassiveId = UnitEnhancePassive, Kind = BattleLogicDefine.PassiveKind.CardEnhance },
            new() { PassiveId = OutGamePassive, Kind = BattleLogicDefine.PassiveKind.OutGame },
            new() { PassiveId = TargetTeamPassive, Kind = BattleLogicDefine.PassiveKind.TargetTeam },
            new() { PassiveId = ClassPassiveA, Kind = BattleLogicDefine.PassiveKind.Buff },
            new() { PassiveId = ClassPassiveB, Kind = BattleLogicDefine.PassiveKind.Buff },
        ]);
        // Each row id is the passive id × 100 + level, so 30203 is passive 302 at level 3.
        // SlottedPassive reuses slot 2: at level 3 both 30201 and 30203 are within reach for that
        // slot, while 30202 is alone in slot 1.
        mm.PassiveEffects.AddRange(
        [
            // Listed out of level order: the conversion sorts them.
            new() { PassiveEffId = 30105, BindPassiveId = LevelledPassive, Level = 5, EffIndex = 1, BuffId = 11 },
            new() { PassiveEffId = 30101, BindPassiveId = LevelledPassive, Level = 1, EffIndex = 1, BuffId = 11 },
            new() { PassiveEffId = 30103, BindPassiveId = LevelledPassive, Level = 3, EffIndex = 1, BuffId = 11 },
            new() { PassiveEffId = 30201, BindPassiveId = SlottedPassive, Level = 1, EffIndex = 2, BuffId = 12 },
            new() { PassiveEffId = 30202, BindPassiveId = SlottedPassive, Level = 2, EffIndex = 1, BuffId = 13 },
            new() { PassiveEffId = 30203, BindPassiveId = SlottedPassive, Level = 3, EffIndex = 2, BuffId = 12 },
            new() { PassiveEffId = 30501, BindPassiveId = OutGamePassive, Level = 1, EffIndex = 1, BuffId = 14 },
            new() { PassiveEffId = 30601, BindPassiveId = TargetTeamPassive, Level = 1, EffIndex = 1, BuffId = 15 },
            new() { PassiveEffId = 31101, BindPassiveId = ClassPassiveA, Level = 1, EffIndex = 1, BuffId = 16 },
            new() { PassiveEffId = 31201, BindPassiveId = ClassPassiveB, Level = 1, EffIndex = 1, BuffId = 17 },
        ]);
        // Two rows for one class, so code that stops at the first match would lose ClassPassiveB.
        mm.ClassPassives.AddRange(
        [
            new() { UnitClassPassiveId = 1, UnitClass = BattleLogicDefine.UnitClass.Samurai, PassiveId = ClassPassiveA },
            new() { UnitClassPassiveId = 2, UnitClass = BattleLogicDefine.UnitClass.Samurai, PassiveId = ClassPassiveB },
        ]);
        // The target is the card id 601, not a variation id. EnhanceKind pairs with the
        // VariationType of the variations below, giving 60102 for the weapon and 60103 for the
        // unit.
        mm.CardEnhances.AddRange(
        [
            new() { BindPassiveId = WeaponEnhancePassive, TargetSkillCardId = EnhancedCard, EnhanceKind = BattleLogicDefine.SkillCardVariation.FromWeapon },
            new() { BindPassiveId = UnitEnhancePassive, TargetSkillCardId = EnhancedCard, EnhanceKind = BattleLogicDefine.SkillCardVariation.FromQuorin },
        ]);

        mm.SkillCards.AddRange(
        [
            new() { SkillCardId = EnhancedCard, Rarity = 1, CardKind = BattleLogicDefine.eCardKind.Attack },
            new() { SkillCardId = OverrideCard, Rarity = 1, CardKind = BattleLogicDefine.eCardKind.Attack },
        ]);
        // Variation ids are the card id × 100 + a running number, the same scheme
        // RulesTestRoom.AddCard follows. 60101 leaves VariationType at its default, and only 60103
        // sets AwakeMode.
        mm.Variations.AddRange(
        [
            new() { SkillCardVariationId = 60101, BindSkillCardId = EnhancedCard, SkillCardGrowthGroupId = CardGrowthGroup },
            new() { SkillCardVariationId = 60102, BindSkillCardId = EnhancedCard, VariationType = BattleLogicDefine.SkillCardVariation.FromWeapon, SkillCardGrowthGroupId = CardGrowthGroup },
            new() { SkillCardVariationId = 60103, BindSkillCardId = EnhancedCard, VariationType = BattleLogicDefine.SkillCardVariation.FromQuorin, AwakeMode = 1, SkillCardGrowthGroupId = CardGrowthGroup },
            new() { SkillCardVariationId = 60201, BindSkillCardId = OverrideCard, SkillCardGrowthGroupId = CardGrowthGroup },
        ]);
        // CardLvTableId is the level minus one, so level 4 maps to 3. Mixing up the two numbers
        // shifts the result by one row.
        mm.Growths.AddRange(
        [
            new() { GroupId = CardGrowthGroup, Level = 1, CardLvTableId = 0 },
            new() { GroupId = CardGrowthGroup, Level = 2, CardLvTableId = 1 },
            new() { GroupId = CardGrowthGroup, Level = 3, CardLvTableId = 2 },
            new() { GroupId = CardGrowthGroup, Level = 4, CardLvTableId = 3 },
        ]);
        // Both rows share group 7, but only the first concerns a card in this data. Cards 699 and
        // 698 have no rows in SkillCards, so the second serves as a non-matching neighbour.
        mm.SkillOverrides.AddRange(
        [
            new() { UnitSkillOverrideId = 71, GroupId = 7, SrcSkillCardId = EnhancedCard, DstSkillCardId = OverrideCard },
            new() { UnitSkillOverrideId = 72, GroupId = 7, SrcSkillCardId = 699, DstSkillCardId = 698 },
        ]);

        // The helpers fill separate tables and refer to other rows only by id, so their order is
        // free.
        AddCharms(mm);
        AddWeapons(mm);
        AddBuffStacks(mm);
        return mm;
    }

    private static void AddCharms(FixtureMasterManager mm)
    {
        // Rarity drives both ids: rarity 3 gives charm 4003 with passive 403. Set and group stay
        // the same, so the four charms differ only in rarity and what follows from it. Passives
        // 401 to 404 are bare ids, with no Passives row added here.
        for (var rarity = 1; rarity <= 4; rarity++)
        {
            mm.Charms.Add(new()
            {
                CharmId = 4000 + rarity, CharmKind = BattleLogicDefine.CharmKind.Ring, CharmSetId = CharmSetA, CharmGroupId = 45,
                Rarity = rarity, PassiveId = 400 + rarity, CheckPassiveEff = true,
            });
        }

        mm.Charms.Add(new() { CharmId = CharmB, CharmKind = BattleLogicDefine.CharmKind.Necklace, CharmSetId = CharmSetB, CharmGroupId = 46, Rarity = 1, PassiveId = 411, CheckPassiveEff = true });
        // Unlike the other charms, this one sets neither PassiveId nor CheckPassiveEff, so both
        // keep their defaults and only its set offers a passive.
        mm.Charms.Add(new() { CharmId = JokerCharm, CharmKind = BattleLogicDefine.CharmKind.Bracelet, CharmSetId = JokerCharmSet, CharmGroupId = 47, Rarity = 1 });
        // Sets B and joker leave the two-piece and three-piece ids at their default, so code
        // reading them must cope with an unset passive.
        mm.CharmSets.AddRange(
        [
            new() { CharmSetId = CharmSetA, OneSetPassiveId = 421, TwoSetPassiveId = 422, ThreeSetPassiveId = 423 },
            new() { CharmSetId = CharmSetB, OneSetPassiveId = 431 },
            new() { CharmSetId = JokerCharmSet, IsSetPassiveJoker = true, OneSetPassiveId = 491 },
        ]);
    }

    private static void AddBuffStacks(FixtureMasterManager mm)
    {
        // Every buff constant above has one row here, and a new constant needs one too. The with
        // expressions fill columns that Stack does not take. For DecayingBuff, AdditionalParam is
        // in thousandths: 500 is the decay of 0.5. TurnScaledBuff shares its behaviour with
        // AtkUpFixBuff but counts 1 per stack and adds the turn offset.
        mm.BuffStacks.AddRange(
        [
            Stack(AtkUpPercentBuff, BattleLogicDefine.BuffBehavior.AtkUp_Percent, 5),
            Stack(AtkUpFixBuff, BattleLogicDefine.BuffBehavior.AtkUp_Fix, 10),
            Stack(StunBuff, BattleLogicDefine.BuffBehavior.Stun),
            Stack(PoisonBuff, BattleLogicDefine.BuffBehavior.Poison),
            Stack(CoverBuff, BattleLogicDefine.BuffBehavior.Covered),
            Stack(InvisibleBuff, BattleLogicDefine.BuffBehavior.Invisibled),
            Stack(JumpingBuff, BattleLogicDefine.BuffBehavior.Jumping),
            Stack(ShieldBuff, BattleLogicDefine.BuffBehavior.Shield_Turn),
            Stack(SummonSuicideBuff, BattleLogicDefine.BuffBehavior.SummonSuicide),
            Stack(DisableGainSpBuff, BattleLogicDefine.BuffBehavior.DisableGainSpecialPoint),
            Stack(IgnoreDisableGainSpBuff, BattleLogicDefine.BuffBehavior.IgnoreDisableGainSpecialPoint),
            Stack(ManaLevelBuff, BattleLogicDefine.BuffBehavior.ManaLevel),
            Stack(KikoLevelBuff, BattleLogicDefine.BuffBehavior.KikoLevel),
            Stack(InvalidStunTagBuff, BattleLogicDefine.BuffBehavior.Invalid_Buff_Tag) with { TargetBuffTag = BattleLogicDefine.BuffTag.Stun },
            Stack(InvalidLossTakeDamageKindBuff, BattleLogicDefine.BuffBehavior.Invaild_Buff_Kind_LossTakeDamage),
            Stack(InvalidRejectPoisonBuff, BattleLogicDefine.BuffBehavior.Invaild_RejectBuff_Tag) with { TargetBuffTag = BattleLogicDefine.BuffTag.Poison },
            Stack(RejectPoisonTagBuff, BattleLogicDefine.BuffBehavior.RejectBuff_Tag) with { TargetBuffTag = BattleLogicDefine.BuffTag.Debuff | BattleLogicDefine.BuffTag.Poison },
            Stack(CoverSendBuff, BattleLogicDefine.BuffBehavior.Covered_Damage_Send),
            Stack(DarknessBuff, BattleLogicDefine.BuffBehavior.Darkness),
            Stack(BurnStackBuff, BattleLogicDefine.BuffBehavior.Burn_AtkDown_Percent, 25),
            Stack(DecayingBuff, BattleLogicDefine.BuffBehavior.LossLastTakeDamage_Percent_ReductionTurn) with
            {
                AdditionalParam = 500, EffectOffset = BattleLogicDefine.BuffOffsetKind.Turn,
            },
            Stack(TurnScaledBuff, BattleLogicDefine.BuffBehavior.AtkUp_Fix) with { EffectOffset = BattleLogicDefine.BuffOffsetKind.Turn },
            Stack(LossTakeDamageBuff, BattleLogicDefine.BuffBehavior.LossTakeDamage_Percent),
        ]);
    }

    /// <summary>
    /// Sets only id, behaviour and size per stack. The tags noted beside the constants are not
    /// columns filled here; TargetBuffTag, where set, names the tags a buff acts on.
    /// </summary>
    private static BuffStackRow Stack(int id, BattleLogicDefine.BuffBehavior behavior, int unit1Stack = 1) =>
        new() { BuffStackId = id, BehaviorId = behavior, Unit1stack = unit1Stack };

    private static void AddWeapons(FixtureMasterManager mm)
    {
        // Group 50 skips rarities 2 and 4, so a search by rarity can hit a gap; group 51 has a
        // single weapon.
        mm.Weapons.AddRange(
        [
            new() { WeaponId = WeaponRarity1, WeaponGroupId = 50, Rarity = 1 },
            new() { WeaponId = WeaponRarity3, WeaponGroupId = 50, Rarity = 3 },
            new() { WeaponId = WeaponRarity5, WeaponGroupId = 50, Rarity = 5 },
            new() { WeaponId = LoneWeapon, WeaponGroupId = 51, Rarity = 1 },
        ]);
        // In group 50 the first passive follows the rarity: weapon 5005 has passive 505 at level
        // 5. The levels differ between weapons, so a test can see which weapon a passive came
        // from.
        mm.WeaponPassives.AddRange(
        [
            new() { WeaponId = WeaponRarity1, PassiveId = 501, PassiveLv = 1 },
            new() { WeaponId = WeaponRarity3, PassiveId = 503, PassiveLv = 3 },
            new() { WeaponId = WeaponRarity3, PassiveId = WeaponEnhancePassive, PassiveLv = 2 },
            new() { WeaponId = WeaponRarity5, PassiveId = 505, PassiveLv = 5 },
            new() { WeaponId = LoneWeapon, PassiveId = 511, PassiveLv = 1 },
        ]);
    }
}
