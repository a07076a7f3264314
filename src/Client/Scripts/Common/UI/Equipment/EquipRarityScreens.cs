using Quorin.Engine;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.Logic;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;
using RarityUpCost = Velloran.Quorin.EquipModelUtil.RarityUpCost;

namespace Velloran.Quorin.UISystem;

/// <summary>What the rarity-up and the rarity update screens do alike: labels, slots, icons, cost rows, the request and the result.</summary>
public static class EquipRarityScreens
{
    /// <summary>The title, base, material and caution keys by equipment type; none for any other type.</summary>
    public static (string Title, string Base, string Material, string Caution)? LabelKeys(EquipType type) => type switch
    {
        EquipType.Weapon => ("RARITYUP_WEAPON_TITLE", "RARITYUP_WEAPON_BACEITEM", "RARITYUP_WEAPON_MATERIALITEMS", "RARITYUP_WEAPON_WARNING"),
        EquipType.Charm => ("RARITYUP_CHARM_TITLE", "RARITYUP_CHARM_BACEITEM", "RARITYUP_CHARM_MATERIALITEMS", "RARITYUP_CHARM_WARNING"),
        _ => null,
    };

    public static void WriteLabels(RarityModalView view, EquipType type)
    {
        ArgumentNullException.ThrowIfNull(view);
        if (LabelKeys(type) is not { } keys) return;
        view.MessageText?.SetText(MessageKeyText.Get(keys.Title));
        view.BaseText?.SetText(MessageKeyText.Get(keys.Base));
        view.MaterialText?.SetText(MessageKeyText.Get(keys.Material));
        view.WarningText?.SetText(MessageKeyText.Get(keys.Caution));
    }

    /// <summary>The base's slot shows its rarity without a rate.</summary>
    public static void ShowBefore(RarityModalView view, EquipModel equip)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(equip);
        view.BeforeRarity?.ShowRarity(equip.Rarity);
        view.BeforeRarity?.RateTextObject?.SetActive(false);
    }

    /// <summary>Only the first target slot, the given rarity at 100 %.</summary>
    public static void ShowSureTarget(RarityModalView view, Rarity rarity)
    {
        ArgumentNullException.ThrowIfNull(view);
        foreach (var slot in view.AfterRarityInfoList) slot.SceneObject.SetActive(false);
        if (view.AfterRarityInfoList.FirstOrDefault() is not { } first) return;
        first.SceneObject.SetActive(true);
        first.OrTextObject?.SetActive(false);
        first.ShowRarity(rarity);
        first.ShowRate(rarity, "100");
    }

    /// <summary>A weapon or charm icon that is not a button, in <paramref name="place"/>, made a child by the screen.</summary>
    public static EquipButtonComponentController CreateIcon(Transform? place, EquipModel model, EquipButtonComponentController.ComponentType componentType,
        bool isCheckEnoughItem, Action<Transform?, IVlPrefabController> createChild, EquipButtonComponentController.Parameter? parameter = null)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(createChild);
        var shown = parameter ?? new EquipButtonComponentController.Parameter
        {
            EquipModel = model,
            EquipType = model.EquipType,
            LockBit = EquipModelUtil.MakeLock(model, null, null, null),
        };
        shown.IsButtonOff = true;
        shown.IsOpenDetailToClick = false;
        shown.IsOpenDetailToLongPush = false;
        shown.IsCheckEnoughItem = isCheckEnoughItem;
        VlDataManager.SetData(EquipButtonComponentController.Key.Init, shown);
        var icon = new EquipButtonComponentController();
        icon.SetComponentType(componentType);
        createChild(place, icon);
        VlDataManager.RemoveData(EquipButtonComponentController.Key.Init);
        return icon;
    }

    /// <summary>The balloon's cost rows in order: gold, the second token, the first token while the item side is not chosen, the item.</summary>
    public static List<CharmDetailModalController.CostDisplay> CostRows(RarityUpCost cost, bool itemSide)
    {
        ArgumentNullException.ThrowIfNull(cost);
        List<CharmDetailModalController.CostDisplay> rows = [];
        if (cost.Coin > 0) rows.Add(new(0, 0m, cost.CoinItemMasterId, cost.Coin, (int)PrizeRewardModel.PrizeCategoryType.Item));
        if (cost.MRV > 0) rows.Add(new((int)BattleLogicDefine.FungibleTokenId.UtToken, cost.MRV, 0, 0, (int)PrizeRewardModel.PrizeCategoryType.Token));
        if (cost.DRV > 0 && !itemSide) rows.Add(new((int)BattleLogicDefine.FungibleTokenId.DrvToken, cost.DRV, 0, 0, (int)PrizeRewardModel.PrizeCategoryType.Token));
        if (cost.ItemNum > 0) rows.Add(new(0, 0m, cost.ItemId, cost.ItemNum, (int)PrizeRewardModel.PrizeCategoryType.Item));
        return rows;
    }

    /// <summary>The cost balloon's first cost taken from a row.</summary>
    public static void SetFirstCost(global::Quorin.UI.LevelUpConfirmationComponentController.Parameter balloon, CharmDetailModalController.CostDisplay? row)
    {
        ArgumentNullException.ThrowIfNull(balloon);
        if (row is null) return;
        balloon.FungibleTokenId1 = (BattleLogicDefine.FungibleTokenId)row.FungibleTokenId;
        balloon.TokenCost1 = row.TokenCost;
        balloon.ItemId1 = row.ItemId;
        balloon.Cost1 = row.Cost;
    }

    /// <summary>The cost balloon's first and second costs taken from the first two rows.</summary>
    public static void SetCosts(global::Quorin.UI.LevelUpConfirmationComponentController.Parameter balloon, IReadOnlyList<CharmDetailModalController.CostDisplay> rows)
    {
        ArgumentNullException.ThrowIfNull(balloon);
        ArgumentNullException.ThrowIfNull(rows);
        SetFirstCost(balloon, rows.FirstOrDefault());
        if (rows.Count < 2) return;
        balloon.FungibleTokenId2 = (BattleLogicDefine.FungibleTokenId)rows[1].FungibleTokenId;
        balloon.TokenCost2 = rows[1].TokenCost;
        balloon.ItemId2 = rows[1].ItemId;
        balloon.Cost2 = rows[1].Cost;
    }

    /// <summary>Each material once, by its NFT id.</summary>
    public static ProtoMaterialData[] Materials(IEnumerable<EquipModel> materials) =>
        [.. materials.Select(m => new ProtoMaterialData { Num = 1, ExValue = EquipModelUtil.GetNFTId(m) })];

    /// <summary>
    /// False when the first token is to be paid while it is under maintenance (its message is shown); else
    /// writes the first token's log when it is paid.
    /// </summary>
    public static bool CheckDrv(RarityUpCost? cost, bool itemSide, string logName, EquipType type)
    {
        if (itemSide || cost is not { BaseDRV: > 0 }) return true;
        if (ShopManager.CheckNotUseDrvWithMaintenanceDialog()) return false;
        ShopManager.Ins.SendDrvLog(VlUtil.Format(logName, type.ToString()), cost.BaseDRV, cost.DRV);
        return true;
    }

    /// <summary>Sends the rarity operation of a weapon or a charm; any other type sends nothing.</summary>
    public static void Send(APiConnectComponent api, EquipModel equip, int requestBf, LevelUpParam param, bool isUseItem, long rateId, Action onSuccess)
    {
        ArgumentNullException.ThrowIfNull(api);
        ArgumentNullException.ThrowIfNull(onSuccess);
        switch (equip)
        {
            case WeaponModel weapon:
                api.AccessApi(WeaponUpdateRequestGroup.Request, new WeaponUpdateRequestGroup.Parameter
                {
                    RequestBf = requestBf,
                    NftWeaponId = weapon.NftWeaponId,
                    LevelUpParam = param,
                    IsUseItem = isUseItem,
                    VirtualCurrencyExchangeRateId = rateId,
                }, _ => onSuccess(), null);
                break;
            case CharmModel charm:
                api.AccessApi(CharmUpdateRequestGroup.Request, new CharmUpdateRequestGroup.Parameter
                {
                    RequestBf = requestBf,
                    NftCharmId = charm.NftCharmId,
                    LevelUpParam = param,
                    IsUseItem = isUseItem,
                    VirtualCurrencyExchangeRateId = rateId,
                }, _ => onSuccess(), null);
                break;
        }
    }

    /// <summary>The result of a rarity change: the equipment as the store now holds it, its rarity before and now.</summary>
    public static void OpenResult(EquipModel equip, Rarity before)
    {
        ArgumentNullException.ThrowIfNull(equip);
        VlDataManager.SetData(EquipRarityupWeaponModalController.Key.Init, new EquipRarityupWeaponModalController.Parameter
        {
            Equip = equip,
            BeforeRarity = before,
            AfterRarity = equip.Rarity,
        });
        VlSceneManager.OpenModal(new EquipRarityupWeaponModalController(), null);
    }
}
