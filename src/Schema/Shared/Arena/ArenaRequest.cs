using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>Asks for parts of the player's arena data; RequestBf selects the parts.</summary>
[MessagePackObject]
public sealed class ArenaRequest : IRequest
{
    [Key(0)] public int RequestBf { get; set; }
    [Key(1)] public int TrophyArenaRewardId { get; set; }
    [Key(2)] public int ArenaClassId { get; set; }
    [Key(3)] public int BattleHistoryLimit { get; set; }

    [Flags]
    public enum RequestFlg
    {
        GetTopInfo = 1,
        GetTrophyReward = 2,
        GetDropReward = 4,
        GetBattleHistory = 8,
    }
}
