using Quorin.EndToEnd.Tests.TestProcesses;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlDataManager = VlPkg.DataManager.VlDataManager;
using VlPkg.UISystem;

namespace Quorin.EndToEnd.Tests.Home;

/// <summary>
/// The trophy league a class-3 player meets: the class rank-up a battle left is played on the next
/// arrival home (the back key waits for it), ending on the new class lit; the Ranks button opens the
/// league at the player's class, the classes above greyed with their cards locked, and Escape closes it.
/// </summary>
public sealed class TrophyLeagueWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-league-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private static TrophyLeagueModalController? League => VlSceneManager.GetController<TrophyLeagueModalController>(VlSceneLayer.Modal, false);

    private static HomeArenaViewController Home => (HomeArenaViewController)VlSceneManager.CurrentMainUI!;

    [EngineFact]
    public Task TheRankUpABattleLeftPlaysOnArrivalAndTheRanksButtonOpensTheLeague() => HomeWindowTests.AtHome(_folder, 3, (window, host) =>
    {
        // The battle's result raised the player from 490 trophies to 510: from Silver to Gold.
        VlDataManager.SetData(CommonUtil.Key.ArenaRankUp, new TrophyLeagueModalController.ClassRankUpParameter { AddRate = 20, CurrentRate = 490, NextRate = 510 });
        HomeWindowTests.Press(window, host, Home.Footer!.PrefabScript!.FooterButtonList[HomeFooterComponentController.TabType.Deck].Button!.SceneObject);
        Assert.True(Waits.Run(host, () => VlSceneManager.CurrentMainUI is BattleDeckViewController && !SceneUtil.IsMoveScene), "The deck tab did not lead away.");
        Screens.Settle(host);
        var deck = (BattleDeckViewController)VlSceneManager.CurrentMainUI!;
        HomeWindowTests.Press(window, host, deck.ChildList.OfType<HomeFooterComponentController>().Single().PrefabScript!.FooterButtonList[HomeFooterComponentController.TabType.Home].Button!.SceneObject);

        Assert.True(Waits.Run(host, () => League is { IsRankingUp: true }), "The rank-up did not open the trophy league.");
        window.TapKey(KeyCode.Escape);
        Assert.True(Waits.Run(host, () => !window.InputPending), "The back key was not read.");
        Assert.NotNull(League);
        Assert.True(Waits.Run(host, () => League is { IsRankingUp: false }, within: TimeSpan.FromSeconds(100)), "The rank-up did not end.");
        Assert.Null(VlDataManager.GetData<TrophyLeagueModalController.ClassRankUpParameter?>(CommonUtil.Key.ArenaRankUp, null));
        AwaitListAtRest(host);
        var gold = Panel("Gold");
        Assert.True(Visible(gold), "The new class is not in view.");
        Assert.Equal(Color.White, gold.PrefabScript!.ArenaNameText!.Label.Color);
        WindowShots.Take(window, host, _folder, "league-rank-up");
        window.TapKey(KeyCode.Escape);
        Assert.True(Waits.Run(host, () => League is null), "Escape did not close the league after the rank-up.");

        // The league's close animation and its blocker are gone before the next tap.
        Assert.True(Waits.Run(host, () => Home.IsOpenModalListCompleted && EngineObject.FindObjectsOfType<ModalBlockerView>().Count == 0
            && EngineObject.FindObjectsOfType<TrophyLeagueModal>().Count == 0), "A dialog still covers home.");
        HomeWindowTests.Press(window, host, Home.PrefabScript!.ArenaRankButton!.SceneObject);
        Assert.True(Waits.Run(host, () => League?.PrefabScript is not null && League.CurrentLeagueIndex >= 0), "The Ranks button did not open the league.");
        AwaitListAtRest(host);
        Assert.False(League!.IsRankingUp);
        var platinum = Panel("Platinum");
        Assert.NotEmpty(platinum.Cards);
        Assert.All(platinum.Cards, card => Assert.False(card.PrefabScript!.Button!.Interactable, "A card of a class out of reach can be tapped."));
        Assert.NotEqual(Color.White, platinum.PrefabScript!.ArenaNameText!.Label.Color);
        Assert.True(Visible(Panel("Gold")), "The league does not open at the player's class.");
        // A class-3 player starts half-way into Gold (500 to 1000 trophies): the marker stands half the Gold panel above its threshold line.
        Assert.Equal("750", League.PrefabScript!.TrophyNum!.text);
        var marker = UIGeometry.ScreenRect(League.PrefabScript.TrophyIndicator!).Center.Y;
        var goldRect = UIGeometry.ScreenRect(Panel("Gold").PrefabScript!.ComponentTransform!);
        var margin = TrophyLeagueModalController.BottomMarginHeight * goldRect.Height / Panel("Gold").GetHeight();
        Assert.Equal(goldRect.Center.Y + margin, marker, 2f);
        WindowShots.Take(window, host, _folder, "league-ranks");
        Assert.Empty(ShownKeys.Find(League.PrefabObj));
        window.TapKey(KeyCode.Escape);
        Assert.True(Waits.Run(host, () => League is null), "Escape did not close the league.");
    });

    /// <summary>The league's list and its marker have come to rest where the league placed them.</summary>
    private static void AwaitListAtRest(EngineHost host)
    {
        Screens.Settle(host);
        Assert.True(Waits.Steady(host.RunFrame, () => UIGeometry.ScreenRect(Panel("Gold").PrefabScript!.ComponentTransform!) + " " + UIGeometry.ScreenRect(League!.PrefabScript!.TrophyIndicator!),
            TimeSpan.FromSeconds(0.2)), "The league's list did not come to rest.");
    }

    private static TrophyLeagueArenaComponentController Panel(string className) =>
        League!.Panels.Single(p => p.Param!.ArenaClass!.ClassName == className);

    /// <summary>The panel's middle lies within the list's window.</summary>
    private static bool Visible(TrophyLeagueArenaComponentController panel)
    {
        var view = UIGeometry.ScreenRect(League!.PrefabScript!.ScrollView!.Viewport!);
        var middle = UIGeometry.ScreenRect(panel.PrefabScript!.ComponentTransform!).Center;
        return view.Contains(middle);
    }
}
