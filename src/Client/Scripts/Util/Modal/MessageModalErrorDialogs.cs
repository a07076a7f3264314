using Velloran.Quorin.Api.BattleStreaming;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The error policy's dialogs on the common message dialog (the maintenance notice on the title's own): each leaves its parameter under
/// <see cref="MessageModalController.Key.Init"/> and opens the dialog with its own closing steps,
/// then the policy's action, as the close callback.
/// </summary>
public sealed class MessageModalErrorDialogs : IErrorDialogs
{
    public void ShowRetryError(string title, string message, Action onClose) => OpenNotice(title, message, onClose);

    public void ShowReturnToTopModal(string title, string message, Action onComp)
    {
        GameChatManager.Ins.EndChat();
        OpenNotice(title, message, () => _ = ReturnToTitleThen(onComp));
    }

    public void ShowReturnToHomeModal(string title, string message, Action onComp) =>
        OpenNotice(title, message, () =>
        {
            var battle = BattleLogicManager.Ins;
            var championshipId = battle is { IsChampionshipBattle: true } ? battle.ChampionshipId : 0;
            SceneServices.Current.LeaveBattle();
            SceneUtil.MoveScene(SceneFactory.Create(ReturnToHomeScene(championshipId))!);
            onComp();
        });

    /// <summary>Home, or the championship of a left championship battle when it selects one.</summary>
    public static SceneKey ReturnToHomeScene(int championshipId)
    {
        if (championshipId == 0) return SceneKey.HomeArena;
        ChampionshipManager.Ins.SetData(championshipId);
        return ChampionshipManager.Ins.Data is null ? SceneKey.HomeArena : SceneKey.Championship;
    }

    /// <summary>The title's own maintenance notice.</summary>
    public void ShowMaintenanceModal(string title, string message, Action onComp)
    {
        GameChatManager.Ins.EndChat();
        VlDataManager.SetData(TitleMaintenanceModalController.Key.Init, new TitleMaintenanceModalController.Parameter { Title = title, Message = message });
        if (VlSceneManager.GetControllerCount(VlSceneLayer.Transition) > 0) VlSceneManager.OpenOverlay(new TitleMaintenanceModalController(), null);
        else VlSceneManager.OpenModal(new TitleMaintenanceModalController(), _ => onComp());
    }

    public void ShowNeedAppVersionUpModal(string title, string message, string leftButtonText, string rightButtonText, string storeUrl, Action onComp)
    {
        GameChatManager.Ins.EndChat();
        StoreParameter(new MessageModalController.Parameter
        {
            Type = MessageModalController.ModalType.Question,
            TitleKey = title,
            MessageKey = message,
            LeftBtnText = leftButtonText,
            RightBtnText = rightButtonText,
            CallBackOK = () => VlApplication.OpenURL(storeUrl),
        });
        VlSceneManager.OpenModal(new MessageModalController(), _ =>
        {
            if (!SceneServices.Current.IsTitleView(VlSceneManager.CurrentMainUI)) UIUtil.ReturnToTitle();
            onComp();
        });
    }

    public void ShowSilentError(string title, string message, Action onComp) => OpenNotice(title, message, onComp);

    public void ShowViewReloadModal(string title, string message, Action onComp)
    {
        if (ReloadKey(VlSceneManager.CurrentScene) is not { } key)
        {
            ShowReturnToHomeModal(title, message, onComp);
            return;
        }
        OpenNotice(title, message, () =>
        {
            SceneUtil.MoveScene(SceneFactory.Create(key)!);
            onComp();
        });
    }

    public void ShowDeleteUserDataModal(string title, string message, Action onClose)
    {
        StoreParameter(new MessageModalController.Parameter { Title = title, Message = message });
        VlSceneManager.OpenModal(new MessageModalController(), _ => onClose());
    }

    public void ShowQuestion(NoOverlayModalController.Parameter question, Action onComp)
    {
        VlDataManager.SetData(NoOverlayModalController.Key.Init, question);
        VlSceneManager.OpenModal(new NoOverlayModalController(), _ => onComp());
    }

    /// <summary>The scenes whose screen a reload opens anew; none for any other scene.</summary>
    private static SceneKey? ReloadKey(IVlScene? scene) => scene?.GetType() switch
    {
        { } type when type == typeof(SceneNft) => SceneKey.Nft,
        { } type when type == typeof(SceneSkillCard) => SceneKey.SkillCard,
        { } type when type == typeof(SceneBattleDeck) => SceneKey.BattleDeck,
        { } type when type == typeof(SceneShop) => SceneKey.Shop,
        _ => null,
    };

    /// <summary>A confirm dialog with a fresh UI setting.</summary>
    private static void OpenNotice(string title, string message, Action onClose)
    {
        VlDataManager.SetData(VlUIDataKey.Setting, new UISetting());
        StoreParameter(new MessageModalController.Parameter { Title = title, Message = message });
        VlSceneManager.OpenModal(new MessageModalController(), _ => onClose());
    }

    private static void StoreParameter(MessageModalController.Parameter parameter) => VlDataManager.SetData(MessageModalController.Key.Init, parameter);

    // The policy's caller waits for its action, so the action runs also after a failed return,
    // which has offered the player another try of its own.
    private static async Task ReturnToTitleThen(Action onComp)
    {
        try
        {
            await UIUtil.ReturnToTitleAsync();
        }
#pragma warning disable CA1031 // a failed return is logged and the dialog's action still runs
        catch (Exception error)
#pragma warning restore CA1031
        {
            Debug.LogError("The return to the title after a dialog failed: " + error.Message);
        }
        onComp();
    }
}
