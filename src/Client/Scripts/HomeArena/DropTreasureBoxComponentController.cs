using System.Globalization;
using Quorin.Engine;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>A chest the trophy league can drop, shown by its picture and its range of cards; a tap hands its place in the list and the icon to the opener.</summary>
public sealed class DropTreasureBoxComponentController : ComponentPrefabController<DropTreasureBoxComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        /// <summary>The position in the drop list.</summary>
        public int Index { get; set; }

        public TreasureChestModel? TreasureChest { get; set; }

        /// <summary>Called with <see cref="Index"/> and the icon's rectangle on a tap; without it taps do nothing.</summary>
        public Action<int, RectTransform>? OnClickButtonCallback { get; set; }
    }

    private Parameter? _param;

    public override string Name => DropTreasureBoxComponent.TemplateName;

    public Parameter? Param => _param;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        UIUtil.AddClickListenerForvlButton(PrefabScript?.Button, OnClickButton);
    }

    protected override void ShowView() => UpdateView();

    public void UpdateView()
    {
        if (_param?.TreasureChest is not { } chest || PrefabScript is not { } view) return;
        view.CardNum?.SetTextByKeyFormat("TREASURE_UNLOCK_CONFIRMATION_NUM_FORAMT",
            chest.MinGetSkillCardNum.ToString(CultureInfo.InvariantCulture), chest.MaxGetSkillCardNum.ToString(CultureInfo.InvariantCulture));
        view.TreasureIcon?.Load(chest.TreasureChestId);
    }

    private void OnClickButton()
    {
        if (_param is { OnClickButtonCallback: { } callback } param && PrefabObj?.RectTransform is { } rect) callback(param.Index, rect);
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
