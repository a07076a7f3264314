using System.Globalization;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>
/// Turns a mission's scene value and expression into an action: a move to a game scene (the shop
/// on the tab the expression names, the championship the expression names), a URL opened outside
/// the game, or the store page. Scenes this client has no screen for are not entered.
/// </summary>
public static class SceneMoveManager
{
    public static void MoveScene(MissionInfo.Scene scene, string? exp)
    {
        if (Prepare(scene, exp) is { } key && SceneFactory.Keys.Contains(key)) SceneFactory.MoveScene(key);
    }

    public static void MoveToUrl(string url) => VlApplication.OpenURL(url);

    public static void OpenGameReview() => VlApplication.OpenURL(SystemSettings.AppStoreUrl);

    /// <summary>
    /// Does what the value asks before its move (the parameter the next scene reads, the selection,
    /// the URL) and gives the scene to enter; none when nothing is to be entered.
    /// </summary>
    internal static SceneKey? Prepare(MissionInfo.Scene scene, string? exp)
    {
        switch (scene)
        {
            case MissionInfo.Scene.None:
                return null;
            case MissionInfo.Scene.Link:
                MoveToUrl(exp ?? "");
                return null;
            case MissionInfo.Scene.Review:
                OpenGameReview();
                return null;
            case MissionInfo.Scene.Shop:
                ShopViewController.StoreFirstTab((ShopViewController.Tab)(ParseInt(exp) ?? 0));
                return SceneKey.Shop;
            case MissionInfo.Scene.Championship:
                if (ParseInt(exp) is not { } championshipId) return null;
                ChampionshipManager.Ins.SetData(championshipId);
                return SceneKey.Championship;
            case MissionInfo.Scene.HomeArena:
                return Home();
            case MissionInfo.Scene.ChampionshipList:
                VlDataManager.SetData(HomeArenaViewController.Key.Mission, new HomeArenaViewController.MissonParameter { isChampionshipListOpen = true });
                return SceneKey.HomeArena;
            case MissionInfo.Scene.MatchingRecruitment:
                if (BattleLogicManager.Ins is { } battle) battle.IsBackHomeFromFreeBattle = true;
                return Home();
            default:
                return (SceneKey)(int)scene;
        }
    }

    private static SceneKey Home()
    {
        VlDataManager.SetData(HomeArenaViewController.Key.Init, new HomeArenaViewController.Parameter());
        return SceneKey.HomeArena;
    }

    private static int? ParseInt(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;
}
