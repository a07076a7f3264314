/*
 * Runs the rarity-up, in which the materials are picked by the code and the rarity reached is a
 * matter of chance. Initialize loads the parameter, the materials and the next model, hooks up the
 * buttons and draws the view; the draw ends by requesting the chances, and ShowChances fills them
 * in when the answer arrives. The rarity button opens a balloon through OpenCostMenu, which also
 * prepares _costCache, and confirming it makes CallRarityUpApi send that cost with the materials.
 * OpenCostMenu must therefore run before a send that is to carry cost data.
 */
using System.Globalization;
using Quorin.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using VlPkg.DataManager;
using VlPkg.UISystem;
using RarityUpCost = Velloran.Quorin.EquipModelUtil.RarityUpCost;

namespace Velloran.Quorin.UISystem;

/// <summary>What the rarity-up and rarity update modals of a weapon or charm are given.</summary>
public sealed class EquipRarityModalParameter
{
    /// <summary>
    /// Without equipment the modal draws nothing and sends nothing, as each step checks for it
    /// first.
    /// </summary>
    public EquipModel? Equip { get; init; }

    /// <summary>Given the equipment once its rarity changed.</summary>
    public Action<EquipModel>? OnLevelUpCallback { get; init; }

    public AssetLoader? AssetLoader { get; init; }

    /// <summary>
    /// Passed on unchanged with the rarity-up or update request.
    /// </summary>
    public long VirtualCurrencyExchangeRateId { get; init; }
}

/// <summary>
/// The rarity-up of a weapon or charm: the base, the three materials chosen for it, the server's chances
/// of each rarity it may reach, and the cost on the rarity button; its balloon sends the rarity-up and
/// the result modal shows what came out.
/// </summary>
public sealed class EquipRarityupModalController : ModalPrefabController<EquipRarityupModal>
{
    public const int MaterialCount = 3;

    public enum Key
    {
        Init = 0,
    }

    /// <summary>One outcome of the lottery: its chance in hundredths of a percent and the rarity.</summary>
    public sealed record LotteryData(int Lottery, Rarity NextRarity);

    private readonly APiConnectComponent _apiHandler = new(isRetry: true);
    private readonly List<IVlPrefabController> _prefabList = [];
    private EquipRarityModalParameter? _param;
    private EquipModel? _afterEquip;
    /// <summary>
    /// Chosen by LoadData and not by the player. It may hold fewer than three pieces, in which case
    /// the rarity button is set up with false.
    /// </summary>
    private List<EquipModel> _materials = [];
    /// <summary>
    /// Kept from the last redraw for the result modal, so the earlier rarity is still known once
    /// the request has been answered.
    /// </summary>
    private Rarity _beforeRarity;
    private ProtoGetWeaponRarityUpView? _weaponRarityUpView;
    private ProtoGetCharmRarityUpView? _charmRarityUpView;
    /// <summary>
    /// Rebuilt each time the cost balloon opens and sent by CallRarityUpApi; null before the first
    /// opening, or when the cost has no part that fills it.
    /// </summary>
    private ProtoReqPrizeCategoryData? _costCache;
    private LevelUpConfirmationComponentController? _balloon;

    public override string Name => EquipRarityupModal.TemplateName;

    public EquipRarityModalParameter? Param => _param;

    public EquipModel? Before => _param?.Equip;

    public EquipModel? After => _afterEquip;

    public IReadOnlyList<EquipModel> Materials => _materials;

    public ProtoReqPrizeCategoryData? CostCache => _costCache;

    public LevelUpConfirmationComponentController? Balloon => _balloon;

    public bool IsConnecting => _apiHandler.IsBusy;

    public bool IsUseItem => PrefabScript?.RarityUpButton?.OnSelectSwitch ?? false;

    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
        UpdateView();
    }

    protected override void ShowView()
    {
    }

    public void LoadData()
    {
        _param = VlDataManager.GetData<EquipRarityModalParameter?>(Key.Init, null);
        // Without equipment the material list stays as it was, empty on first load, and there is
        // no next model.
        if (_param?.Equip is not { } equip) return;
        var unlocked = EquipModelUtil.GetUserHaveEquiupModels(equip.EquipType, false).Cast<EquipModel?>().ToList();
        // The base is passed along with the candidates, since which pieces can be fed depends on
        // it. The cast to a nullable element type above only fits the list to this call.
        _materials = EquipModelUtil.PickFeedables(unlocked, equip);
        _afterEquip = EquipModelUtil.GetNextRarityModel(equip);
    }

    public void UpdateView()
    {
        // Destroys the icons of the last draw before new ones are created, which keeps redraws
        // from stacking them.
        Dispose();
        if (PrefabScript is not { } view || _param?.Equip is not { } equip) return;
        EquipRarityScreens.ShowBefore(view, equip);
        _beforeRarity = equip.Rarity;
        _prefabList.Add(EquipRarityScreens.CreateIcon(view.BaseIconPlace, equip, EquipButtonComponentController.ComponentType.WeaponView, IsUseItem, CreateChild));
        var caution = false;
        // The parameters are cut to the number of places the view found, so a view with fewer
        // places does not lead to an index past its list.
        var shown = EquipModelUtil.MakeButtonComponentParams(_materials, null, null, p => p.IsOpenDetailToClick = false, null, null,
            ChampionshipDeckType.None, null, null, showLockIcon: false, onPushLockEquip: null, UpdateViewFunc: null).Take(view.MaterialPlaces.Count).ToList();
        // Index i is used for the parameters, the places and _materials alike, so the three must
        // stay in the same order. With two materials only the first two places get an icon.
        for (var i = 0; i < shown.Count && i < MaterialCount; i++)
        {
            // One shown material with the formation flag is enough to turn the warning text on
            // below.
            caution |= shown[i].LockBit.HasFlag(EquipButtonComponentController.LockBitFlg.SettingFormation);
            _prefabList.Add(EquipRarityScreens.CreateIcon(view.MaterialPlaces[i], _materials[i], EquipButtonComponentController.ComponentType.EquipView, IsUseItem,
                CreateChild, shown[i]));
        }
        if (view.WarningMessageTopText is { } top)
        {
            // The trade-off message is hidden for a Common base and shown for the other rarities.
            top.SceneObject.SetActive(equip.Rarity != Rarity.Common);
            top.SetText(MessageKeyText.Get("REARITYUP_TRADE_OFF_EQUIPMENT_INFOMATION"));
        }
        if (view.RarityUpButton is { } button)
        {
            button.CreateChild = CreateChild;
            // More than two means all three materials are there; with two or fewer the button gets
            // false.
            button.SetUpCostView(Cost(), _materials.Count > 2, _param.AssetLoader, false, IsUseItem);
        }
        EquipRarityScreens.WriteLabels(view, equip.EquipType);
        view.WarningText?.SceneObject.SetActive(caution);
        // Comes last because the chances arrive through a callback; the rest of the view does not
        // wait for them.
        RequestChances(equip);
    }

    /// <summary>The outcomes with a chance, in the order Uncommon, Rare, Epic, Legendary.</summary>
    public static List<LotteryData> Outcomes(int uncommon, int rare, int epic, int legendary) =>
        [.. new[] { (uncommon, Rarity.UnCommon), (rare, Rarity.Rare), (epic, Rarity.Epic), (legendary, Rarity.Legendary) }
            .Where(o => o.Item1 > 0).Select(o => new LotteryData(o.Item1, o.Item2))];

    /// <summary>A chance in hundredths of a percent as the screen writes it: whole numbers plain, else up to two decimals.</summary>
    public static string RateText(int lottery)
    {
        // Divides hundredths into percent: 2500 gives 25 and is written "25", while 1250 gives
        // 12.5, is formatted as "12.50" and trimmed to "12.5". The invariant culture keeps the
        // separator a point, which the trimming counts on.
        var rate = lottery / 100f;
        return rate == MathF.Floor(rate)
            ? rate.ToString(CultureInfo.InvariantCulture)
            : rate.ToString("F2", CultureInfo.InvariantCulture).TrimEnd('0').TrimEnd('.');
    }

    /// <summary>The cost balloon; its confirmation sends the rarity-up.</summary>
    public void OpenCostMenu()
    {
        if (_param?.Equip is not { } equip || PrefabScript?.RarityUpButton is not { } button || Cost() is not { } cost) return;
        var itemSide = IsUseItem;
        var rows = EquipRarityScreens.CostRows(cost, itemSide);
        // Starts from nothing so that an earlier balloon's cost is not sent again. The three
        // checks below each overwrite the one before, so one entry remains: a cost with both coins
        // and items ends up with the item entry.
        _costCache = null;
        if (cost.Coin > 0) _costCache = new ProtoReqPrizeCategoryData { Category = (int)PrizeRewardModel.PrizeCategoryType.Item, Value = cost.CoinItemMasterId, Num = cost.Coin };
        // The first token's row sends the second token's id and amount, as the server reads them.
        if (cost.MRV > 0 || (cost.DRV > 0 && !itemSide))
        {
            _costCache = new ProtoReqPrizeCategoryData { Category = (int)PrizeRewardModel.PrizeCategoryType.Token, Value = (int)BattleLogicDefine.FungibleTokenId.UtToken, Num = cost.MRV };
        }
        if (cost.ItemNum > 0) _costCache = new ProtoReqPrizeCategoryData { Category = (int)PrizeRewardModel.PrizeCategoryType.Item, Value = cost.ItemId, Num = cost.ItemNum };
        // Counted afresh from what the player owns now, not from _materials, which were picked
        // when the modal loaded.
        var count = EquipModelUtil.GetFeedableCount(EquipModelUtil.GetUserHaveEquiupModels(equip.EquipType), equip);
        // Worked out once; the balloon's IsEnoughFunc keeps returning this value for as long as
        // the balloon is open.
        var enough = count >= MaterialCount;
        // Makes sure no earlier balloon is left without a reference once _balloon is replaced.
        CloseBalloon();
        var balloon = new LevelUpConfirmationComponentController();
        var parameter = new LevelUpConfirmationComponentController.Parameter
        {
            Pivot = button.GetBallonParent(),
            IsEnoughFunc = () => enough,
            ShortageCallback = (item1, item2, token1, token2) =>
            {
                // The shortage text depends on the missing equipment as well as the item and token
                // flags the balloon passes in. An empty key shows no message.
                var key = EquipModelUtil.GetNotEnoughMessageKey(equip.EquipType, !enough, count, item1, item2, token1, token2, cost, null);
                if (!string.IsNullOrEmpty(key)) PopTextComponentController.OpenByFormat(key, []);
            },
            CloseCallback = CloseBalloon,
            ConfimButtonCallBack = () =>
            {
                // Closes the balloon before sending, so that it cannot be confirmed a second time.
                CloseBalloon();
                CallRarityUpApi();
            },
        };
        EquipRarityScreens.SetFirstCost(parameter, rows.FirstOrDefault());
        _balloon = balloon;
        // The balloon reads its parameter from the data manager while CreateChild runs, so the
        // entry is set just before and removed just after.
        VlDataManager.SetData(LevelUpConfirmationComponentController.Key.Init, parameter);
        CreateChild(PrefabObj?.Transform, balloon);
        VlDataManager.RemoveData(LevelUpConfirmationComponentController.Key.Init);
    }

    /// <summary>The rarity button opens the cost balloon.</summary>
    public void NextButton() => OpenCostMenu();

    /// <summary>
    /// Sends without opening the balloon, so the cost data is what the last OpenCostMenu left, or
    /// null if it has not run.
    /// </summary>
    public void CheckConfirmModal() => CallRarityUpApi();

    public void CloseButton() => Close();

    /// <summary>Sends the rarity-up with the first three materials and the confirmed balloon's cost data.</summary>
    public void CallRarityUpApi()
    {
        // Without a next model there is no target rarity, and nothing is sent.
        if (_param?.Equip is not { } equip || _afterEquip is null) return;
        // One reading of the switch serves both the check and the request, so they cannot
        // disagree.
        var itemSide = IsUseItem;
        // A failed token check ends the call before a request is built.
        if (!EquipRarityScreens.CheckDrv(Cost(), itemSide, "{0} Rarityup", equip.EquipType)) return;
        var param = new LevelUpParam
        {
            BeforeLevel = (short)equip.Rarity,
            AfterLevel = (short)_afterEquip.Rarity,
            MaterialList = EquipRarityScreens.Materials(_materials.Take(MaterialCount)),
            UseCostData = _costCache,
        };
        // The opener is told first, then the result opens with the rarity from before, and this
        // modal closes last.
        EquipRarityScreens.Send(_apiHandler, equip, (int)UpdateWeaponRequest.RequestFlg.RarityUp, param, itemSide, _param.VirtualCurrencyExchangeRateId, () =>
        {
            _param.OnLevelUpCallback?.Invoke(equip);
            EquipRarityScreens.OpenResult(equip, _beforeRarity);
            Close();
        });
    }

    protected override void OnDestroy()
    {
        // Removes the parameter the opener stored, so it does not stay behind after the modal.
        VlDataManager.RemoveData(Key.Init);
        Dispose();
    }

    public void Dispose()
    {
        foreach (var child in _prefabList) child.Destroy(false);
        _prefabList.Clear();
    }

    private void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.CloseButton, CloseButton);
        UIUtil.AddClickListenerForvlButton(view.RarityUpButton?.Button, NextButton);
    }

    /// <summary>
    /// Depends on the materials as well as the base, unlike a fixed price, and is worked out again
    /// on each call.
    /// </summary>
    private RarityUpCost? Cost() => EquipModelUtil.GetNextRarityUpCost(_param?.Equip, _materials, false);

    /// <summary>
    /// Describes the same step and materials as the real request but leaves out the cost data.
    /// Without a next model the target falls back to the current rarity, so the chances can still
    /// be requested.
    /// </summary>
    private LevelUpParam PreviewParam(EquipModel equip) => new()
    {
        BeforeLevel = (short)equip.Rarity,
        AfterLevel = (short)(_afterEquip?.Rarity ?? equip.Rarity),
        MaterialList = EquipRarityScreens.Materials(_materials.Take(MaterialCount)),
    };

    private void RequestChances(EquipModel equip)
    {
        const int view = (int)UpdateWeaponRequest.RequestFlg.RarityUpView;
        // Weapons and charms have separate requests with their own ids; equipment of another type
        // asks for nothing and its chances stay unfilled.
        switch (equip)
        {
            case WeaponModel weapon:
                _apiHandler.AccessApi(WeaponUpdateRequestGroup.Request, new WeaponUpdateRequestGroup.Parameter
                {
                    RequestBf = view,
                    WeaponRarityUpView = new GetWeaponRarityUpView { NftWeaponId = weapon.NftWeaponId, LvUpParam = PreviewParam(equip) },
                }, _ =>
                {
                    // The callback ignores its argument and reads the answer from the user data,
                    // so that must be up to date when the callback runs. A missing view becomes
                    // null, which ShowChances treats as a sure next rarity.
                    _weaponRarityUpView = UserDataManager.Ins.RarityUpView.GetWeaponRarityUpView;
                    ShowChances(_weaponRarityUpView is { } v ? Outcomes(v.UncommonLot, v.RareLot, v.EpicLot, v.LegendaryLot) : null);
                }, null);
                break;
            case CharmModel charm:
                _apiHandler.AccessApi(CharmUpdateRequestGroup.Request, new CharmUpdateRequestGroup.Parameter
                {
                    RequestBf = view,
                    CharmRarityUpView = new GetCharmRarityUpView { NftCharmId = charm.NftCharmId, LvUpParam = PreviewParam(equip) },
                }, _ =>
                {
                    // Same path as for weapons, with the charm's own view.
                    _charmRarityUpView = UserDataManager.Ins.RarityUpView.GetCharmRarityUpView;
                    ShowChances(_charmRarityUpView is { } v ? Outcomes(v.UncommonLot, v.RareLot, v.EpicLot, v.LegendaryLot) : null);
                }, null);
                break;
        }
    }

    /// <summary>Each outcome in the slot of its rarity, the "or" before all but the first; without a view the next rarity at 100 %.</summary>
    private void ShowChances(List<LotteryData>? outcomes)
    {
        // Runs after a server answer, when the view may no longer be there.
        if (PrefabScript is not { } view) return;
        // Null and empty differ: null shows the next rarity as certain, while an empty list goes
        // on and leaves the slots hidden.
        if (outcomes is null)
        {
            if (_afterEquip is { } after) EquipRarityScreens.ShowSureTarget(view, after.Rarity);
            return;
        }
        // Slots shown by an earlier answer are hidden first, as the loop only turns slots on.
        foreach (var slot in view.AfterRarityInfoList) slot.SceneObject.SetActive(false);
        for (var i = 0; i < outcomes.Count; i++)
        {
            // A rarity without a slot in the view is skipped and the rest still show.
            if (view.AfterRarityInfoList.Find(s => s.TargetRarity == outcomes[i].NextRarity) is not { } slot) continue;
            slot.SceneObject.SetActive(true);
            slot.ShowRarity(outcomes[i].NextRarity);
            // Chances of 7000 for Rare and 3000 for Epic give two outcomes: Rare at index 0 shows
            // "70" without the "or", and Epic at index 1 shows "30" with it.
            slot.OrTextObject?.SetActive(i > 0);
            slot.ShowRate(outcomes[i].NextRarity, RateText(outcomes[i].Lottery));
        }
    }

    private void CloseBalloon()
    {
        // Does nothing when no balloon is open, so it can be called before opening, on confirming
        // and on closing alike.
        _balloon?.Destroy(false);
        _balloon = null;
    }
}
