using Quorin.Engine;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;

namespace Velloran.Quorin;

/// <summary>
/// The exchange shop's holdings bar: one entry per distinct cost of the selected category, made on
/// first need and reused by index while the modal lives; entries beyond the category's costs hide.
/// </summary>
public sealed class ExchangeShopTopUIManager : Behaviour
{
    private readonly List<ExchangeShopUserHaveMaterialInfo> _userHaveMaterialInfoList = [];

    /// <summary>One distinct cost with what the player holds of it.</summary>
    public sealed class UpdateUserHaveItemParam
    {
        public int Index { get; init; }

        public ProtoPrizeRewardData? ShowProtoPrizeRewardData { get; init; }

        public ItemModel? UserHaveItemModel { get; init; }

        public int UseEx { get; init; }
    }

    /// <summary>The bar's set-up parameter: the entries to show.</summary>
    public sealed class Parameter
    {
        public IReadOnlyList<UpdateUserHaveItemParam> ShowUserHaveItemParams { get; init; } = [];
    }

    public Template? _userHaveItemInfoPrefab { get; set; }

    public Transform? _userHaveItemInfoParent { get; set; }

    public IReadOnlyList<ExchangeShopUserHaveMaterialInfo> Entries => _userHaveMaterialInfoList;

    /// <summary>Does nothing: the bar is filled by <see cref="UpdateViewUserHaveItemInfo"/>.</summary>
    public void InitSetting(Parameter param)
    {
    }

    public void UpdateViewUserHaveItemInfo(IReadOnlyList<UpdateUserHaveItemParam> parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        foreach (var param in parameters)
        {
            var entry = _userHaveMaterialInfoList.Find(e => e.Index == param.Index);
            if (entry is null)
            {
                if (_userHaveItemInfoPrefab is null || _userHaveItemInfoParent is null) continue;
                entry = _userHaveItemInfoPrefab.Instantiate(_userHaveItemInfoParent).GetComponent<ExchangeShopUserHaveMaterialInfo>()!;
                entry._index = param.Index;
                _userHaveMaterialInfoList.Add(entry);
            }
            if (Fill(param) is { } update) entry.SetData(update);
        }
        foreach (var entry in _userHaveMaterialInfoList.OrderBy(e => e.Index))
        {
            entry.SceneObject.SetActive(parameters.Any(p => p.Index == entry.Index));
            entry.Transform.SetAsLastSibling();
        }
    }

    /// <summary>An item's held count, or a token's balance (the G coin's total rounded up; a U-coin cost's balance by its kind); none for another cost.</summary>
    public static ExchangeShopUserHaveMaterialInfo.UpdateParam? Fill(UpdateUserHaveItemParam param)
    {
        ArgumentNullException.ThrowIfNull(param);
        if (param.ShowProtoPrizeRewardData is not { } cost) return null;
        switch ((PrizeRewardModel.PrizeCategoryType)cost.PrizeCategory)
        {
            case PrizeRewardModel.PrizeCategoryType.Item:
                return new ExchangeShopUserHaveMaterialInfo.UpdateParam
                {
                    Index = param.Index,
                    NumText = (param.UserHaveItemModel?.Num ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture),
                    ItemModelData = new ItemModel(cost.PrizeValue, cost.PrizeNum),
                    UseEx = param.UseEx,
                };
            case PrizeRewardModel.PrizeCategoryType.Token:
                var amount = TokenBalance(cost.PrizeValue, param.UseEx);
                return new ExchangeShopUserHaveMaterialInfo.UpdateParam
                {
                    Index = param.Index,
                    NumText = decimal.Truncate(amount).ToString(System.Globalization.CultureInfo.InvariantCulture),
                    TokenModelData = new FungibleTokenModel(cost.PrizeValue, amount, (FungibleTokenModel.TokenType)cost.ExValue),
                    UseEx = param.UseEx,
                };
            default:
                return null;
        }
    }

    private static decimal TokenBalance(int tokenId, int useEx) =>
        tokenId == (int)BattleLogicDefine.FungibleTokenId.DrvToken ? decimal.Ceiling(UserDataManager.Ins.GetDrvToken()) : ExchangeUtil.UtBalance(useEx);
}
