using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin.Logic;

/// <summary>The unique id of a unit within one battle; equal when the values are equal.</summary>
public class BattleLogicUniqueId
{
    public readonly int UniqueId;

    /// <summary>Issues the manager's next id.</summary>
    public BattleLogicUniqueId(BattleLogicUniqueIdMgr mgr) => UniqueId = mgr.PopOnlyUniqueId();

    public BattleLogicUniqueId(BattleLogicUniqueId other) => UniqueId = other.UniqueId;

    public BattleLogicUniqueId(Packet_UniqueId packet) => UniqueId = packet.UniqueId;

    public bool Match(BattleLogicUniqueId? other) => other is not null && other.UniqueId == UniqueId;

    public bool Match(Packet_UniqueId? other) => other is not null && other.UniqueId == UniqueId;

    /// <summary>This id minus the other (32-bit); 0 when the other is missing. Lower ids act first on gauge ties.</summary>
    public int Cmp(BattleLogicUniqueId? other) => other is null ? 0 : unchecked(UniqueId - other.UniqueId);

    public Packet_UniqueId MakePacket() => new() { UniqueId = UniqueId };

    public override bool Equals(object? obj) => obj is BattleLogicUniqueId other && other.UniqueId == UniqueId;

    public override int GetHashCode() => UniqueId;
}
