using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Quorin.EndToEnd.Tests.PixelChecks;
using static Quorin.EndToEnd.Tests.Waits;

namespace Quorin.EndToEnd.Tests.Startup;

/// <summary>
/// The game started as the desktop program starts it, at home, loses its master data (neither a current
/// nor a previous database): the home's next read of it opens the notice of broken data, whose OK leads
/// back to the title, where the master data is loaded again and the start leads home.
/// </summary>
public sealed class AssetCorruptionWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-corruption-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    public Task MasterDataGoneAtHomeShowsTheBrokenDataNoticeWhoseOkReturnsToTheTitle() => AtHome(_folder, (int?)null, (window, host) =>
    {
        Screens.Settle(host);
        MasterMemoryManager.Release();
        MasterMemoryManager.Release();

        Assert.True(Run(host, () => Dialog()?.PrefabScript?.Title?.text == vlText.GetTextByKey("ASSET_CORRUPTION_TITLE")), "No notice of broken data. " + Log());
        Screens.Settle(host);
        var dialog = Dialog()!;
        Assert.Equal(vlText.GetTextByKey("ASSET_CORRUPTION_MESSAGE"), dialog.PrefabScript!.Message!.text);
        var shot = WindowShots.Take(window, host, _folder, "asset-corruption-notice");
        Assert.True(Share(shot, UIGeometry.ScreenRect((RectTransform)dialog.PrefabObj!.Transform.Find("Panel")!), DialogLook.Panel) > 0.4, "The notice is not drawn.");

        Press(window, host, dialog.PrefabScript.ButtonRight!);
        Assert.True(Run(host, () => VlSceneManager.CurrentScene is SceneTitle && !SceneUtil.IsMoveScene && PlayerRoads.StartButton() is { Interactable: true } && Dialog() is null),
            $"The notice did not lead back to the title: scene {VlSceneManager.CurrentScene}, main {VlSceneManager.CurrentMainUI}, dialog {Dialog()?.PrefabScript?.Title?.text}. " + Log());
        // Once: neither the notice nor a second way to the title follows.
        var title = VlSceneManager.CurrentMainUI;
        Assert.False(Run(host, () => Dialog() is not null || SceneUtil.IsMoveScene || VlSceneManager.CurrentMainUI != title, TimeSpan.FromSeconds(3)), "The title was left again. " + Log());
        Screens.SettleForShot(host);
        WindowShots.Take(window, host, _folder, "asset-corruption-title");

        // The master data is loaded again: the title's start leads home as before.
        var hands = new WindowHands(window, host);
        hands.Press(PlayerRoads.StartButton()!.SceneObject);
        PlayerRoads.DownloadIfAsked(hands, () => VlSceneManager.CurrentScene is not SceneTitle);
        PlayerRoads.ArriveHome(hands);
        Assert.NotEmpty(MasterMemoryManager.Database.QuestBattleMasterTable.All);
    });
}
