/*
 * Covers two separate pieces of the rankings screens. The first is the trophy league's drop modal:
 * which chests it picks, the side its bubble takes, and how it handles taps while a bubble is up.
 * The second is the rank-up stored for home, which CommonUtil.ArenaRankUp takes from
 * VlDataManager, shows as a league modal and reports as an attribution event. The event test reads
 * the events file before and after, so only lines added by the test are judged.
 */
using System.Text.Json;
using Quorin.Client.Tests.Api;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using AttributionSetting;
using Quorin.Engine.Platform.Attribution;
using VlPkg.DataManager;
using ChestType = Velloran.Quorin.TreasureChestModel.TreasureChestType;
using Side = Velloran.Quorin.TrophyLeagueDropDetailComponentController.ComponentType;

namespace Quorin.Client.Tests.Rankings;

/// <summary>What a class's drop modal shows and where its bubble stands, and the rank-up a battle leaves for home.</summary>
public sealed class DropAndRankUpTests(LoopbackApiServer server) : RankingsTest(server)
{
    [Fact]
    public void SevenChestsAndFourBoxesShowFiveAndThreeAndChestsWithoutCardsNone()
    {
        // Thirteen chests in all. The two put in front must be passed over: one has a type outside
        // the known kinds although it has cards, the other is normal but has none. The four boxes
        // have no cards either and still qualify, so the card rule applies to chests only.
        var chests = Enumerable.Range(0, 7).Select(_ => Chest(ChestType.Normal, 4))
            .Concat(Enumerable.Range(0, 4).Select(i => Chest(i % 2 == 0 ? ChestType.NftBoxQuorin : ChestType.NftBoxCapsule, 0)))
            .Prepend(Chest(ChestType.Normal, 0)).Prepend(Chest((ChestType)9, 4)).ToList();
        var (shown, boxes) = TrophyLeagueDropModalController.Shown(chests);
        Assert.Equal(5, shown.Count);
        Assert.Equal(3, boxes.Count);
        Assert.All(shown, c => Assert.True(c.MaxGetSkillCardNum > 0));
        // The five shown must be the first five that qualify, in their given order.
        Assert.Equal(chests.Where(c => c.Type == ChestType.Normal && c.MaxGetSkillCardNum > 0).Take(5), shown);
    }

    /// <summary>
    /// Half of 540 is 270: at 269 the bubble still goes right, and at exactly 270 it goes left.
    /// </summary>
    [Theory]
    [InlineData(100f, 540f, Side.RightView)]
    [InlineData(269f, 540f, Side.RightView)]
    [InlineData(270f, 540f, Side.LeftView)]
    [InlineData(500f, 540f, Side.LeftView)]
    public void AChestInTheLeftHalfGetsTheBubbleOnItsRight(float x, float width, Side side) =>
        Assert.Equal(side, TrophyLeagueDropModalController.SideOf(x, width));

    [Fact]
    public void ATapWhileABubbleShowsOrFadesDoesNothing()
    {
        var chests = new[] { Chest(ChestType.Normal, 4), Chest(ChestType.DiamondShape, 6) };
        Do(() => TrophyLeagueDropModalController.Open(chests));
        // The modal exists before its chest icons do, and their RectTransforms are needed below,
        // so the wait covers both prefabs.
        RunUntil(() => Open<TrophyLeagueDropModalController>() is { TreasureBoxes.Count: 2 } m && m.TreasureBoxes.All(b => b.PrefabObj is not null));
        Host.StepSeconds(0.3);
        var modal = Open<TrophyLeagueDropModalController>()!;
        var icons = modal.TreasureBoxes.Select(b => b.PrefabObj!.RectTransform!).ToList();
        Do(() => modal.ShowDetail(0, icons[0]));
        var first = modal.Detail;
        Assert.NotNull(first);
        // The first bubble is still up, so this tap on the other chest must leave it in place.
        Do(() => modal.ShowDetail(1, icons[1]));
        Assert.Same(first, modal.Detail);
        Do(() => first!.Close());
        // Close only begins the fade, and DetailShowing stays true until it ends. A tap in between
        // is ignored too, so the old bubble is still the current one.
        Do(() => modal.ShowDetail(1, icons[1]));
        Assert.Same(first, modal.Detail);
        RunUntil(() => !modal.DetailShowing);
        // With the fade over the same tap is accepted and makes a new bubble.
        Do(() => modal.ShowDetail(1, icons[1]));
        Assert.NotSame(first, modal.Detail);
    }

    [Fact]
    public void AStoredRankUpOpensTheLeagueOnceWithOneAttributionEvent()
    {
        AttributionSender.StartAttribution();
        // The file may already hold events, so the ones present now are counted and skipped later.
        var before = Events();
        Do(() => VlDataManager.SetData(CommonUtil.Key.ArenaRankUp, new TrophyLeagueModalController.ClassRankUpParameter { AddRate = 20, CurrentRate = 790, NextRate = 810 }));
        Do(CommonUtil.ArenaRankUp);
        RunUntil(() => Open<TrophyLeagueModalController>() is not null);
        Assert.Equal(810, CommonUtil._classRankUpParam!.NextRate);
        Assert.Equal(["rank03"], Events().Skip(before.Count).Select(e => e.GetProperty("event").GetString()));
        // The first call used the stored data up. The second finds none, clears the parameter, and
        // must add neither an event nor another modal.
        Do(CommonUtil.ArenaRankUp);
        Assert.Null(CommonUtil._classRankUpParam);
        Assert.Single(Events().Skip(before.Count));
        Assert.Equal(1, VlPkg.UISystem.VlSceneManager.GetControllerCount(VlPkg.UISystem.VlSceneLayer.Modal));
    }

    /// <summary>
    /// Splitting into at most three parts cuts off the two leading fields and keeps the JSON whole,
    /// even with spaces inside it. Entries without an "event" property are left out, and a file not
    /// yet written gives an empty list.
    /// </summary>
    private static List<JsonElement> Events() =>
        File.Exists(AttributionService.Default.EventsFilePath)
            ? [.. File.ReadAllLines(AttributionService.Default.EventsFilePath).Select(line => JsonDocument.Parse(line.Split(' ', 3)[2]).RootElement).Where(r => r.TryGetProperty("event", out _))]
            : [];

    /// <summary>
    /// Only whether cards is above zero matters: 4 and 6 both give a type count and setting group
    /// of 1, and 0 gives neither.
    /// </summary>
    private static TreasureChestModel Chest(ChestType type, int cards) => new(new ProtoUserTreasureChestData
    {
        Type = (int)type,
        TreasureChestData = new ProtoTreasureChestData { TypeNum = cards > 0 ? 1 : 0, SettingGroupId = cards > 0 ? 1 : 0, RewardList = [] },
    });
}
