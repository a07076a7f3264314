/*
 * Plays the festival through simulated presses on a scripted window, with two tests that share one
 * entry path. Both start at home, enter by the banner and join the second faction through
 * EnterAndJoinTheMoon; one then checks the standing and the button layout, the other opens and
 * closes the three rankings in turn. The static properties look the current screen or modal up
 * anew at each read, so the waits see changes as frames run. Screens are left to settle before
 * most presses, since a closing modal can still cover what lies under it.
 */
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Quorin.EndToEnd.Tests.Waits;

namespace Quorin.EndToEnd.Tests.FesEvent;

/// <summary>
/// The festival in a real window against the development server: the home banner enters the
/// festival's top screen, which offers the faction choice; a faction is joined by mouse through its
/// confirmation and the screen shows the player's standing in it.
/// </summary>
public sealed class FesEventWindowTests : IDisposable
{
    /// <summary>
    /// The random part keeps runs from sharing data, so each test begins with a player who has not
    /// yet joined a faction.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-fes-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Null while another screen is the main one, so a wait on a property pattern simply stays
    /// false until the festival screen is there.
    /// </summary>
    private static FesEventTopViewController? Top => VlSceneManager.CurrentMainUI as FesEventTopViewController;

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    public Task TheBannerEntersTheFestivalWhereTheSecondFactionIsJoined() => AtHome(_folder, 3, (window, host) =>
    {
        EnterAndJoinTheMoon(window, host, shots: true);
        Assert.Equal("Moon", Top!.PrefabScript!._factionNameText!.text);
        Assert.Equal("--", Top.PrefabScript._guildNameText!.text);
        // Faction ids count from 1 while the join buttons are indexed from 0: button 1 joins
        // faction 2, the Moon.
        Assert.Equal(2, FesEventManager.Ins.FesEventTop!.UserFesEventData!.FesEventFactionId);
        Screens.Settle(host);
        Shot(window, host, "joined");

        // The closed fighting road's lock marks the button's corner, clear of its label.
        var view = Top.PrefabScript;
        Assert.True(view._fightingRoadLock!.ActiveInHierarchy, "The fighting road shows no lock.");
        var label = TextInk.Of(view._fightingRoadButton!.GetComponentInChildren<Label>()!);
        // The lock object's own graphic is left out, so that only the marks drawn by its children
        // are measured against the label.
        var marks = view._fightingRoadLock.GetComponentsInChildren<Graphic>().Where(g => g.SceneObject != view._fightingRoadLock).Select(g => UIGeometry.ScreenRect((RectTransform)g.Transform)).ToList();
        // Assert.All passes on an empty list, so without this check a lock that draws no marks
        // would pass the overlap test.
        Assert.NotEmpty(marks);
        Assert.All(marks, mark => Assert.False(mark.Overlaps(label), $"The lock's mark at {mark} lies over the label at {label}."));
    });

    [EngineFact]
    public Task TheTopScreensThreeRankingButtonsOpenTheRankingsOfTheCurrentRound() => AtHome(_folder, 3, (window, host) =>
    {
        EnterAndJoinTheMoon(window, host, shots: false);
        // The message may still play its close with its blocker over the top screen.
        Screens.Settle(host);

        var factions = OpenRanking(window, host, Top!.PrefabScript!._factionRankingButton!, "faction");
        Assert.Equal(["Sun", "Moon", "Star"], factions.Rows.Select(r => r.UserName));
        Assert.Equal("Unranked", factions.Items[0].PrefabScript!._rankText!.text);
        // Single throws unless exactly one item carries the joined faction's id, so this also
        // guards against a duplicate row.
        Assert.True(factions.Items.Single(i => i.Row!.FactionId == 2).PrefabScript!._profileIcon!.SceneObject.ActiveSelf);
        Assert.Equal([true, true, false, false], factions.PrefabScript!.Tabs.Select(t => t.TabToggle!.SceneObject.ActiveSelf));
        Close(window, host, factions);

        var players = OpenRanking(window, host, Top!.PrefabScript!._playerRankingButton!, "player");
        var view = players.PrefabScript!;
        // The player ranking opens on the joined faction's tab, with the player's own entry shown;
        // the switch to the Sun below must hide that entry.
        Assert.Equal(("Moon", true), (players.GetActiveFactionTab()!.TabText!.text, view._myRanking!.SceneObject.ActiveSelf));
        Assert.Equal([UserDataManager.Ins.Status.UserName], players.Rows.Select(r => r.UserName));
        Press(window, host, view.FactionTabs[0].TabToggle!.SceneObject);
        // All three conditions are needed together: the list could be empty while the request is
        // still out, and the own entry has to be gone as well.
        Assert.True(Run(host, () => !players.IsApiBusy && players.Rows.Count == 0 && !view._myRanking.SceneObject.ActiveSelf), "The Sun's players did not show. " + Log());
        Screens.Settle(host);
        Shot(window, host, "ranking-sun");
        Close(window, host, players);

        var guilds = OpenRanking(window, host, Top!.PrefabScript!._guildRankingButton!, "guild");
        Assert.Empty(guilds.Rows);
        Assert.Equal("Guilds", guilds.PrefabScript!._rankingTitleText!.text);
        Close(window, host, guilds);
    });

    private static FesEventRankingModalController? Ranking => VlSceneManager.GetController<FesEventRankingModalController>(VlSceneLayer.Modal, false);

    /// <summary>
    /// Presses the button, waits for a filled modal and photographs it. The caller must close it
    /// with Close before opening the next, because Ranking finds the modal by type alone and would
    /// match one left open.
    /// </summary>
    private FesEventRankingModalController OpenRanking(ScriptedWindow window, EngineHost host, vlButton button, string step)
    {
        Press(window, host, button.SceneObject);
        // A non-empty title is required besides an idle API, so that a modal that exists but has
        // not been filled yet does not end the wait.
        Assert.True(Run(host, () => Ranking is { PrefabScript: not null, IsApiBusy: false } && Ranking.PrefabScript._rankingTitleText!.text.Length > 0), $"The {step} ranking did not open: {VlSceneManager.GetLatestController(VlSceneLayer.Modal, false)}, busy {Ranking?.IsApiBusy}. " + Log());
        Screens.Settle(host);
        Shot(window, host, "ranking-" + step);
        return Ranking!;
    }

    private static void Close(ScriptedWindow window, EngineHost host, FesEventRankingModalController modal)
    {
        Press(window, host, modal.PrefabScript!._closeButton!.SceneObject);
        // Waiting for null keeps the next OpenRanking from taking the closing modal for the one it
        // has just asked for.
        Assert.True(Run(host, () => Ranking is null), "The ranking did not close.");
        Screens.Settle(host);
    }

    /// <summary>From home by the festival banner to the top screen, where the second faction is joined through its confirmation.</summary>
    private void EnterAndJoinTheMoon(ScriptedWindow window, EngineHost host, bool shots)
    {
        // The button is taken before it is known to show; the wait below holds the press back
        // until it is active in the hierarchy.
        var banner = ((HomeArenaViewController)VlSceneManager.CurrentMainUI!).PrefabScript!.FesEventBannerButton!;
        Assert.True(Run(host, () => banner.SceneObject.ActiveInHierarchy), "No festival banner.");
        Screens.Settle(host);
        if (shots) Shot(window, host, "home");
        Press(window, host, banner.SceneObject);
        Assert.True(Run(host, () => Top is { ShownGroup: FesEventTopGroup.SelectFaction } && !SceneUtil.IsMoveScene), $"No faction choice: {VlSceneManager.CurrentMainUI}, {Top?.ShownGroup}. " + Log());
        Screens.Settle(host);
        if (shots) Shot(window, host, "choose");

        Press(window, host, Top!.PrefabScript!._selectFactionButton!.SceneObject);
        Assert.True(Run(host, () => VlSceneManager.GetController<FesEventFactionSelectModalController>(VlSceneLayer.Modal, false)?.PrefabScript is not null), "No faction modal.");
        var modal = VlSceneManager.GetController<FesEventFactionSelectModalController>(VlSceneLayer.Modal, false)!.PrefabScript!;
        // The modal has four join buttons but only three factions are on offer, so the last one
        // stays hidden.
        Assert.Equal([true, true, true, false], modal._joinButton.Select(b => b.SceneObject.ActiveSelf));
        Screens.Settle(host);
        if (shots) Shot(window, host, "factions");
        Press(window, host, modal._joinButton[1].SceneObject);
        // The faction modal has to be gone as well as the dialog present, so the next press cannot
        // land while both are open.
        Assert.True(Run(host, () => Dialog()?.PrefabScript?.ButtonRight is not null && VlSceneManager.GetController<FesEventFactionSelectModalController>(VlSceneLayer.Modal, false) is null), "No confirmation.");
        // Kept so that the join's message, which is looked up in the same way, can be told from
        // this confirmation by reference.
        var confirmation = Dialog()!;
        Press(window, host, confirmation.PrefabScript!.ButtonRight!);

        Assert.True(Run(host, () => Top is { ShownGroup: FesEventTopGroup.UserInfo }), "The standing does not show. " + Log());
        // The join's message opens while the confirmation may still play its close: its OK is pressed once it alone stands.
        Assert.True(Run(host, () => Dialog() is { PrefabScript.ButtonRight: not null } shown && shown != confirmation), "No join message: " + Dialog()?.PrefabScript?.Message?.text);
        Screens.Settle(host);
        Press(window, host, Dialog()!.PrefabScript!.ButtonRight!);
        Assert.True(Run(host, () => Dialog() is null), "The join's message stays: " + Dialog()?.PrefabScript?.Message?.text);
    }

    /// <summary>
    /// Steps must have distinct names within a test, because the name alone makes the file name and
    /// a repeated one would replace the earlier picture.
    /// </summary>
    private void Shot(ScriptedWindow window, EngineHost host, string step)
    {
        var file = Path.Combine(_folder, $"fes-{step}.png");
        window.Window.RequestScreenshot(file);
        // The request is only noted until a frame is drawn; this frame has to run before
        // ScreenshotSaved is read.
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, "The screenshot of " + step + " was not written.");
        // The copy lies outside the test's folder, so it survives Dispose; a later run overwrites
        // it.
        File.Copy(file, Path.Combine(Path.GetTempPath(), $"quorin-fes-{step}.png"), overwrite: true);
    }
}
