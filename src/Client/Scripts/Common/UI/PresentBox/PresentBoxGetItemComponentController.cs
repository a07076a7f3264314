/*
 * Binds a recycled row to one entry of the received prizes list and draws it. The row's creator
 * first calls SetListEnum with the key the list is stored under; UpdateDataByIndex then looks the
 * entry up in VlDataManager, and UpdateView redraws picture and count from it.
 */
using VlPkg.DataManager;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>A recycled row of the received prizes: a received gift, or a prize when there is no gift.</summary>
public sealed class PresentBoxGetItemComponentController : UIMultiScrollItem<PresentBoxGetItemComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public PresentBoxModel? PresentBoxModel { get; set; }

        public PrizeRewardModel? PrizeRewardModel { get; set; }

        /// <summary>Rows have no buttons; never called.</summary>
        public Action<int>? ButtonCallback { get; set; }
    }

    private Parameter? _param;
    private int _index = -1;
    /// <summary>
    /// Key.Init stands for "no list chosen": UpdateDataByIndex logs an error and leaves the row as
    /// it is until SetListEnum replaces it.
    /// </summary>
    private Enum _listEnum = Key.Init;
    private IVlPrefabController? _iconPrefabController;

    public override string Name => PresentBoxGetItemComponent.TemplateName;

    public int Index => _index;

    public Parameter? Param => _param;

    public void SetListEnum(Enum listEnum) => _listEnum = listEnum;

    protected override void Initialize() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null) ?? _param;

    protected override void ShowView() => UpdateView();

    public override void UpdateDataByIndex(int index)
    {
        if (_listEnum is Key && Equals(_listEnum, Key.Init))
        {
            Debug.LogError(UISystem.BattleHistoryPanelController.NoListEnumLog);
            return;
        }
        // Stays -1 when the list is missing or the index is outside it.
        _index = -1;
        var list = VlDataManager.GetData<IReadOnlyList<Parameter>?>(_listEnum, null);
        if (list is not null && index >= 0 && index < list.Count)
        {
            _index = index;
            _param = list[index];
        }
        UpdateView();
    }

    public void UpdateView()
    {
        // A recycled row still owns the icon of its last prize; without this, each rebinding would
        // add another icon child.
        if (_iconPrefabController is not null) DestroyChild(_iconPrefabController);
        _iconPrefabController = null;
        if ((_param?.PresentBoxModel?.PrizeRewardModel ?? _param?.PrizeRewardModel) is not { } prize || PrefabScript is not { } view) return;
        _iconPrefabController = view.Prize.Draw(prize, CreateChild);
        // A gift's own Num wins over the prize's PrizeNum, which counts only for rows made from a
        // bare prize.
        view.Prize.NumberText?.SetText(PresentPrizeWidgets.CountText(_param!.PresentBoxModel?.Num ?? prize.PrizeNum));
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
