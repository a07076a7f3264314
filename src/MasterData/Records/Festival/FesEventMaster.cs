/*
 * Holds a festival's name keys, battle points and time window in an immutable row. The stages,
 * factions and bonus units are separate rows that carry the same FesEventId. MessagePack reads and
 * writes this one through FesEventMasterFormatter.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One faction festival with its time window.</summary>
[MessagePackFormatter(typeof(FesEventMasterFormatter))]
public sealed class FesEventMaster : IFesEventMaster
{
    /// <summary>
    /// Four string parameters follow each other, so a swap compiles and shows the wrong text.
    /// </summary>
    public FesEventMaster(
        int fesEventId,
        string? fesEventFullNameKey,
        string? fesEventShortNameKey,
        string? factionGroupNameKey,
        string? fesEventPointNameKey,
        int battleAddPoint,
        DateTime openDateTime,
        DateTime closeDateTime)
    {
        FesEventId = fesEventId;
        FesEventFullNameKey = fesEventFullNameKey;
        FesEventShortNameKey = fesEventShortNameKey;
        FactionGroupNameKey = factionGroupNameKey;
        FesEventPointNameKey = fesEventPointNameKey;
        BattleAddPoint = battleAddPoint;
        OpenDateTime = openDateTime;
        CloseDateTime = closeDateTime;
    }

    public int FesEventId { get; }

    public string? FesEventFullNameKey { get; }

    public string? FesEventShortNameKey { get; }

    public string? FactionGroupNameKey { get; }

    public string? FesEventPointNameKey { get; }

    public int BattleAddPoint { get; }

    public DateTime OpenDateTime { get; }

    /// <summary>
    /// Unlike FesEventGroupMaster, this row has no later end time for a grace period.
    /// </summary>
    public DateTime CloseDateTime { get; }
}
