using System.Collections;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.Routines;
using Quorin.Engine.UI;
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

    /// <summary>What the dialog shows and does; texts are shown as they stand unless their key is set.</summary>
    public record Parameter
    {
        public string Title { get; init; } = "";

        public string TitleKey { get; init; } = "";

        public string Message { get; init; } = "";

        public string MessageKey { get; init; } = "";

        public bool IsMeesageAlignLeft { get; init; }

        public ModalType Type { get; init; }

        /// <summary>A text, not a key; empty keeps the template's.</summary>
        public string LeftBtnText { get; init; } = "";

        public string RightBtnText { get; init; } = "";

        /// <summary>Run by the right button.</summary>
        public Action? CallBackOK { get; init; }

        /// <summary>Run by the left button and, unless <see cref="IsNotCancelClose"/>, by every other way of closing.</summary>
        public Action? CallBackCancel { get; init; }

        /// <summary>The left button runs its callback without closing; other closings run no cancel callback.</summary>
        public bool IsNotCancelClose { get; init; }

        public bool IsNotCloseOnOutsideTouch { get; init; }

        /// <summary>The right button is shown but neither works nor sounds.</summary>
        public bool IsDisableRightButton { get; init; }
    }

    /// <summary>A button of the dialog: its object, its button and the label on its child "Text".</summary>
    public readonly record struct ButtonObj(SceneObject? Obj)
    {
        public Button? Button => Obj?.GetComponent<Button>();

        public Label? Text => Obj?.Transform.Find("Text")?.GetComponent<Label>();

        public void SetActive(bool active) => Obj?.SetActive(active);
    }

    protected Parameter m_Parameter = new();
    protected ButtonObj m_LeftButton;
    protected ButtonObj m_RightButton;

    public override string Name => MessageModal.TemplateName;

    public override bool CloseOnOutsideTouch => !m_Parameter.IsNotCloseOnOutsideTouch;

    public override Template? CreatePrefab()
    {
        MessageModal.RegisterTemplate();
        return base.CreatePrefab();
    }

    /// <summary>The body's largest automatic size; the smallest follows it down.</summary>
    public void SetMessageSizeMax(float size)
    {
        if (PrefabScript?.Message is not { } message) return;
        message.MaxSize = size;
        if (message.MinSize > size) message.MinSize = size;
    }

    /// <summary>The body's smallest automatic size; the largest follows it up.</summary>
    public void SetMessageSizeMin(float size)
    {
        if (PrefabScript?.Message is not { } message) return;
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
        if (m_Parameter.IsDisableRightButton && m_RightButton.Button is { } right) right.Interactable = false;
        if (m_Parameter.IsMeesageAlignLeft && view.Message != null) view.Message.Alignment = TextAnchor.MiddleLeft;
        view.StartCoroutine(FixButtonLayout(view));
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

    /// <summary>
    /// While a scene transition is on screen a dialog on the Modal layer would be hidden under it: a
    /// copy opens on the Overlay layer with this one's close callback and shows the parameter, which
    /// is still in the registry; this one closes without running a callback.
    /// </summary>
    private bool HandOverDuringTransition()
    {
        if (Layer != VlSceneLayer.Modal || VlSceneManager.GetControllerCount(VlSceneLayer.Transition) < 1) return false;
        var copy = NewController();
        copy.SetCallback(Callback);
        VlSceneManager.OpenOverlay(copy, null);
        SetCallback(null);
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

    /// <summary>Once the grid has laid the buttons out in a drawn frame it is switched off, so they stay where it put them.</summary>
    private static IEnumerator FixButtonLayout(MessageModal view)
    {
        // Layouts are applied as a frame draws; shown between two frames, the view is first drawn in the next one.
        yield return new WaitForFrames(2);
        if (view.GridLayout != null) view.GridLayout.Enabled = false;
    }
}
