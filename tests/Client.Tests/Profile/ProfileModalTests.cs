/*
 * Drives the dialogs through their controllers and reads the result from their views. For several
 * of them the test puts a Parameter into VlDataManager under the dialog's Key.Init, opens the
 * modal and waits for its prefab or cells. Do then performs a user's action, RunUntil or
 * Host.StepFrames lets the engine catch up, and Received shows which requests went out. Replies
 * are built by Answer, unless _refuseStatus makes the server refuse.
 */
using Grpc.Core;
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.HomeMenu;
using Quorin.Client.Tests.MasterData;
using Quorin.Client.Tests.UISystem;
using Quorin.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.CosmeticSetting;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.MasterRows;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.Profile;

/// <summary>The profile's dialogs on the headless engine against a loopback server: the tabs, the rename checks, the icon save and the level-up modal.</summary>
public sealed class ProfileModalTests : HomeModalTest, IDisposable
{
    private const long Me = 900002;

    /// <summary>
    /// The server's closure reads this at each request, so a test can open its dialog normally and
    /// switch to refusals just before saving.
    /// </summary>
    private bool _refuseStatus;

    public ProfileModalTests(LoopbackApiServer server)
        : base(server)
    {
        // Both managers are cleared before the new tables are opened, so that no rows of an
        // earlier test are found in their place.
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        // In the rank rows the third number is where a rank starts and the fourth how far it
        // reaches: rank 2 starts at 100 and spans 200, so rank 3 starts at 300. The sixth number
        // is the attack a rank adds, 0, 2 and 3, and the level-up test relies on the sums.
        MasterStoreScope.Open(
            ("user_rank_m", Body(new UserRankMaster(1, 1, 0, 100, 0, 0, 0), new UserRankMaster(2, 2, 100, 200, 10, 2, 0), new UserRankMaster(3, 3, 300, 400, 0, 3, 0))),
            ("profile_icon_m", Body(Row<ProfileIconMaster>(1, ("ImageId", 1), ("Priority", 1)), Row<ProfileIconMaster>(2, ("ImageId", 2), ("Priority", 2)))),
            ("profile_badge_m", Body(Row<ProfileBadgeMaster>(2, ("ImageId", 2)), Row<ProfileBadgeMaster>(5, ("ImageId", 5)), Row<ProfileBadgeMaster>(6, ("ImageId", 6), ("IsDefault", 1)))),
            ("profile_bg_m", Body(Row<ProfileBgMaster>(1, ("ImageId", 1), ("IsDefault", 1)), Row<ProfileBgMaster>(3, ("ImageId", 3)))),
            ("profile_quorin_frame_m", Body(Row<ProfileQuorinFrameMaster>(1, ("ImageId", 1)))));
        LocalDataManager.SetLong(LocalDataManager.DATA_KEY.USER_ID, Me, immediate: true);
        // There is no picture behind this base, so fetching an uploaded icon fails without
        // reaching for the network.
        SystemSettings.MarketUrl = "file:///nowhere/";
        // This switch is static and some tests turn it off, so it is set again for each test.
        SystemSettings.IsUserRankActive = true;
        Status(new ProtoUserStatus { UserId = Me, Name = "Ada", Rank = 2, Exp = 200, ProfileIconId = 1, ProfileIconList = [new() { ProfileIconId = 1 }, new() { ProfileIconId = 2 }] });
        // One call can carry several requests, and the reply holds one response for each in the
        // same order. A refusal fails the call as a whole with an RpcException.
        Server.Answer = request => _refuseStatus
            ? throw new RpcException(new Status(StatusCode.InvalidArgument, "refused"))
            : Task.FromResult(new ApiResponse { ResList = [.. request.ReqList!.Select(Answer)] });
    }

    /// <summary>
    /// Naming IDisposable again on the class makes this version the one that runs when xUnit
    /// disposes through the interface. The inner Dispose call goes to the inherited method, since
    /// an explicit implementation cannot be reached by its simple name, so it does not call itself.
    /// </summary>
    void IDisposable.Dispose()
    {
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        Dispose();
    }

    private static void Status(ProtoUserStatus status) => UserDataManager.Ins.Status.UpdateData(status);

    /// <summary>
    /// The reply repeats the icon and frame that were sent, so a successful save changes the
    /// player's status. Without an icon in the request it falls back to icon 1 and frame 0. A
    /// request of another type throws, so an unexpected call does not pass as a success.
    /// </summary>
    private static IResponse Answer(IRequest? request) => request switch
    {
        UserStatusRequest status => new UserStatusResponse
        {
            UserStatus = new ProtoUserStatus
            {
                UserId = Me,
                Name = "Ada",
                Rank = 2,
                ProfileIconId = status.ProfileIcon?.ProfileIconId ?? 1,
                ProfileIconFrameId = status.ProfileIcon?.ProfileIconFrameId ?? 0,
                ProfileIconList = [new() { ProfileIconId = 1 }, new() { ProfileIconId = 2 }],
            },
        },
        _ => throw new InvalidOperationException("No answer for " + request?.GetType().Name),
    };

    private ProfileModalController OpenProfile(bool bonus)
    {
        // The wait ends when the prefab exists, and three more frames run before a test reads the
        // tab, the rows or the gauge.
        OpenAndWait(() => ProfileModalController.Open(new ProfileModalController.Parameter { IsShownBonusView = bonus }), () => Open<ProfileModalController>()?.PrefabScript is not null);
        Host.StepFrames(3);
        return Open<ProfileModalController>()!;
    }

    /// <summary>
    /// Asking for the bonus tab is not enough: with levels off the status tab opens, and the bonus
    /// button, gauge and level button are hidden as well.
    /// </summary>
    [Theory]
    [InlineData(true, true, ProfileModalController.Tab.Bonus)]
    [InlineData(true, false, ProfileModalController.Tab.Status)]
    [InlineData(false, true, ProfileModalController.Tab.Status)]
    public void TheBonusTabOpensFirstOnlyWhenAskedAndLevelsAreOn(bool levels, bool bonus, ProfileModalController.Tab first)
    {
        SystemSettings.IsUserRankActive = levels;
        var profile = OpenProfile(bonus);
        var view = profile.PrefabScript!;

        Assert.Equal(first, profile.CurrentTab);
        Assert.Equal((levels, levels, levels), (view.BonusButton!.SceneObject.ActiveSelf, view.UserLevelGauge!.SceneObject.ActiveSelf, view.UserLevelIconButton!.SceneObject.ActiveSelf));
        Assert.Equal(levels ? 1 : 0, profile.BonusRows.Count);
        // The status has 200 experience in rank 2, which starts at 100 and spans 200: (200 - 100)
        // / 200 = 0.5.
        if (levels) Assert.Equal(0.5f, view.UserLevelGauge.Value);
    }

    [Fact]
    public void TheProfileStaysOpenWhileTheRenameDialogIsOpenAndTheDialogAnswersBlankAndUnchangedNames()
    {
        var profile = OpenProfile(false);
        Do(() => profile.PrefabScript!.EditButton!.SendClickListener(false));
        RunUntil(() => Open<UserNameEditModalController>()?.PrefabScript is not null);
        Host.StepFrames(3);
        // The close is asked of the profile itself while the rename dialog lies above it. The
        // three frames give it time to vanish if the request were granted.
        Do(profile.Close);
        Host.StepFrames(3);
        Assert.NotNull(Open<ProfileModalController>());

        var edit = Open<UserNameEditModalController>()!;
        // Three spaces count as blank, and the player's present name as unchanged. Each message is
        // closed and seen gone before the next name is tried, or the second wait would be met by
        // the first message.
        foreach (var (text, message) in new[] { ("   ", "GUILD_NAME_CAN_NOT_CHANGE_TEXT"), ("Ada", "USER_PROFILE_USERNAME_NONE_CHANGE") })
        {
            Do(() =>
            {
                edit.PrefabScript!.InputField!.Text = text;
                edit.OnSubmit();
            });
            RunUntil(() => Open<MessageModalController>() is not null);
            Assert.Equal(vlText.GetTextByKey(message), Open<MessageModalController>()!.PrefabScript!.Message!.text);
            Do(() => Open<MessageModalController>()!.Close());
            RunUntil(() => Open<MessageModalController>() is null);
        }
        // Neither name may reach the server, and the rename dialog stays open for another try.
        Assert.Empty(Received<UserStatusRequest>());
        Assert.NotNull(Open<UserNameEditModalController>());
    }

    [Fact]
    public void ANameInAnotherCaseIsAChangeAndGoesToTheOpenerCut()
    {
        var submitted = new List<string>();
        // The opener's callback receives the name here, so the list shows what the dialog hands
        // over, without any server in between.
        VlDataManager.SetData(UserNameEditModalController.Key.Init, new UserNameEditModalController.Parameter { OriginalText = "Ada", CharacterLimit = 5, OnSubmit = (name, _) => submitted.Add(name) });
        OpenAndWait(() => VlSceneManager.OpenModal(new UserNameEditModalController(), null), () => Open<UserNameEditModalController>()?.PrefabScript is not null);
        var edit = Open<UserNameEditModalController>()!;
        // The status has no rename counted yet, so the plain submit button is the visible one.
        Assert.True(edit.PrefabScript!.BtnSubmit!.SceneObject.ActiveSelf);
        Do(() =>
        {
            // ADA differs from Ada just in case and still counts as a change. Adalbert has eight
            // letters and the limit is five, so Adalb is handed over.
            edit.PrefabScript.InputField!.Text = "ADA";
            edit.OnSubmit();
            edit.PrefabScript.InputField.Text = "Adalbert";
            edit.OnSubmit();
        });
        Assert.Equal(["ADA", "Adalb"], submitted);
    }

    [Fact]
    public void FromTheSecondRenameThePayButtonShowsTheTokenIconAndPrice()
    {
        // The format is fixed for this test, so that the price of 500 gives a known text. The
        // using declaration puts the texts back when the test ends.
        using var texts = new MessageTextScope(new Dictionary<string, string> { ["COMMON_ITEM_NUM_FORMAT"] = "×{0}" });
        // One rename has been used up, which makes the next one cost something. The status must be
        // in place before the dialog opens and picks its button.
        Status(new ProtoUserStatus { UserId = Me, Name = "Ada", NameChangeCount = 1 });
        VlDataManager.SetData(UserNameEditModalController.Key.Init, new UserNameEditModalController.Parameter { OriginalText = "Ada", CharacterLimit = 20 });
        OpenAndWait(() => VlSceneManager.OpenModal(new UserNameEditModalController(), null), () => Open<UserNameEditModalController>()?.PrefabScript is not null);
        var view = Open<UserNameEditModalController>()!.PrefabScript!;
        Host.StepFrames(3);

        Assert.Equal((false, true), (view.BtnSubmit!.SceneObject.ActiveSelf, view.PaymentButton!.SceneObject.ActiveSelf));
        Assert.NotNull(view.PaymentItemIcon!.GetComponentInChildren<ItemIconComponent>(true));
        Assert.Equal("×500", view.PaymentValueText!.text);
    }

    private ProfileIconSelectModalController OpenIcons(ProfileIconSelectModalController.IconSelectMode mode = ProfileIconSelectModalController.IconSelectMode.Profile, int cells = 3, int overrideIcon = 0)
    {
        VlDataManager.SetData(ProfileIconSelectModalController.Key.Init, new ProfileIconSelectModalController.Parameter
        {
            Mode = mode,
            OverrideSelectIconId = overrideIcon,
            IconChangeCallback = (icon, frame, texture) => Reports.Add((icon, frame, texture)),
        });
        // The cells arrive later than the dialog, so the wait is for their number. A caller has to
        // pass the count that fits the mode: three for the two owned icons and the upload, eleven
        // for a guild.
        OpenAndWait(() => VlSceneManager.OpenModal(new ProfileIconSelectModalController(), null), () => Open<ProfileIconSelectModalController>()?.Cells.Count == cells);
        return Open<ProfileIconSelectModalController>()!;
    }

    [Fact]
    public void ForANewGuildTheListIsTheTenGuildIconsThenTheUploadAsZeroAndOkOnlyReportsTheChoice()
    {
        // In guild mode the upload cell has id 0, whereas the profile list uses
        // SystemSettings.ProfileUploadId for it. The override preselects icon 3.
        var icons = OpenIcons(ProfileIconSelectModalController.IconSelectMode.Guild, cells: 11, overrideIcon: 3);
        Assert.Equal([.. Enumerable.Range(1, 10), 0], icons.Cells.Select(cell => cell.IconId));
        Assert.Equal(3, icons.SelectIconId);

        Do(() =>
        {
            icons.ProfileIconButton(5);
            icons.PrefabScript!.OkButton!.SendClickListener(false);
        });
        RunUntil(() => Open<ProfileIconSelectModalController>() is null);

        // In this mode OK sends nothing: the choice goes to the callback alone, with frame 0 and
        // no texture.
        Assert.Empty(Received<UserStatusRequest>());
        Assert.Equal((5, 0, (Engine.Texture2D?)null), Reports.Single());
    }

    /// <summary>
    /// Filled by the callback that OpenIcons passes in. It starts empty for each test, because
    /// xUnit makes a new instance.
    /// </summary>
    private List<(int Icon, int Frame, Engine.Texture2D? Texture)> Reports { get; } = [];

    [Fact]
    public void TheIconInUseClosesWithoutARequestAndAnotherIsSavedAndReported()
    {
        var icons = OpenIcons();
        Assert.Equal([2, 1, SystemSettings.ProfileUploadId], icons.Cells.Select(cell => cell.IconId));
        // Nothing was picked, so the selection is still icon 1, the one in use, and OK has nothing
        // to save.
        Do(() => icons.PrefabScript!.OkButton!.SendClickListener(false));
        RunUntil(() => Open<ProfileIconSelectModalController>() is null);
        Assert.Empty(Received<UserStatusRequest>());

        icons = OpenIcons();
        Do(() =>
        {
            icons.ProfileIconButton(2);
            icons.PrefabScript!.OkButton!.SendClickListener(false);
        });
        RunUntil(() => Open<ProfileIconSelectModalController>() is null);
        var sent = Received<UserStatusRequest>().Single();
        Assert.Equal((3, 2), (sent.RequestBf, sent.ProfileIcon!.ProfileIconId));
        // Single also proves that the earlier OK on the unchanged icon reported nothing, since
        // both openings add to the same list.
        Assert.Equal((2, 0, (Engine.Texture2D?)null), Reports.Single());
    }

    private ProfileIconCreationModalController OpenCreation()
    {
        // Frame 1 is the one chosen at the start, so a test that picks frame 2 can see the mark
        // move from the first cell to the second.
        VlDataManager.SetData(ProfileIconCreationModalController.Key.Init, new ProfileIconCreationModalController.Parameter { ProfileIconFrameId = 1, Mode = ProfileIconSelectModalController.IconSelectMode.Profile });
        OpenAndWait(() => VlSceneManager.OpenModal(new ProfileIconCreationModalController(), null), () => Open<ProfileIconCreationModalController>()?.FrameCells.Count == 2);
        var creation = Open<ProfileIconCreationModalController>()!;
        // The player has no uploaded picture yet: its fetch fails, and the frame's parts report.
        RunUntil(() => creation.PrefabScript!._profileIconFrameComponent!.IsLoadingFinished);
        Host.StepFrames(10);
        return creation;
    }

    /// <summary>
    /// The pattern gives false for a missing image as well as for one that is disabled or hidden
    /// through a parent.
    /// </summary>
    private static bool PictureShown(ProfileIconCreationModal view) => view._uploadIconImage!.Image is { Enabled: true, SceneObject.ActiveInHierarchy: true };

    [Fact]
    public void WithoutAPictureAFrameChoiceOnlyMovesTheMark()
    {
        var creation = OpenCreation();
        var view = creation.PrefabScript!;

        // The choice is kept and the mark moves, but with no picture to surround, the frame itself
        // must stay hidden.
        Do(() => creation.ProfileFrameButton(2));
        Host.StepFrames(10);

        Assert.Equal(2, creation.ProfileFrameId);
        Assert.Equal([false, true], creation.FrameCells.Select(cell => cell.PrefabScript!.SelectRoot!.ActiveSelf));
        Assert.False(PictureShown(view));
        Assert.False(view._profileIconFrameComponent!.FrameImage!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void APickedPictureShowsInTheDialogAndStaysThroughAFrameChoice()
    {
        var creation = OpenCreation();
        var view = creation.PrefabScript!;

        Do(() => creation.ShowPicked(new Engine.Texture2D(400, 300)));
        Host.StepFrames(2);
        Assert.True(PictureShown(view));
        // The picture is 400 by 300, so 300 / 400 = 0.75 of its width is used. That cuts it to a
        // square instead of squeezing it.
        Assert.Equal(0.75f, view._uploadIconImage!.Image!.UvRect.Width);
        // The placeholder is made invisible through its alpha, so testing its active state would
        // not tell.
        Assert.Equal(0f, view._profileIconNoneBg!.Color.A);

        // A new frame reloads the parts. The wait makes sure that the picture is checked after
        // that reload and not during it.
        Do(() => creation.ProfileFrameButton(2));
        RunUntil(() => view._profileIconFrameComponent!.IsLoadingFinished);
        Host.StepFrames(3);
        Assert.True(PictureShown(view));
        Assert.True(view._profileIconFrameComponent!.FrameImage!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AFailedSaveReportsTheChoiceAndThePictureAsASavedOneDoesAndCloses()
    {
        var icons = OpenIcons();
        var picture = new Engine.Texture2D(4, 4);
        _refuseStatus = true;
        Do(() =>
        {
            // This plays the return of the creation dialog with frame 2 and a picture. Icon 2 is
            // chosen afterwards, so the report must join the choices of both steps.
            icons.OnProfileIconCreationModalClosed(2, picture);
            icons.ProfileIconButton(2);
            icons.PrefabScript!.OkButton!.SendClickListener(false);
        });
        RunUntil(() => Reports.Count == 1 && Open<ProfileIconSelectModalController>() is null);
        Assert.Equal((2, 2, (Engine.Texture2D?)picture), Reports.Single());
        // The refused save is reported to the opener, yet the stored status keeps icon 1, because
        // no reply came to update it.
        Assert.Equal(1, UserDataManager.Ins.Status.ProfileIconId);
    }

    [Fact]
    public void TheFrameBackgroundsAreTheTwentyNumberedOnesATapHandsOneBackAndOkOrCloseHandNothing()
    {
        var chosen = new List<int>();
        // The Parameter is set inside the opening action, so that each opening gets a fresh one.
        // The wait counts cells that have received an id above 0, and not just cells that exist.
        ProfileQuorinFrameBgSelectModalController OpenBackgrounds()
        {
            OpenAndWait(() =>
            {
                VlDataManager.SetData(ProfileQuorinFrameBgSelectModalController.Key.Init, new ProfileQuorinFrameBgSelectModalController.Parameter(0, chosen.Add));
                VlSceneManager.OpenModal(new ProfileQuorinFrameBgSelectModalController(), null);
            }, () => Open<ProfileQuorinFrameBgSelectModalController>()?.Cells.Count(cell => cell.FrameBgId > 0) == 20);
            return Open<ProfileQuorinFrameBgSelectModalController>()!;
        }

        var backgrounds = OpenBackgrounds();
        // The ids are sorted first, so the test asks for the complete set 1 to 20 and not for a
        // certain order of the cells.
        Assert.Equal(Enumerable.Range(1, 20), backgrounds.Cells.Select(cell => cell.FrameBgId).Order());
        // The dialog has taken its Parameter out of VlDataManager, so a later opening cannot pick
        // up this callback by mistake.
        Assert.Null(VlDataManager.GetData<ProfileQuorinFrameBgSelectModalController.Parameter?>(ProfileQuorinFrameBgSelectModalController.Key.Init, null));
        Do(() => backgrounds.Cells.Single(cell => cell.FrameBgId == 7).PrefabScript!._selectButton!.SendClickListener(false));
        RunUntil(() => Open<ProfileQuorinFrameBgSelectModalController>() is null);
        Assert.Equal([7], chosen);

        // Both buttons are tried on a newly opened dialog. The list must still be [7] afterwards,
        // so neither of them called the callback.
        foreach (var button in new Func<ProfileQuorinFrameBgSelectModal, vlButton?>[] { view => view._okButton, view => view._closeButton })
        {
            backgrounds = OpenBackgrounds();
            Do(() => button(backgrounds.PrefabScript!)!.SendClickListener(false));
            RunUntil(() => Open<ProfileQuorinFrameBgSelectModalController>() is null);
        }
        Assert.Equal([7], chosen);
    }

    [Fact]
    public void AChosenFrameTheMasterDataLacksLeavesTheBackgroundCellsWithoutAFrame()
    {
        OpenAndWait(() =>
        {
            // The frame table holds row 1 alone, so frame 99 cannot be found. The twenty
            // backgrounds must appear all the same, with their frame image disabled.
            VlDataManager.SetData(ProfileQuorinFrameBgSelectModalController.Key.Init, new ProfileQuorinFrameBgSelectModalController.Parameter(99, _ => { }));
            VlSceneManager.OpenModal(new ProfileQuorinFrameBgSelectModalController(), null);
        }, () => Open<ProfileQuorinFrameBgSelectModalController>()?.Cells.Count(cell => cell.FrameBgId > 0) == 20);
        Host.StepFrames(3);

        Assert.All(Open<ProfileQuorinFrameBgSelectModalController>()!.Cells, cell => Assert.False(cell.PrefabScript!._frameImage!.Enabled));
    }

    [Fact]
    public void TheLevelUpShowsOnlyTheRaisedStatsAndCannotBeClosedInItsFirstSecond()
    {
        // Going from 3 to 3 is no rise, so the call returns false and opens nothing.
        Assert.False(UserLevelUpModalComponentController.OpenIfRaised(3, 3));
        OpenAndWait(() => UserLevelUpModalComponentController.OpenIfRaised(2, 3), () => Open<UserLevelUpModalComponentController>()?.PrefabScript is not null);
        var modal = Open<UserLevelUpModalComponentController>()!;
        var view = modal.PrefabScript!;
        // Rank 3 adds attack but neither hit points nor speed, so the attack line is the visible
        // one, even though rank 2 had added hit points.
        Assert.Equal((false, true, false), (view.HpStatusUp!.ActiveSelf, view.AttackStatusUp!.ActiveSelf, view.SpeedStatusUp!.ActiveSelf));
        // The texts show sums over the ranks reached: 0 + 2 = 2 before the rise and 2 + 3 = 5
        // after it.
        Assert.Equal(("+2", "+5"), (view.AttackStatusBeforeText!.text, view.AttackStatusAfterText!.text));
        Assert.Equal("3", view.UserLevelNumberText!.text);

        Assert.False(modal.IsCloseable);
        // A tap during the lock must be ignored, not remembered: the modal is still open and
        // locked three frames later.
        Do(() => view.TouchScreenButton!.SendClickListener(false));
        Host.StepFrames(3);
        Assert.NotNull(Open<UserLevelUpModalComponentController>());
        Assert.False(modal.IsCloseable);
        // Eighty frames are taken to be longer than the one-second lock. The same tap that was
        // ignored before must then close the modal.
        Host.StepFrames(80);
        Host.StepFrames(3);
        Assert.True(modal.IsCloseable, "Still locked after a second.");
        Do(() => view.TouchScreenButton!.SendClickListener(false));
        RunUntil(() => Open<UserLevelUpModalComponentController>() is null);
    }

    [Fact]
    public void ABadgeWornInSlotTwoIsGreyedWithItsNumberInTheListsOfSlotsOneAndThreeOnly()
    {
        // Slot two wears badge 5. The player owns 6, 5 and 2, listed out of order on purpose of
        // the order check below, and badge 6 is the one the master flags as default.
        Status(new ProtoUserStatus
        {
            UserId = Me,
            ProfileBadgeId = [0, 5, 0],
            ProfileBadgeList = [new() { ProfileBadgeId = 6 }, new() { ProfileBadgeId = 5 }, new() { ProfileBadgeId = 2 }],
            ProfileBgList = [new() { ProfileBgId = 1 }, new() { ProfileBgId = 3 }],
        });
        VlDataManager.SetData(PrematchScreenSettingModalController.Key.Init, new PrematchScreenSettingModalController.Parameter());
        OpenAndWait(() => VlSceneManager.OpenModal(new PrematchScreenSettingModalController(), null), () => Open<PrematchScreenSettingModalController>()?.PrefabScript is not null);
        var modal = Open<PrematchScreenSettingModalController>()!;
        var selection = modal.Selection!;
        // The list is fetched anew on each call, so the checks after a change of slot do not read
        // cells from before it. Badge pairs whether a cell can be pressed with the number it
        // shows.
        List<CosmeticItemDataController> Badges() => selection.UserCosmeticDatas.GetCosmeticItemDataList(ProfileItemType.Badge)!;
        (bool, string?) Badge(int id) => (Badges().Find(cell => cell.ItemId == id)!.IsEnableButton(), Badges().Find(cell => cell.ItemId == id)!.ShownNumber);

        // Owned badges first by id, then the default badge and the empty slot.
        Assert.Equal([2, 5, 0, 6], Badges().Select(cell => cell.ItemId));
        // The modal starts on slot one, so badge 5 is blocked there and shows the 2 of the slot
        // that wears it.
        Assert.Equal((false, "2"), Badge(5));
        // In the list of its own slot the badge is free again and shows no number.
        Do(() => selection.OnPushPreviewBadgeButton(CosmeticDefine.BadgeNumber.Badge02));
        Assert.Equal((true, (string?)null), Badge(5));
        Host.StepFrames(30);
        // A tap goes to a place on the screen and not straight to a listener, so it also proves
        // that the button can be reached there.
        Host.Tap(UISystem.UITestScreen.Centre(modal.PrefabScript!.Badge03SelectButton!.SceneObject));
        Host.StepFrames(3);
        Assert.Equal(CosmeticDefine.BadgeNumber.Badge03, selection.CurrentSettingBadge);
        Assert.Equal((false, "2"), Badge(5));
        Assert.Equal((true, (string?)null), Badge(2));
        Host.StepFrames(30);
        Host.Tap(UISystem.UITestScreen.Centre(Badges().Find(cell => cell.ItemId == 2)!.PrefabScript!._cosmeticItemButton!.SceneObject));
        Host.StepFrames(3);
        // Badge 2 goes into slot three, the slot being edited, and slot two keeps its 5.
        Assert.Equal([0, 5, 2], selection.GetContentCosmeticData().ProfileBadgeId);
        // The cell with id 0 empties the slot. The badges are then as they were at the start, so
        // there is nothing to confirm: the question depends on the resulting values and not on
        // whether something was pressed.
        Do(() => Badges().Find(cell => cell.ItemId == 0)!.PrefabScript!._cosmeticItemButton!.SendClickListener(false));
        Assert.Equal([0, 5, 0], selection.GetContentCosmeticData().ProfileBadgeId);
        Assert.False(selection.IsSaveConfirmModal());

        // A background picked and put back is no change; the frame background alone is.
        Do(() =>
        {
            selection.OnPusPreviewhBgButton();
            selection.OnPushUserItem(new CosmeticItemDataController.OnPushData(3, 0, ProfileItemType.Bg, null));
        });
        Assert.True(selection.IsSaveConfirmModal());
        // The status names no background, so id 0 is the starting value and picking it undoes the
        // choice of 3.
        Do(() => selection.OnPushUserItem(new CosmeticItemDataController.OnPushData(0, 0, ProfileItemType.Bg, null)));
        Assert.False(selection.IsSaveConfirmModal());
        Do(() => selection.OnFrameBgClicked(7));
        Assert.True(selection.IsSaveConfirmModal());
        Assert.Equal(7, selection.GetContentCosmeticData().ProfileQuorinFrameBgId);
    }

    private PrematchScreenSettingModalController OpenSetting(Action? closed)
    {
        // The callback is passed in by the test, which counts its calls to tell a close without
        // saving from a save.
        VlDataManager.SetData(PrematchScreenSettingModalController.Key.Init, new PrematchScreenSettingModalController.Parameter { CloseCallback = closed });
        OpenAndWait(() => VlSceneManager.OpenModal(new PrematchScreenSettingModalController(), null), () => Open<PrematchScreenSettingModalController>()?.PrefabScript is not null);
        Host.StepFrames(30);
        return Open<PrematchScreenSettingModalController>()!;
    }

    [Fact]
    public void TheSettingsCloseButtonAsksBeforeDroppingAChangeAndItsSaveSendsTheSettingEvenUnchanged()
    {
        // Background, frame background and badges get values that can be recognised, because the
        // unchanged save at the end must send exactly these.
        Status(new ProtoUserStatus { UserId = Me, ProfileBgId = 1, ProfileQuorinFrameBgId = 3, ProfileBadgeId = [0, 5, 0], ProfileBgList = [new() { ProfileBgId = 1 }, new() { ProfileBgId = 3 }] });
        var closed = 0;

        // No change: the close button closes at once.
        var modal = OpenSetting(() => closed++);
        Host.Tap(UISystem.UITestScreen.Centre(modal.PrefabScript!.CloseButton!.SceneObject));
        RunUntil(() => Open<PrematchScreenSettingModalController>() is null);
        Assert.Equal(1, closed);

        // A change: the close button asks first; the confirmation's OK closes without saving.
        modal = OpenSetting(() => closed++);
        Host.Tap(UISystem.UITestScreen.Centre(modal.PrefabScript!.BgSelectButton!.SceneObject));
        Host.StepFrames(30);
        Assert.Equal(ProfileItemType.Bg, modal.Selection!.OpenKind);
        // Background 3 replaces background 1, which is the change that the close button has to ask
        // about.
        Do(() => modal.Selection.OnPushUserItem(new CosmeticItemDataController.OnPushData(3, 0, ProfileItemType.Bg, null)));
        Host.Tap(UISystem.UITestScreen.Centre(modal.PrefabScript.CloseButton!.SceneObject));
        RunUntil(() => Open<MessageModalController>()?.PrefabScript is not null);
        var confirm = Open<MessageModalController>()!.PrefabScript!;
        Assert.Equal((vlText.GetTextByKey("COSMETIC_CLOSE_MODAL_TITLE"), vlText.GetTextByKey("COSMETIC_CLOSE_MODAL_TEXT")), (confirm.Title!.text, confirm.Message!.text));
        Assert.Equal((false, true), (confirm.ButtonLeft!.ActiveSelf, confirm.ButtonRight!.ActiveSelf));
        // The count is still 1: the callback waits for the answer and does not run when the
        // question appears.
        Assert.Equal(1, closed);
        Host.StepFrames(30);
        Host.Tap(UISystem.UITestScreen.Centre(confirm.ButtonRight));
        // One tap on OK has to close both the question and the setting below it.
        RunUntil(() => Open<PrematchScreenSettingModalController>() is null && Open<MessageModalController>() is null);
        Assert.Equal(2, closed);
        Assert.Empty(Received<UserStatusRequest>());

        // Save and close with nothing changed still sends the setting, and does not count as closing without saving.
        modal = OpenSetting(() => closed++);
        Host.Tap(UISystem.UITestScreen.Centre(modal.PrefabScript!.SaveAndCloseButton!.SceneObject));
        RunUntil(() => Open<PrematchScreenSettingModalController>() is null && Received<UserStatusRequest>().Count == 1);
        var sent = Received<UserStatusRequest>().Single();
        Assert.Equal((2, 1, 3), (sent.RequestBf, sent.ProfileBgId, sent.ProfileQuorinFrameBgId));
        Assert.Equal([0, 5, 0], sent.ProfileBadgeId!);
        // The count stays at 2, so saving does not call the close callback.
        Assert.Equal(2, closed);
    }

    [Fact]
    public void WithLevelsOffTheLevelUpNeverOpens()
    {
        // Going from rank 1 to 3 would be a rise, so the false result comes from the switch alone.
        SystemSettings.IsUserRankActive = false;
        Assert.False(UserLevelUpModalComponentController.OpenIfRaised(1, 3));
    }
}
