using Velloran.Quorin.Api.Main;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

// The promotion challenge of the shown unit. The detail's own button for it stays hidden and does
// nothing in this build; this path asks the server for the offer and opens the challenge with it.
public sealed partial class CharaDetailModalController
{
    /// <summary>Sends the promote-view request; with its offer (and no error code) opens the challenge and closes this detail.</summary>
    public void OpenPromotionChallenge()
    {
        if (IsOpendModal || _apiHandler.IsBusy || _unitModel is not { } unit) return;
        _apiHandler.AccessApi(UnitUpdateRequestGroup.Request, UnitUpdateRequestGroup.CreatePromoteViewParameter(unit), _ =>
        {
            if (GenesisPromotionChallengeUtil.CheckErrorAndOpenErrorModal()) return;
            VlDataManager.SetData(QuorinGenesisRarityupModalController.Key.Init, new QuorinGenesisRarityupModalController.Parameter
            {
                BaseUnit = unit,
                PromotionChallengeCallback = AfterPromotion,
            });
            VlSceneManager.OpenModal(new QuorinGenesisRarityupModalController(), null);
            Close();
        }, null);
    }

    /// <summary>Back on a deck scene the deck is read again; elsewhere the opener is told.</summary>
    private void AfterPromotion()
    {
        var scene = VlSceneManager.CurrentScene;
        if (scene is SceneBattleDeck) SceneUtil.MoveScene(SceneFactory.Create(SceneKey.BattleDeck)!);
        else if (scene is SceneChampionshipDeck) SceneUtil.MoveScene(SceneFactory.Create(SceneKey.SceneChampionshipDeck)!);
        else _param?.UpdateCallBack?.Invoke();
    }
}
