using Quorin.Engine;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.UISystem.Scenes;

/// <summary>The neighbouring subsystems as the scenes see them, writing what they are asked into the trace.</summary>
public sealed class RecordingSceneServices(Action<string> note) : NoSceneServices
{
    public bool RetryLimit { get; set; }

    public int Penalty { get; set; }

    /// <summary>What the asset list reload raises, if anything.</summary>
    public Exception? AssetListFailure { get; set; }

    public Type? TitleViewType { get; set; }

    public List<NftBoxRewardResult> NftBoxResults { get; } = [];

    public override bool IsEnableRetryLimit => RetryLimit;

    public override int PenaltyLevel => Penalty;

    public override void ResetRetryLimitCount() => note("reset retry limit");

    public override void LeaveBattle() => note("leave battle");

    /// <summary>The reload takes a few frames, as reading the list does.</summary>
    public override async Task ReloadAssetLocationList()
    {
        await EngineTask.DelayFrames(5);
        if (AssetListFailure is { } failure) throw failure;
    }

    public override void StoreTitleParameter(bool isFirstDownload) => note("title parameter " + isFirstDownload);

    public override bool IsTitleView(IVlPrefabController? controller) => controller is not null && controller.GetType() == TitleViewType;


    public override void OpenNftBoxRewardResult(NftBoxRewardResult result)
    {
        NftBoxResults.Add(result);
        note("nft box");
    }

    public override void OpenRewardGetModal(ProtoPrizeCategoryReceiveData? receiveData, bool isTreasure, int titleMode, Action? allEndCallback) =>
        note($"reward get treasure={isTreasure} mode={titleMode}");
}
