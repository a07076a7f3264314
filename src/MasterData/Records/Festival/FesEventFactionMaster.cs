/*
 * Names one faction of one festival as an immutable row, with MessagePack going through
 * FesEventFactionMasterFormatter.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One faction a player can join in a festival.</summary>
[MessagePackFormatter(typeof(FesEventFactionMasterFormatter))]
public sealed class FesEventFactionMaster : IFesEventFactionMaster
{
    public FesEventFactionMaster(
        int fesEventFactionId,
        int fesEventId,
        string? factionNameKey)
    {
        FesEventFactionId = fesEventFactionId;
        FesEventId = fesEventId;
        FactionNameKey = factionNameKey;
    }

    public int FesEventFactionId { get; }

    /// <summary>
    /// Several rows can share this value, which is how one festival has more than one faction.
    /// </summary>
    public int FesEventId { get; }

    public string? FactionNameKey { get; }
}
