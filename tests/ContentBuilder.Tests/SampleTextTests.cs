/*
 * Checks finished texts rather than raw table entries: values go through the game's own formatting
 * code or the message table's format strings, and the result is compared with the exact wording.
 * The Texts helper supplies both languages of a key for the give-up, mission and time sale tests.
 * The time sale test reads the shop's source tables, while the others work on the loaded master
 * data and messages.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Quorin.ContentBuilder.Master;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.Util;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.ContentBuilder.Tests;

/// <summary>
/// Texts of the built content as the screens put them together: card names, time spans, the chest countdown, the re-roll
/// ticket, the give-up turns, a mission's time limit and a time sale's selling line.
/// </summary>
[Collection(SampleContentCollection.Name)]
public partial class SampleTextTests(SampleContentFixture content)
{
    [Fact]
    public void Every_card_reads_by_its_own_name_for_no_sample_card_replaces_another()
    {
        Assert.NotNull(content);
        var variations = SampleContentFixture.Database.SkillCardVariationMasterTable.All;
        Assert.Contains(variations, v => v.GetLocalizedName() == "Jab");

        // GetSkillName must give back the variation's own localized name, so a card that took
        // another's name would fail here.
        Assert.All(variations, variation => Assert.Equal(variation.GetLocalizedName(), MasterDataUtil.GetSkillName(variation)));
    }

    /// <summary>
    /// The span is cut down, not rounded: 3290.5 days reads 3290d, and half a day drops to hours
    /// and minutes as 12h 0m.
    /// </summary>
    [Theory]
    [InlineData("FRIEND_INVITE_CAMPAIGN_EXPIRES_DATE_TEXT", 3290.5, "Ends in 3290d")]
    [InlineData("HOME_SEASON_END_TIME", 2.2, "Season ends in 2d")]
    [InlineData("BATTLEPASS_REST_TIME", 0.5, "Pass ends in 12h 0m")]
    [InlineData("TAG_BATTLE_OPEN_TIME_TEXT", 1, "Opens in 1d")]
    public void A_time_left_reads_once_in_the_text_around_it(string key, double days, string text)
    {
        Assert.Equal(text, vlText.GetTextByKeyFormat(key, UIUtil.ToTimeSpanFloorUnit(TimeSpan.FromDays(days))));
    }

    [Theory]
    [InlineData(125.5, "2h 5m")]
    [InlineData(0.5, "0h 1m")]
    public void A_chest_slots_countdown_reads_the_hours_and_minutes_left(double minutes, string text)
    {
        // The half minute leaves slack for the time that passes before the text is read: 125.5
        // minutes still reads 2h 5m some seconds later. Under a minute the text shows 1m, not 0m.
        var chest = new TreasureChestModel(new ProtoUserTreasureChestData { OpenTime = VlUtil.UtcNowDateTime.AddMinutes(minutes) });

        Assert.Equal(text, chest.RemainingOpenTimeString);
    }

    [Fact]
    public void The_re_roll_ticket_is_the_item_the_passive_re_roll_spends()
    {
        var tickets = SampleContentFixture.Database.ItemMasterTable.All.Where(i => i.Type == Velloran.Quorin.Logic.BattleLogicDefine.ItemType.RerollTicket);

        // Comparing whole lists also requires that exactly one item has the ticket type.
        Assert.Equal([PassiveSkillWindowController.RerollTicketItemId], tickets.Select(i => i.ItemId));
    }

    [Fact]
    public void The_give_up_texts_count_the_turns_as_the_turn_plate_shows_them()
    {
        // The plate shows the battle's turn counted from 1; the settings count it from 0.
        var opens = Enumerable.Range(1, 10).First(shown => SettingModalController.IsGiveUpAllowed(BattleType.Arena, shown - 1));
        // With giving up first allowed at shown turn 4, the shown turns 1, 2 and 3 leave 3, 2 and
        // 1 turns to wait.
        var waits = Enumerable.Range(1, opens - 1).Select(shown => Texts("SETTING_GIVEUP_REMAIN_TURN", SystemSettings.EnableGiveUpByTurn - (shown - 1))).ToList();

        Assert.Equal(4, opens);
        Assert.Equal(("You can give up once turn 3 is over.", "3ターン目が終わると降参できます。"), Texts("SETTING_GIVEUP_CONDITION", SystemSettings.EnableGiveUpByTurn));
        Assert.Equal(
            [("Turns left before you can give up: 3", "あと3ターンで降参できます"), ("Turns left before you can give up: 2", "あと2ターンで降参できます"), ("Turns left before you can give up: 1", "あと1ターンで降参できます")],
            waits);
    }

    /// <summary>A mission row's label and time text read as one phrase, in English and in Japanese.</summary>
    [Theory]
    [InlineData(3d, null, "Time left: 3d", "挑戦期限 あと3日")]
    [InlineData(0.05, null, "Time left: 1h", "挑戦期限 あと1時間")]
    [InlineData(0.01, null, "Time left: 14m", "挑戦期限 あと14分")]
    [InlineData(400d, null, "Time left: over a year", "挑戦期限 1年以上")]
    [InlineData(-1d, 0.25, "Time to receive: 6h", "受取期限 あと6時間")]
    [InlineData(30000d, null, "Time left: no limit", "挑戦期限 なし")]
    public void A_missions_time_limit_reads_as_one_phrase(double closeDays, double? endDays, string english, string japanese)
    {
        var now = new DateTime(2026, 3, 2, 12, 0, 0, DateTimeKind.Utc);
        var close = now.AddDays(closeDays);
        // Without an end of its own, a mission ends when it closes. In the row with -1 and 0.25
        // the mission closed a day ago but ends in six hours, so the label changes to the time to
        // receive. Units are floored: 0.05 days is 1.2 hours and reads 1h, 0.01 days is 14.4
        // minutes and reads 14m.
        var limit = MissionTimeLimit.Of(close, endDays is { } end ? now.AddDays(end) : close, now);

        var (labelEn, labelJp) = Texts(limit.LabelKey);
        var (timeEn, timeJp) = Texts(limit.TextKey, limit.Number ?? "");
        Assert.Equal((english, japanese), (labelEn + " " + timeEn, labelJp + " " + timeJp));
    }

    [Fact]
    public void A_time_sale_holds_no_more_prizes_than_its_notice_shows_and_its_selling_line_names_no_other_number_of_them()
    {
        var shop = ShopCatalogue.SourceOf(ContentBuild.Default().SourceFolder);
        // Prizes are separated by "|", so the number of pieces is the number of prizes in the
        // pack.
        var prizes = CsvTable.Read(Path.Combine(shop, "shop_products.csv"))
            .ToDictionary(p => (string)p["ShopPurchaseDisplayId"]!, p => ((string)p["Prizes"]!).Split('|').Length);
        // Only terms with a selling line count as time sales here.
        var sales = CsvTable.Read(Path.Combine(shop, "shop_product_terms.csv")).Where(t => t["InfoSaleKey"] is string { Length: > 0 }).ToList();
        Assert.NotEmpty(sales);

        var wrong = new List<string>();
        foreach (var sale in sales)
        {
            var count = prizes[(string)sale["ShopPurchaseDisplayId"]!];
            // The notice shows the first prizes only and the shop's cell shows them all: a sale of more would show two different packs.
            if (count > ShopTimeSaleInformaitonModal.PrizeCellsMax) wrong.Add($"{sale["ShopPurchaseDisplayId"]}: {count} prizes, {ShopTimeSaleInformaitonModal.PrizeCellsMax} in the notice");
            var (english, japanese) = Texts((string)sale["InfoSaleKey"]!);
            foreach (var text in new[] { english, japanese })
            {
                // A word's index in NumberWords is its value, so "three" gives 3; digits are not
                // in the list, give -1 and are parsed instead. A text that names no number passes.
                var named = Number().Matches(text).Select(m => NumberWords.IndexOf(m.Value.ToLowerInvariant()) is var word and >= 0 ? word : int.Parse(m.Value, CultureInfo.InvariantCulture));
                if (named.Any(n => n != count)) wrong.Add($"{sale["ShopPurchaseDisplayId"]}: \"{text}\" for {count} prizes");
            }
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>
    /// The order carries the values, and the words must match those in the pattern below: a word
    /// found only there would reach int.Parse and throw.
    /// </summary>
    private static readonly List<string> NumberWords = ["zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten", "eleven", "twelve"];

    [GeneratedRegex(@"\d+|\b(?:zero|one|two|three|four|five|six|seven|eight|nine|ten|eleven|twelve)\b", RegexOptions.IgnoreCase)]
    private static partial Regex Number();

    /// <summary>The key's English and Japanese texts, formatted with the arguments.</summary>
    private static (string English, string Japanese) Texts(string key, params object[] arguments)
    {
        // A missing key throws, while a missing text in one language becomes an empty string and
        // shows up in the comparison.
        var record = MessageDictionary.GetMessageRecord(key) ?? throw new KeyNotFoundException(key);
        return (string.Format(CultureInfo.InvariantCulture, record.TextEn ?? "", arguments), string.Format(CultureInfo.InvariantCulture, record.TextJp ?? "", arguments));
    }
}
