using Quorin.Engine;

namespace Velloran.Quorin;

// The collaboration sequence: the grid of all rewards but the last, then the chance mode that features the last
// reward on its own card (with its own skip), a second chance mode, and the EX layout of every reward before Next.
public sealed partial class NftBoxOpenAnimModalController
{
    /// <summary>How long a skipped collaboration chance mode still shows before it goes.</summary>
    public const float CollaborationSkipSeconds = 4f;

    private async Task PlayOpenAnimationForTaleronCollabo(Parameter param, CancellationToken life)
    {
        if (await PlayBoxStageForGrid(param, life) is not { } grid) return;
        var rewards = param.RewardList;
        if (rewards.Count < 2)
        {
            await PlaySingleReward(rewards[0], grid, life);
            End(param);
            return;
        }
        ShowGrid(grid);
        await PlayAlphaIn(life);
        await EngineTask.WaitUntil(() => AllDetailsOpened(grid), life);
        await EngineTask.Delay(0.5f, cancellation: life);
        if (!IsFlashIn()) await PlayAlphaIn(life);
        if (_nftBoxChanceMode is { } chance)
        {
            var featured = chance as NftBoxChanceMode_Taleron;
            chance.SceneObject.SetActive(true);
            chance.Transform.SetAsLastSibling();
            featured?.SetCard(_loader, rewards[^1]);
            _ = chance.PlayAnimation();
            await EngineTask.WaitUntil(() => chance.IsCompleted || featured is { SkipButtonClicked: true }, life);
            if (featured is { SkipButtonClicked: true }) await EngineTask.Delay(CollaborationSkipSeconds, cancellation: life);
            chance.SceneObject.SetActive(false);
        }
        if (_nftBoxChanceMode2 is { } second)
        {
            second.SceneObject.SetActive(true);
            second.Transform.SetAsLastSibling();
            _ = second.PlayAnimation();
            await EngineTask.WaitUntil(() => second.IsCompleted, life);
            await PlayWhiteOut(life);
        }
        (grid as NftBoxReward_Taleron)?.ShowExCard(_loader, rewards);
        _nftBoxChanceMode2?.SceneObject.SetActive(false);
        grid.ShowNextButton();
        await PlayAlphaIn(life);
        await EngineTask.WaitUntil(() => grid.NextButtonClicked, life);
        End(param);
    }
}
