using Quorin.Engine.Hosting;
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
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-fes-" + Guid.NewGuid().ToString("N"));

    private static FesEventTopViewController? Top => VlSceneManager.CurrentMainUI as FesEventTopViewController;

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    public Task TheBannerEntersTheFestivalWhereTheSecondFactionIsJoined() => AtHome(_folder, 3, (window, host) =>
    {
        var banner = ((HomeArenaViewController)VlSceneManager.CurrentMainUI!).PrefabScript!.FesEventBannerButton!;
        Assert.True(Run(host, () => banner.SceneObject.ActiveInHierarchy), "No festival banner.");
        Screens.Settle(host);
        Shot(window, host, "home");
        Press(window, host, banner.SceneObject);
        Assert.True(Run(host, () => Top is { ShownGroup: FesEventTopGroup.SelectFaction } && !SceneUtil.IsMoveScene), $"No faction choice: {VlSceneManager.CurrentMainUI}, {Top?.ShownGroup}. " + Log());
        Screens.Settle(host);
        Shot(window, host, "choose");

        Press(window, host, Top!.PrefabScript!._selectFactionButton!.SceneObject);
        Assert.True(Run(host, () => VlSceneManager.GetController<FesEventFactionSelectModalController>(VlSceneLayer.Modal, false)?.PrefabScript is not null), "No faction modal.");
        var modal = VlSceneManager.GetController<FesEventFactionSelectModalController>(VlSceneLayer.Modal, false)!.PrefabScript!;
        Assert.Equal([true, true, false, false], modal._joinButton.Select(b => b.SceneObject.ActiveSelf));
        Screens.Settle(host);
        Shot(window, host, "factions");
        Press(window, host, modal._joinButton[1].SceneObject);
        Assert.True(Run(host, () => Dialog()?.PrefabScript?.ButtonRight is not null && VlSceneManager.GetController<FesEventFactionSelectModalController>(VlSceneLayer.Modal, false) is null), "No confirmation.");
        Press(window, host, Dialog()!.PrefabScript!.ButtonRight!);

        Assert.True(Run(host, () => Top is { ShownGroup: FesEventTopGroup.UserInfo }), "The standing does not show. " + Log());
        Assert.Equal("Moon", Top!.PrefabScript!._factionNameText!.text);
        Assert.Equal("--", Top.PrefabScript._guildNameText!.text);
        Assert.Equal(2, FesEventManager.Ins.FesEventTop!.UserFesEventData!.FesEventFactionId);
        if (Dialog()?.PrefabScript?.ButtonRight is { } ok) Press(window, host, ok);
        Screens.Settle(host);
        Shot(window, host, "joined");
    });

    private void Shot(ScriptedWindow window, EngineHost host, string step)
    {
        var file = Path.Combine(_folder, $"fes-{step}.png");
        window.Window.RequestScreenshot(file);
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, "The screenshot of " + step + " was not written.");
        File.Copy(file, Path.Combine(Path.GetTempPath(), $"quorin-fes-{step}.png"), overwrite: true);
    }
}
