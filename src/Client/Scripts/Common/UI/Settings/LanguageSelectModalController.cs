using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The language question of a first start: one button per display language; a tap asks for a
/// confirmation showing the language's own name in its own script, and its OK hands the language
/// to the opener and closes. It does not close on a touch outside.
/// </summary>
public sealed class LanguageSelectModalController : ModalPrefabController<LanguageSelectModal>
{
    private Parameter _param = new();

    public enum Key
    {
        Init = 0,
    }

    public override string Name => LanguageSelectModal.TemplateName;

    public override bool CloseOnOutsideTouch => false;

    /// <summary>The back key cannot skip the question.</summary>
    public override void OnBackButton()
    {
    }

    protected override void Initialize()
    {
        _param = VlDataManager.GetData(Key.Init, _param);
        if (PrefabScript is not { } view) return;
        foreach (var (language, button) in view.Buttons) MessageDialog.OnClick(button, () => Confirm(language));
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    /// <summary>The confirmation's message: the language's own name, empty for a language not offered.</summary>
    public static string ConfirmationText(LanguageModel.LanguageType language) => LanguageSelectModal.NameOf(language);

    private void Confirm(LanguageModel.LanguageType language)
    {
        VlDataManager.SetData(MessageModalController.Key.Init, new MessageModalController.Parameter
        {
            Type = MessageModalController.ModalType.Question,
            Message = ConfirmationText(language),
            LanguageType = language,
            LeftBtnText = vlText.GetTextByKey("COMMON_BUTTON_CANCEL"),
            RightBtnText = vlText.GetTextByKey("COMMON_BUTTON_OK"),
            CallBackOK = () =>
            {
                _param.SelectCallback?.Invoke(language);
                base.Close();
            },
        });
        VlSceneManager.OpenModal(new MessageModalController(), null);
    }

    public sealed class Parameter
    {
        public Action<LanguageModel.LanguageType>? SelectCallback { get; init; }
    }
}
