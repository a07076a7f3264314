using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>One operation on the player's weapons: rarity-up, lock, unlock, burn, bulk burn, promotion or the rarity-up preview.</summary>
public sealed class WeaponUpdateRequestGroup : GameApiRequestGroup<WeaponUpdateRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new WeaponUpdateRequestGroup();

    protected override void AddRequests(IVlApiWorker worker, Parameter param) =>
        worker.AddRequest(new UpdateWeaponRequest
        {
            RequestBf = param.RequestBf,
            NftWeaponId = param.NftWeaponId,
            LvUpParam = param.LevelUpParam,
            BulkBurnRarity = param.BulkBurnRaritys,
            IsUseItem = param.IsUseItem,
            VirtualCurrencyExchangeRateId = param.VirtualCurrencyExchangeRateId,
            NftWeaponIdList = param.NftCharmIdList,
            NftWeaponBulkBurn = param.NftWeaponBulkBurn,
            WeaponRarityUpView = param.WeaponRarityUpView,
        });

    public sealed class Parameter
    {
        /// <summary>One operation code of <see cref="UpdateWeaponRequest.RequestFlg"/>.</summary>
        public int RequestBf;
        public long NftWeaponId;
        public LevelUpParam? LevelUpParam;
        public int[]? BulkBurnRaritys;
        public bool IsUseItem;
        public long VirtualCurrencyExchangeRateId;

        /// <summary>The weapons to lock or unlock (the field keeps the charm group's name).</summary>
        public long[]? NftCharmIdList;
        public NftWeaponBulkBurn? NftWeaponBulkBurn;
        public GetWeaponRarityUpView? WeaponRarityUpView;
    }
}
