/*
 * Pins the names and numbers of the enumerations nested in BattleLogicDefine, so that a
 * renumbered, added or dropped member fails a test. One static array, filled by reflection, feeds
 * the checks that cover all of the enumerations at once; the theories name their types by hand.
 * The checks go from coarse to fine: counts and end values, then single values from the middle,
 * then three complete lists. The remaining tests cover the fatal-error threshold, the bit layout
 * of the flag types and the attributes on the types.
 */
using System.Numerics;
using System.Reflection;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.DefineAttribute;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic;

public class BattleLogicDefineEnumerationTests
{
    /// <summary>
    /// Found by reflection, so a new public nested enum joins the checks on this array without
    /// being registered. Non-public enums and nested classes are filtered out.
    /// </summary>
    private static readonly Type[] Enumerations = typeof(BattleLogicDefine)
        .GetNestedTypes(BindingFlags.Public)
        .Where(t => t.IsEnum)
        .ToArray();

    [Fact]
    public void Forty_enumerations_all_signed_32_bit()
    {
        // The table of counts below has 40 rows, one per enumeration. A new enum therefore needs
        // this number raised and a row added there, as nothing else ties the two together.
        Assert.Equal(40, Enumerations.Length);
        // With int underneath, the Convert.ToInt32 calls in the other tests cannot overflow, and
        // negative members such as eTeam.Non at -1 are possible.
        Assert.All(Enumerations, t => Assert.Equal(typeof(int), Enum.GetUnderlyingType(t)));
    }

    /// <summary>
    /// Columns are type, number of names, then a name and value from each end of the listing.
    /// Values need not be contiguous: BattleType has 28 names but ends at 33, and ItemType has 25
    /// and ends at 10019.
    /// </summary>
    [Theory]
    [InlineData(typeof(ItemType), 25, "None", 0, "GuildMissionPoint", 10019)]
    [InlineData(typeof(ProfileItemType), 6, "None", 0, "FrameBg", 5)]
    [InlineData(typeof(ProfileItemBannerType), 3, "Default", 0, "LR_Langage", 2)]
    [InlineData(typeof(FungibleTokenId), 3, "None", 0, "UtToken", 2)]
    [InlineData(typeof(BattleResponceError), 9, "OK", 0, "StartApiFatalError", 302)]
    [InlineData(typeof(eBattleUserResult), 5, "None", 0, "DrawPenalty", 4)]
    [InlineData(typeof(BattleType), 28, "Arena", 0, "Replay_2v2", 33)]
    [InlineData(typeof(BattleSubType), 4, "None", 0, "GhostCPU", 3)]
    [InlineData(typeof(SkillCardVariation), 4, "None", 0, "FromBoth", 3)]
    [InlineData(typeof(eBattleServerResult), 3, "None", 0, "Draw", 2)]
    [InlineData(typeof(eBattleResultType), 8, "None", 0, "DebugCommand", 7)]
    [InlineData(typeof(eBattleResultDetail), 9, "None", 0, "ProtectedUnitKilled", 8)]
    [InlineData(typeof(eTeam), 3, "Non", -1, "Enemy", 1)]
    [InlineData(typeof(eUnitType), 2, "Summon", 0, "Chara", 1)]
    [InlineData(typeof(SelectCellType), 7, "Unit", 0, "AllUnit", 6)]
    [InlineData(typeof(SelectType), 35, "None", 0, "ColumnFromFrontOfCasterCell", 34)]
    [InlineData(typeof(EffectType), 37, "None", 0, "AddCoolTimeToThisCard", 36)]
    [InlineData(typeof(EffectValueCorrectionType), 5, "None", 0, "Constant", 4)]
    [InlineData(typeof(EffectAttribute), 8, "None", 0, "NoReact", 7)]
    [InlineData(typeof(SummonAttribute), 7, "None", 0, "HPAdditionBySummonsDestroyed", 6)]
    [InlineData(typeof(EffectValueType), 41, "None", 0, "TargetPlayerDeadSummonCount", 40)]
    [InlineData(typeof(UnitClass), 16, "None", 0, "Test", 15)]
    [InlineData(typeof(UnitGender), 4, "None", 0, "Unknown", 3)]
    [InlineData(typeof(CostType), 9, "None", 0, "DiscountCostByTurnsHeld", 8)]
    [InlineData(typeof(UniqueVisualConditionType), 10, "None", 0, "CasterIsAwakened", 9)]
    [InlineData(typeof(ConditionMatchType), 18, "None", 0, "EqualTo10", 17)]
    [InlineData(typeof(eCardKind), 4, "None", 0, "Sammon", 3)]
    [InlineData(typeof(CharmKind), 4, "None", 0, "Ring", 3)]
    [InlineData(typeof(EffResultAttribute), 28, "None", 0, "ReduceCoolTime", 67108864)]
    [InlineData(typeof(SelectionPriorityType), 10, "None", 0, "Cell8", 9)]
    [InlineData(typeof(QuestBattleWinConditionType), 6, "None", 0, "KillAllUnit", 5)]
    [InlineData(typeof(BattleAIType), 3, "Normal", 0, "SelectCellByPriority", 2)]
    [InlineData(typeof(BuffOffsetKind), 11, "None", 0, "RemainingTurn", 10)]
    [InlineData(typeof(BuffTag), 23, "None", 0, "All", 268435455)]
    [InlineData(typeof(PassiveKind), 4, "Buff", 0, "TargetTeam", 3)]
    [InlineData(typeof(BuffStackFlag), 3, "None", 0, "Passive", 2)]
    [InlineData(typeof(MissionConditionsType), 30, "WinWithoutUsingIgnoreFormation", 0, "CharaKillCount", 29)]
    [InlineData(typeof(TargetType), 79, "None", 0, "UnitThatAttackedCasterByThisTurn", 78)]
    [InlineData(typeof(ConditionType), 55, "None", 0, "IsDisplayDamagedByThisCard", 54)]
    [InlineData(typeof(BuffBehavior), 478, "None", 0, "VisualOnly", 477)]
    public void Enumeration_has_its_count_and_first_and_last_listed_values(Type type, int count, string first, int firstValue, string last, int lastValue)
    {
        var names = Enum.GetNames(type);
        Assert.Equal(count, names.Length);
        // GetValues repeats a value that two names share, so the distinct count equals the name
        // count only when no member is an alias of another.
        Assert.Equal(count, Enum.GetValues(type).Cast<object>().Distinct().Count());
        // Both ends are looked up by name, not by position, because the runtime sorts enum values
        // as unsigned numbers: eTeam.Non, at -1, would come last rather than first.
        Assert.Equal(firstValue, Convert.ToInt32(Enum.Parse(type, first), null));
        Assert.Equal(lastValue, Convert.ToInt32(Enum.Parse(type, last), null));
    }

    /// <summary>
    /// Values from inside the listings. Two swapped members, or one added and one removed, could
    /// leave the count and both ends intact, yet shift a value such as BuffBehavior.Kill at 319.
    /// </summary>
    [Theory]
    [InlineData(typeof(ItemType), "ProfileItem", 11)]
    [InlineData(typeof(ItemType), "QuorinPromoteTicket", 200)]
    [InlineData(typeof(BattleType), "QuestBattle", 13)]
    [InlineData(typeof(BattleType), "Arena_2v2", 20)]
    [InlineData(typeof(EffectType), "MoveLocation", 25)]
    [InlineData(typeof(EffectValueType), "DullahanHealth", 34)]
    [InlineData(typeof(SelectType), "SpecifiedAllyUnitId", 25)]
    [InlineData(typeof(ConditionMatchType), "MoreThan6", 12)]
    [InlineData(typeof(ConditionMatchType), "EqualTo6", 13)]
    [InlineData(typeof(EffResultAttribute), "KillDisable", 8388608)]
    [InlineData(typeof(BuffTag), "Shield", 16)]
    [InlineData(typeof(BuffTag), "Darkness", 256)]
    [InlineData(typeof(BuffTag), "ManaLevel", 4096)]
    [InlineData(typeof(BuffTag), "Marking", 134217728)]
    [InlineData(typeof(MissionConditionsType), "ElectricShockAppliedCount", 19)]
    [InlineData(typeof(TargetType), "XShapeUnitFromEnemyCenterCell", 30)]
    [InlineData(typeof(TargetType), "Unit", 59)]
    [InlineData(typeof(ConditionType), "TarnIsSuddenDeathMode", 18)]
    [InlineData(typeof(ConditionType), "DamageByCasterWithSpecifiedCardIsNorMore", 42)]
    [InlineData(typeof(BuffBehavior), "Deth", 187)]
    [InlineData(typeof(BuffBehavior), "AddBuff_Self_TakeAttack", 178)]
    [InlineData(typeof(BuffBehavior), "Kill", 319)]
    [InlineData(typeof(BuffBehavior), "Invincible", 459)]
    [InlineData(typeof(BuffBehavior), "Marking", 475)]
    public void Anchor_values(Type type, string name, int value) =>
        Assert.Equal(value, Convert.ToInt32(Enum.Parse(type, name), null));

    // These three are game-wide; their values as the rest of the game lists them.
    [Fact]
    public void Game_wide_enumerations_match_their_shared_list()
    {
        // The gaps are part of the expectation: 12 and 15 to 19 have no member, so closing them up
        // would fail here even though the names stayed the same.
        AssertValues<BattleType>(
            "Arena 0, Demo 1, Tutorial 2, FreeHost 3, FreeClient 4, Championship 5, ChampionshipFreeHost 6, " +
            "ChampionshipFreeClient 7, LimitedFreeHost 8, LimitedFreeClient 9, ArenaFree 10, FightingRoad 11, " +
            "QuestBattle 13, Replay 14, Arena_2v2 20, Demo_2v2 21, LobbyMateMatch 22, TeamLobbyMateMatchHost 23, " +
            "TeamLobbyMateMatchClient 24, FreeHost_2v2 25, FreeClient1_2v2 26, FreeClient2_2v2 27, FreeClient3_2v2 28, " +
            "LimitedFreeHost_2v2 29, LimitedFreeClient1_2v2 30, LimitedFreeClient2_2v2 31, LimitedFreeClient3_2v2 32, " +
            "Replay_2v2 33");
        AssertValues<UnitClass>(
            "None 0, Samurai 1, Breaker 2, Guardian 3, Psychic 4, Ninja 5, Grappler 6, Necromancer 7, Paladin 8, " +
            "Druid 9, Gunslinger 10, Monk 11, DarkKnight 12, Dragoon 13, Amazones 14, Test 15");
        AssertValues<FungibleTokenId>("None 0, DrvToken 1, UtToken 2");
    }

    /// <summary>
    /// Takes "Name value" pairs separated by a comma and a space, and requires the whole enum to
    /// equal them. The pairs must stand in ascending order, since GetValues sorts and the arrays
    /// are compared position by position. A string broken over several source lines must keep the
    /// separator at the end of each piece.
    /// </summary>
    private static void AssertValues<T>(string list) where T : struct, Enum
    {
        var expected = list.Split(", ").Select(p => p.Split(' ')).Select(p => (p[0], int.Parse(p[1], null))).ToArray();
        // ToString yields the member name, so one tuple comparison checks name and number
        // together, and a missing or extra member shows up as a difference in length.
        var actual = Enum.GetValues<T>().Select(v => (v.ToString(), Convert.ToInt32(v, null))).ToArray();
        Assert.Equal(expected, actual);
    }

    /// <summary>
    /// The cast 299 pins the edge from below: it is still not fatal, while a named fatal error such
    /// as StartApiFatalError, at 302, is.
    /// </summary>
    [Theory]
    [InlineData(BattleResponceError.OK, false)]
    [InlineData(BattleResponceError.AlreadyFinished, false)]
    [InlineData(BattleResponceError.RequestExeptionError, false)]
    [InlineData((BattleResponceError)299, false)]
    [InlineData(BattleResponceError.UpdateFatalError, true)]
    [InlineData(BattleResponceError.ResultApiFatalError, true)]
    [InlineData(BattleResponceError.StartApiFatalError, true)]
    public void IsFatalError_lies_above_299(BattleResponceError error, bool fatal) =>
        Assert.Equal(fatal, error.IsFatalError());

    [Fact]
    public void Flag_values_are_single_bits_and_combine()
    {
        // None is left out because zero has no bit set. Any other member must have exactly one, as
        // ReduceCoolTime does: 67108864 is 2 to the power 26.
        Assert.All(Enum.GetValues<EffResultAttribute>().Where(v => v != EffResultAttribute.None),
            v => Assert.Equal(1, BitOperations.PopCount((uint)v)));
        // Bits 0 to 27 set, which is 268435455. The highest of them is Marking, 134217728.
        Assert.Equal((1 << 28) - 1, (int)BuffTag.All);
        // No tag may use a bit outside All. The reverse is not required: 23 names, less None and
        // All, cannot name all 28 bits. None passes because HasFlag of zero is true.
        Assert.All(Enum.GetValues<BuffTag>(), v => Assert.True(BuffTag.All.HasFlag(v)));
        // Passive is 2, so the union reaches 3 only if Unlimited contributes the lowest bit.
        Assert.Equal(3, (int)(BuffStackFlag.Passive | BuffStackFlag.Unlimited));
    }

    [Fact]
    public void Labels_for_data_tools()
    {
        var unlabelled = new[] { typeof(ItemType), typeof(ProfileItemType), typeof(ProfileItemBannerType), typeof(FungibleTokenId), typeof(BuffStackFlag) };
        // Checked in both directions: the five listed types must lack EnumInfoAttribute and the
        // other 35 must carry it, so a new enum without the label fails until it is labelled or
        // listed.
        foreach (var type in Enumerations)
            Assert.Equal(!unlabelled.Contains(type), type.GetCustomAttribute<EnumInfoAttribute>() is not null);
        Assert.NotNull(typeof(BuffStackFlag).GetCustomAttribute<IgnoreEnumAttribute>());
    }
}
