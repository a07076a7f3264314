/*
 * Checks how description templates of cards and passives are filled with numbers from the master
 * rows. A template is searched for placeholders in braces, each is resolved to a value for the
 * card's level and weapon passive level, and the values are put back into the text. A placeholder
 * that names no existing effect stays as written, while an existing effect with an unknown or
 * unsuitable key leaves an empty string. The tests cover the whole path first and then its steps,
 * followed by the buff value types that the numbers depend on.
 */
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using Util = Velloran.Quorin.MasterData.MasterDataUtil.SkillCardDiscriptionUtil;

namespace Quorin.Client.Tests.MasterData;

public sealed class DescriptionTemplateTests : IDisposable
{
    private readonly MasterFixture _master = DescriptionFixture.Open();

    public void Dispose() => _master.Dispose();

    /// <summary>
    /// Numbers are cut, not rounded. Effect 2 starts at 30; card level 3 adds 2 x 5 for 40, and
    /// weapon level 2 adds 20 percent for 36. Fixed values count in thousandths: 45678 shows as 45,
    /// and its correction of 2000 doubles it before the cut, giving 91 and not 90. Buff 71 is a
    /// percentage kept in tenths, so 250 shows as 25, while buff 70 shows 250. At level 2 the
    /// summoned unit has no growth row, so its hit points are blank, but its speed of 45 comes from
    /// the unit row and remains.
    /// </summary>
    [Theory]
    [InlineData("Deal {2} damage", 1, 0, "Deal 30 damage")]
    [InlineData("{2:effect}", 1, 0, "30")]
    [InlineData("{2:effect.per}", 1, 0, "3000")]
    [InlineData("{2:effect}", 3, 0, "40")]
    [InlineData("{2:effect}", 1, 2, "36")]
    [InlineData("{ 2 :effect} and {+2}", 1, 0, "30 and 30")]
    [InlineData("{2}{2}", 1, 0, "3030")]
    [InlineData("{1:target} targets, {1:target.per}", 1, 0, "3 targets, 300")]
    [InlineData("{3:buff_strength_per} / {4:buff_strength_per}", 1, 0, "25 / 2")]
    [InlineData("{3:buff} / {4:buff}", 1, 0, "250 / 25")]
    [InlineData("{3:buff_strength_per2fix} / {4:buff_strength_per2fix}", 1, 0, "2 / 0")]
    [InlineData("{3:buff_turn} turns", 1, 0, "2 turns")]
    [InlineData("{7:buff}", 1, 0, "4")]
    [InlineData("{1:correction} / {1:correction.per}", 1, 0, "1 / 150")]
    [InlineData("{8:effect} / {8:effect.per} / {8:correction.calc}", 1, 0, "45 / 4567 / 91")]
    [InlineData("{1:effect_condition} / {5:effect_condition}", 1, 0, "5 / -5")]
    [InlineData("{6:summon.hp} hp, {6:summon.atk} atk, {6:summon.spd} spd", 3, 0, "1234 hp, 321 atk, 45 spd")]
    [InlineData("[{6:summon.hp}] {6:summon.spd}", 2, 0, "[] 45")]
    [InlineData("{7:buff.buff_skill.damage}", 1, 0, "12")]
    [InlineData("{7:buff.summon.hp}", 3, 0, "1234")]
    [InlineData("{x:effect} {9:effect}", 1, 0, "{x:effect} {9:effect}")]
    [InlineData("[{1:unknownkey}][{6:summon}][{6:summon.card}][{1:summon.hp}][{2:buff_skill}]", 1, 0, "[][][][][]")]
    [InlineData("No numbers here.", 1, 0, "No numbers here.")]
    [InlineData("{}{2", 1, 0, "{}{2")]
    public void TemplatesFillTheirPlaceholdersAtTheCardsLevels(string template, int cardLv, int weaponPassiveLv, string expected)
    {
        _master.Messages["DESC_500"] = template;
        Assert.Equal(expected, MasterDataUtil.MakeSkillCardDescription(new BattleCardParameter(500, cardLv, weaponPassiveLv)));
    }

    [Fact]
    public void ACardWithoutEffectRowsKeepsEveryPlaceholderAndAnOverriddenCardNamesTheCardItReplaces()
    {
        _master.Messages["DESC_501"] = "Guard {1} for {2:effect}.";
        // Without effect rows nothing is resolved, so both placeholders survive. The caption
        // follows on a new line because card 51 replaces card 40.
        Assert.Equal("Guard {1} for {2:effect}.\nReplaces Slash", MasterDataUtil.MakeSkillCardDescription(new BattleCardParameter(501, 1, 0)));
    }

    [Fact]
    public void AMissingVariationHasAnEmptyDescription()
    {
        Assert.Equal("", MasterDataUtil.MakeSkillCardDescription(new BattleCardParameter(999, 1, 0)));
        Assert.Contains("skill_card_variation_mにskillCardVariationId=999のデータがない", _master.Errors);
    }

    [Fact]
    public void SummonedCardsThatDescribeEachOtherStopAtAFixedDepth()
    {
        // 700 summons a unit whose card is 800, which summons a unit whose card is 700 again.
        Assert.Equal("A:B:A:B:A:", MasterDataUtil.MakeSkillCardDescription(new BattleCardParameter(700, 1, 0)));
        // The outer text is not counted: five letters are one description plus four nested ones.
        // The placeholder at the deepest level becomes empty.
        Assert.Equal(4, Util.MaxNestedDescriptions);
    }

    [Fact]
    public void PlaceholdersComeInOrderWithTheirBraces()
    {
        // Repeats are kept and spaces inside the braces are preserved, so each key can be matched
        // in the text as it stands. Braces around a line break are no placeholder.
        Assert.Equal(["{1}", "{2:effect.per}", "{1}", "{ x }"], Util.GetInnerTextRefarenceKeys("a {1} b {2:effect.per}{1} {\n} { x }"));
    }

    [Fact]
    public void ResolvingForACardWithoutEffectsGivesNoValues()
    {
        Assert.Null(Util.SolutionInnerTextRefarenceKeys(501, 1, 0, ["{1}"]));
        // Keys that are absent from the result and keys with a null value differ: {9} and {x} are
        // left out and so stay in a text, while {1:nothing} maps to null and is blanked.
        var values = Util.SolutionInnerTextRefarenceKeys(500, 1, 0, ["{2}", "{9}", "{x}", "{1:nothing}"])!;
        Assert.Equal(new Dictionary<string, string?> { ["{2}"] = "30", ["{1:nothing}"] = null }, values);
    }

    [Fact]
    public void APlainRowIsReadAtLevel1()
    {
        // The index counts from 0, so [1] is the effect with order 2 and [7] below is the one with
        // order 8, whose multiplier of 2000 thousandths turns 30 into 60.
        var row = MasterDataManager.GetSkillCardEffMaster(500)[1];
        Assert.Equal("30", Util.GetParamKeyValue(row, "effect"));
        Assert.Equal("30", Util.GetParamKeyValue(row, null));
        Assert.Equal(60, Util.GetCalcratedStrength(MasterDataManager.GetSkillCardEffMaster(500)[7], 30));
    }

    [Fact]
    public void TheSkillNameOfAnOverridingCardIsFormatted()
    {
        Assert.Equal("Guard+", MasterDataUtil.GetSkillName(MasterDataManager.GetSkillCardVariationMaster(501)!));
        Assert.Equal("Slash", MasterDataUtil.GetSkillName(MasterDataManager.GetSkillCardVariationMaster(400)!));
    }

    /// <summary>
    /// At level 2 index 0 takes the row with 250, shown as 25, while index 1 has no row for level 2
    /// and still shows the 40 of level 1. Passive 99 does not exist and gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(30, 2, "Attack +25% and 40 more, {2} untouched")]
    [InlineData(30, 1, "Attack +15% and 40 more, {2} untouched")]
    [InlineData(31, 1, "Nothing to fill: {0}")]
    [InlineData(32, 1, "Enhances a card: {0}")]
    [InlineData(99, 1, "")]
    public void PassiveDescriptionsShowTheBuffStrengthOfEachEffectIndex(int passiveId, int level, string expected)
    {
        Assert.Equal(expected, MasterDataUtil.MakePassiveDescription(passiveId, level));
    }

    [Fact]
    public void AnAddBuffTakesTheValueTypeOfTheBuffItAddsAndACycleEnds()
    {
        // The second argument is the opposite of the expected answer in both lines, which shows
        // that it is not simply handed back. Buff 73 takes Percent from its target 71; buff 74
        // targets itself, and the search ends with Fix.
        Assert.Equal(BuffValueType.Percent, MasterDataUtil.GteBuffValueType(MasterDataManager.GetBuffStackMaster(73), BuffValueType.Fix));
        Assert.Equal(BuffValueType.Fix, MasterDataUtil.GteBuffValueType(MasterDataManager.GetBuffStackMaster(74), BuffValueType.Percent));
        Assert.Equal(25, MasterDataUtil.GetBuffStrongNumber(MasterDataManager.GetBuffStackMaster(73), 250));
        Assert.Equal(0, MasterDataUtil.GetBuffStrongNumber(MasterDataManager.GetBuffStackMaster(75), 250));
        Assert.Equal(0, MasterDataUtil.GetBuffStrongNumber(null, 250));
    }

    /// <summary>
    /// Percentages are held in tenths and cut toward zero, so -255 gives -25. A value type outside
    /// the two known ones gives 0.
    /// </summary>
    [Theory]
    [InlineData(BuffValueType.Fix, 250, 250)]
    [InlineData(BuffValueType.Percent, 250, 25)]
    [InlineData(BuffValueType.Percent, -255, -25)]
    [InlineData((BuffValueType)2, 250, 0)]
    public void DisplayValuesOfAValueType(BuffValueType type, int value, int shown)
    {
        Assert.Equal(shown, MasterDataUtil.ConvertDisplayValue(type, value));
    }
}
