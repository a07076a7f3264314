using System.Globalization;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>The disassembly of a unit: for now the unit's name and level in the information dialog, which disassembles nothing.</summary>
public sealed class QuorinDisassembleModalController : SummaryDetailModalController
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public UnitModel? UnitModel { get; init; }

        /// <summary>Sends the disassembly; runs the action it is given when it is done.</summary>
        public Action<Action?>? DisassembleCallback { get; init; }

        /// <summary>Runs after the modal has closed, when the unit was disassembled.</summary>
        public Action? DisassembleEndCallback { get; init; }
    }

    private Parameter? _param;

    public Parameter? Param => _param;

    protected override void Initialize() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    protected override (string Title, string Message) Summary() => _param?.UnitModel is { } unit
        ? (unit.Name, string.Create(CultureInfo.InvariantCulture, $"Lv.{unit.Level}"))
        : ("", "");

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
