using Quorin.Engine;

namespace Velloran.Quorin.UISystem;

/// <summary>A help entry's sub-title row: a tap on it or on its arrow folds or unfolds the entry's explanation.</summary>
public sealed class HelpListItemComponentMController : ComponentPrefabController<HelpListItemComponentM>
{
    public enum Key
    {
        Init = 0,
        ListData = 1,
    }

    public sealed class Parameter : HelpModalController.Parameter
    {
        public string Title { get; set; } = "";

        public int HelpId { get; set; }

        public int HelpDetailId { get; set; }

        public int SortId { get; set; }

        /// <summary>The topic, the entry, its sort id and the row's new open state.</summary>
        public Action<int, int, int, bool>? OnToggleDropDown { get; set; }
    }

    private Parameter? _param;

    public override string Name => HelpListItemComponentM.TemplateName;

    public bool IsDropDowned { get; private set; }

    public RectTransform? RectButtonDropDawn { get; private set; }

    public int GetHelpId() => _param?.HelpId ?? 0;

    public int GetHelpDetailId() => _param?.HelpDetailId ?? 0;

    public void SetSettings(Parameter param) => _param = param;

    /// <summary>Shows the row open or closed without telling the viewer.</summary>
    public void SetDropDown(bool open)
    {
        IsDropDowned = open;
        HelpListItemArrow.Turn(RectButtonDropDawn, open);
    }

    /// <summary>Flips the row and tells the viewer.</summary>
    public void ToggleDropDown()
    {
        if (_param?.OnToggleDropDown is not { } toggle) return;
        IsDropDowned = !IsDropDowned;
        toggle(_param.HelpId, _param.HelpDetailId, _param.SortId, IsDropDowned);
        HelpListItemArrow.Turn(RectButtonDropDawn, IsDropDowned);
    }

    protected override void Initialize()
    {
        if (_param is null || PrefabScript is not { } view) return;
        view.TextTitle?.SetText(_param.Title);
        RectButtonDropDawn = HelpListItemArrow.OnlyHandler(view.ButtonDropDown, ToggleDropDown);
        HelpListItemArrow.OnlyHandler(view.BackTitle, ToggleDropDown);
    }

    protected override void OnDestroy() => VlPkg.DataManager.VlDataManager.RemoveData(Key.Init);
}
