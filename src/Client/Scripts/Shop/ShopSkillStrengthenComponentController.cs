using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.Logic;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.ShopManager;

namespace Velloran.Quorin;

/// <summary>
/// The skill shop: the chests not yet taken up to their limit, one block per unit class in class
/// order. A tap checks the price, asks in the chest confirmation, exchanges, and plays the card
/// reveal for a single unit, weapon or charm, else the chest opening from a copy of the tapped
/// cell; the section then redraws from the shop manager's fresh list.
/// </summary>
public sealed class ShopSkillStrengthenComponentController : ComponentPrefabController<ShopSkillStrengthenComponent>, ShopViewController.ITabComponent
{
    private Parameter? _param;
    private readonly List<ShopSkillClassComponentController> _prefabList = [];
    private readonly List<Transform> _itemCache = [];
    private LayoutGroup? _layoutGroup;

    public enum Key
    {
        Init = 0,
        ListData = 1,
    }

    public sealed class Parameter
    {
        public ShopExchangeDisplayListModel? ShopExchangeDisplayListModel { get; set; }

        public Action? OnClickInfoCallback { get; init; }
    }

    public override string Name => ShopSkillStrengthenComponent.TemplateName;

    public RectTransform? RectTransform => PrefabObj?.RectTransform;

    public Action? UpdateViewCallback { get; set; }

    public Action<Transform?, List<PrizeRewardModel>>? PurchasedTreasure { get; set; }

    public IReadOnlyList<ShopSkillClassComponentController> ClassBlocks => _prefabList;

    public bool IsShowBadge() => false;

    public bool CanShowBadge() => false;

    public void SaveDisplayed()
    {
    }

    /// <summary>The entries not taken up to their limit, by priority, in blocks of each unit class in class order.</summary>
    public static List<(BattleLogicDefine.UnitClass UnitClass, List<ShopExchangeDisplayModel> Entries)> Blocks(IEnumerable<ShopExchangeDisplayModel> entries)
    {
        var open = ShopListModels.ByPriority(entries.Where(e => !e.IsExchanged));
        return [.. Enum.GetValues<BattleLogicDefine.UnitClass>().Where(c => c != BattleLogicDefine.UnitClass.None).Order()
            .Select(c => (c, open.Where(e => e.UnitClass == c).ToList())).Where(b => b.Item2.Count > 0)];
    }

    protected override void Initialize()
    {
        _layoutGroup = PrefabObj?.GetComponent<VerticalLayoutGroup>();
        LoadData();
        RegisterButtons();
        UpdateView();
    }

    private void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    private void RegisterButtons() => UIUtil.AddClickListenerForvlButton(PrefabScript?.InfoButton, () => _param?.OnClickInfoCallback?.Invoke());

    protected override void ShowView()
    {
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        foreach (var copy in _itemCache) EngineObject.Destroy(copy.SceneObject);
        _itemCache.Clear();
    }

    public void UpdateView()
    {
        if (_param is null || PrefabScript is not { } view) return;
        foreach (var block in _prefabList) DestroyChild(block);
        _prefabList.Clear();
        var entries = _param.ShopExchangeDisplayListModel?.List ?? [];
        view.InfoButton.SetActive(entries.Count > 0 && entries[0].GachaInformationGroupId != 0);
        foreach (var (unitClass, list) in Blocks(entries))
        {
            VlDataManager.SetData(ShopSkillClassComponentController.Key.Init, new ShopSkillClassComponentController.Parameter { ShopExchangeDisplayListModel = list, ClickCallback = ItemClick, UnitClass = unitClass });
            var block = new ShopSkillClassComponentController();
            CreateChild(view.Contents, block);
            _prefabList.Add(block);
        }
        view.StartCoroutine(LayoutNextFrame());
    }

    private System.Collections.IEnumerator LayoutNextFrame()
    {
        yield return null;
        UpdateLayout();
    }

    /// <summary>The section's column laid out again, so the screen reads its new height.</summary>
    public void UpdateLayout()
    {
        if (_layoutGroup is null) return;
        _layoutGroup.Enabled = false;
        _layoutGroup.Enabled = true;
    }

    /// <summary>A chest tapped: nothing in the forced free draw; a price the player cannot pay opens the shortage modal; otherwise the confirmation.</summary>
    public void ItemClick(Transform from, ShopExchangeDisplayModel entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (Ins.IsFirstLoseGachaFree) return;
        var chest = entry.PrizeDataList is [var first, ..] ? first.ChestData : null;
        ShopUtil.OpenModalIfCoinShortage(entry.CostData, () => ShopTreasureConfirmModalController.Open(new ShopTreasureConfirmModalController.Parameter
        {
            ExchangeDisplayModel = entry,
            BuyCallback = () =>
            {
                var before = new BeforeUserDatas();
                Ins.PurchaseProcess(entry, () => Exchanged(from, chest, before), 0);
            },
        }, ShopChestPresentation.ConfirmationKind(chest)), null, false);
    }

    private void Exchanged(Transform from, TreasureChestModel? chest, BeforeUserDatas before)
    {
        var rewards = Ins.GetPrizeRewardList().ToList();
        if (ShopChestPresentation.IsCardReveal(rewards))
        {
            UIUtil.OpenNftBoxRewardResult(chest, rewards, null, Ins.GachaEffectData, static () => { }, () => UpdateAfterEffect(null, rewards), 0);
        }
        else
        {
            TreasureEffect(from, chest, rewards, before);
        }
        if (_param is null) return;
        _param.ShopExchangeDisplayListModel = ShopListModels.Of(Ins.GetShopExchangeItemList(ShopId.SkillStrengthen));
        UpdateView();
    }

    /// <summary>The chest opening from a hidden copy of the tapped cell, kept until the section goes.</summary>
    public void TreasureEffect(Transform from, TreasureChestModel? chest, List<PrizeRewardModel> rewards, BeforeUserDatas before)
    {
        ArgumentNullException.ThrowIfNull(from);
        ShopChestPresentation.OpenChest(from, PrefabObj!.Transform, _itemCache, chest, rewards, before, copy => UpdateAfterEffect(copy, rewards));
    }

    /// <summary>After the presentation: the token balance check, then the screen's reward effect.</summary>
    public void UpdateAfterEffect(Transform? from, List<PrizeRewardModel> rewards)
    {
        Ins.TokenPurchaseData.CheckTokenReflectionDelay(false, false);
        PurchasedTreasure?.Invoke(from, rewards);
    }
}
