using Quorin.Engine;
using Quorin.Engine.Rendering;
using Velloran.Quorin.Sound;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The common message dialog: a title, a text and one or two buttons, each with its callback, read
/// from the <see cref="Parameter"/> its opener leaves under <see cref="Key.Init"/>. Opened while a
/// scene transition covers the screen, it hands itself over to a copy on the Overlay layer.
/// </summary>
public class MessageModalController : ModalPrefabController<MessageModal>
{
    public enum Key
    {
        Init = 0,
    }

    public enum ModalType
    {
        /// <summary>The right button only.</summary>
        Confirm = 0,

        /// <summary>Both buttons.</summary>
        Question = 1,

        /// <summary>The left button only.</summary>
        Negative = 2,
    }

    /// <summary>The dialog's parameter: the shared texts and callbacks, the button layout and three switches of this dialog.</summary>
    public record Parameter : MessageDialogParameter
    {
        public ModalType Type { get; init; }

        public bool IsNotCloseOnOutsideTouch { get; init; }

        /// <summary>The right button is shown but neither works nor sounds.</summary>
        public bool IsDisableRightButton { get; init; }

        /// <summary>Passed along with the body text; the label does not use it.</summary>
        public LanguageModel.LanguageType LanguageType { get; init; }
    }

    /// <summary>A button of the dialog: its object, its button and the label on its child "Text".</summary>
    public readonly record struct ButtonObj(SceneObject? Obj)
    {
        public vlButton? Button => Obj?.GetComponent<vlButton>();

        public vlText? Text => Obj?.Transform.Find("Text")?.GetComponent<vlText>();

        public void SetActive(bool active) => Obj?.SetActive(active);
    }

    protected Parameter m_Parameter = new();
    protected ButtonObj m_LeftButton;
    protected ButtonObj m_RightButton;

    public override string Name => MessageModal.TemplateName;

    public override bool CloseOnOutsideTouch => !m_Parameter.IsNotCloseOnOutsideTouch;

    /// <summary>The body's largest automatic size; the smallest follows it down.</summary>
    public void SetMessageSizeMax(float size)
    {
        if (PrefabScript?.Message is not { } text) return;
        var message = text.Label;
        message.MaxSize = size;
        if (message.MinSize > size) message.MinSize = size;
    }

    /// <summary>The body's smallest automatic size; the largest follows it up.</summary>
    public void SetMessageSizeMin(float size)
    {
        if (PrefabScript?.Message is not { } text) return;
        var message = text.Label;
        message.MinSize = size;
        if (message.MaxSize < size) message.MaxSize = size;
    }

    /// <summary>Unless the left button keeps the dialog open, the cancel callback runs; then the dialog closes when it may.</summary>
    public override void Close()
    {
        if (!m_Parameter.IsNotCancelClose) m_Parameter.CallBackCancel?.Invoke();
        base.Close();
    }

    protected override void Initialize()
    {
    }

    protected override void ShowView()
    {
        if (HandOverDuringTransition()) return;
        LoadData();
        if (PrefabScript is not { } view) return;
        m_LeftButton = new ButtonObj(view.ButtonLeft);
        m_RightButton = new ButtonObj(view.ButtonRight);
        RegisterButtons(view);
        MessageDialog.SetText(view.Title, m_Parameter.Title, m_Parameter.TitleKey);
        MessageDialog.SetText(view.Message, m_Parameter.Message, m_Parameter.MessageKey);
        SetUpExtra(view);
        SetUpButtons();
        if (m_Parameter.IsDisableRightButton && m_RightButton.Button is { } right)
        {
            right.Interactable = false;
            right.SetOnDisabledClickSE(SoundSettings.UI_SE.None);
        }
        if (m_Parameter.IsMeesageAlignLeft && view.Message != null) view.Message.Label.Alignment = TextAnchor.MiddleLeft;
        view.StartCoroutine(MessageDialog.FixButtonLayout(view));
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(InitKey);

    /// <summary>The registry slot of this dialog's parameter.</summary>
    protected virtual Enum InitKey => Key.Init;

    /// <summary>A fresh dialog of the same class, for the hand-over to the Overlay layer.</summary>
    protected virtual MessageModalController NewController() => new();

    protected virtual void LoadData() => m_Parameter = VlDataManager.GetData(Key.Init, m_Parameter, dataRemove: true);

    /// <summary>What a derived dialog shows beyond title and body, before the buttons are laid out.</summary>
    protected virtual void SetUpExtra(MessageModal view)
    {
    }

    protected void OnTapOK()
    {
        m_Parameter.CallBackOK?.Invoke();
        base.Close();
    }

    protected void OnTapCancel()
    {
        m_Parameter.CallBackCancel?.Invoke();
        if (!m_Parameter.IsNotCancelClose) base.Close();
    }

    private bool HandOverDuringTransition()
    {
        if (!MessageDialog.HandOverDuringTransition(this, Callback, NewController())) return false;
        Close();
        return true;
    }

    private void RegisterButtons(MessageModal view)
    {
        MessageDialog.OnClick(view.CloseButton, Close);
        MessageDialog.OnClick(m_LeftButton.Button, OnTapCancel);
        MessageDialog.OnClick(m_RightButton.Button, OnTapOK);
    }

    private void SetUpButtons()
    {
        var type = m_Parameter.Type;
        m_LeftButton.SetActive(type != ModalType.Confirm);
        m_RightButton.SetActive(type != ModalType.Negative);
        if (type != ModalType.Confirm) MessageDialog.SetButtonText(m_LeftButton.Text, m_Parameter.LeftBtnText);
        if (type != ModalType.Negative) MessageDialog.SetButtonText(m_RightButton.Text, m_Parameter.RightBtnText);
    }
}
