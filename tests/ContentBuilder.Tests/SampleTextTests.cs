using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.Util;

namespace Quorin.ContentBuilder.Tests;

/// <summary>Texts of the built content as the screens put them together: card names, time spans, the chest countdown and the re-roll ticket.</summary>
[Collection(SampleContentCollection.Name)]
public class SampleTextTests(SampleContentFixture content)
{
    [Fact]
    public void Every_card_reads_by_its_own_name_for_no_sample_card_replaces_another()
    {
        Assert.NotNull(content);
        var variations = SampleContentFixture.Database.SkillCardVariationMasterTable.All;
        Assert.Contains(variations, v => v.GetLocalizedName() == "Jab");

        Assert.All(variations, variation => Assert.Equal(variation.GetLocalizedName(), MasterDataUtil.GetSkillName(variation)));
    }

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
        var chest = new TreasureChestModel(new ProtoUserTreasureChestData { OpenTime = VlUtil.UtcNowDateTime.AddMinutes(minutes) });

        Assert.Equal(text, chest.RemainingOpenTimeString);
    }

    [Fact]
    public void The_re_roll_ticket_is_the_item_the_passive_re_roll_spends()
    {
        var tickets = SampleContentFixture.Database.ItemMasterTable.All.Where(i => i.Type == Velloran.Quorin.Logic.BattleLogicDefine.ItemType.RerollTicket);

        Assert.Equal([PassiveSkillWindowController.RerollTicketItemId], tickets.Select(i => i.ItemId));
    }
}
