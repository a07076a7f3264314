namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "fungible_token_m"; it exposes the key alone.</summary>
public interface IFungibleTokenMaster
{
    int FungibleTokenId { get; }
}
