using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Quorin.UI;

/// <summary>One filter option toggle created by a filter dialog, captioned from its parameter.</summary>
public sealed class FilterToggleController : ComponentPrefabController<FilterToggle>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public string Text { get; set; } = "";
    }

    private Parameter? _param;

    public const string TemplateName = "UI/Common/FilterToggle";

    public override string Name => TemplateName;

    public vlToggle? Toggle => PrefabScript?.Toggle;

    protected override void Initialize() => LoadData();

    /// <summary>Takes the parameter out of the registry: each toggle of a dialog has its own, stored just before it is made.</summary>
    private void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null, dataRemove: true);

    protected override void ShowView() => PrefabScript?.Text?.SetText(_param?.Text ?? "");

    protected override void OnDestroy()
    {
        _param = null;
        base.OnDestroy();
    }
}
