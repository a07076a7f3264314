using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One replayable battle.</summary>
[MessagePackObject]
public sealed class ProtoBattleReplayData
{
    [Key(0)] public string? BattleId { get; set; }
    [Key(1)] public int BattleType { get; set; }
    [Key(2)] public int WinPlayerType { get; set; }
    [Key(3)] public BattleReplaytUserData? HostUserData { get; set; }
    [Key(4)] public BattleReplaytUserData? GuestUserData { get; set; }
    [Key(5)] public DateTime BattleStartTime { get; set; }
    [Key(6)] public DateTime BattleEndTime { get; set; }
    [Key(7)] public string? BattleReplayPath { get; set; }
    [Key(8)] public string?[]? BattleReplayPathList { get; set; }
    [Key(9)] public long LeftUserId { get; set; }

    /// <summary>The host won.</summary>
    public const int HostWins = 1;

    /// <summary>The guest won.</summary>
    public const int GuestWins = 2;

    /// <summary>
    /// Makes the player shown on the left the host: when <see cref="LeftUserId"/> is not the host's user id
    /// (0 for a host without a profile), host and guest change places and the winner follows them.
    /// </summary>
    public void PutLeftPlayerAsHost()
    {
        if (LeftUserId == (HostUserData?.UserData?.UserId ?? 0))
        {
            return;
        }

        (HostUserData, GuestUserData) = (GuestUserData, HostUserData);
        WinPlayerType = WinPlayerType switch
        {
            HostWins => GuestWins,
            GuestWins => HostWins,
            _ => WinPlayerType,
        };
    }
}
