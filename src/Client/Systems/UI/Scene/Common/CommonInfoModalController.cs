using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.Addressable;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The information dialog: a title, a scrolling body and, unless <see cref="ImageId.None"/>, a picture
/// in the player's language, read from the <see cref="Parameter"/> its opener leaves under
/// <see cref="Key.Init"/>. The content stays transparent while the picture loads. Opened while a
/// scene transition covers the screen, it hands itself over to a copy on the Overlay layer.
/// </summary>
public sealed class CommonInfoModalController : ModalPrefabController<CommonInfoModal>
{
    public enum Key
    {
        Init = 0,
    }

    public enum ImageId
    {
        None = 0,
        TokenPool = 1,
        TreasureSlot = 2,
        Notification_1 = 3,
    }

    /// <summary>The dialog's texts, shown as they stand unless their key is set, and its picture.</summary>
    public sealed record Parameter
    {
        public string Title { get; init; } = "";

        public string TitleKey { get; init; } = "";

        public string Message { get; init; } = "";

        public string MessageKey { get; init; } = "";

        public ImageId ImageId { get; init; }

        /// <summary>The body aligned left on its middle line instead of the template's alignment.</summary>
        public bool IsMeesageAlignLeft { get; init; }
    }

    private Parameter m_Parameter = new();
    private AssetLoader? m_assetLoader;

    public override string Name => CommonInfoModal.TemplateName;

    protected override void Initialize()
    {
    }

    protected override void ShowView()
    {
        if (MessageDialog.HandOverDuringTransition(this, Callback, new CommonInfoModalController()))
        {
            Close();
            return;
        }
        m_Parameter = VlDataManager.GetData(Key.Init, m_Parameter, dataRemove: true);
        if (PrefabScript is not { } view) return;
        MessageDialog.OnClick(view.CloseButton, Close);
        MessageDialog.SetText(view.Title, m_Parameter.Title, m_Parameter.TitleKey);
        MessageDialog.SetText(view.Message, m_Parameter.Message, m_Parameter.MessageKey);
        if (m_Parameter.ImageId == ImageId.None) view.Image?.SceneObject.SetActive(false);
        else LoadPicture(view);
        if (m_Parameter.IsMeesageAlignLeft && view.Message != null) view.Message.Label.Alignment = TextAnchor.MiddleLeft;
        view.StartCoroutine(MessageDialog.CheckScroll(view.ScrollBar, view.DisableScroll, null));
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        m_assetLoader?.Dispose();
        m_assetLoader = null;
    }

    private void LoadPicture(CommonInfoModal view)
    {
        SetContentAlpha(view, 0f);
        m_assetLoader?.Dispose();
        m_assetLoader = new AssetLoader(view.SceneObject);
        ResourceLoadUtil.LoadInfoModalBanner(m_assetLoader, (int)m_Parameter.ImageId, (success, sprite) =>
        {
            if (view == null) return;
            ScrollingBody.ShowPicture(view.Image, view.Message, success, sprite);
            view.StartCoroutine(MessageDialog.CheckScroll(view.ScrollBar, view.DisableScroll, () => SetContentAlpha(view, 1f)));
        }, LanguageModel.KeyOf(PlayerDataHooks.Language()));
    }

    private static void SetContentAlpha(CommonInfoModal view, float alpha)
    {
        if (view.ContentCanvasGroup != null) view.ContentCanvasGroup.Alpha = alpha;
    }
}
