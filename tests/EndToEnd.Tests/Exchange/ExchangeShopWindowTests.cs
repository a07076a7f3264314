/*
 * Drives one exchange from the home screen to its completion by simulated presses, in a single
 * test whose steps build on each other. Each press that opens a modal or changes the count is
 * followed by a wait for the controller or value it should produce, and only then are texts and
 * amounts read. The gold count is taken before the purchase, so the later checks can compare
 * against it. Screenshots go into a folder with a unique name, which disposal deletes.
 */
using Quorin.EndToEnd.Tests.Home;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;

namespace Quorin.EndToEnd.Tests.Exchange;

/// <summary>
/// The exchange shop as a player reaches it against the development server: the home header's
/// exchange button opens it on the medals category; three exchanges of 10 G medals for 500 gold
/// each are picked on the slider's add button, sent, and completed with 30 medals received.
/// </summary>
public sealed class ExchangeShopWindowTests : IDisposable
{
    private const int Gold = 3;
    private const int GMedal = 23;
    private const int MedalsForGold = 105;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-exchange-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Null stands for a modal that is not open, which lets the waits below keep polling until it
    /// appears.
    /// </summary>
    private static T? Modal<T>()
        where T : class, IVlPrefabController => VlSceneManager.GetController<T>(VlSceneLayer.Modal, false);

    [EngineFact]
    public Task ThreeExchangesFromTheHeadersButtonArePickedSentAndCompleted() => AtHome(_folder, (int?)null, (window, host) =>
    {
        var hands = new WindowHands(window, host);
        var header = ((HomeArenaViewController)VlSceneManager.CurrentMainUI!).HeaderRight!;
        hands.Press(header.PrefabScript!.ExchangeButton!.SceneObject);
        // While a link of this chain is null the comparison with 0 is false, so the wait ends only
        // once the list has rows and Rows[0] below can be read.
        Assert.True(Waits.Run(host, () => Modal<ExchangeShopModalController>()?.PrefabScript?._exchangeShopItemRecordManager?.Rows.Count > 0), "The exchange shop did not open. " + Log());
        var shop = Modal<ExchangeShopModalController>()!;
        var view = shop.PrefabScript!;
        Assert.Equal(1, shop.CurrentSelectTabExchangeId);
        Screens.SettleForShot(host);
        WindowShots.Take(window, host, _folder, "exchange-shop");
        var row = view._exchangeShopItemRecordManager!.Rows[0];
        Assert.Equal(MedalsForGold, row.Param!.ExchangeProductId);
        // Read before the purchase: the balance and the shop's own gold display are both checked
        // against this number less 1500.
        var gold = UserDataManager.Ins.GetItemNum(Gold);

        hands.Press(row.PrefabObj!);
        Assert.True(Waits.Run(host, () => Modal<ExchangeConfirmModalController>() is { DrvRateId: > 0 }), "No confirmation with the rate.");
        var confirm = Modal<ExchangeConfirmModalController>()!;
        Screens.Settle(host);
        hands.Press(confirm.PrefabScript!.AddButton!.SceneObject);
        hands.Press(confirm.PrefabScript.AddButton.SceneObject);
        // Two presses reach 3 because the count starts at 1; the cost is then 3 × 500 = 1500.
        Assert.True(Waits.Run(host, () => confirm.PrefabScript.NumSlider!.Value == 3f), "The count is " + confirm.PrefabScript.NumSlider!.Value);
        Assert.Equal("1500", confirm.PrefabScript.CostItemNum!.text);
        Screens.SettleForShot(host);
        WindowShots.Take(window, host, _folder, "exchange-confirm");
        hands.Press(confirm.PrefabScript.PurchasedButton!.SceneObject);

        Assert.True(Waits.Run(host, () => Modal<ExchangeCompleteModalController>() is not null), "No completion. " + Dialog()?.PrefabScript?.Message?.text + Log());
        // This checks a total, not a gain, so it needs a player who owned no G medals before: 3 ×
        // 10 = 30.
        Assert.True(Waits.Run(host, () => UserDataManager.Ins.GetExchangeUserItemNum(GMedal) == 30), "The medals did not arrive.");
        Assert.Equal(gold - 1500, UserDataManager.Ins.GetExchangeUserItemNum(Gold));
        Screens.SettleForShot(host);
        WindowShots.Take(window, host, _folder, "exchange-complete");
        Assert.Equal("×30", Modal<ExchangeCompleteModalController>()!.PrefabScript!.ItemPrizeNum!.text);
        Assert.Contains(view._exchangeShopTopUIManager!.Entries, e => e.SceneObject.ActiveSelf && e._itemText!.text == (gold - 1500).ToString(System.Globalization.CultureInfo.InvariantCulture));
    });
}
