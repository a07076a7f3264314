/*
 * Checks the lookup of buff reactions by card variation and by passive, and the reader of their
 * JSON file. The lookup tests share one read-only table, whose trigger numbers 1 to 4 show which
 * entry was found. The reader tests pass JSON text directly, so they need no file on disk.
 */
using Velloran.Quorin;
using static Velloran.Quorin.BattleBuffReactionSettings;

namespace Quorin.Client.Tests.BattleScene;

public sealed class BuffReactionSettingsTests
{
    /// <summary>
    /// Ids repeat on purpose: card variation 101 and passive 5 each occur twice, so a lookup that
    /// took the last match would return 2 or 4 instead of 1 or 3.
    /// </summary>
    private static readonly BattleBuffReactionSettings Settings = new(
    [
        new BuffReactionData(101, 0, null, 1),
        new BuffReactionData(101, 7, null, 2),
        new BuffReactionData(0, 5, null, 3),
        new BuffReactionData(202, 5, null, 4),
    ]);

    [Theory]
    [InlineData(101, 1)]
    [InlineData(0, 3)]
    [InlineData(202, 4)]
    [InlineData(999, null)]
    public void ACardVariationFindsTheFirstEntryWithItsIdAndZeroIsAnIdToo(int cardVariationId, int? trigger) =>
        Assert.Equal(trigger, Settings.GetBuffReactionData(cardVariationId)?.TriggerNum);

    /// <summary>
    /// Zero is matched like any other id: passive 0 finds the first entry, whose passive id is 0.
    /// An unknown id such as 8 gives null, not an exception.
    /// </summary>
    [Theory]
    [InlineData(5, 3)]
    [InlineData(0, 1)]
    [InlineData(7, 2)]
    [InlineData(8, null)]
    public void APassiveFindsTheFirstEntryWithItsId(int passiveId, int? trigger) =>
        Assert.Equal(trigger, Settings.GetPassiveBuffReactionData(passiveId)?.TriggerNum);

    [Fact]
    public void TheShippedFileReadsItsEntriesWithTheirDefaults()
    {
        const string json = """
            { "format": "quorin-buff-reactions/1", "reactions": [
              { "cardVariationId": 200071, "effect": "BattleEffects/buff_reaction_counter", "triggerNum": 1 },
              { "passiveId": 101, "effect": "BattleEffects/buff_reaction_passive" } ] }
            """;

        // A left-out id reads as 0 and a left-out triggerNum as −1, so a missing trigger number
        // stays distinct from a written 0.
        Assert.Equal(
            [new(200071, 0, "BattleEffects/buff_reaction_counter", 1), new BattleBuffReactionSettingsFile.Entry(0, 101, "BattleEffects/buff_reaction_passive", -1)],
            BattleBuffReactionSettingsFile.Read(json));
    }

    /// <summary>
    /// Assert.Throws accepts the exact type only, so a wrongly typed value or an array at the root
    /// must also surface as FormatException, not as an exception of the JSON parser.
    /// </summary>
    [Theory]
    [InlineData("""{ "format": "other/1" }""")]
    [InlineData("""{ "format": "quorin-buff-reactions/1", "reactions": [ { "effect": "../Secrets/key" } ] }""")]
    [InlineData("""{ "format": "quorin-buff-reactions/1", "reactions": [ { "effect": "Effects/a b" } ] }""")]
    [InlineData("""{ "format": "quorin-buff-reactions/1", "reactions": [ { "passiveId": "five" } ] }""")]
    [InlineData("""[1, 2]""")]
    public void AFileOutsideTheFormatIsRefused(string json) =>
        Assert.Throws<FormatException>(() => BattleBuffReactionSettingsFile.Read(json));

    [Fact]
    public void MoreEntriesThanTheBoundAreRefused()
    {
        // Built from the constant, the list stays one entry over the limit when MaxEntries
        // changes.
        var entries = string.Join(",", Enumerable.Repeat("""{ "passiveId": 1 }""", BattleBuffReactionSettingsFile.MaxEntries + 1));
        Assert.Throws<FormatException>(() => BattleBuffReactionSettingsFile.Read("""{ "format": "quorin-buff-reactions/1", "reactions": [""" + entries + "] }"));
    }
}
