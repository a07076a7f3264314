using Quorin;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Velloran.Quorin;

// The stage, background, marks and banner of the home screen, and the reward fly-in.
public sealed partial class HomeArenaViewController
{
    private readonly List<OutGameUnit> _outGameUnits = [];

    private void ApplyScenery(HomeArenaView view)
    {
        LoadDeckCharacters(view);
        LoadBackGround(view);
        ShowRareDropEvent(view);
    }

    /// <summary>The default team's members stand on the stage, one per place, each shadow shown once its figure is in.</summary>
    private void LoadDeckCharacters(HomeArenaView view)
    {
        foreach (var figure in _outGameUnits) EngineObject.Destroy(figure.SceneObject);
        _outGameUnits.Clear();
        if (UserDataManager.Ins.GetDefaultSelectTeam() is not { } team || _loader is not { } loader) return;
        for (var i = 0; i < view.QuorinPositions.Count; i++)
        {
            var position = view.QuorinPositions[i];
            position.Shadow.SceneObject.SetActive(false);
            if (team.GetTeamMember(i) is not { } member) continue;
            member.LoadOutGameUnit(loader, position.Root, false, figure =>
            {
                if (view == null) return;
                position.Shadow.SceneObject.SetActive(true);
                _outGameUnits.Add(figure);
            }, true);
        }
    }

    /// <summary>The collaboration's background when it names one, else the current class's, cross-faded in.</summary>
    private void LoadBackGround(HomeArenaView view)
    {
        if (_loader is not { } loader) return;
        void Show(Sprite? sprite)
        {
            if (view != null) view.BackGroundImage?.Image.CrossFadeSprite(sprite);
        }
        var collaboBg = ArenaManager.Ins.ArenaCpuCollabo.BgId;
        if (collaboBg != 0)
        {
            ResourceLoadUtil.LoadBackGround(loader, collaboBg, (_, sprite) => Show(sprite));
            return;
        }
        ArenaManager.Ins.TrophyArena.GetNowClass()?.LoadBackGround(loader, Show);
    }

    private static void ShowRareDropEvent(HomeArenaView view)
    {
        if (view.RareDropEvent is not { } mark) return;
        if (MasterDataManager.GetBattleResultRewardMasters().Length == 0)
        {
            mark.SetActive(false);
            return;
        }
        mark.SetActive(CommonUtil.GetRareDropEventTime(0, out _, false, out _) == CommonUtil.RareDropResultType.Open);
    }

    private void SetUpFesEventBanner(HomeArenaView view)
    {
        var fes = FesEventManager.Ins;
        if (CommonUtil.IsArenaLockMode || fes.GetCurrentFesEventMaster() is not { } master || _fesLoader is not { } loader)
        {
            view.FesEventBannerButton?.SceneObject.SetActive(false);
            return;
        }
        view.FesEventBannerButton?.SceneObject.SetActive(true);
        var groupId = fes.GetCurrentFesEventGroupMaster()?.FesEventGroupId ?? 0;
        ResourceLoadUtil.LoadFesEventBannerImage(loader, master.FesEventId, groupId, fes.IsGracePeriod(groupId), (success, sprite) =>
        {
            if (success && view != null && view.FesEventBannerImage is { } image) image.Image.Sprite = sprite;
        });
    }

    /// <summary>
    /// Flies the reward left for the view into the left header's wallet: the balance shows less the gain
    /// as the effect starts and counts up by it when the effect arrives. Nothing without a reward, for 0
    /// or less, for another kind, or without a start and target.
    /// </summary>
    public void ShowRewardEffect()
    {
        if (_rewardParam is not { AddValue: > 0 } reward || PrefabScript is not { } view) return;
        if (_headerLeftComponentController?.WalletInfo is not { } wallet || WalletActions(wallet, reward) is not { } actions) return;
        var from = reward.Source == RewardParameter.RewardSource.Treasure ? reward.From : view.ArenaButton?.Transform;
        if (wallet.Icon(reward.Type) is not { } target || from is null) return;
        UIUtil.ShowRewardEffectOverlay(reward.Type, from, target, actions.Init, actions.Start);
    }

    /// <summary>What the wallet does as the effect starts and as it arrives; none for a kind it does not show.</summary>
    private static (Action Init, Action Start)? WalletActions(WalletInfoView wallet, RewardParameter reward) => reward.Type switch
    {
        RewardEffectOverlayController.RewardType.Gold => (() => wallet.SetMinusGoldValue((int)reward.AddValue), () => wallet.PlayGoldCountUp(reward.AddValue)),
        RewardEffectOverlayController.RewardType.UtToken => (() => wallet.SetMinusUtTokenValue(reward.AddValue), () => wallet.PlayUtTokenCountUp(reward.AddValue)),
        RewardEffectOverlayController.RewardType.DrvToken => (() => wallet.SetMinusDrvTokenValue(reward.AddValue), () => wallet.PlayDrvTokenCountUp(reward.AddValue)),
        _ => null,
    };
}
