/*
 * Places one column's backdrop and hides its free plate on the EX track. A Parameter has to be
 * stored under Key.Init before the controller initialises, because Initialize reads it once into a
 * field. ShowView then positions and toggles the view from that field.
 */
using System.Numerics;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>A column's background; the EX track has no free plate.</summary>
public sealed class BattlePassBgAreaComponentController : ComponentPrefabController<BattlePassBgAreaComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public Vector3 CreateLocalPosition { get; set; }

        public bool IsEX { get; set; }
    }

    private Parameter? _param;

    public override string Name => BattlePassBgAreaComponent.TemplateName;

    protected override void Initialize() => LoadData();

    public void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    protected override void ShowView()
    {
        CreateView();
        UpdateView();
    }

    public void CreateView()
    {
        if (_param is not null) BattlePassColumn.Place(PrefabObj, _param.CreateLocalPosition);
    }

    public void UpdateView()
    {
        // Without a parameter or a view nothing is toggled, and the plates stay as they were.
        if (_param is null || PrefabScript is not { } view) return;
        view.FreeAreaWindowPlate?.SetActive(!_param.IsEX);
        view.PassAreaWindowPlate?.SetActive(true);
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
