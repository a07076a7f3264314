using System.Net.Http.Json;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Quorin.Engine.Store;

/// <summary>
/// The desktop's store: products, transactions and receipts come from a store service on the
/// game's own server over HTTP ("/store/v1/products", "/store/v1/purchases", the latter for the
/// account whose access token its "Authorization" header carries), and the player says yes or no
/// on the store's sheet. A sold transaction is written to "store-transactions.json" in the data
/// folder before the buyer hears of it, and stays there until the buyer completes or confirms it,
/// so that one the game could not grant is delivered again at the next initialisation.
/// </summary>
public sealed class LoopbackStore : IStore
{
    public const string UnconfirmedFileName = "store-transactions.json";
    public const string ProductsPath = "/store/v1/products";
    public const string PurchasesPath = "/store/v1/purchases";
    public const string AccountHeader = "Authorization";
    private const int MaxAnswerBytes = 1 << 20;

    private static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(20), MaxResponseContentBufferSize = MaxAnswerBytes };

    private readonly Func<Uri?> _base;
    private readonly Func<string?> _account;
    private readonly IStoreSheet _sheet;
    private readonly UnconfirmedTransactions _unconfirmed;
    private IStoreListener? _listener;
    private List<StoreProduct>? _products;

    /// <param name="storeBase">The address of the store service's server, read at each call; none while there is no server to reach.</param>
    /// <param name="account">The value of the account header of a purchase: the player's access token.</param>
    /// <param name="sheet">Asks the player to confirm a purchase.</param>
    /// <param name="unconfirmedFile">Where unconfirmed transactions are kept; by default in the data folder.</param>
    public LoopbackStore(Func<Uri?> storeBase, Func<string?> account, IStoreSheet sheet, string? unconfirmedFile = null)
    {
        _base = storeBase ?? throw new ArgumentNullException(nameof(storeBase));
        _account = account ?? throw new ArgumentNullException(nameof(account));
        _sheet = sheet ?? throw new ArgumentNullException(nameof(sheet));
        _unconfirmed = new UnconfirmedTransactions(unconfirmedFile ?? Path.Combine(Application.PersistentDataPath, UnconfirmedFileName));
    }

    public void Initialize(IReadOnlyList<string> productIds, IStoreListener listener)
    {
        ArgumentNullException.ThrowIfNull(productIds);
        _listener = listener ?? throw new ArgumentNullException(nameof(listener));
        _products = null;
        _ = InitializeAsync([.. productIds], listener);
    }

    public void Purchase(string productId)
    {
        if (_listener is { } listener) _ = PurchaseAsync(productId, listener);
    }

    public void ConfirmPendingPurchase(string transactionId) => _unconfirmed.Remove(transactionId);

    public void RestoreTransactions()
    {
        if (_listener is { } listener && _products is not null) DeliverUnconfirmed(listener);
    }

    private async Task InitializeAsync(string[] productIds, IStoreListener listener)
    {
        ProductsAnswer? answer;
        try
        {
            answer = await PostAsync(ProductsPath, new ProductsQuery(productIds), LoopbackStoreJson.Default.ProductsQuery, LoopbackStoreJson.Default.ProductsAnswer, null).ConfigureAwait(true);
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException or JsonException or InvalidOperationException)
        {
            if (listener == _listener) listener.OnInitializeFailed(nameof(StoreFailure.PurchasingUnavailable), error.Message);
            return;
        }
        // A later initialisation has taken over.
        if (listener != _listener) return;
        _products = [.. (answer?.Products ?? []).Where(p => p is { Id.Length: > 0 } && productIds.Contains(p.Id)).DistinctBy(p => p.Id)];
        listener.OnInitialized(_products);
        DeliverUnconfirmed(listener);
    }

    private async Task PurchaseAsync(string productId, IStoreListener listener)
    {
        if (_products?.Find(p => p.Id == productId) is not { AvailableToPurchase: true } product)
        {
            listener.OnPurchaseFailed(productId, StoreFailure.ProductUnavailable);
            return;
        }
        if (!await _sheet.AskAsync(product).ConfigureAwait(true))
        {
            listener.OnPurchaseFailed(productId, StoreFailure.UserCancelled);
            return;
        }
        StoreTransaction? sold;
        try
        {
            sold = await PostAsync(PurchasesPath, new PurchaseQuery(productId), LoopbackStoreJson.Default.PurchaseQuery, LoopbackStoreJson.Default.StoreTransaction, _account()).ConfigureAwait(true);
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException or JsonException or InvalidOperationException)
        {
            EngineLog.Warning($"The store could not sell {productId}: {error.Message}");
            listener.OnPurchaseFailed(productId, StoreFailure.PurchasingUnavailable);
            return;
        }
        if (sold is not { TransactionId.Length: > 0, Receipt: not null } || sold.ProductId != productId)
        {
            listener.OnPurchaseFailed(productId, StoreFailure.Unknown);
            return;
        }
        _unconfirmed.Add(sold);
        Deliver(listener, sold);
    }

    private void DeliverUnconfirmed(IStoreListener listener)
    {
        foreach (var transaction in _unconfirmed.All) Deliver(listener, transaction);
    }

    private void Deliver(IStoreListener listener, StoreTransaction transaction)
    {
        if (listener.ProcessPurchase(transaction) == PurchaseProcessingResult.Complete) _unconfirmed.Remove(transaction.TransactionId);
    }

    private async Task<TAnswer?> PostAsync<TQuery, TAnswer>(string path, TQuery query, JsonTypeInfo<TQuery> queryType, JsonTypeInfo<TAnswer> answerType, string? account)
    {
        var server = _base() ?? throw new InvalidOperationException("The store has no server to reach.");
        using var message = new HttpRequestMessage(HttpMethod.Post, new Uri(server, path)) { Content = JsonContent.Create(query, queryType) };
        if (account is { Length: > 0 }) message.Headers.TryAddWithoutValidation(AccountHeader, account);
        using var response = await Http.SendAsync(message).ConfigureAwait(true);
        response.EnsureSuccessStatusCode();
        return await response.Content.ReadFromJsonAsync(answerType).ConfigureAwait(true);
    }

    internal sealed record ProductsQuery(string[] ProductIds);

    internal sealed record ProductsAnswer(StoreProduct[]? Products);

    internal sealed record PurchaseQuery(string ProductId);
}
