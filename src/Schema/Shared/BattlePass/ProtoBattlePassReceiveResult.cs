/*
 * Bundles the receipt's outcome with the season and the item, token and NFT records, so a caller
 * can update its state from one answer.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The outcome of a battle pass prize receipt, with the holdings that changed.</summary>
[MessagePackObject]
public sealed class ProtoBattlePassReceiveResult : IResponse
{
    [Key(0)] public bool IsSuccess { get; set; }
    [Key(1)] public int ReceiveCount { get; set; }
    [Key(2)] public ProtoBattlePassData? BattlePass { get; set; }
    [Key(3)] public ProtoUserItemData?[]? UserItemList { get; set; }
    [Key(4)] public ProtoUserTokenData?[]? UserTokenList { get; set; }
    [Key(5)] public UserNftResponse? UserNft { get; set; }
    [Key(6)] public ProtoBattlePassPrizeData?[]? ReceivePrizeList { get; set; }
    /// <summary>
    /// Each entry carries an ImageId and the rewards of one chest, apart from the prizes in
    /// ReceivePrizeList.
    /// </summary>
    [Key(7)] public ProtoBattlePassTreasureData?[]? TreasureResultList { get; set; }
    [Key(8)] public ProtoUserTokenDetail?[]? UserTokenDetail { get; set; }
}
