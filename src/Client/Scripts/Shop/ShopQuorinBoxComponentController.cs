namespace Velloran.Quorin;

/// <summary>The unit box tab: one banner per box, locked below its arena class.</summary>
public sealed class ShopQuorinBoxComponentController : ShopBoxComponentController
{
    protected override bool IsQuorinBox => true;
}
