using System.Globalization;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>The unit detail: the unit's name, level and status, in the information dialog.</summary>
public sealed class CharaDetailModalController : SummaryDetailModalController
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public UnitModel? UnitModel { get; set; }

        public Action? UpdateCallBack { get; set; }

        /// <summary>False hides the growth buttons.</summary>
        public bool IsUpButtonEnable { get; set; } = true;
    }

    private Parameter? _param;

    public Parameter? Param => _param;

    protected override void Initialize() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    protected override (string Title, string Message) Summary() => _param?.UnitModel is { } unit
        ? (unit.Name, Lines(string.Create(CultureInfo.InvariantCulture, $"Lv.{unit.Level}"),
            string.Create(CultureInfo.InvariantCulture, $"HP {unit.Hp}  ATK {unit.Attack}  SPD {unit.Speed}")))
        : ("", "");

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
