using System.Globalization;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>The inheritance material list of a unit: for now the unit's name and level in the information dialog, which passes nothing on.</summary>
public sealed class InheritanceMaterialQuorinListModalController : SummaryDetailModalController
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public UnitModel? UnitModel { get; init; }

        /// <summary>Runs after an inheritance.</summary>
        public Action? InheritanceCallback { get; init; }
    }

    private Parameter? _param;

    public Parameter? Param => _param;

    protected override void Initialize() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    protected override (string Title, string Message) Summary() => _param?.UnitModel is { } unit
        ? (unit.Name, string.Create(CultureInfo.InvariantCulture, $"Lv.{unit.Level}"))
        : ("", "");

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
