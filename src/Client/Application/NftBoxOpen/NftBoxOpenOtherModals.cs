using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>Any other reward's reveal: its icon, its name, "×" and its count for an item, and what a converted prize became.</summary>
public sealed class NftBoxOpenItemModalController : NftBoxOpenRewardModalController
{
    public override string Name => NftBoxOpenRewardModal.ItemTemplate;

    protected override void UpdateView(NftBoxOpenRewardModal view, PrizeRewardModel reward)
    {
        Background(view, 1);
        if (reward.PrizeCategory == PrizeRewardModel.PrizeCategoryType.Item) view.RewardIcon?.Load(reward.GetItemModel());
        else if (reward.PrizeCategory == PrizeRewardModel.PrizeCategoryType.Token) view.RewardIcon?.Load(reward.GetTokenModel());
        view.NameText?.SetText(reward.Name);
        view.NumText?.SetText(NumText(reward));
        view.NumText?.SceneObject.SetActive(reward.PrizeCategory == PrizeRewardModel.PrizeCategoryType.Item);
        foreach (var line in new[] { view.Line1Text, view.Line2Text, view.Line3Text }) line?.SetText("");
        view.ConvertedPrizeText?.SetText(reward.IsConvertedOtherPrize ? MessageKeyText.Format("COMMON_COVERTED_REWARD_TEXT", reward.ConvertedPrizeList[0].Name) : "");
    }

    public static string NumText(PrizeRewardModel reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        return "×" + UIUtil.CommaSeparated(reward.PrizeNum);
    }
}

/// <summary>A unit's reveal: its name and class, the NFT or EX mark; a Genesis unit has its own background and the jingle.</summary>
public sealed class NftBoxOpenQuorinModalController : NftBoxOpenRewardModalController
{
    public override string Name => NftBoxOpenRewardModal.QuorinTemplate;

    protected override void UpdateView(NftBoxOpenRewardModal view, PrizeRewardModel reward)
    {
        var unit = reward.GetUnitModel();
        var rarity = NftBoxOpenAnimModalController.GetNftBoxRarity(reward);
        Background(view, rarity == 2 ? 5 : 1);
        view.NameText?.SetText(unit.Name);
        view.Line1Text?.SetText(unit.UnitClass.ToMessageString());
        view.Line2Text?.SetText(unit.IsGenesis ? unit.Rarityclass.ToString() : "");
        view.Line3Text?.SetText("");
        view.NumText?.SceneObject.SetActive(false);
        view.NFTIcon?.SetActive(unit.NFT && !unit.IsEx);
        view.ExIcon?.SetActive(unit.IsEx);
        if (rarity == 2) PlayJingle();
    }
}
