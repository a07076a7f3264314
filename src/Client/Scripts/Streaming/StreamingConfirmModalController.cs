/*
 * Runs the stream start dialog from opening to the call that starts the stream. Initialize
 * restores the remembered title and options, picks the thumbnail and finally asks StreamingManager
 * for a stream id, whose answer comes back through OnApiReserved. Title and options sit in the
 * static Remembered, so they outlast this controller: a visit to the thumbnail picker closes this
 * dialog and later opens a new one. The thumbnail choice is kept in StreamingManager instead.
 */
using Velloran.Quorin.Addressable;
using Quorin.Engine;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The stream start confirmation: the title, the thumbnail and two options, remembered for the run.
/// It reserves a stream id while open; the stream button waits for both a title and the id.
/// </summary>
public sealed class StreamingConfirmModalController : ModalPrefabController<StreamingConfirmModal>
{
    private static readonly Ambient<Choices> Remembered = new(static () => new Choices());

    private AssetLoader? _loader;
    /// <summary>
    /// Stays empty when there is no thumbnail row, and PlayStreaming then receives the empty text.
    /// </summary>
    private string _thumbnailPath = "";

    public override string Name => StreamingConfirmModal.TemplateName;

    /// <summary>The last title typed.</summary>
    public static string InputFieldName => Remembered.Value.Title;

    public static bool IsHideCoin => Remembered.Value.HideCoin;

    public static bool IsGetMoney => Remembered.Value.GetMoney;

    /// <summary>The thumbnail address the start sends.</summary>
    public string ThumbnailPath => _thumbnailPath;

    /// <summary>Opens the confirmation.</summary>
    public static void Open() => VlSceneManager.OpenModal(new StreamingConfirmModalController(), null);

    protected override void Initialize()
    {
        if (PrefabScript is not { } view) return;
        _loader = new AssetLoader(view.SceneObject);
        // The text is set before RegisterButtons attaches the change listener, so the direct
        // OnChangeInputField call below is what brings the button and the hint into line with it.
        if (view.InputField != null) view.InputField.Text = Remembered.Value.Title;
        RegisterButtons();
        OnChangeInputField(Remembered.Value.Title);
        if (view.ThumbnailImage != null) view.ThumbnailImage.Enabled = false;
        var manager = StreamingManager.Ins;
        // An id without a matching row falls back to the first row, and the manager's id is left
        // as it was. With no rows, the picture stays disabled.
        var row = MasterDataManager.GetStreamThumbnailMaster(manager.StreamingThumbnailId) ?? manager.ThumbnailMasters.FirstOrDefault();
        if (row is not null)
        {
            _thumbnailPath = StreamingManager.ThumbnailUrl(row.ImageId);
            StreamThumbnails.Load(_loader, row.ImageId, view.ThumbnailImage);
        }
        manager.ReservedStreamingId(OnApiReserved);
    }

    protected override void ShowView()
    {
    }

    protected override void OnDestroy()
    {
        _loader?.Dispose();
        _loader = null;
    }

    public void OnChangeInputField(string text)
    {
        if (PrefabScript is not { } view) return;
        // Both conditions are read again on each call. A title "abc" with an empty id leaves the
        // button off; OnApiReserved then repeats the call with the same title, and the button
        // wakes if the id is now set.
        if (view.StreamButton != null) view.StreamButton.Interactable = text.Length > 0 && StreamingManager.Ins.StreamingId.Length > 0;
        view.DisableInputText?.SceneObject.SetActive(text.Length == 0);
        Remembered.Value.Title = text;
    }

    public void OnChangeTabToggle(bool isStream)
    {
        if (PrefabScript is not { } view) return;
        view.StreamingObject?.SetActive(isStream);
        view.SettingObject?.SetActive(!isStream);
    }

    /// <summary>The reservation answered: the stream button may now wake.</summary>
    public void OnApiReserved() => OnChangeInputField(Remembered.Value.Title);

    public void OnClickPlayStream()
    {
        var choices = Remembered.Value;
        // The title comes from the field, or from the remembered text if the view or field is
        // missing. The options need no such read, because their toggles write to choices at once.
        StreamingManager.Ins.PlayStreaming(PrefabScript?.InputField?.Text ?? choices.Title, _thumbnailPath, choices.HideCoin, choices.GetMoney);
        Close();
    }

    public void OnClickThumbnailButton()
    {
        Close();
        VlSceneManager.OpenModal(new StreamingThumbnailModalController(), null);
    }

    private void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.CancelButton, Close);
        UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
        UIUtil.AddClickListenerForvlButton(view.StreamButton, OnClickPlayStream);
        UIUtil.AddClickListenerForvlButton(view.ThumbnailButton, OnClickThumbnailButton);
        view.InputField?.ValueChanged.AddListener(OnChangeInputField);
        view.StreamingToggle?.AddListener(OnChangeTabToggle);
        // The negation makes both tabs report the same page: turning this one on passes false,
        // just as the stream tab does when it turns off, so the order of the two callbacks does
        // not matter.
        view.SettingToggle?.AddListener(on => OnChangeTabToggle(!on));
        view.StreamingToggle?.SetOn(true);
        // Sets the pages directly, so they are right even if SetOn raises no change.
        OnChangeTabToggle(true);
        var choices = Remembered.Value;
        view.OptCoinToggle?.AddListener(on => choices.HideCoin = on);
        view.OptMoneyToggle?.AddListener(on => choices.GetMoney = on);
        // The listeners are already attached, but SetOn gets the stored value, so a callback only
        // writes back what was there.
        view.OptCoinToggle?.SetOn(choices.HideCoin);
        view.OptMoneyToggle?.SetOn(choices.GetMoney);
    }

    /// <summary>What the confirmation keeps for the rest of the run.</summary>
    private sealed class Choices
    {
        public string Title = "";
        public bool HideCoin = true;
        public bool GetMoney = true;
    }
}
