/*
 * Fills the purchase confirmation: Initialize reads the parameter stored under Key.Init and wires
 * the close button, then ShowView writes either the plain pass text or the EX text with its lap
 * number. The opener must store the parameter before the modal initializes; without one the body
 * text is left untouched.
 */
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>The confirmation after a pass purchase: the pass, or the EX pass with its lap.</summary>
public sealed class BattlePassReleaseModalController : ModalPrefabController<BattlePassReleaseModal>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public bool IsEX { get; set; }
    }

    private Parameter? _param;
    private int _battlePassLaps;

    public override string Name => BattlePassReleaseModal.TemplateName;

    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
    }

    private void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    private void RegisterButtons() => UIUtil.AddClickListenerForvlButton(PrefabScript?.CloseButton, Close);

    protected override void ShowView()
    {
        if (_param is null) return;
        // The count already holds the purchase just made.
        _battlePassLaps = BattlePassManager.Ins.ExPurchaseCount;
        // With an ExPurchaseCount of 2 the EX text is formatted with "2"; a null result becomes an
        // empty string.
        PrefabScript?.BattlePassReleaseText?.SetText(_param.IsEX
            ? vlText.GetTextByKeyFormat("BATTLEPASS_RELEASE_LAPS_EX", _battlePassLaps.ToString(System.Globalization.CultureInfo.InvariantCulture)) ?? ""
            : vlText.GetTextByKey("BATTLEPASS_RELEASE"));
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
