using Quorin.Desktop;
using Quorin.DevServer.Hosting;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Systems.Api.Server;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Quorin.EndToEnd.Tests.PixelChecks;
using static Quorin.EndToEnd.Tests.Tutorial.HomeTutorialRoad;
using static Quorin.EndToEnd.Tests.Waits;

namespace Quorin.EndToEnd.Tests.Tutorial;

/// <summary>
/// Home's tutorial on the server the game starts for itself, by mouse, for a new player who skipped the
/// first battle: the first chest framed (the guide's cover taking the taps on other buttons), its modal's
/// open button named over the modal and its contents what the opening gives, the wallet holding the chest's
/// gold at once, the words on the chest read and tapped through, then the arena step, whose message leaves
/// the battle button in sight and whose button opens the arena at a tap on its centre, and the second
/// tutorial battle behind it. The guide's skip ends the tutorial from the chest
/// step and from the arena step alike: home opens anew, past the tutorial.
/// </summary>
public sealed class HomeTutorialWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-home-tutorial-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    public async Task ANewPlayerOpensTheFirstChestByTheGuideAndTheBattleButtonLeadsToTheArena() => await AfterTheSkippedBattle(null, (window, host) =>
    {
        (string Gold, string Cards, bool Info) shown = default;
        var (gold, cards) = (0, new Dictionary<int, int>());
        ChestSteps(window, host, (key, guide) =>
        {
            Screens.SettleForShot(host);
            var shot = WindowShots.Take(window, host, _folder, "home-tutorial-" + key);
            Assert.True(Share(shot, Rect(guide.MessageText!), Velloran.Quorin.UISystem.DialogLook.Panel, 30) > 0.3, "The message of " + key + " does not show.");
            if (key == "HOME_TUTORIAL_1")
            {
                var chest = Rect(HomeView.TreasureButtons[0].PrefabScript!.Button!);
                var frame = Rect(guide.Highlight!);
                Assert.True(frame.Contains(chest.Min) && frame.Contains(chest.Max - new System.Numerics.Vector2(1f)), $"The frame {frame} does not stand round the first chest {chest}.");
                // A locked button under the guide's cover: the cover takes the tap, and no unlock message opens.
                Press(window, host, HomeView.PrefabScript!.ArenaRankButton!._button!.SceneObject);
                Screens.Settle(host);
                Assert.True(Dialog() is null, $"A tap under the guide's cover opened \"{Dialog()?.PrefabScript?.Message?.text}\".");
            }
            if (key == "HOME_TUTORIAL_2")
            {
                Assert.Same(ChestModal()!.PrefabObj!.Transform, guide.Transform.Parent);
                var modal = ChestModal()!.PrefabScript!;
                shown = (modal.GoldNumberText!.text, modal.CardNumberText!.text, modal.InfoButton!.SceneObject.ActiveSelf);
                (gold, cards) = (UserDataManager.Ins.GetGold(), CardsHeld());
            }
            if (key == "HOME_TUTORIAL_3")
            {
                // The modal showed what the opening gave, which the wallet holds at once: the gold (one amount, so its range
                // is that amount twice) and the kinds of cards. A battle's chest has no box information behind a button.
                var gain = UserDataManager.Ins.GetGold() - gold;
                var kinds = CardsHeld().Count(c => c.Value > cards.GetValueOrDefault(c.Key));
                Assert.True(gain > 0 && kinds > 0, $"The opening gave {gain} gold and {kinds} kinds of cards to the holdings.");
                Assert.Equal(($"{gain}-{gain}", kinds.ToString(System.Globalization.CultureInfo.InvariantCulture), false), shown);
                var wallet = HomeView.HeaderLeft!.WalletInfo!.GoldText!;
                Assert.True(Run(host, () => wallet.text == UIUtil.CommaSeparated(UserDataManager.Ins.GetGold())),
                    $"The wallet shows {wallet.text}, not the {UserDataManager.Ins.GetGold()} gold held with the chest's.");
            }
        });
        AssertBattleButtonInSight(window, host);
        ArenaStep(window, host);
    });

    /// <summary>
    /// The server's switch takes the battle's end to the arena step at once. The arena's solo battle is the tutorial's
    /// second battle, whose welcome does not call it the player's first, and whose result, with no chest, shows no
    /// caption without its value.
    /// </summary>
    [EngineFact]
    public async Task TheArenaStepLeavesTheBattleButtonInSightAndATapAtItsCentreOpensTheSecondTutorialBattle() =>
        await AfterTheSkippedBattle((int)TutorialRequest.STATUS.TreasureOpend, (window, host) =>
        {
            Accepting(host, HomeArenaViewController.TutorialArenaStep, "HOME_TUTORIAL_5");
            AssertBattleButtonInSight(window, host);
            ArenaStep(window, host);
            Screens.Settle(host);
            Press(window, host, ((TagBattleViewController)VlSceneManager.CurrentMainUI!).PrefabScript!.SoloButton!.SceneObject);
            var welcome = TutorialBattleRoad.Welcome(host);
            Assert.DoesNotContain("first", welcome, StringComparison.OrdinalIgnoreCase);
            TutorialBattleRoad.Play(window, host);
            TutorialBattleRoad.AssertEveryResultCaptionHasItsValue(host);
            WindowShots.Take(window, host, _folder, "second-tutorial-result");
        });

    [EngineTheory]
    [InlineData(TutorialRequest.STATUS.Battle1Completed, ChestStep, "HOME_TUTORIAL_1")]
    [InlineData(TutorialRequest.STATUS.TreasureOpend, HomeArenaViewController.TutorialArenaStep, "HOME_TUTORIAL_5")]
    public async Task TheGuidesSkipEndsTheTutorialAndHomeOpensAnewPastIt(TutorialRequest.STATUS status, int step, string key) =>
        await AfterTheSkippedBattle((int)status, (window, host) =>
        {
            Assert.Equal(status, TutorialManager.Ins.MainState.TutorialStatus);
            var tutorialHome = HomeView;
            Press(window, host, Accepting(host, step, key).SkipButton!.SceneObject);
            Assert.True(Run(host, () => Dialog()?.PrefabScript is { ButtonRight.ActiveInHierarchy: true } && Screens.Settled()), "The skip asked nothing.");
            Press(window, host, Dialog()!.PrefabScript!.ButtonRight!);
            Assert.True(Run(host, () => VlSceneManager.CurrentMainUI is HomeArenaViewController home && home != tutorialHome && !SceneUtil.IsMoveScene),
                $"Home did not open anew: status {TutorialManager.Ins.MainState.TutorialStatus}. " + Log());
            Assert.Equal(TutorialRequest.STATUS.Finish, TutorialManager.Ins.MainState.TutorialStatus);
            Assert.False(HomeView.IsTutorial);
            Assert.Null(HomeView.PrefabObj!.GetComponent<HomeTutorial>());
        });

    /// <summary>
    /// Starts a new player on the server the game starts for itself (<paramref name="homeTutorialStatus"/> in
    /// place of its own status after the first battle), walks the title road, skips the tutorial battle and
    /// runs <paramref name="atHome"/> on home.
    /// </summary>
    private async Task AfterTheSkippedBattle(int? homeTutorialStatus, Action<ScriptedWindow, EngineHost> atHome)
    {
        var game = Path.Combine(_folder, "game");
        var options = EmbeddedServer.Options(game, BuiltIn, DesktopOptions.Parse([]).Options!) with { Time = RunClock.Time };
        await using var server = await DevServerHost.StartAsync(homeTutorialStatus is { } status ? options with { HomeTutorialStatus = status } : options);
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        using var host = new EngineHost(window);
        using var scope = new GameStartScope(game, BuiltIn);
        ApiServer.SetServer(new Server(ServerType.Develop, new ServerAddress(server.Address)));
        DesktopStart.Start(host);
        PlayerRoads.TitleRoad(new WindowHands(window, host));
        try
        {
            SkipTheBattle(window, host);
            atHome(window, host);
        }
        catch (Exception) when (Shot(window, host, "home-tutorial-failed"))
        {
            // The filter takes the screenshot and never catches.
        }
    }

    /// <summary>The arena step's message leaves the battle button whole in sight: its middle shows the button's face under the guide's cover.</summary>
    private void AssertBattleButtonInSight(ScriptedWindow window, EngineHost host)
    {
        Screens.SettleForShot(host);
        var shot = WindowShots.Take(window, host, _folder, "home-tutorial-arena-step");
        var button = Rect(HomeView.PrefabScript!.ArenaButton!._button!);
        var middle = new Rect(button.Center.X - button.Width / 4f, button.Center.Y - button.Height / 4f, button.Width / 2f, button.Height / 2f);
        var face = Color.Lerp(HomeArenaViewTemplate.ArenaFace, Color.Black, HomeTutorialGuideView.CoverColor.A);
        Assert.True(Share(shot, middle, face, 30) > 0.3, $"The battle button's middle {middle} does not show its face.");
    }

    /// <summary>The copies held of each skill card.</summary>
    private static Dictionary<int, int> CardsHeld() =>
        UserDataManager.Ins.GetSkillCardList().GroupBy(c => c.SkillCardId).ToDictionary(g => g.Key, g => g.Sum(c => c.Num + 1));

    private bool Shot(ScriptedWindow window, EngineHost host, string name)
    {
        WindowShots.Take(window, host, _folder, name);
        return false;
    }
}
