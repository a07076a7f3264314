using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// Asks the player to accept the current terms before the title flow goes on. It answers through
/// the callback holder it was opened with: "yes" when the player agrees, "no" when the player closes
/// it or presses the back key. The pages can be read first, but agreeing does not wait for them.
/// </summary>
public sealed class TitleTermsModalController : ModalPrefabController<TitleTermsModal>
{
    public const string Yes = "yes";
    public const string No = "no";

    public enum Key
    {
        Init = 0,
    }

    public override string Name => TitleTermsModal.TemplateName;

    public override bool CloseOnOutsideTouch => false;

    public override bool UseBlur => false;

    /// <summary>The player has opened the terms page.</summary>
    public bool ShowTerms { get; private set; }

    /// <summary>The player has opened the privacy page.</summary>
    public bool ShowPolicy { get; private set; }

    public override void OnBackButton() => Answer(No);

    protected override void Initialize()
    {
        if (PrefabScript is not { } view) return;
        view.BtnOpenWebview?.SceneObject.SetActive(!SystemSettings.IsReview);
        view.BtnOpenPrivacyPolicy?.SceneObject.SetActive(!SystemSettings.IsReview);
        MessageDialog.OnClick(view.BtnOpenWebview, OpenTerms);
        MessageDialog.OnClick(view.BtnOpenPrivacyPolicy, OpenPolicy);
        MessageDialog.OnClick(view.BtnConfirm, () => Answer(Yes));
        MessageDialog.OnClick(view.BtnClose, () => Answer(No));
    }

    protected override void ShowView() => RefreshConfirm();

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    private void OpenTerms()
    {
        if (SystemSettings.EndUserAgreementEndpoint.Length == 0) return;
        WebViewUtil.ShowTermsOfUseWebView();
        ShowTerms = true;
        RefreshConfirm();
    }

    private void OpenPolicy()
    {
        WebViewUtil.ShowPrivacyPolicyWebView();
        ShowPolicy = true;
        RefreshConfirm();
    }

    /// <summary>The agree button is always usable.</summary>
    private void RefreshConfirm()
    {
        if (PrefabScript is not { } view) return;
        view.GrayOut?.SetActive(false);
        if (view.BtnConfirm != null) view.BtnConfirm.Interactable = true;
    }

    private void Answer(string answer)
    {
        Callback?.SetData(answer, true);
        base.Close();
    }
}
