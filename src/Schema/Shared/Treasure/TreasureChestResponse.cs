/*
 * Returns the chest lists, the granted rewards and the player's tokens, with changed missions and
 * the chest status. NFT units, weapons and charms have lists of their own beside the general
 * RewardList.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The state and the rewards after a chest operation.</summary>
[MessagePackObject]
public sealed class TreasureChestResponse : IResponse
{
    [Key(0)] public ProtoUserTreasureChestData?[]? UserNftChestList { get; set; }
    [Key(1)] public ProtoUserTreasureChestData?[]? UserTreasureChestList { get; set; }
    [Key(2)] public ProtoPrizeRewardData?[]? RewardList { get; set; }
    [Key(3)] public ProtoUserNftUnitData?[]? NftUnitList { get; set; }
    [Key(4)] public ProtoUserNftWeaponData?[]? NftWeaponList { get; set; }
    [Key(5)] public ProtoUserNftCharmData?[]? NftCharmList { get; set; }
    [Key(6)] public ProtoUserTokenData?[]? UserTokenList { get; set; }
    [Key(7)] public MissionInfo?[]? ChangedMissions { get; set; }
    [Key(8)] public TreasureChestStatusInfo? TreasureChestStatusInfo { get; set; }
    /// <summary>
    /// A plain int that stays 0 when unset, which is neither of the codes below.
    /// </summary>
    [Key(9)] public int RecoverStatus { get; set; }

    /// <summary>
    /// Success is 1, not 0, so a test for zero does not detect success.
    /// </summary>
    public enum RecoverStatusCode
    {
        Success = 1,
        HasRemainDropNum = 101,
    }
}
