/*
 * Writes the number of the coming EX lap into the panel's title and warning. Initialize loads the
 * stored parameter and draws once; UpdateView can be called again after a purchase, because it
 * takes the count afresh from BattlePassManager each time.
 */
using System.Globalization;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>The next EX lap's panel: 2 before any second purchase, else one past the purchases.</summary>
public sealed class BattlePassExLapsInfoComponentController : ComponentPrefabController<BattlePassExLapsInfoComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public int NextLevel { get; set; }

        public bool IsAlreadyExPurchased { get; set; }
    }

    private Parameter? _param;

    public override string Name => BattlePassExLapsInfoComponent.TemplateName;

    /// <summary>The lap the panel announces.</summary>
    public static int NextLap(int exPurchaseCount) => exPurchaseCount == 0 ? 2 : exPurchaseCount + 1;

    protected override void Initialize()
    {
        LoadData();
        UpdateView(null);
    }

    public void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    public void UpdateView(BattlePassSeasonModel? season)
    {
        // Nothing is written until a parameter has been loaded, so LoadData has to come first.
        if (PrefabScript is not { } view || _param is null) return;
        // Purchase counts 0 and 1 both give lap 2, and a count of 2 gives 3, shown as "EX-3".
        var next = NextLap(BattlePassManager.Ins.ExPurchaseCount).ToString(CultureInfo.InvariantCulture);
        view.WarningText?.SetText(vlText.GetTextByKeyFormat("BATTLEPASS_LAPS_WARNING_TEXT", next) ?? "");
        view.ExTitleUI?.SetText("EX-" + next);
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
