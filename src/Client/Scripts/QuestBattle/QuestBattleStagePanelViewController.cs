using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>A recycled panel of the quest stage list: it shows the stage of the index the list gives it with its first-clear prizes and reports a tap on an open stage.</summary>
public sealed class QuestBattleStagePanelViewController : UIMultiScrollItem<QuestBattleStagePanelView>
{
    public const string TemplateName = "UI/Common/QuestBattleStagePanel";
    public const string NoListEnumLog = "SetListEnum関数でEnumを設定してください";

    private Parameter? _param;
    private Enum _listEnum = Key.Init;
    private int _index = -1;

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
        foreach (var slot in view.RewardController) slot.SetActive(false);
        for (var i = 0; i < prizes.Count && i < view.RewardController.Count; i++)
        {
            view.RewardController[i].SetActive(true);
            view.TextRewardItemNum[i].SetTextByKeyFormat("COMMON_ITEM_NUM_FORMAT", UIUtil.CommaSeparated(prizes[i].PrizeNum));
        }
    }

    public void RegisterButtons() => UIUtil.AddClickListenerForvlButton(PrefabScript?.PanelButton, OnTapPanelButton);

    /// <summary>An open stage reports itself; a locked one does nothing.</summary>
    public void OnTapPanelButton()
    {
        if (_param is not { IsLock: false, TapStagePanelCallback: { } callback } param) return;
        callback(param.Master);
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
