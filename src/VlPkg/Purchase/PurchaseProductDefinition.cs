namespace VlPkg.Purchase;

/// <summary>A product the platform store is initialised with: its store id and its kind.</summary>
public sealed record PurchaseProductDefinition(string ProductId, PurchaseProductType Type);

public enum PurchaseProductType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}
