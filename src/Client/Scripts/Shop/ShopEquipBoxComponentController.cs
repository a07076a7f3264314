namespace Velloran.Quorin;

/// <summary>The equipment, mission-ticket and special-ticket box tabs: one banner per pair of a single and a multiple draw.</summary>
public sealed class ShopEquipBoxComponentController : ShopBoxComponentController
{
    protected override bool IsQuorinBox => false;
}
