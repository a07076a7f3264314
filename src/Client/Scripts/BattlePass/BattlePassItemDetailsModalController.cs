/*
 * Runs the explanation modal from opening to closing. Open puts a Parameter in VlDataManager, and
 * ShowView either passes the modal on to a copy during a transition or loads the parameter, wires
 * the buttons and writes the texts. A banner loads asynchronously through _assetLoader, and its
 * callback reveals the content after measuring the scroll again. The tabs rewrite the message from
 * m_Parameter, which therefore has to stay available after the registry entry is gone.
 */
using Velloran.Quorin.Addressable;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The season's explanation, normal or EX by its tabs, with its banner and an OK button that buys the pass
/// on offer. Opened while a scene transition covers the screen, it hands itself over to a copy on the
/// Overlay layer. The content stays transparent while the banner loads.
/// </summary>
public sealed class BattlePassItemDetailsModalController : ModalPrefabController<BattlePassItemDetailsModal>
{
    public enum Key
    {
        Init = 0,
    }

    /// <summary>
    /// The number itself is passed to the banner loader, so renumbering a member asks for a
    /// different picture. None skips the load.
    /// </summary>
    public enum ImageId
    {
        None = 0,
        TokenPool = 1,
        TreasureSlot = 2,
        Notification_1 = 3,
    }

    /// <summary>
    /// Where a text has both a key and a plain form, a key that is not empty wins. Message is the
    /// fallback of both explanations.
    /// </summary>
    public sealed record Parameter
    {
        public string Title { get; init; } = "";

        public string TitleKey { get; init; } = "";

        public string Message { get; init; } = "";

        public string MessageKey { get; init; } = "";

        public string MessageExKey { get; init; } = "";

        public ImageId ImageId { get; init; }

        public bool IsMeesageAlignLeft { get; init; }

        public Action? CallBackOK { get; init; }

        public Action? CallBackCancel { get; init; }

        public bool IsNotCancelClose { get; init; }

        public bool IsDisableRightButton { get; init; }

        public bool IsExBattlePass { get; init; }
    }

    private Parameter? m_Parameter;
    private AssetLoader? _assetLoader;

    public override string Name => BattlePassItemDetailsModal.TemplateName;

    public Parameter? Param => m_Parameter;

    public static void Open(Parameter parameter)
    {
        VlDataManager.SetData(Key.Init, parameter);
        VlSceneManager.OpenModal(new BattlePassItemDetailsModalController(), null);
    }

    /// <summary>
    /// Empty on purpose: LoadData removes the registry entry, so it has to wait until ShowView has
    /// ruled out a hand-over to a copy that reads the same entry.
    /// </summary>
    protected override void Initialize()
    {
    }

    protected override void ShowView()
    {
        if (MessageDialog.HandOverDuringTransition(this, Callback, new BattlePassItemDetailsModalController()))
        {
            Close();
            return;
        }
        LoadData();
        if (PrefabScript is not { } view || m_Parameter is not { } param) return;
        RegisterButtons(view);
        view.Title?.SetText(param.TitleKey.Length > 0 ? vlText.GetTextByKey(param.TitleKey) : param.Title);
        if (param.ImageId != ImageId.None) LoadImage(view, param.ImageId);
        else view.Image?.SceneObject.SetActive(false);
        if (param.IsMeesageAlignLeft && view.Message is { } message) message.Label.Alignment = global::Quorin.Engine.Rendering.TextAnchor.UpperLeft;
        view.CloseButton?.SceneObject.SetActive(true);
        view.OkButton?.SceneObject.SetActive(!param.IsDisableRightButton);
        // The text is written here because LoadData sets the tabs without notifying, so no
        // listener does it for the first display.
        if (param.IsExBattlePass) SetTextEx();
        else SetText();
        view.StartCoroutine(MessageDialog.CheckScroll(view.ScrollBar, view.DisableScroll, null));
    }

    /// <summary>Takes the parameter off the registry and starts on the explanation it names.</summary>
    private void LoadData()
    {
        m_Parameter = VlDataManager.GetData<Parameter?>(Key.Init, null);
        VlDataManager.RemoveData(Key.Init);
        if (PrefabScript is not { } view || m_Parameter is not { } param) return;
        // Exactly one tab starts on, and no change event is raised for it.
        view.DetailToggle?.SetIsOnWithoutNotify(!param.IsExBattlePass);
        view.ExDetailToggle?.SetIsOnWithoutNotify(param.IsExBattlePass);
    }

    /// <summary>The banner in the player's language; the content shows again once the message's scroll is known.</summary>
    private void LoadImage(BattlePassItemDetailsModal view, ImageId imageId)
    {
        // Transparent rather than inactive, so that the layout and the scroll check still work on
        // the content while it is hidden.
        SetContentAlpha(view, 0f);
        // A repeated load gives up the previous loader first, so one loader at most is held.
        _assetLoader?.Dispose();
        _assetLoader = new AssetLoader();
        ResourceLoadUtil.LoadInfoModalBanner(_assetLoader, (int)imageId, (success, sprite) =>
        {
            // The load can finish after the modal has gone, and then there is nothing left to
            // fill.
            if (view == null) return;
            ScrollingBody.ShowPicture(view.Image, view.Message, success, sprite);
            // The banner changes the room left for the message, so the scroll is checked again.
            // This runs whatever the value of success, so a failed load does not leave the content
            // transparent.
            view.StartCoroutine(MessageDialog.CheckScroll(view.ScrollBar, view.DisableScroll, () => SetContentAlpha(view, 1f)));
        }, UserDataManager.Ins.Language.LanguageKey);
    }

    private static void SetContentAlpha(BattlePassItemDetailsModal view, float alpha)
    {
        if (view.ContentCanvasGroup != null) view.ContentCanvasGroup.Alpha = alpha;
    }

    private void RegisterButtons(BattlePassItemDetailsModal view)
    {
        UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
        UIUtil.AddClickListenerForvlButton(view.CancelButton, Close);
        UIUtil.AddClickListenerForvlButton(view.OkButton, OnTapOK);
        // Each tab writes its own text whatever its new state.
        view.DetailToggle?.ValueChanged.AddListener(_ => SetText());
        view.ExDetailToggle?.ValueChanged.AddListener(_ => SetTextEx());
    }

    public void SetText() => PrefabScript?.Message?.SetText(TextOf(m_Parameter?.MessageKey));

    public void SetTextEx() => PrefabScript?.Message?.SetText(TextOf(m_Parameter?.MessageExKey));

    /// <summary>
    /// With an empty MessageExKey and the Message "abc", the EX tab shows "abc". Without a
    /// parameter the result is an empty string.
    /// </summary>
    private string TextOf(string? key) => key is { Length: > 0 } ? vlText.GetTextByKey(key) : m_Parameter?.Message ?? "";

    public void OnTapOK()
    {
        // The callback runs before the modal closes; without one, OK simply closes.
        m_Parameter?.CallBackOK?.Invoke();
        Close();
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        // The loader is kept until here, or until another load replaces it, because the banner on
        // show was loaded through it.
        _assetLoader?.Dispose();
        _assetLoader = null;
    }
}
