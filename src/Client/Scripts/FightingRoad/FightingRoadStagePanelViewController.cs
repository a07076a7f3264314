using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>
/// A panel of the road: the final stage on its own, or a recycled panel of the stage list reading its
/// stage by index. It shows the stage's first prize, whose detail a tap opens.
/// </summary>
public sealed class FightingRoadStagePanelViewController : UIMultiScrollItem<FightingRoadStagePanelView>
{
    public const string TemplateName = "UI/Common/FightingRoadStagePanel";
    public const string NoListEnumLog = "SetListEnum関数でEnumを設定してください";

    /// <summary>The arena class a stage's prize chest is shown for.</summary>
    public const int PrizeChestArenaClass = 4;

    private Parameter? _param;
    private Enum _listEnum = Key.Init;
    private int _index = -1;
    private BattlePassPrizeController? _itemController;
    private BattlePassPrizeModel? _battlePassPrizeModelCache;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public required FightingRoadStageMaster Master { get; init; }
    }

    public override string Name => TemplateName;

    public int Index => _index;

    public Parameter? Param => _param;

    public BattlePassPrizeModel? PrizeModel => _battlePassPrizeModelCache;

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

    public void RegisterButtons() => UIUtil.AddClickListenerForvlButton(PrefabScript?._panelButton, OnTapPanelButton);

    public void UpdateView()
    {
        if (_param is not { } param || PrefabScript is not { } view) return;
        view.UpdateView(param.Master);
        if (_itemController is not null) DestroyChild(_itemController);
        _itemController = null;
        _battlePassPrizeModelCache = null;
        if (FightingRoadUtil.GetFightingRoadStagePrizeMasters(param.Master.FightingRoadStagePrizeGroupId) is not [var prize, ..])
        {
            view._textRewardItemNum?.SetText("");
            return;
        }
        _battlePassPrizeModelCache = PrizeModelOf(prize);
        _itemController = BattlePassPrizeController.Create(_battlePassPrizeModelCache, CreateChild, view._rewardItemRoot);
        _itemController.HideNumberText();
        view._textRewardItemNum?.SetTextByKeyFormat("COMMON_ITEM_NUM_FORMAT", UIUtil.CommaSeparated(prize.PrizeNum));
    }

    /// <summary>The prize as the free track shows it; a chest prize names its chest as shown for the arena's fourth class.</summary>
    public static BattlePassPrizeModel PrizeModelOf(FightingRoadStagePrizeMaster prize)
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

    /// <summary>Opens the detail of the stage's prize as the quest stages do, for the categories that have one.</summary>
    public void OnTapPanelButton()
    {
        if (_battlePassPrizeModelCache is { } prize) QuestBattleStagePanelViewController.OpenPrizeDetail(prize);
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
