using System.Globalization;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// Turns a mission's scene value and expression into an action: a move to a game scene (the shop
/// on the tab the expression names), a URL opened outside the game, or the store page. Scenes
/// this client has no screen for are not entered.
/// </summary>
public static class SceneMoveManager
{
    public static void MoveScene(MissionInfo.Scene scene, string? exp)
    {
        switch (scene)
        {
            case MissionInfo.Scene.None:
                return;
            case MissionInfo.Scene.Link:
                MoveToUrl(exp ?? "");
                return;
            case MissionInfo.Scene.Review:
                OpenGameReview();
                return;
            case MissionInfo.Scene.Shop:
                SceneServices.Current.StoreShopFirstTab(int.TryParse(exp, NumberStyles.Integer, CultureInfo.InvariantCulture, out var tab) ? tab : 0);
                break;
            case MissionInfo.Scene.ChampionshipList or MissionInfo.Scene.MatchingRecruitment:
                scene = MissionInfo.Scene.HomeArena;
                break;
        }
        var key = (SceneKey)(int)scene;
        if (SceneFactory.Keys.Contains(key)) SceneFactory.MoveScene(key);
    }

    public static void MoveToUrl(string url) => VlApplication.OpenURL(url);

    public static void OpenGameReview() => VlApplication.OpenURL(SystemSettings.AppStoreUrl);
}
