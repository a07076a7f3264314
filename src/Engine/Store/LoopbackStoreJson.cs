using System.Text.Json.Serialization;

namespace Quorin.Engine.Store;

/// <summary>The loopback store's messages and its file of unconfirmed transactions.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(LoopbackStore.ProductsQuery))]
[JsonSerializable(typeof(LoopbackStore.ProductsAnswer))]
[JsonSerializable(typeof(LoopbackStore.PurchaseQuery))]
[JsonSerializable(typeof(StoreTransaction))]
[JsonSerializable(typeof(List<StoreTransaction>))]
internal sealed partial class LoopbackStoreJson : JsonSerializerContext;
