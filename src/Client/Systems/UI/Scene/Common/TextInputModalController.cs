using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The dialog that asks for one line of text (a guild or player name). The parameter stays in the
/// registry while the dialog is open. The receiver of <see cref="Parameter.OnSubmit"/> closes the
/// dialog through the action it is given when it accepts the text.
/// </summary>
public sealed class TextInputModalController : ModalPrefabController<TextInputModal>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public string Title { get; init; } = "";

        /// <summary>Shown as it stands; the message line is hidden when empty.</summary>
        public string Message { get; init; } = "";

        /// <summary>The current value.</summary>
        public string OriginalText { get; init; } = "";

        /// <summary>The most UTF-16 units the text may hold; 0 or less for no limit.</summary>
        public int CharacterLimit { get; init; }

        public Action? OnCancel { get; init; }

        /// <summary>Receives the entered text and the action that closes the dialog.</summary>
        public Action<string, Action>? OnSubmit { get; init; }
    }

    private Parameter? _param;
    private string _nameCache = "";
    private string _originalText = "";

    public override string Name => TextInputModal.TemplateName;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view) return;
        MessageDialog.OnClick(view.BtnClose, OnCancel);
        MessageDialog.OnClick(view.BtnSubmit, OnSubmit);
        view.InputField?.EndEdit.AddListener(EndEdit);
    }

    protected override void ShowView()
    {
        if (_param is null || PrefabScript is not { } view) return;
        _originalText = _nameCache = _param.OriginalText;
        view.TitleText?.SetText(_param.Title);
        if (view.InputField != null)
        {
            view.InputField.CharacterLimit = Math.Max(0, _param.CharacterLimit);
            view.InputField.Text = _param.OriginalText;
        }
        if (view.MessageText == null) return;
        view.MessageText.SceneObject.SetActive(!string.IsNullOrEmpty(_param.Message));
        view.MessageText.SetText(_param.Message);
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    /// <summary>Cuts the text at the limit; the field shows the result and it becomes the text to submit.</summary>
    private void EndEdit(string text)
    {
        var limit = _param?.CharacterLimit ?? 0;
        if (limit > 0 && text.Length > limit) text = text[..limit];
        if (PrefabScript?.InputField is { } field) field.Text = text;
        _nameCache = text;
    }

    /// <summary>An unchanged text starts the close at once; the receiver hears of the text in every case.</summary>
    private void OnSubmit()
    {
        EndEdit(PrefabScript?.InputField?.Text ?? _nameCache);
        if (_nameCache == _originalText) Close();
        _param?.OnSubmit?.Invoke(_nameCache, Close);
    }

    private void OnCancel()
    {
        _param?.OnCancel?.Invoke();
        Close();
    }
}
