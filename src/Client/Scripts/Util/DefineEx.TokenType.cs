namespace Velloran.Quorin;

/// <summary>The kind of a player's unit, weapon or charm record (its <c>Type</c> field).</summary>
public enum TokenType
{
    None = 0,
    NFT = 1,
    F2P = 2,
}
