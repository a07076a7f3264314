/*
 * Reports stage progress, remaining challenges and rewards in one flat record, with the user's
 * token and item lists beside them.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The player's state on the fighting road.</summary>
[MessagePackObject]
public sealed class FightingRoadResponse : IResponse
{
    [Key(0)] public int NowStageId { get; set; }
    [Key(1)] public int HighestClearedStageId { get; set; }
    [Key(2)] public bool IsWinLastBattle { get; set; }
    [Key(3)] public int RemainChallengeCount { get; set; }
    /// <summary>
    /// DateTime is a value type, so an unset time reads as DateTime.MinValue and a null check
    /// cannot detect it.
    /// </summary>
    [Key(4)] public DateTime LastRecoverTime { get; set; }
    [Key(5)] public ProtoPrizeCategoryData?[]? RewardItemList { get; set; }
    [Key(6)] public int RecoverStatus { get; set; }
    [Key(7)] public ProtoUserTokenData?[]? UserTokenList { get; set; }
    [Key(8)] public ProtoUserTokenDetail?[]? UserTokenDetail { get; set; }
    [Key(9)] public ProtoUserItemData?[]? UserItemList { get; set; }

    /// <summary>
    /// Numbering starts at 1, so an int left at its default of 0 matches neither name.
    /// </summary>
    public enum StatusCode
    {
        Success = 1,
        HasRemainChallengeNum = 101,
    }
}
