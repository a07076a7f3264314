/*
 * Walks the tag screens by pressing real scene objects and then running frames until the expected
 * state shows, so each step depends on the one before it. The current screen and the battle state
 * are read from the game's static managers, which both tests share with the running game. One test
 * goes by taps from home to the partner wait and back to the mode screen. The other sets the
 * battle type itself, enters the matching scene directly and cancels back to home.
 */
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using static Quorin.EndToEnd.Tests.Waits;

namespace Quorin.EndToEnd.Tests.Matching;

/// <summary>
/// The tag road in a real window against the development server, from home as a player of the
/// fifth class walks it: the arena button opens the tag battle mode screen, its tag button the
/// tag battle window, its random button the tag matching scene waiting for a partner; a cancel
/// there goes back to the mode screen. A free tag host sees its three seat ids.
/// </summary>
public sealed class TagBattleWindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the GUID gives each test its own folder, which
    /// Dispose removes.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-tag-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Null while another screen is current, which lets a wait poll it right through a scene
    /// change.
    /// </summary>
    private static TagMatchingViewController? Matching => VlSceneManager.CurrentMainUI as TagMatchingViewController;

    private static TagBattleViewController? Mode => VlSceneManager.CurrentMainUI as TagBattleViewController;

    public void Dispose()
    {
        // Delete throws on a missing directory, so a test that ended before the folder existed
        // needs this check.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    public Task FromHomeTheArenaButtonLeadsThroughTheModeScreenAndTheWindowToAPartnerWait() => AtHome(_folder, 5, (window, host) =>
    {
        var home = ((HomeArenaViewController)VlSceneManager.CurrentMainUI!).PrefabScript!;
        Press(window, host, home.ArenaButton!._button!.SceneObject);
        Assert.True(Run(host, () => Mode?.PrefabScript is not null && !SceneUtil.IsMoveScene), "No mode screen. " + Log());
        Screens.Settle(host);
        var mode = Mode!.PrefabScript!;
        // The open state shows in three places: the lock hidden, the button interactable and the
        // text at full alpha.
        Assert.False(mode.TagBattleLockButton!.SceneObject.ActiveInHierarchy);
        Assert.True(mode.TagBattleButton!.Interactable);
        Assert.Equal(1f, mode.LockTextAlpha!.Alpha);
        Shot(window, host, "mode");

        Press(window, host, mode.TagBattleButton.SceneObject);
        // Any missing link in the chain yields null, and null == true is false, so the wait simply
        // goes on until the modal stands.
        Assert.True(Run(host, () => Window()?.PrefabScript?.ArenaModal?.ActiveInHierarchy == true), "No tag battle window. " + Log());
        Screens.Settle(host);
        Shot(window, host, "window");

        Press(window, host, Window()!.PrefabScript!.RandomMatchButton!.SceneObject);
        Assert.True(Run(host, () => Matching is { IsSetupComplete: true } && !SceneUtil.IsMoveScene), "No tag matching. " + Log());
        // Nothing in this test sets the type, so the value proves that the taps chose it.
        Assert.Equal(BattleType.LobbyMateMatch, BattleLogicManager.Ins!.BattleType);
        var view = Matching!.PrefabScript!;
        Assert.True(Run(host, () => view.PartnerMatchingParent!.ActiveInHierarchy && view.MyPlayerStatusViews[0].SceneObject.ActiveInHierarchy), "No partner wait.");
        Screens.Settle(host);
        Shot(window, host, "partner-wait");

        Press(window, host, view.PartnerMatchingCancelButton!.SceneObject);
        Assert.True(Run(host, () => Mode?.PrefabScript is not null && !SceneUtil.IsMoveScene, within: TimeSpan.FromSeconds(67)), "The cancel did not lead back. " + Log());
        // The screen alone would not show that the matching ended; the manager's phase does.
        Assert.Equal(BattleLogicManager.Phase.Non, BattleLogicManager.Ins!.CurrentPhase);
    });

    [EngineFact]
    public Task AFreeTagHostSeesItsRoomIdWithTheThreeSeatDigits() => AtHome(_folder, 5, (window, host) =>
    {
        // As home's free-battle window's tag recruit does.
        BattleLogicManager.Ins!.BattleType = BattleType.FreeHost_2v2;
        // Type and room id live on the shared manager, so both are set before the scene change
        // starts.
        BattleLogicManager.Ins.FreeBattleRoomId = "";
        SceneFactory.MoveScene(SceneKey.TagMatching);
        Assert.True(Run(host, () => Matching is { IsSetupComplete: true } && !SceneUtil.IsMoveScene), "No tag matching. " + Log());
        var id = Matching!.MatchData.roomId;
        Assert.Equal(6, id.Length);
        var view = Matching.PrefabScript!;
        // Room id 123456 would give 1234561 on the host's own second slot, then 1234562 and
        // 1234563 on the opponents' slots.
        Assert.Equal([id + "1", id + "2", id + "3"],
            new[] { view.PlayerRecruitViews[1]!, view.EnemyRecruitViews[0]!, view.EnemyRecruitViews[1]! }.Select(s => s.BattleIDNumberText!.Label.Text));
        Screens.Settle(host);
        Shot(window, host, "free-host");
        Press(window, host, view.FriendMatchingCancelButton!.SceneObject);
        Assert.True(Run(host, () => VlSceneManager.CurrentMainUI is HomeArenaViewController && !SceneUtil.IsMoveScene, within: TimeSpan.FromSeconds(67)), "The cancel did not lead home. " + Log());
    });

    private static TagBattleModalController? Window() => VlSceneManager.GetController<TagBattleModalController>(VlSceneLayer.Modal, false);

    private void Shot(ScriptedWindow window, EngineHost host, string step)
    {
        var file = Path.Combine(_folder, $"tag-{step}.png");
        // The request is only fulfilled by running a frame, so the saved flag is checked after
        // RunFrame.
        window.Window.RequestScreenshot(file);
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, "The screenshot of " + step + " was not written.");
        // Dispose deletes the folder, so a copy under a fixed name stays in the temp directory,
        // replaced by the next run.
        File.Copy(file, Path.Combine(Path.GetTempPath(), $"quorin-tag-{step}.png"), overwrite: true);
    }
}
