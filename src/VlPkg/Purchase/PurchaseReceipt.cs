using Quorin.Engine.Store;

namespace VlPkg.Purchase;

/// <summary>What goes to the game server for a grant: the product id and, for a product the store sold, its transaction and product.</summary>
public sealed record PurchaseReceipt(string ProductId, StoreTransaction? Transaction = null, PurchaseProduct? Product = null);
