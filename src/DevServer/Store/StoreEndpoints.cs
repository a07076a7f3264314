/*
 * Maps two POST endpoints that answer product queries and record purchases as JSON. Both read
 * their body through ReadAsync, which turns unusable input into null, and the handlers answer that
 * with 400. A purchase then checks the product, makes random ids, and finds the player and stores
 * the transaction within one database session. StoreJson supplies the serialization metadata for
 * the queries and answers.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Quorin.DevServer.Hosting;
using Quorin.DevServer.Login;
using Quorin.DevServer.Players;

namespace Quorin.DevServer.Store;

/// <summary>
/// The loopback store that stands in for the platform's: "/store/v1/products" describes the
/// catalogue's products in yen, and "/store/v1/purchases" sells one to the player whose access
/// token its "Authorization" header carries, issuing a transaction and its receipt into that player's records, which the game
/// API grants once. Products granted without the store are not sold here.
/// </summary>
internal static class StoreEndpoints
{
    public const string ProductsPath = "/store/v1/products";
    public const string PurchasesPath = "/store/v1/purchases";
    private const int MaxQueryBytes = 16 * 1024;
    private const int MaxProductIds = 256;

    public static void Map(IEndpointRouteBuilder routes, ServerContext server)
    {
        routes.MapPost(ProductsPath, async (HttpRequest request) =>
        {
            // The pattern covers an unusable body, a missing id list and more than 256 ids in one
            // test; an empty list passes and gets an empty answer.
            if (await ReadAsync(request, StoreJson.Default.ProductsQuery).ConfigureAwait(false) is not { ProductIds: { Length: <= MaxProductIds } ids }) return Results.BadRequest();
            var shop = server.Content.Shop;
            // OfType drops the nulls that unknown ids give, so those are left out of the answer
            // rather than failing the query. A price of 1200 gets the text "¥1,200" and also goes
            // out as a number.
            var products = ids.Select(shop.ProductOf).OfType<Content.SampleShop.Product>().Distinct()
                .Select(p => new StoreProductRecord(p.ProductId, "¥" + p.Price.ToString("#,0", CultureInfo.InvariantCulture), p.Title, p.Title, "JPY", p.Price, true));
            return Results.Json(new ProductsAnswer([.. products]), StoreJson.Default.ProductsAnswer);
        });
        routes.MapPost(PurchasesPath, async (HttpRequest request) =>
        {
            if (await ReadAsync(request, StoreJson.Default.PurchaseQuery).ConfigureAwait(false) is not { ProductId: { } productId }) return Results.BadRequest();
            var shop = server.Content.Shop;
            // Unknown and free products both answer 404, before any database session is opened.
            if (shop.ProductOf(productId) is null || shop.IsFree(productId)) return Results.NotFound();
            // Sixteen random bytes become 32 lowercase hex digits; the receipt draws its own
            // bytes, so neither value can be derived from the other.
            var transactionId = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
            var receipt = "loopback:" + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
            using (var sql = await server.Database.BeginAsync(request.HttpContext.RequestAborted).ConfigureAwait(false))
            {
                // The token is looked up in the same session that stores the transaction;
                // returning here leaves the session without a commit.
                if (BearerToken.PlayerOf(request, sql, server) is not { } userId) return Results.Unauthorized();
                new ShopRecords(sql, userId).IssueTransaction(transactionId, productId, receipt, server.Time.GetUtcNow());
                // The commit comes before the answer, so the client never receives a receipt whose
                // transaction was not stored.
                sql.Commit();
            }
            return Results.Json(new TransactionRecord(transactionId, productId, receipt), StoreJson.Default.TransactionRecord);
        });
    }

    /// <summary>
    /// Gives null for an oversized body, malformed JSON or the JSON literal null.
    /// </summary>
    private static async Task<T?> ReadAsync<T>(HttpRequest request, System.Text.Json.Serialization.Metadata.JsonTypeInfo<T> type)
        where T : class
    {
        // A missing Content-Length compares as false and passes, so the length is checked again
        // once the body is copied.
        if (request.ContentLength is > MaxQueryBytes) return null;
        try
        {
            using var body = new MemoryStream();
            await request.Body.CopyToAsync(body, request.HttpContext.RequestAborted).ConfigureAwait(false);
            return body.Length > MaxQueryBytes ? null : JsonSerializer.Deserialize(body.ToArray(), type);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// The property is nullable because a body may omit it; the naming policy maps it to
    /// "productIds" in the JSON.
    /// </summary>
    internal sealed record ProductsQuery(string[]? ProductIds);

    internal sealed record StoreProductRecord(string Id, string PriceText, string Title, string Description, string CurrencyCode, decimal Price, bool AvailableToPurchase);

    internal sealed record ProductsAnswer(StoreProductRecord[] Products);

    internal sealed record PurchaseQuery(string? ProductId);

    internal sealed record TransactionRecord(string TransactionId, string ProductId, string Receipt);
}

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(StoreEndpoints.ProductsQuery))]
[JsonSerializable(typeof(StoreEndpoints.ProductsAnswer))]
[JsonSerializable(typeof(StoreEndpoints.PurchaseQuery))]
[JsonSerializable(typeof(StoreEndpoints.TransactionRecord))]
internal sealed partial class StoreJson : JsonSerializerContext;
