namespace Quorin.Engine.Store;

/// <summary>The store's own question before it sells: buy the product at its price, or cancel.</summary>
public interface IStoreSheet
{
    /// <summary>True when the player chose to buy.</summary>
    Task<bool> AskAsync(StoreProduct product);
}
