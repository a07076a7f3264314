using System.Globalization;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>The common message dialog openers: each fills the dialog's parameter in one fixed shape and opens it.</summary>
public static partial class UIUtil
{
    /// <summary>A notice with the texts as they stand; closing it runs <paramref name="onComp"/>.</summary>
    public static void ShowMessage(string title, string message, Action? onComp)
    {
        StoreDefaultUISetting();
        StoreMessage(new MessageModalController.Parameter { Title = title, Message = message });
        VlSceneManager.OpenModal(new MessageModalController(), _ => onComp?.Invoke());
    }

    public static void ShowMessageModal(string titleKey, string textKey)
    {
        StoreMessage(new MessageModalController.Parameter { Title = vlText.GetTextByKey(titleKey), Message = vlText.GetTextByKey(textKey) });
        VlSceneManager.OpenModal<MessageModalController>();
    }

    public static void ShowMessageModalFormat(string titleKey, string textKey, string param)
    {
        StoreMessage(new MessageModalController.Parameter
        {
            Title = vlText.GetTextByKey(titleKey),
            Message = vlText.GetTextByKeyFormat(textKey, param) ?? "",
        });
        VlSceneManager.OpenModal<MessageModalController>();
    }

    /// <summary>A question by message keys: cancel on the left, OK on the right.</summary>
    public static void ShowConfirm(string title, string message, Action? CallBack, Action? CallBackCancel) =>
        OpenQuestion(new MessageModalController.Parameter { TitleKey = title, MessageKey = message }, CallBack, CallBackCancel);

    public static void ShowConfirmFormat(Action? CallBack, Action? CallBackCancel, string title, string textKey, params string[] param) =>
        OpenQuestion(new MessageModalController.Parameter { TitleKey = title, Message = vlText.GetTextByKeyFormat(textKey, param) ?? "" }, CallBack, CallBackCancel);

    /// <summary>A question whose cancel only closes it.</summary>
    public static void ShowConfirm2(string title, string message, Action? CallBack) => ShowConfirm(title, message, CallBack, null);

    /// <summary>A notice whose OK button opens the shop on <paramref name="firstTab"/>; closing it otherwise stays here.</summary>
    public static void ShowGoToShopMessage(string message, int firstTab)
    {
        StoreDefaultUISetting();
        var toShop = vlText.GetTextByKey("COMMON_BUTTON_TO_SHOP");
        StoreMessage(new MessageModalController.Parameter
        {
            Title = toShop,
            MessageKey = message,
            RightBtnText = toShop,
            CallBackOK = () =>
            {
                ShopViewController.StoreFirstTab((ShopViewController.Tab)firstTab);
                SceneUtil.MoveScene(SceneFactory.Create(SceneKey.Shop)!);
            },
        });
        VlSceneManager.OpenModal(new MessageModalController(), static _ => { });
    }

    /// <summary>The notice of the player's penalty level; closing it runs <paramref name="closeCallback"/>.</summary>
    public static void ShowPenaltyModal(Action? closeCallback)
    {
        var level = SceneServices.Current.PenaltyLevel.ToString(CultureInfo.InvariantCulture);
        StoreMessage(new MessageModalController.Parameter
        {
            Title = vlText.GetTextByKey("ERROR_PENALTY_MSG_TITLE_LV_" + level),
            Message = vlText.GetTextByKey("ERROR_PENALTY_MSG_MESSAGE_LV_" + level),
        });
        VlSceneManager.OpenModal<MessageModalController>(_ => closeCallback?.Invoke());
    }

    /// <summary>The notice that the downloaded data is broken; closing it returns to the title unless the title is shown.</summary>
    public static void ShowAssetCorruptionModal()
    {
        StoreMessage(new MessageModalController.Parameter { TitleKey = "ASSET_CORRUPTION_TITLE", MessageKey = "ASSET_CORRUPTION_MESSAGE" });
        VlSceneManager.OpenModal<MessageModalController>(_ => ExitOnAssetCorruption());
    }

    private static void OpenQuestion(MessageModalController.Parameter parameter, Action? ok, Action? cancel)
    {
        StoreMessage(parameter with
        {
            Type = MessageModalController.ModalType.Question,
            LeftBtnText = vlText.GetTextByKey("COMMON_BUTTON_CANCEL"),
            RightBtnText = vlText.GetTextByKey("COMMON_BUTTON_OK"),
            CallBackOK = ok,
            CallBackCancel = cancel,
        });
        VlSceneManager.OpenModal(new MessageModalController(), null);
    }

    private static void StoreMessage(MessageModalController.Parameter parameter) => VlDataManager.SetData(MessageModalController.Key.Init, parameter);

    private static void StoreDefaultUISetting() => VlDataManager.SetData(VlUIDataKey.Setting, new UISetting());

    /// <summary>Leaves the current screen for the title: the scene's views go, and the running move gives way.</summary>
    private static void ExitOnAssetCorruption()
    {
        if (SceneServices.Current.IsTitleView(VlSceneManager.CurrentMainUI)) return;
        if (VlSceneManager.CurrentScene is { } scene)
        {
            foreach (var controller in scene.MainPrefabList.ToArray()) controller.Destroy(true);
        }
        ReturnToTitle();
        VlSceneManager.CloseLatestController(VlSceneLayer.MainUI, true);
        SceneUtil.ForceNextScene();
    }
}
