using Quorin.Engine.Rendering;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The message dialog without the game's modal base, so without its dimming blocker, blur, sounds
/// and clips: the error dialogs of the game API client and of the settings and battle screens.
/// </summary>
public sealed class NoOverlayModalController : AbstractVlResourcePrefabController<MessageModalNoOverlay>
{
    public enum Key
    {
        Init = 0,
    }

    public enum ModalType
    {
        Confirm = 0,
        Question = 1,
    }

    public sealed record Parameter : MessageDialogParameter
    {
        public ModalType Type { get; init; }
    }

    private Parameter m_Parameter = new();
    private MessageModalController.ButtonObj m_LeftButton;
    private MessageModalController.ButtonObj m_RightButton;

    public override string Name => MessageModalNoOverlay.TemplateName;

    /// <summary>Unless the left button keeps the dialog open, the cancel callback runs; then the dialog closes.</summary>
    public void Close()
    {
        if (!m_Parameter.IsNotCancelClose) m_Parameter.CallBackCancel?.Invoke();
        CloseIfCloseable();
    }

    protected override void Initialize()
    {
    }

    protected override void ShowView()
    {
        if (MessageDialog.HandOverDuringTransition(this, Callback, new NoOverlayModalController()))
        {
            Close();
            return;
        }
        m_Parameter = VlDataManager.GetData(Key.Init, m_Parameter, dataRemove: true);
        if (PrefabScript is not { } view) return;
        m_LeftButton = new MessageModalController.ButtonObj(view.ButtonLeft);
        m_RightButton = new MessageModalController.ButtonObj(view.ButtonRight);
        MessageDialog.OnClick(view.CloseButton, Close);
        MessageDialog.OnClick(m_LeftButton.Button, OnTapCancel);
        MessageDialog.OnClick(m_RightButton.Button, OnTapOK);
        MessageDialog.SetText(view.Title, m_Parameter.Title, m_Parameter.TitleKey);
        MessageDialog.SetText(view.Message, m_Parameter.Message, m_Parameter.MessageKey);
        m_LeftButton.SetActive(m_Parameter.Type != ModalType.Confirm);
        m_RightButton.SetActive(true);
        if (m_Parameter.Type != ModalType.Confirm) MessageDialog.SetButtonText(m_LeftButton.Text, m_Parameter.LeftBtnText);
        MessageDialog.SetButtonText(m_RightButton.Text, m_Parameter.RightBtnText);
        if (m_Parameter.IsMeesageAlignLeft && view.Message != null) view.Message.Label.Alignment = TextAnchor.MiddleLeft;
        // Over a battle the screen effects are drawn with the battle's layer.
        if (BattleManager.Instance is { } battle && view.Volume != null) view.Volume.Layer = battle.SceneObject.Layer;
        view.StartCoroutine(MessageDialog.FixButtonLayout(view));
    }

    /// <summary>Frees its parameter slot and takes the blurred background away.</summary>
    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        WorldCameraBlur.Instance?.BlurBackground(false);
    }

    private void OnTapOK()
    {
        m_Parameter.CallBackOK?.Invoke();
        CloseIfCloseable();
    }

    private void OnTapCancel()
    {
        m_Parameter.CallBackCancel?.Invoke();
        if (!m_Parameter.IsNotCancelClose) CloseIfCloseable();
    }

    private void CloseIfCloseable()
    {
        if (IsCloseable) VlSceneManager.CloseController(this, false);
    }
}
