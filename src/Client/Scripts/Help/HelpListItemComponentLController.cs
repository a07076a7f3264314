using System.Numerics;
using Quorin.Engine;

namespace Velloran.Quorin.UISystem;

/// <summary>A help topic's title row: a tap on it or on its arrow folds or unfolds the topic.</summary>
public sealed class HelpListItemComponentLController : ComponentPrefabController<HelpListItemComponentL>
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

        public Action<int>? OnToggleDropDown { get; set; }
    }

    private Parameter? _param;

    public override string Name => HelpListItemComponentL.TemplateName;

    public bool IsDropDowned { get; private set; }

    public RectTransform? RectButtonDropDawn { get; private set; }

    public int GetHelpId() => _param?.HelpId ?? 0;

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
        toggle(_param.HelpId);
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
