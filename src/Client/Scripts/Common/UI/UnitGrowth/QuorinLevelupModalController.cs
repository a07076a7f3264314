using System.Globalization;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>The level-up result: the unit's level and status before and after, in the information dialog.</summary>
public sealed class QuorinLevelupModalController : SummaryDetailModalController
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public UnitModel? BaseUnitModel { get; init; }

        public UnitModel? ResultUnitModel { get; init; }
    }

    private Parameter? _param;

    public Parameter? Param => _param;

    protected override void Initialize() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    protected override (string Title, string Message) Summary() => _param is { BaseUnitModel: { } before, ResultUnitModel: { } after }
        ? (after.Name, Lines(Change("Lv.", before.Level, after.Level), Change("HP ", before.Hp, after.Hp), Change("ATK ", before.Attack, after.Attack), Change("SPD ", before.Speed, after.Speed)))
        : ("", "");

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    internal static string Change(string caption, int before, int after) => string.Create(CultureInfo.InvariantCulture, $"{caption}{before} → {after}");
}
