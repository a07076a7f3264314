/*
 * Plays two new installations one after the other against one server, and carries the first
 * player's friend code to the second in a local variable. Play starts a game, walks it to home and
 * hands over the window and host, with further arrival pop-ups possibly still open. The closing
 * helpers then clear these one at a time, either until a wanted modal opens or until home reports
 * that its list is done. Failure messages mostly end with the game's log, since the cause of a
 * missing pop-up often shows only there.
 */
using Quorin.EndToEnd.Tests.TestProcesses;
using Quorin.Desktop;
using Quorin.DevServer.Hosting;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Quorin.UI;
using Systems.Api.Server;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Quorin.EndToEnd.Tests.Waits;

namespace Quorin.EndToEnd.Tests.Home;

/// <summary>
/// The home's arrival pop-ups and the friend invitation in a real window against the development
/// server with its arrival pop-ups on: player A, in class 6, sees the day's login bonus, the login
/// bonus list and the forced notice's page; player B enters A's code and gets the rewards modal.
/// </summary>
public sealed class HomeMenuWindowTests : IDisposable
{
    /// <summary>
    /// One root for the server's data, both players' game folders and the screenshots, so that
    /// Dispose can remove everything at once.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-home-menu-" + Guid.NewGuid().ToString("N"));

    private static string BuiltIn => Path.Combine(AppContext.BaseDirectory, "SampleContent");

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The order is fixed: Play returns only after its action has run and its window is closed, so
    /// the code is filled in before the second player starts. The server lives through both games
    /// and therefore knows the code when it is entered.
    /// </summary>
    [RunsLong(60)]

    [EngineFact]
    public async Task ArrivingPlayerSeesTheLoginBonusAndTheForcedNoticeAndAFriendEntersTheCode()
    {
        await using var server = await DevServerHost.StartAsync(new DevServerOptions
        {
            Time = RunClock.Time,
            DataFolder = Path.Combine(_folder, "server"),
            ContentFolder = BuiltIn,
            NewPlayersArenaClass = 6,
            ArrivalPopUps = true,
        });
        // Assigned inside the first player's action and captured by the second's.
        var code = "";
        Play(server, "a", (window, host) =>
        {
            Assert.True(Run(host, () => Modal<BattlePassRewardGetModalController>()?.PrefabScript is not null), "No received login bonus. " + Log());
            var rewards = Modal<BattlePassRewardGetModalController>()!;
            Assert.Equal(BattlePassRewardGetModalController.TitleMode.Gold, rewards.Param!.TitleMode);
            Assert.True(rewards.PrefabScript!.GoldTitleText!.SceneObject.ActiveInHierarchy, "The login bonus is not under the gold title.");
            Screens.SettleForShot(host);
            Shot(window, host, "login-bonus-received");
            Press(window, host, rewards.PrefabScript.TapToClose!);
            // With no modal the count is null, and null > 0 is false, so the wait goes on both for
            // a missing list and for an empty one.
            Assert.True(Run(host, () => Modal<LoginBonusListModalController>()?.Cells.Count > 0), "No login bonus list. " + Log());
            Screens.Settle(host);
            Shot(window, host, "login-bonus");
            var list = Modal<LoginBonusListModalController>()!;
            Assert.Equal(7, list.Cells.Count);
            // On the first login only the first of the seven cells may be ticked; the second is
            // checked to catch a list that ticks too many.
            Assert.True(list.Cells[0].Param!.IsCheck);
            Assert.False(list.Cells[1].Param!.IsCheck);
            Press(window, host, list.PrefabScript!._closeButton!.SceneObject);
            // Returns quietly even when the notice never came, which is why the next line asserts
            // it.
            CloseUntil<InformationModalController>(window, host);
            Assert.True(Run(host, () => Modal<InformationModalController>()?.Page is not null), "No forced notice. " + Log());
            Screens.Settle(host);
            Shot(window, host, "notice");
            var notices = Modal<InformationModalController>()!;
            Assert.Equal(2, notices.SelectIndex);
            // Only the end of the address is compared, because the host part depends on where the
            // server was started.
            Assert.Contains("/information?id=3&v=1", notices.Page!.Param!.Url, StringComparison.Ordinal);
            Press(window, host, notices.PrefabScript!.CloseButton!.SceneObject);
            CloseUntilHomeSettles(window, host);

            // The modal's parameter goes through the data manager and not through the open call,
            // so it has to be stored before the modal is opened.
            VlDataManager.SetData(FriendInviteModalController.Key.Init, new FriendInviteModalController.Parametor());
            VlSceneManager.OpenModal(new FriendInviteModalController(), null);
            // The code arrives after the modal opens. The pattern is false for null and for any
            // length other than 8, so the wait covers both.
            Assert.True(Run(host, () => UserDataManager.Ins.Invite.InviteTop?.FriendCode is { Length: 8 }), "No friend code. " + Log());
            code = UserDataManager.Ins.Invite.InviteTop!.FriendCode!;
        });
        Play(server, "b", (window, host) =>
        {
            // The second player meets arrival pop-ups too, but here they are only cleared away,
            // not checked.
            CloseUntilHomeSettles(window, host);
            VlDataManager.SetData(FriendInviteModalController.Key.Init, new FriendInviteModalController.Parametor());
            VlSceneManager.OpenModal(new FriendInviteModalController(), null);
            // Waits for the reward data and not just for the modal, since the page can exist
            // before its content.
            Assert.True(Run(host, () => Modal<FriendInviteModalController>()?.InviteeReward is not null), "No invitation page. " + Log());
            var view = Modal<FriendInviteModalController>()!.PrefabScript!;
            Screens.Settle(host);
            Press(window, host, view._codeInputToggle!.SceneObject);
            view._codeInputField!.Text = code;
            // The text is set on the field directly, so this wait proves that the page noticed the
            // change and accepts the code.
            Assert.True(Run(host, () => view._codeInputConfirmButton!.Interactable), "The typed code did not enable the confirmation.");
            Press(window, host, view._codeInputConfirmButton!.SceneObject);
            // The mode is compared as well as the type, because the same modal class serves other
            // kinds of gifts.
            Assert.True(Run(host, () => Modal<PresentBoxGetModalController>()?.Param?.ModalMode == PresentBoxGetModalController.Mode.FriendInvite), "No rewards modal. " + Log());
            Screens.Settle(host);
            Shot(window, host, "invite-rewards");
            Assert.Equal(300, Modal<PresentBoxGetModalController>()!.Param!.PrizeRewardModelList.Single().PrizeNum);
        });
    }

    /// <summary>Starts the game as a new installation in its own folder, walks the title road to home and runs <paramref name="atHome"/>.</summary>
    private void Play(DevServerHost server, string player, Action<ScriptedWindow, EngineHost> atHome)
    {
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        using var host = new EngineHost(window);
        // The player's name makes the folder, "game-a" or "game-b", so the second game finds none
        // of the first one's saved data and starts as a new player.
        using var scope = new GameStartScope(Path.Combine(_folder, "game-" + player), BuiltIn);
        ApiServer.SetServer(new Server(ServerType.Develop, new ServerAddress(server.Address)));
        DesktopStart.Start(host);
        Assert.True(Run(host, () => VlSceneManager.CurrentScene is SceneTitle && !SceneUtil.IsMoveScene && Start() is { Interactable: true }), "No title. " + Log());
        Press(window, host, Start()!.SceneObject);
        Assert.True(Run(host, () => Modal<LanguageSelectModalController>()?.PrefabScript is not null), "No language question. " + Log());
        Screens.Settle(host);
        Press(window, host, Modal<LanguageSelectModalController>()!.PrefabScript!.Buttons.Single(b => b.Language == LanguageModel.LanguageType.English).Button.SceneObject);
        Assert.True(Run(host, () => Modal<MessageModalController>() is not null), "No language confirmation.");
        Screens.Settle(host);
        Press(window, host, Modal<MessageModalController>()!.PrefabScript!.ButtonRight!);
        PlayerRoads.DownloadIfAsked(new WindowHands(window, host), () => Modal<TitleTermsModalController>()?.PrefabScript is not null);
        Assert.True(Run(host, () => Modal<TitleTermsModalController>()?.PrefabScript is not null), "No terms. " + Log());
        Screens.Settle(host);
        Press(window, host, Modal<TitleTermsModalController>()!.PrefabScript!.BtnConfirm!.SceneObject);
        // Does not wait for the pop-up list to be completed: the pop-ups still have to be closed
        // by the steps below and by the caller.
        Assert.True(Run(host, () => VlSceneManager.CurrentMainUI is HomeArenaViewController && !SceneUtil.IsMoveScene), "No home. " + Log());
        // A player's first arrival opens the home guide before the other pop-ups.
        if (Run(host, () => PlayerRoads.Guide() is not null, within: TimeSpan.FromSeconds(10)))
        {
            Screens.Settle(host);
            Press(window, host, PlayerRoads.Guide()!.PrefabScript!.CloseButton!.SceneObject);
            Assert.True(Run(host, () => PlayerRoads.Guide() is null), "The home guide did not close.");
        }
        // The first arrival in a season shows its notice: a tap beside it reveals the comparison, a second closes it.
        if (Run(host, () => Modal<SeasonResetBannerModalController>()?.Window?.PrefabScript is not null, within: TimeSpan.FromSeconds(10)))
        {
            Screens.Settle(host);
            var notice = Modal<SeasonResetBannerModalController>()!;
            HomeWindowTests.Press(window, host, new System.Numerics.Vector2(Screen.Width / 2f, 30f));
            // The second tap must wait until the comparison is shown and its animation is over, as
            // only then is it the tap that closes the notice.
            Assert.True(Run(host, () => notice.IsShowWindow && !notice.Window!.IsAnim), "The season comparison did not show.");
            HomeWindowTests.Press(window, host, new System.Numerics.Vector2(Screen.Width / 2f, 30f));
            Assert.True(Run(host, () => Modal<SeasonResetBannerModalController>() is null), "The season notice did not close.");
        }
        // Runs while the window, host and scope are still alive. They are disposed as soon as the
        // action returns, so nothing from the game may be kept beyond it.
        atHome(window, host);
    }

    /// <summary>Closes the other start-up pop-ups (campaign, notices, prompts) until one of <typeparamref name="T"/> opens.</summary>
    private static void CloseUntil<T>(ScriptedWindow window, EngineHost host)
        where T : class, IVlPrefabController
    {
        for (var i = 0; i < 10 && Modal<T>() is null; i++)
        {
            // The result is not needed: after a timeout CloseTop finds nothing to close and the
            // loop simply tries again, ten rounds at most.
            Run(host, () => Modal<T>() is not null || CanCloseTop(), within: TimeSpan.FromSeconds(10));
            // Must come before CloseTop, which can also close the wanted modal; the notice page,
            // for one, is among those it knows.
            if (Modal<T>() is not null) return;
            CloseTop(window, host);
        }
    }

    /// <summary>
    /// Closes whatever comes up, for at most twelve rounds, and fails the test if home is still not
    /// ready after them.
    /// </summary>
    private static void CloseUntilHomeSettles(ScriptedWindow window, EngineHost host)
    {
        for (var i = 0; i < 12; i++)
        {
            // Home counts as settled only when its pop-up list is done and no loading overlay
            // covers it. Each round allows five seconds for that before closing something.
            if (Run(host, () => VlSceneManager.CurrentMainUI is HomeArenaViewController { IsOpenModalListCompleted: true } && !UIUtil.IsVisibleLoadingOverlay(), within: TimeSpan.FromSeconds(5))) return;
            CloseTop(window, host);
        }
        Assert.Fail("The home's pop-ups did not end. " + Log());
    }

    /// <summary>A pop-up that <see cref="CloseTop"/> closes is up.</summary>
    internal static bool CanCloseTop() => PlayerRoads.Offer() is not null || PlayerRoads.Notice() is not null || TopCloseButton() is not null;

    /// <summary>Closes the top pop-up as a player does: the rank-up offer by its close, a time-sale notice by its close and the question's OK, the others by their close.</summary>
    internal static void CloseTop(ScriptedWindow window, EngineHost host)
    {
        // One call closes at most one pop-up and does nothing when none is up, so callers repeat
        // it. The offer and the time-sale notice come first because they have their own ways of
        // closing.
        if (PlayerRoads.Offer() is { } offer)
        {
            Screens.Settle(host);
            Press(window, host, offer.PrefabScript!.CloseButton!.SceneObject);
            // Compared with the offer just closed and not with null, so another offer opening at
            // once still counts as success.
            Assert.True(Run(host, () => PlayerRoads.Offer() != offer), "The rank-up offer did not close.");
        }
        else if (PlayerRoads.Notice() is { } notice)
        {
            PlayerRoads.DismissNotice(new WindowHands(window, host), notice);
        }
        else if (TopCloseButton() is { } close)
        {
            Screens.Settle(host);
            Press(window, host, close);
        }
    }

    /// <summary>
    /// Gives the first button found in this fixed order, not by which pop-up lies on top. A modal
    /// whose view is not loaded yet yields null and the search moves on; null at the end means
    /// nothing can be closed.
    /// </summary>
    private static SceneObject? TopCloseButton() =>
        PlayerRoads.Guide()?.PrefabScript?.CloseButton?.SceneObject
        ?? Modal<FriendInviteCampaignModalController>()?.PrefabScript?._closeButton?.SceneObject
        ?? Modal<PresentBoxGetModalController>()?.PrefabScript?.CloseButton?.SceneObject
        ?? Modal<BattlePassRewardGetModalController>()?.PrefabScript?.TapToClose
        ?? Modal<LoginBonusListModalController>()?.PrefabScript?._closeButton?.SceneObject
        ?? Modal<InformationModalController>()?.PrefabScript?.CloseButton?.SceneObject
        ?? Modal<PushNotificationModalController>()?.PrefabScript?.CloseButton?.SceneObject;

    /// <summary>
    /// Searches the modal layer alone, so something open on the overlay layer is not found here.
    /// </summary>
    private static T? Modal<T>() where T : class, IVlPrefabController => VlSceneManager.GetController<T>(VlSceneLayer.Modal, false);

    private static GeneralButton? Start() =>
        Engine.Scenes.SceneManager.ActiveScene.RootObjects.Select(root => root.GetComponent<TitleScene>()).FirstOrDefault(title => title != null)?._startButton;

    /// <summary>
    /// Reads the whole log at the moment of the call. As the message is built before the assertion
    /// runs, this happens even when the assertion passes.
    /// </summary>
    private static string Log() => File.Exists(Debug.LogFilePath) ? File.ReadAllText(Debug.LogFilePath) : "";

    private void Shot(ScriptedWindow window, EngineHost host, string step)
    {
        var file = Path.Combine(_folder, $"home-menu-{step}.png");
        window.Window.RequestScreenshot(file);
        // The picture is written during this frame, so the saved flag means something only
        // afterwards.
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, "The screenshot of " + step + " was not written.");
        // Keeps a copy outside the folder that Dispose deletes, under a fixed name that the next
        // run overwrites.
        File.Copy(file, Path.Combine(Path.GetTempPath(), $"quorin-home-menu-{step}.png"), overwrite: true);
    }
}
