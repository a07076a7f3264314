using Quorin.Engine;
using Quorin.Engine.Animation;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The collaboration chance mode: the plain stage with the featured card that shows the last reward, and a skip
/// button of its own that jumps the stage and its listed animators to their ends and hands the last one "Skip".
/// </summary>
public class NftBoxChanceMode_Taleron : NftBoxChanceMode
{
    public const string SkipTrigger = "Skip";

    private static readonly int SkipHash = ViewAnimator.StringToHash(SkipTrigger);

    public NftBoxRewardCard? Card { get; set; }

    public vlButton? SkipButton { get; set; }

    /// <summary>The animators jumped to their ends on skip, after the stage's own.</summary>
    public List<ViewAnimator> SkipAnimators { get; } = [];

    /// <summary>The animator that takes the "Skip" trigger.</summary>
    public ViewAnimator? LastAnimator { get; set; }

    public bool SkipButtonClicked { get; private set; }

    public override void Initialize(int[] parameters)
    {
        base.Initialize(parameters);
        UIUtil.AddClickListenerForvlButton(SkipButton, OnSkipButton);
    }

    /// <summary>The featured card: the reward's front by its kind and the back of its real tier.</summary>
    public void SetCard(AssetLoader? loader, PrizeRewardModel reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        if (Card is not { } card) return;
        switch (reward.PrizeCategory)
        {
            case PrizeRewardModel.PrizeCategoryType.Quorin:
                card.LoadFrontSpine(loader, reward);
                break;
            case PrizeRewardModel.PrizeCategoryType.Weapon:
                card.LoadFrontEquipment(loader, reward, reward.GetWeaponModel().NFT);
                break;
            case PrizeRewardModel.PrizeCategoryType.Charm:
                card.LoadFrontEquipment(loader, reward, reward.GetCharmModel().NFT);
                break;
            case PrizeRewardModel.PrizeCategoryType.Item or PrizeRewardModel.PrizeCategoryType.ProfileItem:
                card.SetFrontItemTexture(reward);
                break;
        }
        card.SetBackTexture(reward.PrizeCategory, NftBoxOpenAnimModalController.GetNftBoxRarity(reward));
    }

    /// <summary>The stage's state and then each listed animator's jump to their ends; the last animator hears "Skip".</summary>
    public async Task Skip()
    {
        JumpToEnd(Animator);
        try
        {
            await EngineTask.NextFrame();
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (IsDestroyed) return;
        foreach (var animator in SkipAnimators) JumpToEnd(animator);
        LastAnimator?.SetTrigger(SkipHash);
        SkipButton?.SceneObject.SetActive(false);
    }

    private void OnSkipButton()
    {
        if (SkipButtonClicked) return;
        SkipButtonClicked = true;
        _ = Skip();
    }

    private static void JumpToEnd(ViewAnimator? animator)
    {
        if (animator?.Layers[0].CurrentClip is { } clip) animator.PlayInFixedTime(clip.Name, 0, clip.Duration);
    }
}
