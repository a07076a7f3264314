/*
 * Opens the pre-match setting modal in a WidgetScope and reads what its preview built: unit
 * figures, badge images and the addresses of the pictures it asked for. A test fills the
 * UserDataManager singleton first and then calls Open, since the view is read as soon as Open
 * returns. The singleton outlives the test instance, so Dispose puts empty lists and a blank
 * status back before the scope goes.
 */
using System.Numerics;
using Quorin.Client.Tests.UnitFigure;
using Quorin.Client.Tests.Widgets;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.CosmeticSetting;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.MasterRows;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.Profile;

/// <summary>The pre-match setting's preview as the modal opens it: the default team's figures and the equipped badges.</summary>
public sealed class PrematchPreviewTests : IDisposable
{
    /// <summary>
    /// The two rows tell two ways of choosing a default apart. Row 20 has the Default variant but
    /// no IsDefault flag, row 21 is an LR plate with the flag set. Going by the variant would lead
    /// to image 200, going by the flag leads to image 210.
    /// </summary>
    private readonly WidgetScope _scope = new(tables: ("profile_banner_m", Body(
        Row<ProfileBannerMaster>(20, ("ImageId", 200), ("ProfileItemBannerType", ProfileItemBannerType.Default)),
        Row<ProfileBannerMaster>(21, ("ImageId", 210), ("ProfileItemBannerType", ProfileItemBannerType.LR), ("IsDefault", 1)))));

    public void Dispose()
    {
        // xUnit makes a new instance for each test case, but this store stays the same, so teams,
        // units, charms and status left in it would show up in the next test's preview.
        var store = UserDataManager.Ins;
        store.OutTeamList.UpdateData([]);
        store.UnitList.UpdateData([]);
        store.CharmList.UpdateData([]);
        store.Status.UpdateData(new ProtoUserStatus());
        _scope.Dispose();
    }

    private PrematchScreenSettingModal Open(ProtoUserStatus status)
    {
        // The status has to be stored before Show, because the result is used without any waiting:
        // PrefabScript must already be there when Show returns.
        UserDataManager.Ins.Status.UpdateData(status);
        return _scope.Show(new PrematchScreenSettingModalController()).PrefabScript!;
    }

    [Fact]
    public void TheDefaultTeamStandsDressedInItsCharmsAtTheFiguresMatchingOffsetIdlingAsItsUnitWants()
    {
        // The ids chain together: member 0 points to unit 77 and charm 88, member 1 to unit 78
        // without a charm. Position 2 has no member, which the last assertion needs in order to
        // find an empty slot.
        var store = UserDataManager.Ins;
        store.UnitList.UpdateData([
            new ProtoUserNftUnitData { NftUnitId = 77, UnitId = FigureScope.IdleTwoUnit, Level = 1, PassiveSkills = [] },
            new ProtoUserNftUnitData { NftUnitId = 78, UnitId = FigureScope.CollaboUnit, Level = 1, PassiveSkills = [] }]);
        store.CharmList.UpdateData([new ProtoUserNftCharmData { NftCharmId = 88, CharmId = FigureScope.Charm }]);
        store.OutTeamList.UpdateData([new ProtoUserTeamData
        {
            TeamId = 1,
            Type = 1,
            TeamName = "T",
            TeamMemberList = [
                new ProtoUserTeamMemberData { Position = 0, UserNftUnitId = 77, UserNftCharmId1 = 88 },
                new ProtoUserTeamMemberData { Position = 1, UserNftUnitId = 78 }],
        }]);
        store.SetDefaultSelectTeamId(1);

        var view = Open(new ProtoUserStatus());
        var slots = view._cosmeticItemSelectController!._quorinPreviewUnitList;
        OutGameUnit Figure(int slot) => slots[slot].UnitRectParent!.GetComponentInChildren<OutGameUnit>()!;
        string? Idle(int slot) => Figure(slot).SpineController!.SkeletonGraphic!.SkeletonAnimation!.AnimationName;

        // The request proves that charm 88 was resolved to its picture. The two units then differ
        // in their idle: the first plays idle_02, the second plain idle, which must also loop on
        // track 0.
        Assert.Contains("UnitCharm/unitcharm_00000070", _scope.Figures.Assets.Requests);
        Assert.Equal(2, Figure(0).SpineController!.Attachments.Count);
        Assert.Equal(new Vector3(5f, -20f, 0f), Figure(0).Transform.LocalPosition);
        Assert.Equal(("idle_02", "idle"), (Idle(0), Idle(1)));
        Assert.True(Figure(1).SpineController!.SkeletonGraphic!.SkeletonAnimation!.AnimationState!.GetCurrent(0)!.Loop);
        Assert.Null(slots[2].UnitRectParent!.GetComponentInChildren<OutGameUnit>());
    }

    /// <summary>
    /// A badge slot shows when the list has an entry at its index, even if that entry is 0. So null
    /// shows none, one entry shows the first slot, and three zeros show three.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { false, false, false })]
    [InlineData(new[] { 0 }, new[] { true, false, false })]
    [InlineData(new[] { 0, 0, 0 }, new[] { true, true, true })]
    public void OnlyTheBadgeSlotsTheStatusHoldsShowTheirPicture(int[]? badges, bool[] shown)
    {
        var view = Open(new ProtoUserStatus { ProfileBadgeId = badges });
        var preview = view._cosmeticItemSelectController!._cosmeticPreviewItemController!;
        var data = view._cosmeticItemSelectController.GetContentCosmeticData();

        Assert.Equal(shown, preview._badgePreviewList.Select(image => image.SceneObject.ActiveSelf));
        // The setting data comes out as three zeros for each case, so a null or short badge list
        // is filled up to three slots.
        Assert.Equal([0, 0, 0], data.ProfileBadgeId);
    }

    [Fact]
    public void WithoutANamePlateThePreviewShowsTheFirstDefaultPlateOfAnyVariant()
    {
        // Banner id 0 has no row in the table, so the preview has to fall back to the flagged row
        // 21.
        Open(new ProtoUserStatus { ProfileBannerId = 0 });

        Assert.Contains(ResourceLoadUtil.Address.ProfileBanner(210, ProfileItemBannerType.LR, true, UserDataManager.Ins.Language.LanguageKey), _scope.Figures.Assets.Requests);
        Assert.DoesNotContain(_scope.Figures.Assets.Requests, address => address.Contains("200", StringComparison.Ordinal));
    }
}
