/*
 * Packs the chosen test operations into one int mask, with the arguments they draw on alongside.
 * The nested AdminDebugRequest keeps the drop simulation's own parameters apart.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>Test changes of the player's state.</summary>
[MessagePackObject]
public sealed class DebugRequest : IRequest
{
    [Key(0)] public int RequestBf { get; set; }
    [Key(1)] public int[]? TargetValues { get; set; }
    [Key(2)] public int TargetNum { get; set; }
    [Key(3)] public decimal TargetTokenNum { get; set; }
    [Key(4)] public AdminDebugRequest? AdminDebugRequest { get; set; }
    [Key(5)] public int BattlePassResetType { get; set; }
    [Key(6)] public bool IsJoin { get; set; }

    /// <summary>
    /// Each member is one bit, from 1 up to 524288 (2 to the 19th), so GrantUnit | GrantItem gives
    /// 17. A new member can take the next bit, 1048576, which still fits the int RequestBf.
    /// </summary>
    [Flags]
    public enum RequestFlg
    {
        GrantUnit = 1,
        GrantWeapon = 2,
        GrantCharm = 4,
        GrantSkillCard = 8,
        GrantItem = 16,
        GrantTreasure = 32,
        GrantToken = 64,
        GrantBattlePassBp = 128,
        GrantBattlePassReset = 256,
        ChangeArenaClass = 512,
        ChangeArenaTrophy = 1024,
        DeleteBattleHitory = 2048,
        ResetUserRank = 4096,
        ResetBattlePassPaid = 8192,
        ResetChampionshipBattleRecord = 16384,
        ResetChampionshipReceivedPrize = 32768,
        TreasureDropSimulator = 65536,
        ResetChampionshipResult = 131072,
        ChangePrevSeasonJoin = 262144,
        ChangePrevSeasonTrophy = 524288,
    }

    /// <summary>
    /// Exclusive values rather than bits; 0, the default of an int field, matches neither.
    /// </summary>
    public enum BattlePassReset
    {
        AllPassReset = 1,
        ExPassReset = 2,
    }
}
