using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>Treasure chests: the lists, opening, quick opening and the recovery of the daily drops. Its chests open by themselves.</summary>
public sealed class TreasureChestRequestGroup : GameApiRequestGroup<TreasureChestRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new TreasureChestRequestGroup();

    protected override void AddRequests(IVlApiWorker worker, Parameter param) =>
        worker.AddRequest(new TreasureChestRequest
        {
            RequestBf = param.RequestBf,
            UserTreasureChestId = param.UserTreasureChestId,
            TimeSavingType = param.TimeSavingType,
            IsAutoOpen = true,
            UseItem = param.UseItem,
            VirtualCurrencyExchangeRateId = param.VirtualCurrencyExchangeRateId,
            RecoverUseItemData = param.PrizeCategoryData,
        });

    public sealed class Parameter
    {
        public int RequestBf;
        public long UserTreasureChestId;

        /// <summary>A value of <see cref="TreasureChestRequest.SavingType"/>.</summary>
        public int TimeSavingType;

        /// <summary>A value of <see cref="TreasureChestRequest.UseItemType"/>.</summary>
        public int UseItem;
        public long VirtualCurrencyExchangeRateId;

        /// <summary>The item spent on recovering the daily drops.</summary>
        public ProtoPrizeCategoryData? PrizeCategoryData;
    }
}
