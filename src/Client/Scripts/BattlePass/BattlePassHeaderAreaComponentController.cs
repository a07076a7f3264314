using System.Globalization;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>The header of a track, redrawn every frame: the EX header names the lap being played.</summary>
public sealed class BattlePassHeaderAreaComponentController : ComponentPrefabController<BattlePassHeaderAreaComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public bool IsEX { get; set; }

        public bool IsAlreadyExPurchase { get; set; }
    }

    private Parameter? _param;

    public override string Name => BattlePassHeaderAreaComponent.TemplateName;

    /// <summary>"EX-" and the lap: 1 before the second EX purchase, the purchase count from then on.</summary>
    public static string ExTitle(int exPurchaseCount) => "EX-" + (exPurchaseCount >= 2 ? exPurchaseCount : 1).ToString(CultureInfo.InvariantCulture);

    protected override void Initialize() => LoadData();

    public void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    protected override void ShowView() => UpdateView();

    protected override void OnUpdate() => UpdateView();

    public void UpdateView()
    {
        if (PrefabScript is not { } view || _param is null) return;
        view.FreeArea?.SetActive(!_param.IsEX);
        view.PayArea?.SetActive(!_param.IsEX);
        view.PayExArea?.SetActive(_param.IsEX);
        if (_param.IsEX) view.ExTitleText?.SetText(ExTitle(BattlePassManager.Ins.ExPurchaseCount));
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
