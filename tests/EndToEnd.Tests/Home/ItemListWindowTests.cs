using System.Numerics;
using System.Text.Json.Nodes;
using Quorin.DevServer.Hosting;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Quorin.EndToEnd.Tests.Waits;

namespace Quorin.EndToEnd.Tests.Home;

/// <summary>
/// The owned-item list in a real window against the development server, for a player of fifty kinds of items
/// with 3 free and 5 paid gold keys and 99,999 free and 1 paid hammers: opened from the home menu, the keys and
/// the hammers show once with their totals; dragged to its end, a tap on the last item opens its detail; back at
/// the top, a tap on the hammers explains them with the free and paid counts; and a login bonus day's prize
/// opens the same detail.
/// </summary>
public sealed class ItemListWindowTests : IDisposable
{
    // Every item of the content: the two gems, which the player's list leaves out, and fifty kinds, the gold keys 15 and 16 and the hammers 19 and 20 among them.
    private static readonly int[] ItemIds =
    [
        1, 2, 3, 5, 9, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 31, 61, 71, 81, 101, 102, 300, 501, 502, 503, 701,
        .. Enumerable.Range(801, 21), 901, 1001,
    ];

    private static readonly Dictionary<int, int> Counts = new() { [15] = 3, [16] = 5, [19] = 99999, [20] = 1 };

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-items-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    public Task TheItemListScrollsToItsEndAndItsItemsOpenTheirDetailOrTheirExplanation() => AtHome(_folder, 3, (window, host) =>
    {
        Assert.Equal(50, UserDataManager.Ins.GetItemList().Count);
        var header = ((HomeArenaViewController)VlSceneManager.CurrentMainUI!).HeaderRight!;
        Press(window, host, header.PrefabScript!.MenuButton!.SceneObject);
        Assert.True(Run(host, () => header.Submenu?.PrefabScript is not null), "The menu did not open. " + Log());
        Screens.Settle(host);
        Press(window, host, header.Submenu!.PrefabScript!.ItemButton!.SceneObject);
        ItemListModalController? Modal() => VlSceneManager.GetController<ItemListModalController>(VlSceneLayer.Modal, false);
        Assert.True(Run(host, () => Modal()?.PrefabScript?.ItemList?.Cells.Count > 0), "The item list did not open. " + Log());
        var list = Modal()!.PrefabScript!.ItemList!;
        var rows = VlDataManager.GetData<List<ItemIconComponentController.Parameter>?>(list.ListKey, null)!;

        // Five paired kinds show once each: 45 rows on 32 icons, the keys and the hammers with their totals.
        Assert.Equal((45, ItemScrollList.CellPoolSize), (rows.Count, list.Cells.Count));
        Assert.Equal(8, rows.Single(r => r.ItemModel!.IsGoldKey).ItemModel!.Num);
        Assert.Equal(99999, rows.Single(r => r.ItemModel!.IsHammer).ItemModel!.Num);
        var hammerRow = rows.FindIndex(r => r.ItemModel!.IsHammer);
        Assert.True(Run(host, () => Shown(list, hammerRow) is { } cell && Drawn(cell)), "The hammers' picture did not arrive.");
        Screens.SettleForShot(host);
        var top = Shot(window, host, "item-list");
        Assert.Equal(vlText.GetTextByKeyFormat("COMMON_ITEM_NUM_FORMAT", "99,999"), Shown(list, hammerRow)!.PrefabScript!.NumberText!.text);
        Assert.True(PixelChecks.ShowsSprite(top, Shown(list, hammerRow)!.PrefabScript!.ItemIcon!.Icon!, Rect(Shown(list, hammerRow)!.PrefabScript!.ItemIcon!.SceneObject)) > 0.8,
            "The hammers' icon is not drawn.");

        // Dragged to its end, the last item shows; a tap on it opens its detail.
        var last = rows.Count - 1;
        Assert.True(Until(() => Drag(window, host, list, up: true), () => Shown(list, last) is { } cell && Inside(list, cell)), "The list did not scroll to its end.");
        Assert.True(Run(host, () => list.ScrollView!.Velocity == Vector2.Zero && Drawn(Shown(list, last)!)), "The list did not come to rest at its end.");
        Press(window, host, Shown(list, last)!.PrefabScript!.ItemButton!.SceneObject);
        ItemDetailModalController? Detail() => VlSceneManager.GetController<ItemDetailModalController>(VlSceneLayer.Modal, false);
        Assert.True(Run(host, () => Detail()?.PrefabScript?.ItemIcon?.Icon is { Enabled: true }), "The last item's detail did not open with its picture.");
        var lastItem = rows[last].ItemModel!;
        var detail = Detail()!.PrefabScript!;
        Assert.Equal((lastItem.Name, "×" + lastItem.Num, lastItem.Description), (detail.ItemNameText!.text, detail.ItemNumberText!.text, detail.ItemDetailText!.text));
        Screens.SettleForShot(host);
        var shot = Shot(window, host, "item-detail");
        Assert.True(PixelChecks.ShowsSprite(shot, detail.ItemIcon!.Icon!, Rect(detail.ItemIcon.SceneObject)) > 0.8, "The detail's picture is not drawn.");
        Press(window, host, detail.CloseButton!.SceneObject);
        Assert.True(Run(host, () => Detail() is null), "The detail did not close.");

        // Back at the top, a tap on the hammers explains them with the free and paid counts.
        Assert.True(Until(() => Drag(window, host, list, up: false), () => Shown(list, hammerRow) is { } cell && Inside(list, cell)), "The list did not scroll back.");
        Assert.True(Run(host, () => list.ScrollView!.Velocity == Vector2.Zero), "The list did not come to rest at its top.");
        Screens.Settle(host);
        Press(window, host, Shown(list, hammerRow)!.PrefabScript!.ItemButton!.SceneObject);
        CommonInfoModalController? Info() => VlSceneManager.GetController<CommonInfoModalController>(VlSceneLayer.Modal, false);
        Assert.True(Run(host, () => Info()?.PrefabScript?.Message is not null), "The hammers' explanation did not open.");
        Assert.Equal(vlText.GetTextByKeyFormat("COMMON_INFO_MODAL_HAMMER_INFO_MESSAGE", "99,999", "1"), Info()!.PrefabScript!.Message!.text);
        Screens.SettleForShot(host);
        Shot(window, host, "hammer-info");
        VlSceneManager.ClosePrefab(Info(), immediate: false);
        Press(window, host, Modal()!.PrefabScript!.CloseButton!.SceneObject);
        Assert.True(Run(host, () => Info() is null && Modal() is null), "The explanation and the list did not close.");

        // A login bonus day's prize opens the same detail.
        Screens.Settle(host);
        Press(window, host, header.Submenu!.PrefabScript!.LoginbonusButton!.SceneObject);
        LoginBonusListModalController? Bonus() => VlSceneManager.GetController<LoginBonusListModalController>(VlSceneLayer.Modal, false);
        Assert.True(Run(host, () => Bonus()?.Cells.Count > 1 && Bonus()!.Cells[1].PrefabScript?.ItemButton is not null), "No login bonus days. " + Log());
        Screens.Settle(host);
        Press(window, host, Bonus()!.Cells[1].PrefabScript!.ItemButton!.SceneObject);
        Assert.True(Run(host, () => Detail()?.PrefabScript?.ItemIcon?.Icon is { Enabled: true }), "The day's prize did not open its detail.");
        Assert.NotEqual("", Detail()!.PrefabScript!.ItemNameText!.text);
        Screens.SettleForShot(host);
        var bonus = Shot(window, host, "login-bonus-detail");
        Assert.True(PixelChecks.ShowsSprite(bonus, Detail()!.PrefabScript!.ItemIcon!.Icon!, Rect(Detail()!.PrefabScript!.ItemIcon!.SceneObject)) > 0.8, "The day's prize's picture is not drawn.");
    }, SamplePlayer);

    /// <summary>The server's own settings with the sample player's items.</summary>
    private DevServerOptions SamplePlayer(DevServerOptions options)
    {
        var settings = JsonNode.Parse(File.ReadAllText(options.SettingsFile))!.AsObject();
        var items = new JsonObject();
        foreach (var id in ItemIds) items[id.ToString(System.Globalization.CultureInfo.InvariantCulture)] = Counts.GetValueOrDefault(id, 10);
        settings["StarterItems"] = items;
        Directory.CreateDirectory(_folder);
        var file = Path.Combine(_folder, ServerSettings.FileName);
        File.WriteAllText(file, settings.ToJsonString());
        return options with { SettingsFile = file };
    }

    /// <summary>The icon bound to the row, if one is.</summary>
    private static ItemIconComponentController? Shown(ItemScrollList list, int row) => list.Cells.FirstOrDefault(c => c.Index == row);

    private static bool Drawn(ItemIconComponentController cell) => Drawn(cell.PrefabScript!.ItemIcon!);

    private static bool Drawn(Quorin.UI.ItemIcon icon) => icon.Icon is { Enabled: true, Sprite: not null } && !icon.IsLoading;

    /// <summary>The icon lies wholly inside the list's viewport.</summary>
    private static bool Inside(ItemScrollList list, ItemIconComponentController cell)
    {
        var view = Rect(list.ScrollView!.Viewport!.SceneObject);
        var icon = Rect(cell.PrefabObj!);
        return icon.X >= view.X && icon.XMax <= view.XMax && icon.Y >= view.Y && icon.YMax <= view.YMax;
    }

    private static void Drag(ScriptedWindow window, EngineHost host, ItemScrollList list, bool up) => WindowDrag.HalfOver(window, host, list.ScrollView!.Viewport!.SceneObject, up);

    private static Rect Rect(SceneObject widget) => UIGeometry.ScreenRect(widget.RectTransform!);

    private PngImage Shot(ScriptedWindow window, EngineHost host, string name)
    {
        var file = Path.Combine(_folder, name + ".png");
        window.Window.RequestScreenshot(file);
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, $"The screenshot {name} was not written.");
        File.Copy(file, Path.Combine(Path.GetTempPath(), "quorin-" + name + ".png"), overwrite: true);
        return PngImage.Read(file);
    }
}
