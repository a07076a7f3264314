using System.Numerics;
using Quorin.Engine;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.PrizeRewardModel;

namespace Velloran.Quorin;

/// <summary>
/// A recycled panel of the quest stage list: it shows the stage of the index the list gives it with
/// its first-clear prizes as prize icons (a tap opens the prize's detail) and reports a tap on an open stage.
/// </summary>
public sealed class QuestBattleStagePanelViewController : UIMultiScrollItem<QuestBattleStagePanelView>
{
    public const string TemplateName = "UI/Common/QuestBattleStagePanel";
    public const int PrizeChestArenaClass = 4;
    public const string NoListEnumLog = "SetListEnum関数でEnumを設定してください";

    private Parameter? _param;
    private Enum _listEnum = Key.Init;
    private int _index = -1;
    private readonly List<BattlePassPrizeController> _itemController = [];
    private readonly List<BattlePassPrizeModel> _battlePassPrizeModelCache = [];

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public required QuestBattleStageMaster Master { get; init; }
        public Action<QuestBattleStageMaster>? TapStagePanelCallback { get; init; }
        public bool IsClear { get; init; }
        public bool IsLock { get; init; }
    }

    public override string Name => TemplateName;

    public int Index => _index;

    public Parameter? Param => _param;

    /// <summary>The prizes shown, in slot order.</summary>
    public IReadOnlyList<BattlePassPrizeModel> PrizeModels => _battlePassPrizeModelCache;

    /// <summary>The prize icons shown, in slot order.</summary>
    public IReadOnlyList<BattlePassPrizeController> PrizeIcons => _itemController;

    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
        UpdateView();
    }

    public void LoadData() => LoadData(VlDataManager.GetData<Parameter?>(Key.Init, null));

    public void LoadData(Parameter? param)
    {
        if (param is not null) _param = param;
    }

    public void SetListEnum(Enum listEnum) => _listEnum = listEnum;

    public override void UpdateDataByIndex(int index)
    {
        if (_listEnum is Key && Equals(_listEnum, Key.Init))
        {
            Debug.LogError(NoListEnumLog);
            return;
        }
        _index = -1;
        var list = VlDataManager.GetData<IReadOnlyList<Parameter>?>(_listEnum, null);
        if (list is null || index < 0 || index >= list.Count) return;
        _index = index;
        LoadData(list[index]);
        UpdateView();
        RegisterButtons();
    }

    public void UpdateView()
    {
        if (_param is not { } param || PrefabScript is not { } view) return;
        view.UpdateView(param.Master, param.IsClear, param.IsLock);
        var prizes = QuestBattleUtil.GetQuestBattleStagePrizeMasters(param.Master.QuestBattleStagePrizeGroupId);
        foreach (var icon in _itemController) DestroyChild(icon);
        _itemController.Clear();
        _battlePassPrizeModelCache.Clear();
        foreach (var slot in view.RewardController) slot.SetActive(false);
        for (var i = 0; i < prizes.Count && i < view.RewardController.Count; i++)
        {
            view.RewardController[i].SetActive(true);
            var model = PrizeModel(prizes[i]);
            _battlePassPrizeModelCache.Add(model);
            var icon = BattlePassPrizeController.Create(model, CreateChild, view.RewardItemRoot[i]);
            icon.HideNumberText();
            FitInto(icon, view.RewardItemRoot[i]);
            _itemController.Add(icon);
            view.TextRewardItemNum[i].SetTextByKeyFormat("COMMON_ITEM_NUM_FORMAT", UIUtil.CommaSeparated(prizes[i].PrizeNum));
        }
    }

    /// <summary>A stage prize as a free-track prize; a chest prize carries its chest at the class the panel shows.</summary>
    public static BattlePassPrizeModel PrizeModel(QuestBattleStagePrizeMaster prize)
    {
        ArgumentNullException.ThrowIfNull(prize);
        return new BattlePassPrizeModel(new ProtoBattlePassPrizeData
        {
            PrizeCategoryId = prize.PrizeCategory,
            PrizeValue = prize.PrizeValue,
            PrizeNum = prize.PrizeNum,
            ExValue = prize.ExValue,
            TreasureChestData = new ProtoTreasureChestData { TreasureChestId = prize.PrizeValue, ArenaClass = PrizeChestArenaClass },
        }, BattlePassRequestGroup.PrizeType.Free);
    }

    // The prize icon is drawn for the reward strips; in a slot it is scaled to the slot's height.
    private static void FitInto(BattlePassPrizeController icon, Transform slot)
    {
        if (slot is RectTransform place && icon.PrefabObj is { } shown) shown.Transform.LocalScale = new Vector3(place.SizeDelta.Y / BattlePassPrize.Size.X);
    }

    public void RegisterButtons()
    {
        UIUtil.AddClickListenerForvlButton(PrefabScript?.PanelButton, OnTapPanelButton);
        var buttons = PrefabScript?.RewardItemButton ?? [];
        for (var i = 0; i < buttons.Count; i++)
        {
            var slot = i;
            UIUtil.AddClickListenerForvlButton(buttons[i], () => OnTapRewardItemButton(slot));
        }
    }

    /// <summary>The detail of the prize in the slot: weapons, charms, items, chests and tokens have one; other prizes open nothing.</summary>
    public void OnTapRewardItemButton(int slot)
    {
        if (slot < 0 || slot >= _battlePassPrizeModelCache.Count) return;
        OpenPrizeDetail(_battlePassPrizeModelCache[slot]);
    }

    /// <summary>
    /// The detail of a stage prize, which the stage lists (quest and fighting road) show alike. The prize is
    /// not the player's yet, so a weapon opens as a preview, as a charm does: no burn and no lock.
    /// </summary>
    public static void OpenPrizeDetail(BattlePassPrizeModel prize)
    {
        ArgumentNullException.ThrowIfNull(prize);
        switch ((PrizeCategoryType)prize.PrizeCategoryId)
        {
            case PrizeCategoryType.Weapon:
                Show(WeaponDetailModalController.Key.Init, new WeaponDetailModalController.Parameter
                {
                    WeaponModel = new WeaponModel(new ProtoUserNftWeaponData { WeaponId = prize.PrizeValue, Level = 1 }),
                    IsShopItem = true,
                }, new WeaponDetailModalController());
                break;
            case PrizeCategoryType.Charm:
                Show(CharmDetailModalController.Key.Init, new CharmDetailModalController.Parameter
                {
                    CharmModel = new CharmModel(new ProtoUserNftCharmData { CharmId = prize.PrizeValue, Level = 1 }),
                    IsShopItem = true,
                }, new CharmDetailModalController());
                break;
            case PrizeCategoryType.Item:
                Show(ItemDetailModalController.Key.Init, new ItemDetailModalController.Parameter { ItemModel = new ItemModel(prize.PrizeValue, prize.PrizeNum) }, new ItemDetailModalController());
                break;
            case PrizeCategoryType.TreasureChest:
                Show(TreasureUnlockConfirmationModalController.Key.Init, new TreasureUnlockConfirmationModalController.Parameter
                {
                    TreasureChestModel = new TreasureChestModel(prize.TreasureChestData!),
                    ShowDetail = true,
                }, new TreasureUnlockConfirmationModalController());
                break;
            case PrizeCategoryType.Token:
                Show(ItemDetailModalController.Key.Init, new ItemDetailModalController.Parameter
                {
                    TokenModel = new FungibleTokenModel(prize.PrizeValue, prize.PrizeNum, (FungibleTokenModel.TokenType)prize.ExValue),
                }, new ItemDetailModalController());
                break;
        }
    }

    private static void Show(Enum key, object parameter, IVlPrefabController modal)
    {
        VlDataManager.SetData(key, parameter);
        VlSceneManager.OpenModal(modal, null);
    }

    /// <summary>An open stage reports itself; a locked one does nothing.</summary>
    public void OnTapPanelButton()
    {
        if (_param is not { IsLock: false, TapStagePanelCallback: { } callback } param) return;
        callback(param.Master);
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
