/*
 * Bundles the shop tabs with the result of an exchange: a message code, the reward, item and token
 * lists, and a nullable currency rate answer.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The exchange shop and the outcome of an exchange.</summary>
[MessagePackObject]
public sealed class ExchangeProductResponse : IResponse
{
    [Key(0)] public ExchangeViewCategoryInfo?[]? ExchangeViewCategoryInfoList { get; set; }
    [Key(1)] public ProtoPrizeRewardData?[]? RewardItemList { get; set; }
    [Key(2)] public ProtoUserItemData?[]? UserItemList { get; set; }
    /// <summary>
    /// Compared with MessageCode through a cast; Success is 0, the int default, so a field left
    /// unset reads the same as Success.
    /// </summary>
    [Key(3)] public int MessageCodeId { get; set; }
    [Key(4)] public ProtoUserTokenDetail?[]? UserTokenDetail { get; set; }
    [Key(5)] public ProtoUserTokenData?[]? UserTokenList { get; set; }
    [Key(6)] public VirtualCurrencyExchangeRateResponse? VirtualCurrencyExchangeRateRes { get; set; }

    public enum MessageCode
    {
        Success = 0,
        AllExchageLimit = 101,
        OutOfTerm = 102,
        UserExchangeLimit = 103,
        VirtualCurrencyExchangeRateIdMismatch = 104,
    }
}
