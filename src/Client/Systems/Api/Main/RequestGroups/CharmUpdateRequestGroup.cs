/*
 * Carries any charm operation in one UpdateCharmRequest: the caller puts the operation code in
 * RequestBf and fills the fields that operation needs, and AddRequests copies them all.
 */
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>One operation on the player's charms: rarity-up, lock, unlock, burn, bulk burn, promotion or the rarity-up preview.</summary>
public sealed class CharmUpdateRequestGroup : GameApiRequestGroup<CharmUpdateRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new CharmUpdateRequestGroup();

    /// <summary>
    /// No field is checked against RequestBf, so a leftover value from another operation is sent
    /// too; use a new Parameter for each operation. LevelUpParam goes out as LvUpParam and
    /// BulkBurnRaritys as BulkBurnRarity.
    /// </summary>
    protected override void AddRequests(IVlApiWorker worker, Parameter param) =>
        worker.AddRequest(new UpdateCharmRequest
        {
            RequestBf = param.RequestBf,
            NftCharmId = param.NftCharmId,
            LvUpParam = param.LevelUpParam,
            BulkBurnRarity = param.BulkBurnRaritys,
            IsUseItem = param.IsUseItem,
            VirtualCurrencyExchangeRateId = param.VirtualCurrencyExchangeRateId,
            NftCharmIdList = param.NftCharmIdList,
            NftCharmBulkBurn = param.NftCharmBulkBurn,
            CharmRarityUpView = param.CharmRarityUpView,
        });

    public sealed class Parameter
    {
        /// <summary>One operation code of <see cref="UpdateCharmRequest.RequestFlg"/>.</summary>
        public int RequestBf;
        /// <summary>
        /// Names a single charm, apart from NftCharmIdList; both are copied, and neither is filled
        /// from the other.
        /// </summary>
        public long NftCharmId;
        public LevelUpParam? LevelUpParam;
        public int[]? BulkBurnRaritys;
        public bool IsUseItem;
        public long VirtualCurrencyExchangeRateId;

        /// <summary>The charms to lock or unlock.</summary>
        public long[]? NftCharmIdList;
        public NftCharmBulkBurn? NftCharmBulkBurn;
        public GetCharmRarityUpView? CharmRarityUpView;
    }
}
