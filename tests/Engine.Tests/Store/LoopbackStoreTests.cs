using System.Text;
using Quorin.Engine.Store;
using Quorin.Engine.Tests.Assets;
using Quorin.Engine.UI;
using static Quorin.Engine.Tests.UiBuilder;

namespace Quorin.Engine.Tests.Store;

/// <summary>
/// The desktop's store against a store service on loopback that sells "pack" and "other" as
/// transaction "tx-1": a bought transaction kept in the data folder's file until it is completed
/// or confirmed, and delivered again by the next store that starts there; the sheet's answers.
/// </summary>
public sealed class LoopbackStoreTests : HostedTest, IDisposable
{
    // Longer than the store's own wait for its server, so that a slow answer on a loaded machine ends as the store
    // ends it rather than as the test's guess.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly BundleServer _server = new();
    /// <summary>
    /// The folder is not created here, so the store has to make it when it first writes. The random
    /// name keeps tests apart.
    /// </summary>
    private readonly string _file = Path.Combine(Path.GetTempPath(), "quorin-store-" + Guid.NewGuid().ToString("N"), LoopbackStore.UnconfirmedFileName);
    private readonly Listener _listener = new();
    private readonly List<string> _asked = [];
    private bool _buy = true;

    public LoopbackStoreTests()
    {
        // The service offers "pack" and "stray" while Start asks for "pack" and "other". Only
        // "pack" is in both, which is why the listener hears "initialized pack" alone.
        _server.Files["store/v1/products"] = Encoding.UTF8.GetBytes("""{"products":[{"id":"pack","priceText":"¥120","title":"Pack","description":"","currencyCode":"JPY","price":120,"availableToPurchase":true},{"id":"stray","priceText":"¥1","title":"","description":"","currencyCode":"JPY","price":1,"availableToPurchase":true}]}""");
        _server.Files["store/v1/purchases"] = Encoding.UTF8.GetBytes("""{"transactionId":"tx-1","productId":"pack","receipt":"r-1"}""");
    }

    /// <summary>
    /// Listing IDisposable again on the class makes a call through the interface land here instead
    /// of in the base class. The plain Dispose() below is the inherited one, so this does not call
    /// itself.
    /// </summary>
    void IDisposable.Dispose()
    {
        _server.Dispose();
        if (Directory.Exists(Path.GetDirectoryName(_file))) Directory.Delete(Path.GetDirectoryName(_file)!, recursive: true);
        Dispose();
    }

    private LoopbackStore Start(Uri? server = null)
    {
        var store = new LoopbackStore(() => server ?? new Uri(_server.BaseUrl), () => "Bearer token", new AskingSheet(this), _file);
        Host.Engine.Invoke(() => store.Initialize(["pack", "other"], _listener));
        // Any log line ends the wait, a failed start included. Lines left from an earlier start
        // would end it at once, before this store had answered.
        Assert.True(Host.StepUntil(() => _listener.Log.Count > 0, Patience), "The store did not start: " + Heard());
        return store;
    }

    [Fact]
    public void A_pending_purchase_is_kept_delivered_again_by_the_next_store_and_forgotten_once_confirmed()
    {
        var store = Start();
        Assert.Equal(["initialized pack"], _listener.Log);
        // Must be set before the purchase, since the listener returns it from ProcessPurchase.
        // Pending is what makes the store hold on to the transaction.
        _listener.Answer = PurchaseProcessingResult.Pending;
        Host.Engine.Invoke(() => store.Purchase("pack"));
        Assert.True(Host.StepUntil(() => _listener.Log.Count == 2, Patience), Heard());
        Assert.Equal(["pack"], _asked);
        Assert.Equal("bought tx-1 pack r-1", _listener.Log[1]);
        Assert.Contains("tx-1", File.ReadAllText(_file), StringComparison.Ordinal);

        _listener.Log.Clear();
        var next = Start();
        // No stepping happens after Start returns, so the redelivery must already be logged by the
        // time initialization is seen. The answer is still Pending, so the transaction stays kept
        // until it is confirmed below.
        Assert.Equal(["initialized pack", "bought tx-1 pack r-1"], _listener.Log);
        next.ConfirmPendingPurchase("tx-1");
        _listener.Log.Clear();
        Start();
        Assert.Equal(["initialized pack"], _listener.Log);
    }

    [Fact]
    public void A_purchase_answered_complete_is_not_kept()
    {
        var store = Start();
        Host.Engine.Invoke(() => store.Purchase("pack"));
        Assert.True(Host.StepUntil(() => _listener.Log.Count == 2, Patience), Heard());
        Assert.Equal(["initialized pack", "bought tx-1 pack r-1"], _listener.Log);
        // The file is there but holds an empty list: completing a purchase removes its entry, not
        // the file.
        Assert.Equal("[]", File.ReadAllText(_file));
    }

    [Fact]
    public void A_cancel_on_the_sheet_and_a_product_the_store_does_not_sell_fail_without_a_sale()
    {
        var store = Start();
        _buy = false;
        Host.Engine.Invoke(() => store.Purchase("pack"));
        Assert.True(Host.StepUntil(() => _listener.Log.Count == 2, Patience), Heard());
        // The sheet would still answer no, yet the reason is ProductUnavailable and _asked stays
        // at "pack": an unsold product fails before the buyer is asked.
        Host.Engine.Invoke(() => store.Purchase("other"));
        Assert.True(Host.StepUntil(() => _listener.Log.Count == 3, Patience), Heard());

        Assert.Equal(["initialized pack", "failed pack UserCancelled", "failed other ProductUnavailable"], _listener.Log);
        Assert.Equal(["pack"], _asked);
        // Neither failure may reach the purchase address, where the service would have handed out
        // a transaction.
        Assert.False(_server.Requests.ContainsKey("store/v1/purchases"));
    }

    [Fact]
    public void A_damaged_file_reads_as_no_purchase_and_a_store_without_its_server_fails_to_start()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_file)!);
        // JSON broken off in the middle of a value. The store must start as if nothing were
        // pending, without failing.
        File.WriteAllText(_file, "[{\"transactionId\":");
        Start();
        Assert.Equal(["initialized pack"], _listener.Log);

        _listener.Log.Clear();
        // The server keeps running but has no product list left to give, which is enough to make
        // the start fail.
        _server.Files.Clear();
        Start();
        Assert.StartsWith("init failed PurchasingUnavailable", _listener.Log[0], StringComparison.Ordinal);
    }

    [Fact]
    public async Task The_sheet_answers_its_buttons_once_and_cancel_when_it_goes()
    {
        // The tap below needs an event system to reach the button.
        AddEventSystem();
        var sheet = new StoreSheet();
        var product = new StoreProduct("pack", "¥120", "Pack", "A pack", "JPY", 120m);
        Task<bool>? buy = null;
        Host.Engine.Invoke(() => buy = sheet.AskAsync(product));
        Host.Step();
        var root = EngineObject.FindObjectsOfType<Canvas>().Single(c => c.SceneObject.Name == StoreSheet.ObjectName).SceneObject;
        Host.Tap(CentreOf(root.Transform.Find("Panel/" + StoreSheet.BuyButtonName)!.SceneObject.GetComponent<Button>()!));
        Assert.True(Host.StepUntil(() => buy!.IsCompleted, Patience));
        Assert.True(await buy!);

        var gone = sheet.AskAsync(product);
        Host.Step();
        // Single throws if two sheets exist, so the answered one must not linger beside the new
        // one. Destroying it without a press must still finish the task, as a no; otherwise the
        // caller would wait forever.
        EngineObject.Destroy(EngineObject.FindObjectsOfType<Canvas>().Single(c => c.SceneObject.Name == StoreSheet.ObjectName).SceneObject);
        Host.Step();
        Assert.True(gone.IsCompleted);
        Assert.False(await gone);
    }

    private string Heard() => "the listener heard [" + string.Join(", ", _listener.Log) + "]";

    private sealed class AskingSheet(LoopbackStoreTests test) : IStoreSheet
    {
        public Task<bool> AskAsync(StoreProduct product)
        {
            test._asked.Add(product.Id);
            // Reads _buy at the moment of asking, so a test can change the reply after the store
            // has started. The task is already complete and adds no wait.
            return Task.FromResult(test._buy);
        }
    }

    /// <summary>
    /// Turns each callback into one line of text, so that a test can compare kind, order and number
    /// of calls at once.
    /// </summary>
    private sealed class Listener : IStoreListener
    {
        public List<string> Log { get; } = [];

        public PurchaseProcessingResult Answer { get; set; } = PurchaseProcessingResult.Complete;

        public void OnInitialized(IReadOnlyList<StoreProduct> products) => Log.Add("initialized " + string.Join(",", products.Select(p => p.Id)));

        /// <summary>
        /// The message is left out of the log, so tests depend on the reason alone.
        /// </summary>
        public void OnInitializeFailed(string reason, string message) => Log.Add("init failed " + reason);

        public PurchaseProcessingResult ProcessPurchase(StoreTransaction transaction)
        {
            Log.Add($"bought {transaction.TransactionId} {transaction.ProductId} {transaction.Receipt}");
            return Answer;
        }

        public void OnPurchaseFailed(string productId, StoreFailure reason) => Log.Add($"failed {productId} {reason}");

        public void OnPurchaseDeferred(string productId) => Log.Add("deferred " + productId);
    }
}
