/*
 * Covers the ids given out by BattleLogicUniqueIdMgr and how ids compare with each other and with
 * their packet form. All ways of making an id advance one counter in the manager, so the expected
 * numbers depend on the calls made before.
 */
using MessagePack;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;

namespace Quorin.Battle.Tests.Logic;

public class BattleLogicUniqueIdTests
{
    [Fact]
    public void Ids_rise_by_one_from_1_after_clear()
    {
        var mgr = new BattleLogicUniqueIdMgr();
        Assert.Equal(1, mgr.PopOnlyUniqueId());
        mgr.MakeUniqueId();
        // Ids 1 and 2 are used up by now; Clear makes the next one 1 again.
        mgr.Clear();
        Assert.Equal([1, 2, 3], Enumerable.Range(0, 3).Select(_ => mgr.MakeUniqueIdPacket().UniqueId));
        Assert.Equal(4, mgr.MakeUniqueId().UniqueId);
        // The constructor that takes the manager draws from the same counter, hence 5 and then 6.
        Assert.Equal(5, new BattleLogicUniqueId(mgr).UniqueId);
        Assert.Equal(6, mgr.PopOnlyUniqueId());
    }

    [Fact]
    public void Match_compare_and_equality()
    {
        var mgr = new BattleLogicUniqueIdMgr();
        var one = mgr.MakeUniqueId();
        // Discarded calls skip 2 and 4, leaving the ids 1, 3 and 5.
        mgr.MakeUniqueId();
        var three = mgr.MakeUniqueId();
        mgr.MakeUniqueId();
        var five = mgr.MakeUniqueId();

        Assert.False(three.Match((BattleLogicUniqueId?)null));
        Assert.False(three.Match((Packet_UniqueId?)null));
        Assert.True(three.Match(new BattleLogicUniqueId(three)));
        Assert.True(three.Match(three.MakePacket()));
        Assert.False(three.Match(five.MakePacket()));
        Assert.True(new BattleLogicUniqueId(new Packet_UniqueId { UniqueId = 3 }).Match(three));

        // Cmp returns the difference, 3 - 5 = -2, not just a sign, and a null argument counts as
        // 0.
        Assert.Equal(-2, three.Cmp(five));
        Assert.Equal(0, three.Cmp(null));
        Assert.Equal(4, five.Cmp(one));

        Assert.Equal(three, new BattleLogicUniqueId(three));
        Assert.NotEqual(three, five);
        // Match accepts a packet with the same id; Equals does not.
        Assert.False(three.Equals(three.MakePacket()));
        Assert.Equal(3, three.GetHashCode());
        Assert.Equal(2, new[] { one, new BattleLogicUniqueId(one), three }.Distinct().Count());
    }

    [Fact]
    public void Packet_match()
    {
        var packet = new Packet_UniqueId { UniqueId = 7 };
        Assert.True(packet.Match(new Packet_UniqueId { UniqueId = 7 }));
        Assert.False(packet.Match(new Packet_UniqueId { UniqueId = 8 }));
        Assert.False(packet.Match(null));

        var bytes = MessagePackSerializer.Serialize(packet);
        // 91 is a MessagePack array of one element and 07 the integer 7, so the field is keyed by
        // position, not by name.
        Assert.Equal("9107", Convert.ToHexString(bytes));
        Assert.Equal(7, MessagePackSerializer.Deserialize<Packet_UniqueId>(bytes).UniqueId);
    }
}
