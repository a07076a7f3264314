using System.Collections;
using Quorin.Engine.Routines;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The maintenance notice the error policy shows on any screen. Over the title view it can be
/// closed; anywhere else it stays until the player returns to the title with it. It also links to
/// the game's social-media page.
/// </summary>
public sealed class TitleMaintenanceModalController : ModalPrefabController<TitleMaintenanceModal>
{
    /// <summary>The wait before the social-media page opens.</summary>
    public const float LinkDelaySeconds = 0.3f;

    private bool m_isTitle;
    private bool m_isOpenTwitter;

    public enum Key
    {
        Init = 0,
    }

    public override string Name => TitleMaintenanceModal.TemplateName;

    /// <summary>Closes only over the title view.</summary>
    public override void Close()
    {
        if (m_isTitle) base.Close();
    }

    protected override void Initialize()
    {
        if (PrefabScript is not { } view) return;
        MessageDialog.OnClick(view.BtnInfo, static () => { });
        MessageDialog.OnClick(view.BtnTwitter, OpenSocialPage);
        MessageDialog.OnClick(view.BtnReturn, ReturnToTitle);
        MessageDialog.OnClick(view.BtnClose, Close);
    }

    protected override void ShowView()
    {
        if (PrefabScript is not { } view) return;
        var parameter = VlDataManager.GetData(Key.Init, new Parameter());
        view.TitleText?.SetText(parameter.Title);
        view.MessageText?.SetText(parameter.Message);
        m_isTitle = VlSceneManager.CurrentMainUI is TitleViewController;
        if (view.ButtonWrap.Length < 2) return;
        view.ButtonWrap[0].SetActive(m_isTitle);
        view.ButtonWrap[1].SetActive(!m_isTitle);
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    private void ReturnToTitle()
    {
        base.Close();
        if (VlSceneManager.GetControllerCount(VlSceneLayer.Transition) > 0) SceneUtil.ForceClearScene();
        UIUtil.ReturnToTitle();
    }

    private void OpenSocialPage()
    {
        if (m_isOpenTwitter || PrefabScript is not { } view) return;
        m_isOpenTwitter = true;
        view.StartCoroutine(OpenSocialPageLater());
    }

    private IEnumerator OpenSocialPageLater()
    {
        yield return new WaitForSeconds(LinkDelaySeconds);
        VlApplication.OpenURL(SystemSettings.LinkUrlTwitter);
        m_isOpenTwitter = false;
    }

    /// <summary>The notice's texts, already in the player's language.</summary>
    public sealed class Parameter
    {
        public string Title { get; init; } = "";

        public string Message { get; init; } = "";
    }
}
