using Quorin.EndToEnd.Tests.TestProcesses;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.EndToEnd.Tests.Home;

/// <summary>
/// The arena's battle screen a class-3 player reaches with the Arena button: the rare-drop panel shows
/// the prize of the week's next rare-drop hours, and its "?" beside the class opens the trophy league.
/// </summary>
public sealed class ArenaScreenWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-arena-screen-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    public Task TheRareDropPanelShowsItsPrizeAndTheClassButtonOpensTheLeague() => HomeWindowTests.AtHome(_folder, 3, (window, host) =>
    {
        HomeWindowTests.Press(window, host, ((HomeArenaViewController)VlSceneManager.CurrentMainUI!).PrefabScript!.ArenaButton!.SceneObject);
        Assert.True(Waits.Run(host, () => VlSceneManager.CurrentMainUI is TagBattleViewController && !SceneUtil.IsMoveScene), "The arena button did not reach the battle screen.");
        var screen = (TagBattleViewController)VlSceneManager.CurrentMainUI!;
        var icon = screen.RareDropIcon;
        Assert.NotNull(icon);
        Assert.True(Waits.Run(host, () => (icon!.Icon as ItemIconComponentController)?.PrefabScript?.ItemIcon?.Icon is { Enabled: true, Sprite: not null }), "The rare drop's prize has no picture.");
        // The sample's rare drops are keys: a gold one at noon, a silver one in the evening.
        Assert.Contains(TagBattleWeek.RareDropPrize()!.Value, new[] { 15, 17 });
        var panel = UIGeometry.ScreenRect(screen.PrefabScript!.RareDropEvent!.RectTransform!);
        var shown = UIGeometry.ScreenRect(icon!.PrefabObj!.RectTransform!);
        Assert.True(panel.Contains(shown.Center), $"The prize at {shown} stands outside the rare-drop panel {panel}.");
        Screens.SettleForShot(host);
        WindowShots.Take(window, host, _folder, "arena-rare-drop");

        HomeWindowTests.Press(window, host, screen.PrefabScript.ArenaInfoButton!.SceneObject);
        Assert.True(Waits.Run(host, () => VlSceneManager.GetController<TrophyLeagueModalController>(VlSceneLayer.Modal, false)?.PrefabScript is not null),
            "The class button did not open the trophy league.");
    });
}
