/*
 * Plays one long purchase scenario in a real game window against a development server that stays
 * up for the whole test. Sell posts a sale straight to the server's store path, so the game never
 * hears of it; the test writes that sale into the store's unconfirmed file, and Restart goes
 * through the title, after which the gold has to arrive. The second half drives the login bonus
 * list and the store's sheet with pointer presses. Gold and Sheet are read afresh at each use, so
 * the waits can poll them. RegisterBirthDate comes before the first purchase.
 */
using System.Diagnostics;
using System.Net.Http.Json;
using System.Text.Json;
using Quorin.DevServer.Hosting;
using Quorin.EndToEnd.Tests.Home;
using Quorin.EndToEnd.Tests.TestProcesses;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Store;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.UISystem;
using VlPkg.Api;
using VlPkg.UISystem;

namespace Quorin.EndToEnd.Tests.Shop;

/// <summary>
/// Purchases through the desktop's store against the development server: a transaction the store
/// sold but the game never granted is granted once at the next start; the login bonus list's pass
/// is bought on the store's sheet (after a cancel), shows as owned, and the wallet grows by its gold.
/// </summary>
public sealed class StoreWindowTests : IDisposable
{
    private const int GoldItemId = 3;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-store-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The server is disposed inside the test method, so its data folder is no longer in use here.
    /// The check covers a test that failed before anything was written, as deleting a missing
    /// folder throws.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private static int Gold => UserDataManager.Ins.GetItemNum(GoldItemId);

    /// <summary>
    /// Null while no canvas carries the sheet's name, which is how the waits tell an open sheet
    /// from a closed one.
    /// </summary>
    private static SceneObject? Sheet => EngineObject.FindObjectsOfType<Canvas>().Select(c => c.SceneObject).FirstOrDefault(o => o.Name == StoreSheet.ObjectName);

    private static SceneObject SheetButton(string name) => Sheet!.Transform.Find("Panel/" + name)!.SceneObject;

    [EngineFact]
    public async Task AnUnconfirmedPurchaseIsGrantedOnceAtTheNextStartAndThePassIsBoughtOnTheSheet()
    {
        var options = new DevServerOptions { Time = RunClock.Time, DataFolder = Path.Combine(_folder, "server"), ContentFolder = HomeWindowTests.BuiltIn, NewPlayersArenaClass = 3 };
        await using var server = await DevServerHost.StartAsync(options);
        HomeWindowTests.AtHome(_folder, server, (window, host) =>
        {
            var hands = new WindowHands(window, host);
            RegisterBirthDate(host);

            // A gold bag the store sold and the game never granted: the store keeps it for the next start.
            var sold = Sell(server.Address, "quorin_gold_10000");
            // The file holds a JSON array, so the brackets make a list of one out of the
            // transaction's raw text. It must be in place before Restart, whose start picks it up.
            File.WriteAllText(Path.Combine(Application.PersistentDataPath, LoopbackStore.UnconfirmedFileName), "[" + sold + "]");
            var before = Gold;
            Restart(hands, host);
            Assert.True(Waits.Run(host, () => Gold == before + 10000), $"The unconfirmed purchase was not granted: gold {Gold}. " + HomeWindowTests.Log());
            // The grant must also take the transaction out of the file, leaving an empty array; a
            // leftover entry would be pending again at the next start.
            Assert.Equal("[]", File.ReadAllText(Path.Combine(Application.PersistentDataPath, LoopbackStore.UnconfirmedFileName)));
            Assert.Null(HomeWindowTests.Dialog());
            // A second start with nothing pending: a balance still at before + 10000, not before +
            // 20000, shows that the sale was granted once.
            Restart(hands, host);
            Assert.Equal(before + 10000, Gold);

            // The pass: cancelled on the sheet once, then bought.
            HomeArenaViewController.OpenLoginBonusList(null);
            var list = Waits.Run(host, () => LoginBonusList()?.PrefabScript?.Tabs.Count == 3) ? LoginBonusList()!.PrefabScript! : throw new InvalidOperationException("No login bonus list.");
            Screens.Settle(host);
            hands.Press(list.Tabs[2]._loginBonusTabToggle!.SceneObject);
            Assert.True(Waits.Run(host, () => list._purchaseRoot!.ActiveInHierarchy), "The pass tab shows no purchase view.");
            Screens.Settle(host);
            hands.Press(list._loginBonusPassButton!.SceneObject);
            Assert.True(Waits.Run(host, () => Sheet is not null), "The store's sheet did not open. " + HomeWindowTests.Dialog()?.PrefabScript?.Message?.text + HomeWindowTests.Log());
            Screens.SettleForShot(host);
            WindowShots.Take(window, host, _folder, "store-sheet");
            hands.Press(SheetButton(StoreSheet.CancelButtonName));
            Assert.True(Waits.Run(host, () => HomeWindowTests.Dialog()?.PrefabScript?.Message?.text == vlText.GetTextByKey("SHOP_PURCHASE_CANCEL")), "No cancel message.");
            Screens.Settle(host);
            hands.Press(HomeWindowTests.Dialog()!.PrefabScript!.ButtonRight!);
            Assert.True(Waits.Run(host, () => HomeWindowTests.Dialog() is null), "The cancel message stayed.");

            // Taken afresh because the first half has already added 10000; the pass must add 5000
            // to this.
            var goldBefore = Gold;
            Screens.Settle(host);
            hands.Press(list._loginBonusPassButton!.SceneObject);
            Assert.True(Waits.Run(host, () => Sheet is not null), "The store's sheet did not open again.");
            Screens.SettleForShot(host);
            // Runs from just before the press until the finished dialog is seen, so the time
            // includes the purchase, the grant and the frames between.
            var tap = Stopwatch.StartNew();
            hands.Press(SheetButton(StoreSheet.BuyButtonName));
            Assert.True(Waits.Run(host, () => HomeWindowTests.Dialog()?.PrefabScript?.Title?.text == vlText.GetTextByKey("LOGINBONUS_PURCHASE_FINISHED_TITLE")),
                "The pass was not bought. " + HomeWindowTests.Dialog()?.PrefabScript?.Message?.text + HomeWindowTests.Log());
            var granted = tap.Elapsed;
            // No wait here: the gold must already be in the player's data when the finished dialog
            // is up.
            Assert.Equal(goldBefore + 5000, Gold);
            Screens.Settle(host);
            hands.Press(HomeWindowTests.Dialog()!.PrefabScript!.ButtonRight!);
            Assert.True(Waits.Run(host, () => list._loginBonusRoot!.ActiveInHierarchy && list.SelectedData?.IsPurchased == 1), "The pass does not show as owned.");
            Screens.SettleForShot(host);
            WindowShots.Take(window, host, _folder, "store-pass-owned");
            Screens.Settle(host);
            hands.Press(list._closeButton!.SceneObject);
            Assert.True(Waits.Run(host, () => LoginBonusList() is null), "The list did not close.");
            var header = ((HomeArenaViewController)VlSceneManager.CurrentMainUI!).HeaderLeft!.WalletInfo!;
            // The header is told to write the wallet again, so the text compared below does not
            // depend on when it last did so.
            header.UpdateWallet();
            Assert.True(Waits.Run(host, () => header.GoldText!.text == UIUtil.CommaSeparated(goldBefore + 5000)), "The wallet shows " + header.GoldText!.text);
            Screens.SettleForShot(host);
            WindowShots.Take(window, host, _folder, "store-wallet");
            Assert.Empty(ShownKeys.Find());
            // Written outside the test's folder, so the measurement is still there after Dispose.
            File.WriteAllText(Path.Combine(Path.GetTempPath(), "quorin-store-tap-to-grant.txt"), $"{granted.TotalMilliseconds:F0} ms\n");
        });
    }

    private static LoginBonusListModalController? LoginBonusList() => VlSceneManager.GetController<LoginBonusListModalController>(VlSceneLayer.Modal, false);

    /// <summary>The player's birth date, as the age check registers it: an adult's, so validation passes.</summary>
    internal static void RegisterBirthDate(EngineHost host)
    {
        // The request returns before its answer is in; the callback sets the flag while the wait
        // runs the host, so the method ends with the date registered or fails the test.
        var done = false;
        VlApiManager.Access(UserStatusRequestGroup.Request, new UserStatusRequestGroup.Parameter
        {
            RequestBf = (int)Velloran.Quorin.Api.Main.Shared.UserStatusRequest.RequestFlg.UPdateBirthDay,
            BirthDay = new DateTime(1990, 5, 5),
        }, _ => done = true, null);
        Assert.True(Waits.Run(host, () => done), "The birth date was not registered.");
    }

    /// <summary>A sale of the store service to the player signed in now, as the transaction's JSON.</summary>
    private static string Sell(Uri server, string productId)
    {
        var account = ApiSettings.HeaderTokenValue;
        // Run on the pool so that the awaits do not resume on the caller's synchronization
        // context: blocking with GetResult would otherwise stop the thread they wait for.
        // GetResult also rethrows a failed request's own exception, not an AggregateException.
        return Task.Run(async () =>
        {
            using var http = new HttpClient();
            using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server, LoopbackStore.PurchasesPath)) { Content = JsonContent.Create(new { productId }) };
            request.Headers.TryAddWithoutValidation(LoopbackStore.AccountHeader, account);
            using var response = await http.SendAsync(request);
            response.EnsureSuccessStatusCode();
            return JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement.GetRawText();
        }).GetAwaiter().GetResult();
    }

    /// <summary>The title again and home, as a returning player starts the game.</summary>
    private static void Restart(WindowHands hands, EngineHost host)
    {
        UIUtil.ReturnToTitle();
        // Three conditions, since the title scene can be current while the move to it still runs
        // or its start button does not yet take a press.
        Assert.True(hands.Run(() => VlSceneManager.CurrentScene is SceneTitle && !SceneUtil.IsMoveScene && PlayerRoads.StartButton() is { Interactable: true }), "No title. " + HomeWindowTests.Log());
        Screens.Settle(host);
        hands.Press(PlayerRoads.StartButton()!.SceneObject);
        PlayerRoads.ArriveHome(hands);
    }
}
