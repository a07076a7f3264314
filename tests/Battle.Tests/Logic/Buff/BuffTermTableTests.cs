/*
 * Pins down the static table of buff condition terms and the rule that compares a status with a
 * threshold. The first tests fix which ids have a term and how terms split into those that read a
 * status and those with their own check. The next ones verify bit masks for classes, genders, unit
 * types and locations, then sample single terms. IsMatch is tried with chosen numbers and unusual
 * comparison kinds, and a final test reads the table from many threads, since its terms are shared
 * objects.
 */
using Velloran.Quorin.Logic;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using static Velloran.Quorin.Logic.BuffTermsMasterTable;

namespace Quorin.Battle.Tests.Logic.Buff;

public class BuffTermTableTests
{
    /// <summary>
    /// Fails with the id in the message, so a missing term is reported by name and not as a null
    /// reference further on.
    /// </summary>
    private static BuffTermsMaster Term(TermsId id) =>
        GetTerms(id) ?? throw new InvalidOperationException($"no term {id}");

    [Fact]
    public void Table_holds_124_terms_of_172_ids()
    {
        Assert.Equal(172, Enum.GetValues<TermsId>().Length);
        Assert.Equal(124, TermsMasterTable.Count);
        Assert.Equal(124, TermsMasterTable.Select(t => t.TermsId).Distinct().Count());
        // The two kinds add up to the whole table: 98 status terms and 26 check terms make 124,
        // which leaves 172 - 124 = 48 ids without a term.
        Assert.Equal(98, TermsMasterTable.Count(t => t.CalcStatus != CalcStatusKind.None));
        Assert.Equal(26, TermsMasterTable.Count(t => t.CalcStatus == CalcStatusKind.None));

        // Both arrays are filtered from the same enum sequence, so they share its order and can be
        // compared element by element. A new id without a term must fit the expected filter or
        // this fails.
        var without = Enum.GetValues<TermsId>().Where(id => GetTerms(id) is null).ToArray();
        var expected = Enum.GetValues<TermsId>()
            .Where(id => id is TermsId.None or TermsId.Buff_Tag_Ailments
                || (id.ToString().StartsWith("Target_Type_", StringComparison.Ordinal) && id != TermsId.Target_Type_AllEnemyUnit))
            .ToArray();
        Assert.Equal(48, without.Length);
        Assert.Equal(expected, without);
    }

    /// <summary>
    /// Covers defined ids that have no term as well as numbers such as -1 and 172: the lookup must
    /// return null for them and not throw.
    /// </summary>
    [Theory]
    [InlineData(TermsId.None)]
    [InlineData(TermsId.Buff_Tag_Ailments)]
    [InlineData(TermsId.Target_Type_ClosestEnemyUnit)]
    [InlineData(TermsId.Target_Type_UpAndDownFromAllyEmpty)]
    [InlineData((TermsId)172)]
    [InlineData((TermsId)(-1))]
    public void GetTerms_of_an_id_without_term_is_none(TermsId id) => Assert.Null(GetTerms(id));

    [Fact]
    public void Check_terms_compare_equal_but_the_eight_HP_checks()
    {
        var checks = TermsMasterTable.Where(t => t.CalcStatus == CalcStatusKind.None).ToList();
        // A FixedValue of -1 marks a term without a threshold of its own.
        Assert.All(checks, t => Assert.Equal(-1, t.FixedValue));

        (TermsId Id, ECompKind Kind)[] hp =
            [(TermsId.QuorinUnit_HP_OnOver, ECompKind.OrOver), (TermsId.QuorinUnit_HP_Over, ECompKind.Over),
             (TermsId.QuorinUnit_HP_OnUnder, ECompKind.OrUnder), (TermsId.QuorinUnit_HP_Under, ECompKind.Under),
             (TermsId.SummonUnit_HP_OnOver, ECompKind.OrOver), (TermsId.SummonUnit_HP_Over, ECompKind.Over),
             (TermsId.SummonUnit_HP_OnUnder, ECompKind.OrUnder), (TermsId.SummonUnit_HP_Under, ECompKind.Under)];
        Assert.All(hp, e => Assert.Equal(e.Kind, Term(e.Id).CompKind));
        // The other 18 check terms, 26 less the 8 above, hold Equal. A new check with another
        // comparison kind has to be added to the list above.
        Assert.All(checks.Where(t => hp.All(e => e.Id != t.TermsId)), t => Assert.Equal(ECompKind.Equal, t.CompKind));
        Assert.Equal(18, checks.Count - hp.Length);
    }

    [Fact]
    public void Every_condition_of_a_behaviour_names_a_term_of_the_table()
    {
        // A behaviour can name a term in two places, its own condition and the condition of its
        // strength correction. OfType drops the nulls where either is absent.
        var named = BuffBehaviorMasterTable.BehaviorMasterTable
            .SelectMany(b => new[] { b.EffTermsInfo, b.CorrectStrengthInfo?.Terms })
            .OfType<EffTermsInfo>()
            .Select(t => t.TermsId)
            .Distinct();
        // A defined id without a term makes IsCondition fail, so a behaviour naming one could
        // never meet its condition.
        Assert.All(named, id => Assert.NotNull(GetTerms(id)));
    }

    [Fact]
    public void Class_and_gender_terms_hold_one_bit_shifted_by_the_value()
    {
        // The range filter leaves out enum values outside Samurai to DarkKnight.
        foreach (var unitClass in Enum.GetValues<UnitClass>().Where(c => c is >= UnitClass.Samurai and <= UnitClass.DarkKnight))
        {
            // The ids are built from the class name, so adding a class inside the range without
            // both matching ids makes Enum.Parse throw here.
            var unit = Term(Enum.Parse<TermsId>("UnitClass_" + unitClass));
            var card = Term(Enum.Parse<TermsId>("SkillCard_Class_" + unitClass));
            // One bit per class lets Contain test membership: a class with value 3 is stored as 1
            // << 3 = 8, and masks of several classes can be formed with OR.
            Assert.Equal((CalcStatusKind.UnitStatus_Clss, ECompKind.Contain, 1 << (int)unitClass), (unit.CalcStatus, unit.CompKind, unit.FixedValue));
            Assert.Equal((CalcStatusKind.SkillCard_Class, ECompKind.Contain, 1 << (int)unitClass), (card.CalcStatus, card.CompKind, card.FixedValue));
        }

        Assert.Equal(1 << (int)UnitGender.None, Term(TermsId.UnitGender_None).FixedValue);
        Assert.Equal(1 << (int)UnitGender.Male, Term(TermsId.UnitGender_Male).FixedValue);
        Assert.Equal(1 << (int)UnitGender.Female, Term(TermsId.UnitGender_Female).FixedValue);
        Assert.Equal(1 << (int)UnitGender.Unknown, Term(TermsId.UnitGender_Unknow).FixedValue);
        Assert.Equal(1 << (int)eUnitType.Chara, Term(TermsId.UnitType_Quorin).FixedValue);
        Assert.Equal(1 << (int)eUnitType.Summon, Term(TermsId.UnitType_Summon).FixedValue);
    }

    [Fact]
    public void Location_terms_are_unions_of_cells_and_relations()
    {
        int Bits(TermsId id) => Term(id).FixedValue;

        // Cell n is bit 1 << n, with three cells to a line counted from the front. Cell 4 is bit
        // 16, in both the middle line and the centre lane. A lane takes every third bit, so the
        // near lane is cells 2, 5 and 8.
        Assert.Equal(0b000_000_111, Bits(TermsId.Location_FrontLine));
        Assert.Equal(0b000_111_000, Bits(TermsId.Location_MiddleLine));
        Assert.Equal(0b111_000_000, Bits(TermsId.Location_BackLine));
        Assert.Equal(0b100_100_100, Bits(TermsId.Location_NearLane));
        Assert.Equal(0b010_010_010, Bits(TermsId.Location_CenterLane));
        Assert.Equal(0b001_001_001, Bits(TermsId.Location_FarLane));
        Assert.Equal(Bits(TermsId.Location_FrontLine) | Bits(TermsId.Location_MiddleLine), Bits(TermsId.Location_FMLine));
        Assert.Equal(Bits(TermsId.Location_FrontLine) | Bits(TermsId.Location_BackLine), Bits(TermsId.Location_FBLine));
        Assert.Equal(Bits(TermsId.Location_MiddleLine) | Bits(TermsId.Location_BackLine), Bits(TermsId.Location_MBLine));
        Assert.Equal(Bits(TermsId.Location_NearLane) | Bits(TermsId.Location_CenterLane), Bits(TermsId.Location_NCLane));
        Assert.Equal(Bits(TermsId.Location_NearLane) | Bits(TermsId.Location_FarLane), Bits(TermsId.Location_NBLane));
        Assert.Equal(Bits(TermsId.Location_CenterLane) | Bits(TermsId.Location_FarLane), Bits(TermsId.Location_CBLane));

        var same = Bits(TermsId.Location_SpecifyLine_Same);
        var sameLane = Bits(TermsId.Location_SpecifyLane_Same);
        // The relation to a reference place uses the six bits above the nine cells: 1 << 9 to 1 <<
        // 11 for the line and 1 << 12 to 1 << 14 for the lane. Cells and relations therefore fit
        // in one status value without overlapping.
        Assert.Equal((512, 1024, 2048), (same, Bits(TermsId.Location_SpecifyLine_Front), Bits(TermsId.Location_SpecifyLine_Back)));
        Assert.Equal((4096, 8192, 16384), (sameLane, Bits(TermsId.Location_SpecifyLane_Near), Bits(TermsId.Location_SpecifyLane_Far)));
        Assert.Equal(same | sameLane, Bits(TermsId.Location_SpecifySameLocation));
        Assert.Equal(1024 | 2048, Bits(TermsId.Location_Specify_LineOther));
        Assert.Equal(same | 1024, Bits(TermsId.Location_SpecifyLine_OnFront));
        Assert.Equal(same | 2048, Bits(TermsId.Location_SpecifyLine_OnBack));
        Assert.Equal(8192 | 16384, Bits(TermsId.Location_SpecifyOtherLane));
        Assert.Equal(sameLane | 8192, Bits(TermsId.Location_SpecifyLane_OnNear));
        Assert.Equal(sameLane | 16384, Bits(TermsId.Location_SpecifyLane_OnFar));
        Assert.All(
            TermsMasterTable.Where(t => t.TermsId.ToString().StartsWith("Location_", StringComparison.Ordinal)),
            t => Assert.Equal((CalcStatusKind.UnitStatus_Location, ECompKind.Contain), (t.CalcStatus, t.CompKind)));
        // The 25 are the terms named above: 6 single lines and lanes, 6 unions of them, 6 single
        // relations and 7 unions of relations. A new location term changes this count and needs
        // its own mask check.
        Assert.Equal(25, TermsMasterTable.Count(t => t.CalcStatus == CalcStatusKind.UnitStatus_Location));
    }

    /// <summary>
    /// The last number is the fixed threshold, with -1 for none. NonAttack is the mask 12 = 4 | 8,
    /// so it also covers the summon skill's 8, which SummonSkill matches by equality. The ailments
    /// mask includes both the Poison bit 262144 and the Burn bit 2097152.
    /// </summary>
    [Theory]
    [InlineData(TermsId.Game_CurrentTurn_OnOver, CalcStatusKind.GameStatus_CurrentTurn, ECompKind.OrOver, -1)]
    [InlineData(TermsId.Team_QuorinUnitNum, CalcStatusKind.TeamStatus_QuorinUnitCount, ECompKind.Equal, -1)]
    [InlineData(TermsId.Team_Any_AdjacentTeamUnit, CalcStatusKind.UnitStatus_AdjacentTeamUnitCount, ECompKind.OrOver, 1)]
    [InlineData(TermsId.Team_OnOver_AdjacentTeamUnit, CalcStatusKind.UnitStatus_AdjacentTeamUnitCount, ECompKind.OrOver, -1)]
    [InlineData(TermsId.Team_Unit_Dead, CalcStatusKind.TeamStatus_DeadCount, ECompKind.OrOver, -1)]
    [InlineData(TermsId.Unit_HP_Under, CalcStatusKind.UnitStatus_HP_Percent, ECompKind.Under, -1)]
    [InlineData(TermsId.Unit_NotBuffed, CalcStatusKind.UnitStatus_BuffTag, ECompKind.NotContain, -1)]
    [InlineData(TermsId.Unit_SetSkillCards_OrUnder, CalcStatusKind.UnitStatus_SetCardNum, ECompKind.OrUnder, -1)]
    [InlineData(TermsId.SkillCard_Cost_OnOver, CalcStatusKind.SkillCard_Cost, ECompKind.OrOver, -1)]
    [InlineData(TermsId.SkillCard_Kind_NonAttack, CalcStatusKind.SkillCard_Kind, ECompKind.Contain, 12)]
    [InlineData(TermsId.SkillCard_Kind_SummonSkill, CalcStatusKind.SkillCard_Kind, ECompKind.Equal, 8)]
    [InlineData(TermsId.SkillCard_EffectKind_Special, CalcStatusKind.SkillCard_EffectKind, ECompKind.Contain, 8)]
    [InlineData(TermsId.Buff_Tag_Ailments_OmitStanSilent, CalcStatusKind.BuffStatus_Tag, ECompKind.Contain, 14942464)]
    [InlineData(TermsId.Buff_Tag_Poison, CalcStatusKind.BuffStatus_Tag, ECompKind.Contain, 262144)]
    [InlineData(TermsId.Buff_Tag_Burn, CalcStatusKind.BuffStatus_Tag, ECompKind.Contain, 2097152)]
    [InlineData(TermsId.Target_Type_AllEnemyUnit, CalcStatusKind.SkillEffect_TargetType, ECompKind.Equal, 11)]
    [InlineData(TermsId.Turn_Without_Action, CalcStatusKind.None, ECompKind.Equal, -1)]
    public void Spot_checked_terms(TermsId id, CalcStatusKind status, ECompKind kind, int fixedValue)
    {
        var term = Term(id);
        Assert.Equal((id, status, kind, fixedValue), (term.TermsId, term.CalcStatus, term.CompKind, term.FixedValue));
    }

    /// <summary>
    /// The first number is the comparison value and the second the status read from battle. A fixed
    /// threshold replaces the comparison value: the neighbour term holds 1, so status 1 passes
    /// although 5 was given. Contain needs only one shared bit: at or behind the line is 512 |
    /// 2048, and the status 16 | 2048 | 8192 shares 2048. Equality allows no extra bits, so 2 |
    /// 1048576 is not a plain attack skill.
    /// </summary>
    [Theory]
    [InlineData(TermsId.Game_CurrentTurn_OnOver, 3, 3, true)]
    [InlineData(TermsId.Game_CurrentTurn_OnOver, 3, 2, false)]
    [InlineData(TermsId.Game_CurrentTurn_Over, 3, 3, false)]
    [InlineData(TermsId.Game_CurrentTurn_Over, 3, 4, true)]
    [InlineData(TermsId.Game_CurrentTurn_OnUnder, 3, 3, true)]
    [InlineData(TermsId.Game_CurrentTurn_OnUnder, 3, 4, false)]
    [InlineData(TermsId.Game_CurrentTurn_Under, 3, 3, false)]
    [InlineData(TermsId.Game_CurrentTurn_Under, 3, 2, true)]
    [InlineData(TermsId.Team_UnitNum, 2, 2, true)]
    [InlineData(TermsId.Team_UnitNum, 2, 3, false)]
    [InlineData(TermsId.Team_Any_AdjacentTeamUnit, 5, 1, true)]
    [InlineData(TermsId.Team_Any_AdjacentTeamUnit, 0, 0, false)]
    [InlineData(TermsId.Team_OnOver_AdjacentTeamUnit, 2, 1, false)]
    [InlineData(TermsId.Unit_Buffed, 262144, 262144 | 1, true)]
    [InlineData(TermsId.Unit_NotBuffed, 262144, 262144 | 1, false)]
    [InlineData(TermsId.Unit_Buffed, 262144, 2, false)]
    [InlineData(TermsId.Unit_NotBuffed, 262144, 2, true)]
    [InlineData(TermsId.SkillCard_Kind_AttackSkill, 0, 2 | 1048576, false)]
    [InlineData(TermsId.SkillCard_Kind_Attack, 0, 2 | 1048576, true)]
    [InlineData(TermsId.SkillCard_Kind_AttackSkill, 0, 2, true)]
    [InlineData(TermsId.SkillCard_Kind_NonAttack, 0, 4, true)]
    [InlineData(TermsId.SkillCard_Kind_NonAttack, 0, 2, false)]
    [InlineData(TermsId.Location_FrontLine, 0, 16, false)]
    [InlineData(TermsId.Location_MiddleLine, 0, 16 | 4608, true)]
    [InlineData(TermsId.Location_SpecifyLine_OnBack, 0, 16 | 2048 | 8192, true)]
    [InlineData(TermsId.Buff_Tag_Ailments_OmitStanSilent, 0, (int)BuffBehaviorMasterTable.BuffTagStun, false)]
    [InlineData(TermsId.Buff_Tag_Ailments_OmitStanSilent, 0, (int)BuffBehaviorMasterTable.BuffTagFrozen, true)]
    [InlineData(TermsId.QuorinUnit_HP_OnUnder, 333, 333, true)]
    [InlineData(TermsId.QuorinUnit_HP_Under, 333, 333, false)]
    public void IsMatch_compares_the_status_with_the_threshold(TermsId id, int a, int b, bool expected) =>
        Assert.Equal(expected, IsMatch(Term(id), a, b));

    /// <summary>
    /// The fixed value 3 is the threshold, so the 0 passed to IsMatch plays no part. Over combined
    /// with Under accepts 2 but not 3, which makes it behave like NotEqual. Kinds 0 and 16 do not
    /// match even when status and threshold are equal.
    /// </summary>
    [Theory]
    [InlineData(ECompKind.NotEqual, 3, false)]
    [InlineData(ECompKind.NotEqual, 4, true)]
    [InlineData(ECompKind.Over | ECompKind.Under, 3, false)]
    [InlineData(ECompKind.Over | ECompKind.Under, 2, true)]
    [InlineData((ECompKind)0, 3, false)]
    [InlineData((ECompKind)16, 3, false)]
    public void Other_comparison_kinds_are_read_as_bits(ECompKind kind, int status, bool expected) =>
        Assert.Equal(expected, IsMatch(new BuffTermsMaster(TermsId.None, CalcStatusKind.None, kind, 3), 0, status));

    [Fact]
    public void Any_number_of_battles_read_the_terms_at_once()
    {
        var ids = Enum.GetValues<TermsId>();
        // Read on one thread before the parallel loop, as the reference that every later read must
        // return.
        var expected = ids.Select(GetTerms).ToArray();
        var mismatches = 0;

        // 64 battles of 50 rounds over 172 ids make 550,400 lookups, with at most 16 running at
        // once.
        Parallel.For(0, 64, new ParallelOptions { MaxDegreeOfParallelism = 16 }, battle =>
        {
            for (var round = 0; round < 50; round++)
            {
                for (var i = 0; i < ids.Length; i++)
                {
                    var term = GetTerms(ids[i]);
                    // The reference comparison comes first, so when the second half runs with a
                    // term that is not null, the expected entry is that same object and cannot be
                    // null either.
                    if (!ReferenceEquals(term, expected[i]) || (term is not null && IsMatch(term, battle, battle) != IsMatch(expected[i]!, battle, battle)))
                    {
                        // Several threads may count at once, and a plain increment could lose
                        // updates.
                        Interlocked.Increment(ref mismatches);
                    }
                }
            }
        });

        // Parallel.For returns only after all its iterations have finished, so the count is final
        // here. Checking it once outside the loop gives one clear failure instead of exceptions
        // gathered from many threads.
        Assert.Equal(0, mismatches);
    }
}
