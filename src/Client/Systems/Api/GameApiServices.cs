using Velloran.Quorin.UISystem;
using VlPkg.Api;
using VlPkg.UISystem;

namespace Velloran.Quorin.Api;

/// <summary>
/// The API settings' services in the game: the loading overlay and the scene of the screen
/// manager, the texts of the message dictionary, the player's language and user code from the
/// player data, failures to the error reporter. A failed chat call goes to the game chat.
/// </summary>
public sealed class GameApiServices : IApiGameServices
{
    public bool IsSceneTransitionOpen => VlSceneManager.Exists && VlSceneManager.GetControllerCount(VlSceneLayer.Transition) > 0;

    public ApiScene CurrentScene => VlSceneManager.Exists ? SceneOf(VlSceneManager.CurrentScene) : ApiScene.None;

    public string LanguageKey => LanguageModel.KeyOf(PlayerDataHooks.Language());

    public string LanguageTokenHeader => LanguageModel.TokenHeaderOf(PlayerDataHooks.Language());

    public string UserCode => UserDataManager.Exists ? UserDataManager.Ins.Status.UserCode ?? "" : "";

    public void ShowLoadingOverlay(SpinnerType spinner) => UIUtil.ShowLoadingOverlay(spinner);

    /// <summary>Kept open while the token filter holds the overlay across a token refresh.</summary>
    public void CloseLoadingOverlay() => UIUtil.CloseLoadingOverlay();

    public string GetTextByKey(string key) => vlText.GetTextByKey(key);

    public void ReportApiException(VlApiStatusCode status, string groupName, string? errorMessage, string? detailMessage) =>
        Reporter.TryReportApiException((int)status, groupName, errorMessage, detailMessage);

    public bool CheckErrorForGameChat(IVlApiWorker worker, Action complete) => GameChatManager.CheckErrorForGameChat(worker, complete);

    /// <summary>The scene as the day-change check tells scenes apart.</summary>
    public static ApiScene SceneOf(IVlScene? scene) => scene switch
    {
        null => ApiScene.None,
        SceneGameTitleLaunch => ApiScene.TitleLaunch,
        SceneTitle => ApiScene.Title,
        { EngineSceneName: GameEngineScenes.Battle } => ApiScene.Battle,
        _ => ApiScene.Other,
    };
}
