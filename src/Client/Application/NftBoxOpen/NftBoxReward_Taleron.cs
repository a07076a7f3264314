using Quorin;
using Quorin.Engine;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

/// <summary>
/// The collaboration grid: one card fewer than there are rewards (the last is the chance mode's featured card),
/// backs drawn at random from a tier range by each reward's kind until the surprise shows the real ones, a rarity
/// line per card, the collaboration unit that punches at each flip, and the EX layout that shows every reward at the end.
/// </summary>
public class NftBoxReward_Taleron : NftBoxReward
{
    public const string SingleCardAnimation = "gacha/gacha_panchi";
    public const string AllCardsAnimation = "gacha/gacha_vintarok_short";
    public const string SingleCardSe = "se_345";
    public const string AllCardsSe = "se_344";

    /// <summary>The unit back a card shows when a Genesis unit is among the rewards.</summary>
    public const int GenesisBackTier = 5;

    public SceneObject? ExBackground { get; set; }

    public List<NftBoxRewardCard> ExElevenCards { get; } = [];

    public SceneObject? ExElevenParent { get; set; }

    public List<NftBoxRewardCard> ExFifteenCards { get; } = [];

    public SceneObject? ExFifteenParent { get; set; }

    public OutGameUnit? CollaboUnit { get; set; }

    /// <summary>The skeleton animations played on the collaboration unit, in order (a unit without the animation shows nothing).</summary>
    public List<string> PlayedAnimations { get; } = [];

    public override void SetCard(AssetLoader? loader, List<PrizeRewardModel> rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        var converted = new List<PrizeRewardModel>();
        var prepared = ShowLayout(rewards.Count);
        var genesisMet = false;
        for (var i = 0; i < rewards.Count - 1; i++)
        {
            var card = CardFor(prepared, i) as NftBoxRewardCard_Taleron;
            AddCard(card);
            if (card == null) continue;
            var reward = rewards[i];
            var (r, r2) = (EngineRandom.Range(0, 100), EngineRandom.Range(0, 100));
            SetFront(card, loader, reward, converted);
            if (reward.PrizeCategory == PrizeRewardModel.PrizeCategoryType.Quorin && reward.GetUnitModel().IsGenesis) genesisMet = true;
            if (LineOf(reward, r2) is { } line) card.SetLineTexture(line);
            card.SetBackTexture(reward.PrizeCategory, BackTierOf(reward, r));
        }
        // The prepared layout's card for the featured reward stays out of the grid.
        for (var i = Math.Max(rewards.Count - 1, 0); prepared is not null && i < prepared.Count; i++) prepared[i].SceneObject.SetActive(false);
        if (genesisMet && Cards.Count > 0)
        {
            Cards[EngineRandom.Range(0, Cards.Count)]?.SetBackTexture(PrizeRewardModel.PrizeCategoryType.Quorin, GenesisBackTier);
        }
        ShowConvertedText(converted);
        CollaboUnit?.SpineController?.SwitchCollaboSkin(true);
    }

    /// <summary>
    /// The drawn back tier for a draw <paramref name="r"/> of 0 to 99: units 1 to 3 (an NFT unit mostly 3), Epic
    /// and Legendary equipment 4, Rare equipment as an NFT unit, Common and UnCommon equipment 1 in 19 of 100, else 0.
    /// </summary>
    public static int BackTierOf(PrizeRewardModel reward, int r)
    {
        ArgumentNullException.ThrowIfNull(reward);
        return reward.PrizeCategory switch
        {
            PrizeRewardModel.PrizeCategoryType.Quorin => reward.GetUnitModel().NFT ? NftUnitTier(r) : r <= 50 ? 1 : r <= 90 ? 2 : 3,
            PrizeRewardModel.PrizeCategoryType.Weapon => EquipTier(reward.GetWeaponModel().Rarity, r),
            PrizeRewardModel.PrizeCategoryType.Charm => EquipTier(reward.GetCharmModel().Rarity, r),
            _ => 0,
        };

        static int NftUnitTier(int r) => r <= 10 ? 1 : r <= 40 ? 2 : 3;

        static int EquipTier(Rarity rarity, int r) => rarity switch
        {
            Rarity.Epic or Rarity.Legendary => 4,
            Rarity.Rare => NftUnitTier(r),
            Rarity.Common or Rarity.UnCommon => r >= 81 ? 1 : 0,
            _ => 0,
        };
    }

    /// <summary>The rarity line for a draw <paramref name="r2"/> of 0 to 99; none for a kind without a front.</summary>
    public static int? LineOf(PrizeRewardModel reward, int r2)
    {
        ArgumentNullException.ThrowIfNull(reward);
        switch (reward.PrizeCategory)
        {
            case PrizeRewardModel.PrizeCategoryType.Quorin:
                var unit = reward.GetUnitModel();
                return unit.IsGenesis ? 5 : unit.IsNFT ? (r2 <= 20 ? 1 : 2) : 0;
            case PrizeRewardModel.PrizeCategoryType.Weapon:
                return EquipLine(reward.GetWeaponModel().Rarity);
            case PrizeRewardModel.PrizeCategoryType.Charm:
                return EquipLine(reward.GetCharmModel().Rarity);
            case PrizeRewardModel.PrizeCategoryType.Item or PrizeRewardModel.PrizeCategoryType.ProfileItem:
                return 0;
            default:
                return null;
        }

        static int EquipLine(Rarity rarity) => rarity switch
        {
            Rarity.Rare => 3,
            Rarity.Legendary => 4,
            _ => 0,
        };
    }

    public override void PlayOpenCardAnim() => Punch(SingleCardAnimation, SingleCardSe);

    public override void PlayAllOpenCardAnim() => Punch(AllCardsAnimation, AllCardsSe);

    /// <summary>Every reward face up on the EX layout (the one for 15 rewards or the one for 11), the collaboration unit gone.</summary>
    public void ShowExCard(AssetLoader? loader, List<PrizeRewardModel> rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        Background?.SetActive(false);
        ExBackground?.SetActive(true);
        var fifteen = rewards.Count == 15;
        ExFifteenParent?.SetActive(fifteen);
        ExElevenParent?.SetActive(!fifteen);
        TenParent?.SetActive(false);
        ElevenParent?.SetActive(false);
        FifteenParent?.SetActive(false);
        var cards = fifteen ? ExFifteenCards : ExElevenCards;
        for (var i = 0; i < cards.Count; i++)
        {
            if (cards[i] is not { } card) continue;
            // A layout's cards past the rewards stay empty and hidden.
            card.SceneObject.SetActive(i < rewards.Count);
            if (i >= rewards.Count) continue;
            SetFront(card, loader, rewards[i], null);
            card.ShowFrontFace();
        }
        CollaboUnit?.SceneObject.SetActive(false);
    }

    private void Punch(string animation, string se)
    {
        PlayedAnimations.Add(animation);
        CollaboUnit?.PlayAnimation(animation, false, -1f);
        SoundManager.Ins.PlaySe(se);
    }
}
