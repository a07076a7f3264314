namespace Velloran.Quorin;

/// <summary>Whether a weapon or charm master row allows it, in its sale and disassembly columns.</summary>
public enum NftSaleStatusType
{
    Can = 1,
    Cannot = 9,
}
