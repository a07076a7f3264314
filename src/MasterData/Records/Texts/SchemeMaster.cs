using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>A serial number that a deep link may carry.</summary>
[MessagePackFormatter(typeof(SchemeMasterFormatter))]
public sealed class SchemeMaster : ISchemeMaster
{
    public SchemeMaster(
        int schemeId,
        string? messagePrizeSearchKey)
    {
        SchemeId = schemeId;
        MessagePrizeSearchKey = messagePrizeSearchKey;
    }

    /// <summary>The serial number a deep link may carry.</summary>
    public int SchemeId { get; }

    public string? MessagePrizeSearchKey { get; }
}
