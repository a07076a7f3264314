using System.Globalization;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>The charge of a unit's token limit: for now the unit's name and charge in the information dialog, which charges nothing.</summary>
public sealed class QuorinChargeModalController : SummaryDetailModalController
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public UnitModel? UnitModel { get; init; }

        /// <summary>Runs after a charge.</summary>
        public Action? ChargeCallback { get; init; }
    }

    private Parameter? _param;

    public Parameter? Param => _param;

    protected override void Initialize() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    protected override (string Title, string Message) Summary() => _param?.UnitModel is { } unit
        ? (unit.Name, string.Create(CultureInfo.InvariantCulture, $"{unit.TokenRemaining}/{unit.TokenLimit}"))
        : ("", "");

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
