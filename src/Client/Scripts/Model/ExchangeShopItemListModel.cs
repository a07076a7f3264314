using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>
/// The exchange shop: its categories (highest priority first), the prizes of the last exchange,
/// the player's counts of the exchange materials, and the result code of the last exchange. Each
/// answer replaces only the parts it carries.
/// </summary>
public sealed class ExchangeShopItemListModel
{
    private const int NoAnswer = -1;

    public List<ExchangeViewCategoryInfo?> ExchangeViewCategoryInfoList { get; private set; } = [];

    public List<ProtoPrizeRewardData?> RewardItemList { get; private set; } = [];

    public List<ProtoUserItemData?>? UserItemList { get; set; } = [];

    /// <summary>The result code of the last exchange; -1 before any answer and for a code the client does not know.</summary>
    public int MessageCodeId { get; private set; } = NoAnswer;

    /// <summary>Empties the three lists before the shop asks for its contents; the result code stays.</summary>
    public void InitExchangeShopModel()
    {
        ExchangeViewCategoryInfoList.Clear();
        RewardItemList.Clear();
        UserItemList?.Clear();
    }

    /// <summary>Replaces the categories, ordered by priority with the highest first, when the answer has any.</summary>
    public void UpdateExchangeViewCategoryInfoList(IReadOnlyList<ExchangeViewCategoryInfo?>? categories)
    {
        if (categories is not { Count: > 0 }) return;
        ExchangeViewCategoryInfoList = [.. categories.OrderByDescending(c => c?.Priority ?? 0)];
    }

    public void UpdateRewardItemList(IReadOnlyList<ProtoPrizeRewardData?>? rewards)
    {
        if (rewards is { Count: > 0 }) RewardItemList = [.. rewards];
    }

    public void UpdateUserItemList(IReadOnlyList<ProtoUserItemData?>? items)
    {
        if (items is { Count: > 0 }) UserItemList = [.. items];
    }

    public void UpdateMessageCodeId(int code) =>
        MessageCodeId = Enum.IsDefined((ExchangeProductResponse.MessageCode)code) ? code : NoAnswer;

    /// <summary>A new item model per material record, in order; none without the list.</summary>
    public List<ItemModel>? GetUserItemModelList() => UserItemList?.Select(item => new ItemModel(item)).ToList();
}
