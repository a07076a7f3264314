using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// What the scenes, the transition screen and the common openers need of subsystems that install
/// themselves later: the API layer's error policy, the battle connection, the asset list, the title
/// view, the player's status and the reward dialogs: <see cref="GameServices.Scenes"/>.
/// </summary>
public interface ISceneServices
{
    /// <summary>The statuses after which the API layer sends the player back to the top screen itself.</summary>
    bool IsReturnToTop(VlApiStatusCode status);

    /// <summary>The server's retry limit is on: the API layer then offers the retry of a failed call.</summary>
    bool IsEnableRetryLimit { get; }

    /// <summary>Sets the API layer's remaining retries back to the server's limit.</summary>
    void ResetRetryLimitCount();

    /// <summary>Leaves the battle room connection, when one exists.</summary>
    void LeaveBattle();

    /// <summary>Re-reads the asset location list from the copy built into the application.</summary>
    Task ReloadAssetLocationList();

    /// <summary>Leaves the title view's parameter in the data registry for its next opening.</summary>
    void StoreTitleParameter(bool isFirstDownload);

    /// <summary>Whether the controller is the title view.</summary>
    bool IsTitleView(IVlPrefabController? controller);

    /// <summary>The player's penalty level, 0 for none.</summary>
    int PenaltyLevel { get; }

    /// <summary>Opens the card-reveal dialog of a treasure box with its rewards.</summary>
    void OpenNftBoxRewardResult(NftBoxRewardResult result);

    /// <summary>Opens the reward-get dialog for received prizes; <paramref name="isTreasure"/> takes the fighting road's treasure results instead.</summary>
    void OpenRewardGetModal(ProtoPrizeCategoryReceiveData? receiveData, bool isTreasure, int titleMode, Action? allEndCallback);
}

/// <summary>The values of one card-reveal dialog; the models are those of the player data.</summary>
public sealed record NftBoxRewardResult(
    object? TreasureChestModel,
    System.Collections.IList? RewardList,
    System.Collections.IList? BonusList,
    ProtoGachaEffectData? GachaEffectData,
    Action? StartCallBack,
    Action? EndCallBack);

public static class SceneServices
{
    /// <summary>The scene services of the installed services.</summary>
    public static ISceneServices Current => GameServices.Current.Scenes;
}

/// <summary>
/// The part of the scene services that needs no screen of the game: the return-to-top statuses and
/// the retry limit as the server settings give them, the game's battle connection, and no asset
/// list, title view, penalty or reward dialog.
/// </summary>
public class NoSceneServices : ISceneServices
{
    public virtual bool IsEnableRetryLimit => SystemSettings.ApiRetryLimitCount > 0;

    public virtual int PenaltyLevel => 0;

    public virtual bool IsReturnToTop(VlApiStatusCode status) =>
        status is VlApiStatusCode.UnscheduledMaintenance or VlApiStatusCode.ScheduledMaintenance or VlApiStatusCode.ReturnToTop or VlApiStatusCode.NeedAssetVersionUp;

    public virtual void ResetRetryLimitCount()
    {
    }

    public virtual void LeaveBattle() => BattleLogicManager.Ins?.Leave(null);

    public virtual Task ReloadAssetLocationList() => Task.CompletedTask;

    public virtual void StoreTitleParameter(bool isFirstDownload)
    {
    }

    public virtual bool IsTitleView(IVlPrefabController? controller) => false;

    public virtual void OpenNftBoxRewardResult(NftBoxRewardResult result)
    {
    }

    public virtual void OpenRewardGetModal(ProtoPrizeCategoryReceiveData? receiveData, bool isTreasure, int titleMode, Action? allEndCallback)
    {
    }
}
