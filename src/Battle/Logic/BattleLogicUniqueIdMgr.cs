using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin.Logic;

/// <summary>Issues the unit ids of one battle: 1, 2, 3 ... in call order after <see cref="Clear"/>.</summary>
public class BattleLogicUniqueIdMgr
{
    private int _usedIdCounter;

    public void Clear() => _usedIdCounter = 0;

    public BattleLogicUniqueId MakeUniqueId() => new(this);

    public Packet_UniqueId MakeUniqueIdPacket() => new() { UniqueId = PopOnlyUniqueId() };

    public int PopOnlyUniqueId() => ++_usedIdCounter;
}
