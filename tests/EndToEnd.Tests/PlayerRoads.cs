using System.Text.RegularExpressions;
using Quorin.Engine.EventSystems;
using Quorin.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using Quorin.EndToEnd.Tests.Home;

namespace Quorin.EndToEnd.Tests;

/// <summary>The roads a player takes through a started game, by taps and typing, in a window or without one.</summary>
internal static partial class PlayerRoads
{
    public static MatchingViewController? Matching => VlSceneManager.CurrentMainUI as MatchingViewController;

    public static TagMatchingViewController? TagMatching => VlSceneManager.CurrentMainUI as TagMatchingViewController;

    private static TagBattleViewController? TagMode => VlSceneManager.CurrentMainUI as TagBattleViewController;

    private static TagBattleModalController? TagWindow => VlSceneManager.GetController<TagBattleModalController>(VlSceneLayer.Modal, false);

    private static ArenaFreeBattleModalController? FreeBattleWindow => VlSceneManager.GetController<ArenaFreeBattleModalController>(VlSceneLayer.Modal, false);

    /// <summary>From the title to a usable home: the title road, and the friend-invitation campaign's greeting when it runs.</summary>
    /// <param name="atLanguageQuestion">Runs once the language question has come in, before it is answered.</param>
    public static void TitleToHome(IPlayerHands hands, Action? atLanguageQuestion = null)
    {
        TitleRoad(hands, atLanguageQuestion);
        ArriveHome(hands);
    }

    /// <summary>
    /// The title road of a new player: start, English and its confirmation, the terms, and the download of
    /// the content the game does not ship, confirmed where its question comes (before the terms, or after
    /// them on the tutorial's road).
    /// </summary>
    public static void TitleRoad(IPlayerHands hands, Action? atLanguageQuestion = null)
    {
        StartIn(hands, LanguageModel.LanguageType.English, atLanguageQuestion);
        DownloadIfAsked(hands, () => Terms() is not null);
        AcceptTerms(hands);
        DownloadIfAsked(hands, () => VlSceneManager.CurrentScene is not SceneTitle || SceneUtil.IsMoveScene);
    }

    /// <summary>The title's start, then the language and its confirmation.</summary>
    public static void StartIn(IPlayerHands hands, LanguageModel.LanguageType language, Action? atQuestion = null)
    {
        Assert.True(hands.Run(() => VlSceneManager.CurrentScene is SceneTitle && !SceneUtil.IsMoveScene && StartButton() is { Interactable: true }), "No title. " + HomeWindowTests.Log());
        hands.Press(StartButton()!.SceneObject);
        Assert.True(hands.Run(() => VlSceneManager.GetController<LanguageSelectModalController>(VlSceneLayer.Modal, false)?.PrefabScript is not null), "No language question. " + HomeWindowTests.Log());
        hands.Settle();
        atQuestion?.Invoke();
        hands.Press(VlSceneManager.GetController<LanguageSelectModalController>(VlSceneLayer.Modal, false)!.PrefabScript!.Buttons
            .Single(b => b.Language == language).Button.SceneObject);
        Assert.True(hands.Run(() => HomeWindowTests.Dialog() is not null), "No language confirmation.");
        hands.Settle();
        hands.Press(HomeWindowTests.Dialog()!.PrefabScript!.ButtonRight!);
    }

    /// <summary>The terms, agreed to; <paramref name="retries"/> as <see cref="RunRetrying"/> takes them.</summary>
    public static void AcceptTerms(IPlayerHands hands, int retries = SlowCallRetries)
    {
        Assert.True(RunRetrying(hands, () => Terms() is not null, retries), "No terms. " + HomeWindowTests.Log());
        hands.Settle();
        hands.Press(Terms()!.PrefabScript!.BtnConfirm!.SceneObject);
    }

    /// <summary>
    /// The arrival home: the guides read for the first time, the friend-invitation campaign's
    /// greeting, the rank-up offer and the time-sale notices closed when they run, then a usable home.
    /// With <paramref name="atNotice"/> the arrival stops at the first time-sale notice instead.
    /// </summary>
    public static void ArriveHome(IPlayerHands hands, bool atNotice = false)
    {
        // These are home's arrival dialogs: home's list of them is not done while one is to come.
        for (var dialog = 0; dialog < 8; dialog++)
        {
            Assert.True(hands.Run(() => Guide() is not null || Greeting() is not null || Offer() is not null || Notice() is not null || HomeUsable()), "No usable home. " + OpenDialog() + HomeWindowTests.Log());
            if (Offer() is { } offer)
            {
                hands.Settle();
                hands.Press(offer.PrefabScript!.CloseButton!.SceneObject);
                Assert.True(hands.Run(() => Offer() != offer), "The rank-up offer did not close.");
                continue;
            }
            if (Notice() is { } notice)
            {
                if (atNotice) return;
                DismissNotice(hands, notice);
                continue;
            }
            if (Guide() is { } guide)
            {
                hands.Settle();
                hands.Press(guide.PrefabScript!.CloseButton!.SceneObject);
                Assert.True(hands.Run(() => Guide() != guide), "The guide did not close.");
            }
            else if (Greeting() is { } greeting)
            {
                hands.Settle();
                hands.Press(greeting.PrefabScript!._closeButton!.SceneObject);
                Assert.True(hands.Run(() => Greeting() != greeting), "The greeting did not close.");
            }
            else
            {
                break;
            }
        }
        Assert.True(hands.Run(HomeUsable), "No usable home. " + OpenDialog() + HomeWindowTests.Log());
        // The last dialog closed may still play its close with its blocker over home's buttons, as a player sees it go.
        hands.Settle();
    }

    /// <summary>The message dialog over the screen, by its title and text, for a failure's message; empty when none is open.</summary>
    public static string OpenDialog() =>
        HomeWindowTests.Dialog()?.PrefabScript is { } dialog ? $"Open: the dialog \"{dialog.Title?.text}\": \"{dialog.Message?.text}\". " : "";

    /// <summary>Dismisses the time-sale notice: its close, then the question's OK.</summary>
    public static void DismissNotice(IPlayerHands hands, ShopTimeSaleInformaitonModalController notice)
    {
        hands.Settle();
        hands.Press(notice.PrefabScript!.CloseButton!.SceneObject);
        Assert.True(hands.Run(() => HomeWindowTests.Dialog() is { PrefabScript: not null }), "No dismissal question.");
        hands.Settle();
        hands.Press(HomeWindowTests.Dialog()!.PrefabScript!.ButtonRight!);
        Assert.True(hands.Run(() => Notice() != notice), "The time-sale notice did not close.");
    }

    /// <summary>The rank-up sale's offer, once it shows.</summary>
    public static ArenaRankupSaleModalController? Offer() =>
        VlSceneManager.GetController<ArenaRankupSaleModalController>(VlSceneLayer.Modal, false) is { PrefabScript: not null } offer ? offer : null;

    /// <summary>A time-sale notice, once it shows.</summary>
    public static ShopTimeSaleInformaitonModalController? Notice() =>
        VlSceneManager.GetController<ShopTimeSaleInformaitonModalController>(VlSceneLayer.Modal, false) is { PrefabScript: not null } notice ? notice : null;

    /// <summary>A tutorial guide, once its pages show.</summary>
    public static TutorialModalController? Guide() =>
        VlSceneManager.GetController<TutorialModalController>(VlSceneLayer.Modal, false) is { PrefabScript.Panel.ActiveInHierarchy: true } guide ? guide : null;

    /// <summary>The friend-invitation campaign's greeting, once it shows.</summary>
    public static FriendInviteCampaignModalController? Greeting() =>
        VlSceneManager.GetController<FriendInviteCampaignModalController>(VlSceneLayer.Modal, false) is { PrefabScript: not null } greeting ? greeting : null;

    /// <summary>
    /// Home has opened its arrival dialogs and stands still, with no loading overlay, and takes taps: after a reward's
    /// fly-in input stays off for a moment after the last dialog, also when none came.
    /// </summary>
    public static bool HomeUsable() =>
        VlSceneManager.CurrentMainUI is HomeArenaViewController { IsOpenModalListCompleted: true } && !SceneUtil.IsMoveScene && !UIUtil.IsVisibleLoadingOverlay()
        && EventSystem.Current is { Enabled: true };

    /// <summary>The title's terms, while they are open.</summary>
    public static TitleTermsModalController? Terms() => VlSceneManager.GetController<TitleTermsModalController>(VlSceneLayer.Modal, false) is { PrefabScript: not null } terms ? terms : null;

    /// <summary>
    /// The download question of a start that lacks content, confirmed when it comes before <paramref name="next"/> holds;
    /// <paramref name="retries"/> as <see cref="RunRetrying"/> takes them.
    /// </summary>
    public static void DownloadIfAsked(IPlayerHands hands, Func<bool> next, int retries = SlowCallRetries)
    {
        Assert.True(RunRetrying(hands, () => DownloadQuestion() is not null || next(), retries), "Neither the download question nor the next step came: " + State() + " " + HomeWindowTests.Log());
        if (DownloadQuestion() is null) return;
        hands.Settle();
        hands.Press(DownloadQuestion()!.PrefabScript!.ButtonRight!);
    }

    /// <summary>How many connection errors a walk of the title road closes, each after a call that a busy machine made too slow.</summary>
    public const int SlowCallRetries = 3;

    /// <summary>
    /// Waits as <see cref="IPlayerHands.Run"/> does for a step that follows the title's calls. A connection error's dialog
    /// that comes meanwhile fails the wait, naming the call the game's log names as failed with its status, unless the
    /// machine's slowness explains that failure (the call's deadline passed, or its channel's keep-alive ping went
    /// unanswered) and fewer than <paramref name="retries"/> have been closed: then the test closes it as a player does,
    /// which sends the call again.
    /// </summary>
    public static bool RunRetrying(IPlayerHands hands, Func<bool> condition, int retries = SlowCallRetries)
    {
        // The failed calls logged before the last dialog was closed: a dialog's own call is the last one logged after them.
        var answered = 0;
        for (var closed = 0; ; closed++)
        {
            if (!hands.Run(() => condition() || ConnectionError() is not null)) return false;
            if (condition()) return true;
            var dialog = ConnectionError()!.PrefabScript!;
            var failed = FailedCalls()[answered..];
            var met = $"The connection error's dialog (\"{dialog.Title?.text}\": \"{dialog.Message?.text}\") came over the title road "
                + (failed is [.., var last] ? $"after \"{last.Line}\"" : "with no failed call in the game's log");
            Assert.True(failed is [.., { Slow: true }], met + ": not a call that a busy machine made too slow.");
            Assert.True(closed < retries, met + (retries == 0 ? ", on a walk that tries no call again." : $", after {closed} such dialogs closed."));
            hands.Settle();
            answered = FailedCalls().Count;
            hands.Press(dialog.ButtonRight!);
            Assert.True(hands.Run(() => ConnectionError() is null), "The connection error's dialog did not close.");
        }
    }

    /// <summary>
    /// The game's log lines of failed calls, in order, each with whether the machine's slowness explains it: the call's
    /// deadline passed (the game API's own status; a plain HTTPS call ends with 2 and its time-out's message), or the
    /// channel's keep-alive ping went unanswered (the message of the ping's time-out, whatever status the client made of it).
    /// </summary>
    private static List<(string Line, bool Slow)> FailedCalls() =>
        [.. HomeWindowTests.Log().Split('\n').Select(line => FailedCall().Match(line)).Where(match => match.Success).Select(match => (
            match.Groups["call"].Value,
            match.Groups["status"].Value == nameof(VlPkg.Api.VlApiStatusCode.DeadlineExceeded)
                || match.Groups["message"].Value == "Request timeout"
                || match.Groups["message"].Value.Contains("KeepAlivePing", StringComparison.Ordinal)))];

    [GeneratedRegex(@"warning: (?<call>The call \S+ failed with (?<status>\S+): (?<message>.*))$")]
    private static partial Regex FailedCall();

    private static MessageModalController? ConnectionError() => DialogTitled("NETWORK_ERROR_TITLE");

    /// <summary>The download's size question, while it is open.</summary>
    public static MessageModalController? DownloadQuestion() => DialogTitled("DOWNLOAD_DIALOG_TITLE");

    private static MessageModalController? DialogTitled(string titleKey) =>
        HomeWindowTests.Dialog() is { PrefabScript.Title.text: var title } dialog && title == vlText.GetTextByKey(titleKey) ? dialog : null;

    /// <summary>The arena's solo road as the battle mode screen's solo button takes it: the battle type, then the matching scene.</summary>
    public static void EnterArena()
    {
        BattleLogicManager.Ins!.BattleType = BattleType.Arena;
        SceneFactory.MoveScene(SceneKey.Matching);
    }

    /// <summary>Home's championship button, then the cup's row of the list; answers its top screen once it shows the team.</summary>
    public static ChampionshipViewController OpenChampionship(IPlayerHands hands, int championshipId)
    {
        static ChampionshipListModalController? List() => VlSceneManager.GetController<ChampionshipListModalController>(VlSceneLayer.Modal, false);
        static ChampionshipViewController? Top() => VlSceneManager.CurrentMainUI as ChampionshipViewController;
        var home = (HomeArenaViewController)VlSceneManager.CurrentMainUI!;
        hands.Press(home.PrefabScript!.ChampionshipButton!._button!.SceneObject);
        Assert.True(hands.Run(() => List() is { } list && list.Items.Count > 0 && list.Items.All(i => i.PrefabScript!.ContentButton!.SceneObject.ActiveSelf)), "The championship list's rows did not become tappable.");
        hands.Settle();
        hands.Press(List()!.Items.Single(i => i.Model!.ChampionshipId == championshipId).PrefabScript!.ContentButton!.SceneObject);
        Assert.True(hands.Run(() => Top() is { OutGameUnits.Count: 3 } && !SceneUtil.IsMoveScene), "The cup's top screen did not open with the team. " + HomeWindowTests.Log());
        hands.Settle();
        return Top()!;
    }

    /// <summary>The cup's top screen's battle button; waits for the ranked battle's matching screen (a waiting player may pair it at once).</summary>
    public static void EnterChampionshipBattle(IPlayerHands hands, ChampionshipViewController top)
    {
        var battle = top.PrefabScript!.BattleButtons[(int)ChampionshipViewController.BattleButtonType.Battle];
        Assert.True(hands.Run(() => top.ShownBattleButton == ChampionshipViewController.BattleButtonType.Battle && battle.SceneObject.ActiveInHierarchy), "The cup offers no battle: " + top.ShownBattleButton);
        hands.Settle();
        hands.Press(battle.SceneObject);
        Assert.True(hands.Run(() => Matching?.PrefabScript is not null && !SceneUtil.IsMoveScene), "No matching screen. " + HomeWindowTests.Log());
    }

    /// <summary>The cup's top screen's free battle button, then its window's recruit; answers the room id the matching screen shows.</summary>
    public static string HostChampionshipFreeBattle(IPlayerHands hands, ChampionshipViewController top)
    {
        hands.Press(OpenChampionshipFreeBattleWindow(hands, top).PrefabScript!.RecruitButton!.SceneObject);
        Assert.True(hands.Run(() => Matching?.PrefabScript?.FreeBattleParent?.ActiveInHierarchy == true && !SceneUtil.IsMoveScene), "No room id. " + State());
        Assert.Equal(BattleType.ChampionshipFreeHost, BattleLogicManager.Ins!.BattleType);
        return Matching!.PrefabScript!.BattleIDNumberText!.Label.Text;
    }

    /// <summary>The cup's top screen's free battle button, then the typed room id and its window's join.</summary>
    public static void JoinChampionshipFreeBattle(IPlayerHands hands, ChampionshipViewController top, string roomId)
    {
        var view = OpenChampionshipFreeBattleWindow(hands, top).PrefabScript!;
        TypeAndJoin(hands, view.BattleIDInputField!, () => !view.JoinDisableButton!.SceneObject.ActiveSelf, view.JoinButton!, roomId);
        Assert.True(hands.Run(() => Matching is not null && !SceneUtil.IsMoveScene), "No matching screen for the guest. " + State());
        Assert.Equal(BattleType.ChampionshipFreeClient, BattleLogicManager.Ins!.BattleType);
    }

    private static FreeBattleModalController OpenChampionshipFreeBattleWindow(IPlayerHands hands, ChampionshipViewController top)
    {
        static FreeBattleModalController? Window() => VlSceneManager.GetController<FreeBattleModalController>(VlSceneLayer.Modal, false);
        Assert.True(hands.Run(() => top.PrefabScript!.FreeBattleButton!.SceneObject.ActiveInHierarchy), "The cup offers no free battle.");
        hands.Press(top.PrefabScript!.FreeBattleButton!.SceneObject);
        Assert.True(hands.Run(() => Window()?.PrefabScript is not null), "No free-battle window.");
        hands.Settle();
        return Window()!;
    }

    /// <summary>Home's Match button, then the free-battle window's recruit of a solo room; answers the room id the matching screen shows.</summary>
    public static string HostSoloFreeBattle(IPlayerHands hands)
    {
        var window = OpenFreeBattleWindow(hands);
        hands.Press(window.PrefabScript!.RecruitButton!.SceneObject);
        Assert.True(hands.Run(() => Matching?.PrefabScript?.FreeBattleParent?.ActiveInHierarchy == true && !SceneUtil.IsMoveScene), "No room id. " + State());
        Assert.Equal(BattleType.FreeHost, BattleLogicManager.Ins!.BattleType);
        return Matching!.PrefabScript!.BattleIDNumberText!.Label.Text;
    }

    /// <summary>Home's Match button, then the typed room id and the free-battle window's join.</summary>
    public static void JoinSoloFreeBattle(IPlayerHands hands, string roomId)
    {
        var window = OpenFreeBattleWindow(hands);
        TypeAndJoin(hands, window.PrefabScript!.BattleIDInputField!, () => window.CanTapJoinButton, window.PrefabScript.JoinButton!, roomId);
        Assert.True(hands.Run(() => Matching is not null && !SceneUtil.IsMoveScene), "No matching screen for the guest. " + State());
        Assert.Equal(BattleType.FreeClient, BattleLogicManager.Ins!.BattleType);
    }

    /// <summary>Home's Match button, the free-battle window's tag choice and its recruit; answers the six-character room id of the tag matching screen.</summary>
    public static string HostTagFreeBattle(IPlayerHands hands)
    {
        var window = OpenFreeBattleWindow(hands);
        hands.Press(window.PrefabScript!.TagBattleToggle!.SceneObject);
        Assert.True(hands.Run(() => window.SelectedBattleType == ArenaFreeBattleModalController.BattleType.Tag), "The tag choice did not take.");
        hands.Press(window.PrefabScript.RecruitButton!.SceneObject);
        Assert.True(hands.Run(() => TagMatching is { IsSetupComplete: true } && !SceneUtil.IsMoveScene), "No tag matching for the free host. " + HomeWindowTests.Log());
        Assert.Equal(BattleType.FreeHost_2v2, BattleLogicManager.Ins!.BattleType);
        return TagMatching!.MatchData.roomId;
    }

    /// <summary>The three seat ids a free host's tag matching screen shows on its recruit slots: the mate's, the first and the second opponent's.</summary>
    public static string[] TagFreeSeatIds()
    {
        var view = TagMatching!.PrefabScript!;
        var seats = new[] { view.PlayerRecruitViews[1]!, view.EnemyRecruitViews[0]!, view.EnemyRecruitViews[1]! };
        Assert.All(seats, seat => Assert.True(seat.ViewParent!.ActiveInHierarchy));
        return [.. seats.Select(seat => seat.BattleIDNumberText!.Label.Text)];
    }

    /// <summary>Home's Match button, then the typed room id with its seat digit and the free-battle window's join, to the tag matching screen.</summary>
    public static void JoinTagFreeBattle(IPlayerHands hands, string typedId)
    {
        var window = OpenFreeBattleWindow(hands);
        TypeAndJoin(hands, window.PrefabScript!.BattleIDInputField!, () => window.CanTapJoinButton, window.PrefabScript.JoinButton!, typedId);
        Assert.True(hands.Run(() => TagMatching is { IsSetupComplete: true } && !SceneUtil.IsMoveScene), "No tag matching for the free guest. " + HomeWindowTests.Log());
    }

    /// <summary>Home's arena button, the mode screen's tag button; answers the tag battle window it opens.</summary>
    public static TagBattleModalController OpenTagBattleWindow(IPlayerHands hands)
    {
        var home = (HomeArenaViewController)VlSceneManager.CurrentMainUI!;
        hands.Press(home.PrefabScript!.ArenaButton!._button!.SceneObject);
        Assert.True(hands.Run(() => TagMode?.PrefabScript is not null && !SceneUtil.IsMoveScene), "No mode screen. " + HomeWindowTests.Log());
        // The screen's open animation ends before the first tap.
        hands.Settle();
        hands.Press(TagMode!.PrefabScript!.TagBattleButton!.SceneObject);
        Assert.True(hands.Run(() => TagWindow?.PrefabScript?.ArenaModal?.ActiveInHierarchy == true), "No tag battle window. " + HomeWindowTests.Log());
        hands.Settle();
        return TagWindow!;
    }

    /// <summary>The tag battle window's friend page and its recruit; answers the lobby id the tag matching screen shows.</summary>
    public static string HostTagFriendRoom(IPlayerHands hands)
    {
        var view = OpenTagFriendPage(hands).PrefabScript!;
        hands.Press(view.RecruitButton!.SceneObject);
        Assert.True(hands.Run(() => TagMatching is { IsSetupComplete: true } && !SceneUtil.IsMoveScene), "No tag matching for the host. " + HomeWindowTests.Log());
        Assert.Equal(BattleType.TeamLobbyMateMatchHost, BattleLogicManager.Ins!.BattleType);
        var id = TagMatching!.PrefabScript!.PlayerRecruitViews.OfType<TagMatchingRecruitView>().First().BattleIDNumberText!.Label.Text;
        Assert.Equal(TagMatching.MatchData.roomId, id);
        return id;
    }

    /// <summary>The tag battle window's friend page, the typed lobby id and its join.</summary>
    public static void JoinTagFriendRoom(IPlayerHands hands, string roomId)
    {
        var window = OpenTagFriendPage(hands);
        TypeAndJoin(hands, window.PrefabScript!.BattleIDInputField!, () => window.CanTapJoinButton, window.PrefabScript.JoinButton!, roomId);
        Assert.True(hands.Run(() => TagMatching is { IsSetupComplete: true } && !SceneUtil.IsMoveScene), "No tag matching for the mate. " + HomeWindowTests.Log());
        Assert.Equal(roomId, BattleLogicManager.Ins!.FreeBattleRoomId);
    }

    /// <summary>Waits for the lobby's two mates, each named on the own team's panel that holds it; answers the mate's user id.</summary>
    public static long AwaitTagMate(IPlayerHands hands, TimeSpan? within = null)
    {
        // The mate's panel and the room copy's member list are each filled from the room's answers, not always in one frame.
        static bool Holds(long userId) => TagMatching?.PrefabScript?.MyPlayerStatusViews.Any(p => p.UserId == userId && p.SceneObject.ActiveInHierarchy) == true;
        Assert.True(hands.Run(() => BattleLogicManager.Ins is { } room && Holds(room.MyUserId)
            && room.BattleLogic?.PlayerDatas.FirstOrDefault(p => p.Profile is { } profile && profile.UserId != room.MyUserId)?.Profile is { } other && Holds(other.UserId), within),
            "No mate in the lobby. " + HomeWindowTests.Log());
        var manager = BattleLogicManager.Ins!;
        var mate = manager.BattleLogic!.PlayerDatas.Single(p => p.Profile!.UserId != manager.MyUserId).Profile!;
        var panels = TagMatching!.PrefabScript!.MyPlayerStatusViews;
        foreach (var player in new[] { manager.BattleLogic.GetPlayerData(manager.MyUserId)!.Profile!, mate })
        {
            Assert.Equal(player.UserName, panels.Single(p => p.UserId == player.UserId).PlayerNameText!.Label.Text);
        }
        return mate.UserId;
    }

    /// <summary>Waits for the matching screen's complete view (both panels and the gauge), the opponent's name on its panel; answers the opponent's user id.</summary>
    public static long AwaitComplete(IPlayerHands hands, TimeSpan? within = null)
    {
        Assert.True(hands.Run(() => Matching?.PrefabScript?.EnemyPlayerStatusView?.SceneObject.ActiveInHierarchy == true, within), "No opponent on the matching screen. " + State());
        var view = Matching!.PrefabScript!;
        Assert.True(view.LoadingGauge.Base!.ActiveInHierarchy);
        Assert.True(view.MyPlayerStatusView!.SceneObject.ActiveInHierarchy);
        Assert.False(view.CancelButton!.SceneObject.ActiveInHierarchy);
        Assert.False(view.MatchingText!.SceneObject.ActiveInHierarchy);
        Assert.False(view.FreeBattleParent!.ActiveInHierarchy);
        var manager = BattleLogicManager.Ins!;
        var opponent = manager.BattleLogic!.PlayerDatas.Single(p => p.Profile!.UserId != manager.MyUserId).Profile!;
        Assert.Equal(opponent.UserName, view.EnemyPlayerStatusView!.PlayerNameText!.Label.Text);
        return opponent.UserId;
    }

    /// <summary>Waits for the gauge, the ready and the battle scene.</summary>
    public static void AwaitBattle(IPlayerHands hands) =>
        Assert.True(hands.Run(() => VlSceneManager.CurrentScene?.EngineSceneName == "Battle" && !SceneUtil.IsMoveScene), "No battle. " + State());

    /// <summary>Leaves the room the game is in, so that no room, rematch or heartbeat of this game runs on.</summary>
    public static void EndGame(IPlayerHands hands)
    {
        var manager = BattleLogicManager.Ins!;
        var left = false;
        manager.Leave(() => left = true);
        Assert.True(hands.Run(() => left), "The game did not leave its room.");
        Assert.Equal(BattleLogicManager.Phase.Non, manager.CurrentPhase);
        Assert.False(manager.IsConnected);
    }

    public static string State()
    {
        var manager = BattleLogicManager.Ins!;
        var screen = Matching;
        return $"phase {manager.CurrentPhase}, type {manager.BattleType}, rematches {manager.ReMatchCount}, screen {screen?.CurrentReMatchState}, cancelling {screen?.IsCancelling}, room {screen?.MatchData}, "
            + $"players {manager.BattleLogic?.PlayerNum}, scene {VlSceneManager.CurrentScene}, dialog {HomeWindowTests.Dialog()?.PrefabScript?.Message?.text}, rematch time-out {SystemSettings.ReMatchTimeOut}"
            + $", device room players {(manager.LocalServer as BattleStreamingLocalServer)?.BattleLogic?.PlayerNum}, the game's last log lines: {LogTail()}";
    }

    private static string LogTail()
    {
        var log = HomeWindowTests.Log();
        return log[^Math.Min(log.Length, 3000)..];
    }

    private static ArenaFreeBattleModalController OpenFreeBattleWindow(IPlayerHands hands)
    {
        var home = (HomeArenaViewController)VlSceneManager.CurrentMainUI!;
        hands.Press(home.PrefabScript!.MatchButton!.SceneObject);
        Assert.True(hands.Run(() => FreeBattleWindow?.PrefabScript is not null), "No free-battle window.");
        // The window's open animation ends before the first tap.
        hands.Settle();
        return FreeBattleWindow!;
    }

    private static void TypeAndJoin(IPlayerHands hands, vlInputField field, Func<bool> canJoin, vlButton join, string roomId)
    {
        hands.Press(field.SceneObject);
        hands.Type(roomId);
        Assert.True(hands.Run(canJoin), "The typed id did not enable the join: " + field.Text);
        hands.Press(join.SceneObject);
    }

    /// <summary>Home's arena button, the mode screen's tag button and the tag battle window's friend choice; answers the friend page it opens.</summary>
    public static TagBattleModalController OpenTagFriendPage(IPlayerHands hands)
    {
        hands.Press(OpenTagBattleWindow(hands).PrefabScript!.RecruitMatchButton!.SceneObject);
        // The friend page opens as a window of its own over the first.
        static TagBattleModalController? FriendPage() => VlSceneManager.GetLatestController(VlSceneLayer.Modal, false) as TagBattleModalController;
        Assert.True(hands.Run(() => FriendPage()?.PrefabScript?.RecruitModal?.ActiveInHierarchy == true), "No friend page. " + HomeWindowTests.Log());
        hands.Settle();
        return FriendPage()!;
    }

    public static GeneralButton? StartButton() =>
        Engine.Scenes.SceneManager.ActiveScene.RootObjects.Select(root => root.GetComponent<TitleScene>()).FirstOrDefault(title => title != null)?._startButton;
}
