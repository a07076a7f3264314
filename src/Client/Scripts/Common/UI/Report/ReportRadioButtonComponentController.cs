/*
 * Connects one reason row to the dialog that owns it. The dialog leaves a Parameter in
 * VlDataManager before creating the row, and Initialize picks it up. A tap does not change the row
 * itself: it runs the callback, through which the dialog sets IsOn on its rows and calls
 * UpdateView.
 */
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>One report reason of the report dialog: its text, its tick while on, and its selection when tapped.</summary>
public sealed class ReportRadioButtonComponentController : UISystem.ComponentPrefabController<ReportRadioButtonComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public ReportFraudReasonModel? ReportFraudReasonModel { get; init; }

        public Action? RadioButtonCallback { get; init; }
    }

    private Parameter? _param;

    public override string Name => ReportRadioButtonComponent.TemplateName;

    /// <summary>
    /// Setting this does not redraw the tick; call UpdateView afterwards.
    /// </summary>
    public bool IsOn { get; set; }

    /// <summary>
    /// Null until Initialize has read a parameter.
    /// </summary>
    public ReportFraudReasonModel? Reason => _param?.ReportFraudReasonModel;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        UISystem.UIUtil.AddClickListenerForvlButton(PrefabScript?.RadioButton, () => _param?.RadioButtonCallback?.Invoke());
    }

    protected override void ShowView()
    {
        PrefabScript?.RadioButtonText?.SetTextByKey(_param?.ReportFraudReasonModel?.MessageKey ?? "");
        UpdateView();
    }

    public void UpdateView() => PrefabScript?.RadioOn?.SetActive(IsOn);

    /// <summary>Taps the row as the player would.</summary>
    public void Tap() => _param?.RadioButtonCallback?.Invoke();

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
