using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>The replayable battles of the player's history and the log paths of one battle.</summary>
public sealed class BattleReplayModel
{
    private const int HostWon = 1;
    private const int GuestWon = 2;

    public List<ProtoBattleReplayData?> BattleReplayList { get; private set; } = [];

    /// <summary>The replay record whose path list names one battle's log files; none until asked for.</summary>
    public ProtoBattleReplayData? BattleLogPathData { get; private set; }

    /// <summary>
    /// Takes a new replay list and turns every record so that its host side is the user shown on the
    /// left (the player whose history it is) and a winner of 1 means that user won. The records are
    /// changed in place; turning a list twice leaves it as after the first time.
    /// </summary>
    public void UpdateProtoGetBattleReplay(ProtoBattleReplayData?[]? records)
    {
        BattleReplayList = [.. records ?? []];
        foreach (var record in BattleReplayList)
        {
            if (record is null || record.LeftUserId == (record.HostUserData?.UserData?.UserId ?? 0)) continue;
            (record.HostUserData, record.GuestUserData) = (record.GuestUserData, record.HostUserData);
            record.WinPlayerType = record.WinPlayerType == HostWon ? GuestWon : HostWon;
        }
    }

    /// <summary>Stores the record, an absent one included.</summary>
    public void UpdateBattleLogPathData(ProtoBattleReplayData? record) => BattleLogPathData = record;
}
