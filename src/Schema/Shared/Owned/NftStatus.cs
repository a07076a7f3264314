namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The market state of a unit, weapon or charm record (its <c>Status</c> field).</summary>
/// <remarks>An object in any state but <see cref="Open"/> and <see cref="Close"/> is exhibited: shown, but not grown, used as material or equipped.</remarks>
public enum NftStatus
{
    Open = 0,
    Listing = 1,
    Payment = 2,
    Paid = 3,
    Lending = 4,
    Minting = 5,
    Purchasing = 6,
    Burn = 7,
    Close = 8,
    Box = 9,
}
