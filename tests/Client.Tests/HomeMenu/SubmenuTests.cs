/*
 * Shows the home submenu on the headless canvas and checks its entries, badges and the scene a
 * language change leads to. Tests that show it first call Campaign, which opens a master store
 * with one invitation row, and then Show, which loads the submenu and lets it settle. The review
 * flag, the present box and the championship data are shared state, so they are put back after the
 * tests that change them.
 */
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.MasterData;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.NamedRows;

namespace Quorin.Client.Tests.HomeMenu;

/// <summary>
/// The home submenu over the game canvas: its entries by language, the invitation entry by review
/// mode and campaign, the reload a language change asks for, the replay badge and the dead friend entry.
/// </summary>
public sealed class SubmenuTests : HomeModalTest, IDisposable
{
    public SubmenuTests(LoopbackApiServer server)
        : base(server)
    {
        // Both managers keep static state, so they are cleared before a test opens its own tables
        // and again on dispose.
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
    }

    /// <summary>
    /// Opens the masters with one invitation campaign. When closed, the row still exists but its
    /// window ran from ten to two days ago, so the dates decide and not a missing row.
    /// </summary>
    private void Campaign(bool open)
    {
        var now = VlPkg.Util.VlUtil.UtcNowDateTime;
        MasterStoreScope.Open(MasterFixture.Body(Rows<InviteMaster>(new
        {
            InviteId = 7,
            OpenDateTime = open ? now.AddDays(-1) : now.AddDays(-10),
            CloseDateTime = open ? now.AddDays(5) : now.AddDays(-2),
        })));
    }

    private SubmenuComponentController Show(bool replayBadge = false)
    {
        // The Init parameter is stored before the load, so that it is in place when the submenu
        // starts.
        VlDataManager.SetData(SubmenuComponentController.Key.Init, new SubmenuComponentController.Parameter());
        // The badge state is given on creation, before Load and SetActive, so the first display
        // already reflects it.
        var submenu = new SubmenuComponentController { BattleTvBadgeState = replayBadge };
        Do(() =>
        {
            submenu.Load(VlSceneCanvas.CurrentCanvas!.MainUIParent!);
            submenu.SetActive(true);
        });
        Host.StepFrames(2);
        return submenu;
    }

    [Theory]
    [InlineData(LanguageModel.LanguageType.Japanese, true)]
    [InlineData(LanguageModel.LanguageType.English, false)]
    public void JapaneseShowsTheGuideAndHidesTheExchangeOtherLanguagesTheReverse(LanguageModel.LanguageType language, bool guide)
    {
        Campaign(open: true);
        // The language must be saved before Show, since the entries are chosen while the submenu
        // is being shown.
        UserDataManager.Ins.Language.SaveLanguageType(language);
        var view = Show().PrefabScript!;

        Assert.Equal((guide, !guide), (view.PlayGuideButton!.SceneObject.ActiveSelf, view.ExchangeButton!.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// Either condition alone makes the invitation tappable, and it is off when both are missing.
    /// The friend entry stays untappable in all three rows.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    public void TheInvitationEntryNeedsReviewModeOrAnOpenCampaign(bool review, bool open, bool tappable)
    {
        Campaign(open);
        SystemSettings.IsReview = review;
        var view = Show().PrefabScript!;

        Assert.Equal(tappable, view.FriendInviteButton!.Interactable);
        Assert.False(view.FriendButton!.Interactable);
    }

    [Fact]
    public void TheReplayBadgeStaysOffAfterTheReplayEntryIsUsed()
    {
        Campaign(open: true);
        var submenu = Show(replayBadge: true);
        // Recorded before the click, because using the replay entry clears the badge. It proves
        // the badge was on, so the later check cannot pass on a badge that never showed.
        var before = submenu.PrefabScript!.ReplayBadgeIcon!.ActiveSelf;

        Do(() => submenu.PrefabScript!.ReplayButton!.SendClickListener(false));
        // A fresh badge update must not bring the icon back: the click clears BattleTvBadgeState
        // itself, not just the icon.
        Do(submenu.UpdateBadge);

        Assert.True(before);
        Assert.False(submenu.BattleTvBadgeState);
        Assert.False(submenu.PrefabScript!.ReplayBadgeIcon!.ActiveSelf);
        Assert.NotNull(Open<BattleReplayListModalController>());
    }

    [Fact]
    public void TheItemEntryOpensTheOwnedItemList()
    {
        Campaign(open: true);
        var submenu = Show();

        Do(() => submenu.PrefabScript!.ItemButton!.SendClickListener(false));

        // The null checks make a missing modal, prefab or list fail this assertion rather than
        // throw.
        Assert.NotNull(Open<ItemListModalController>()?.PrefabScript?.ItemList);
    }

    [Fact]
    public void GiftsTheHomeAnswerCountsShowThePresentBadgeThoughItBringsNoList()
    {
        Campaign(open: true);
        // The answer carries a count of 2 and no list of gifts. Marked as a home request, the
        // count alone must raise the badge, both in the static checks and on the shown icon.
        UserDataManager.Ins.PresentBoxList.UpdateData(new PrizeRecieveResponse { Count = 2 }, isHomeRequest: true);
        try
        {
            Assert.True(SubmenuComponentController.HasPresentBadge);
            Assert.True(SubmenuComponentController.HasBadge());
            Assert.True(Show().PrefabScript!.PresentBadgeIcon!.ActiveSelf);
        }
        finally
        {
            // The present box outlives the test, so an empty answer clears the count even when an
            // assertion fails.
            UserDataManager.Ins.PresentBoxList.UpdateData(new PrizeRecieveResponse(), isHomeRequest: false);
        }
    }

    [Fact]
    public void ALanguageChangeReloadsHomeUnlessOpenedOverAChosenChampionship()
    {
        Assert.Equal(SceneKey.HomeArena, SubmenuComponentController.LanguageChangeScene(new HomeArenaViewController()));
        Assert.Equal(SceneKey.HomeArena, SubmenuComponentController.LanguageChangeScene(null));
        // The championship screen alone is not enough: with no championship chosen, it too reloads
        // home.
        Assert.Equal(SceneKey.HomeArena, SubmenuComponentController.LanguageChangeScene(new ChampionshipViewController()));

        // The list gets championship 7 before that id is chosen, so the choice refers to an entry
        // that exists.
        ChampionshipManager.Ins.UpdateDataList([new ProtoChampionshipData { ChampionshipId = 7 }]);
        ChampionshipManager.Ins.SetData(7);
        try
        {
            Assert.Equal(SceneKey.Championship, SubmenuComponentController.LanguageChangeScene(new ChampionshipViewController()));
            // A championship chosen earlier does not make home's own submenu, or one without its screen, reload the championship.
            Assert.Equal(SceneKey.HomeArena, SubmenuComponentController.LanguageChangeScene(new HomeArenaViewController()));
            Assert.Equal(SceneKey.HomeArena, SubmenuComponentController.LanguageChangeScene(null));
        }
        finally
        {
            // Empties the list and resets the choice to 0, so that later tests do not find a
            // championship selected.
            ChampionshipManager.Ins.UpdateDataList([]);
            ChampionshipManager.Ins.SetData(0);
        }
    }

    /// <summary>
    /// Reached when the test is disposed through the interface. It puts the static review flag and
    /// masters back before handing over to the base's Dispose.
    /// </summary>
    void IDisposable.Dispose()
    {
        SystemSettings.IsReview = false;
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        Dispose();
    }
}
