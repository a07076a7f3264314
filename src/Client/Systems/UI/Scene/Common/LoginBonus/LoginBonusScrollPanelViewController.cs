/*
 * Draws one day card and redraws it whenever the list assigns it another index. UpdateDataByIndex
 * takes the day from the registry list, while ShowView comes from the prefab side; both end in
 * UpdateView, which draws only once the parameter and the view are both there. SetListEnum has to
 * be called before the first index arrives.
 */
using Quorin.Engine;
using Velloran.Quorin.UISystempublic;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>A recycled day of the login bonus list: it shows the cell of the list index the list gives it.</summary>
public sealed class LoginBonusScrollPanelViewController : UIMultiScrollItem<LoginBonusScrollPanelView>
{
    public sealed class Parameter
    {
        public int ExchangeProductId { get; set; }

        public int PrizeItemType { get; set; }

        public int PrizeItemValue { get; set; }

        public int PrizeItemNum { get; set; }

        public int PrizeExValue { get; set; }

        public int Day { get; set; }

        public int FrameType { get; set; }

        public bool IsCheck { get; set; }
    }

    private Enum? _listEnum;
    private Parameter? _param;
    private IVlPrefabController? _icon;

    public override string Name => LoginBonusScrollPanelTemplate.TemplateName;

    public Parameter? Param => _param;

    /// <summary>The registry key under which the list owner keeps the days.</summary>
    public void SetListEnum(Enum key) => _listEnum = key;

    public override void UpdateDataByIndex(int index)
    {
        if (_listEnum is null) return;
        var list = VlDataManager.GetData<IReadOnlyList<Parameter>?>(_listEnum, null);
        // An index outside the list, like a missing list, leaves the card with the day it had.
        if (list is null || index < 0 || index >= list.Count) return;
        _param = list[index];
        // The click handler captures this local and not the field, so it opens the details of the
        // day it was attached for even after _param changes.
        var param = _param;
        UIUtil.AddClickListenerForvlButton(PrefabScript?.ItemButton,
            () => ItemUtil.ShowItemDetailModal(param.PrizeItemType, param.PrizeItemValue, param.PrizeItemNum, param.PrizeExValue));
        UpdateView();
    }

    protected override void Initialize()
    {
    }

    protected override void ShowView() => UpdateView();

    private void UpdateView()
    {
        if (_param is not { } param || PrefabScript is not { } view) return;
        view.ChekMark.SetActive(param.IsCheck);
        view.TimeText?.SetTextByKeyFormat("LOGIN_BONUS_DAY", param.Day.ToString(System.Globalization.CultureInfo.InvariantCulture));
        view.ItemPrizeNum?.SetText(UIUtil.ItemCountText(param.PrizeItemNum));
        view.ItemPrizeNum.SetActive(ExchangeUtil.IsNumView(param.PrizeItemType));
        // Exactly the frame whose index equals FrameType is shown; a value outside the array hides
        // them all.
        for (var i = 0; i < view.FrameUIs.Length; i++) view.FrameUIs[i].SetActiveSafe(i == param.FrameType);
        // A recycled card still carries the icon of its previous day. Its controller is destroyed
        // first, then whatever objects remain under the icon parents, or the new icon would be
        // placed on top of them.
        if (_icon is not null) DestroyChild(_icon);
        foreach (var info in view.PrizeItemIconParent)
        {
            if (info.ParentTransform is not { } parent) continue;
            // Runs from the last child to the first, so a removal cannot shift the indexes still
            // to be visited.
            for (var i = parent.ChildCount - 1; i >= 0; i--) EngineObject.Destroy(parent.GetChild(i).SceneObject);
        }
        if (view.GetPrizeCategoryRoot((PrizeRewardModel.PrizeCategoryType)param.PrizeItemType).ParentTransform is { } place)
            _icon = ExchangeUtil.PlaceItem(place, param.PrizeItemType, param.PrizeItemValue, param.PrizeItemNum, param.PrizeExValue, CreateChild);
    }
}
