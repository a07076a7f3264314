namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "scheme_m".</summary>
public interface ISchemeMaster
{
    int SchemeId { get; }
    string? MessagePrizeSearchKey { get; }
}
