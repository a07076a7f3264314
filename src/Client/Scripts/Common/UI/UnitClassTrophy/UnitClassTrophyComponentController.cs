using Quorin.Engine;
using Velloran.Quorin.Logic;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Quorin.UI;

/// <summary>The player's trophy count of one unit class, wherever a screen places it.</summary>
public sealed class UnitClassTrophyComponentController : ComponentPrefabController<UnitClassTrophyComponent>
{
    private Parameter? _param;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter(BattleLogicDefine.UnitClass unitClass)
    {
        public BattleLogicDefine.UnitClass UnitClass { get; } = unitClass;
    }

    public override string Name => UnitClassTrophyComponent.TemplateName;

    /// <summary>The component's own view object, none before it exists.</summary>
    public SceneObject? Parent => PrefabObj;

    protected override void Initialize() => LoadData();

    private void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    protected override void ShowView() => SetupView();

    public void SetupView()
    {
        if (_param is { } param) PrefabScript?._unitClassTrophy?.UpdateTrophy(param.UnitClass);
    }

    /// <summary>Shows the count of another class.</summary>
    public void UpdateData(Parameter parameter)
    {
        _param = parameter;
        SetupView();
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
