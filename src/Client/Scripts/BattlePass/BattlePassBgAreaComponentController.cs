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

    protected override void Initialize() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    protected override void ShowView()
    {
        if (_param is null || PrefabScript is not { } view) return;
        BattlePassColumn.Place(PrefabObj, _param.CreateLocalPosition);
        view.FreeAreaWindowPlate?.SetActive(!_param.IsEX);
        view.PassAreaWindowPlate?.SetActive(true);
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
