using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// A box opening's reward grid: one face-down card per reward, from the prepared layouts for 10, 11 and 15
/// rewards or, for any other count, made from the card template in a scrolling free layout. It reports card
/// and open-all presses and its Next button.
/// </summary>
public class NftBoxReward : Behaviour
{
    private readonly List<NftBoxRewardCard?> _cards = [];
    private List<PrizeRewardModel> _bonusList = [];

    public SceneObject? Background { get; set; }

    public vlButton? OpenAllButton { get; set; }

    public vlButton? NextButton { get; set; }

    public SceneObject? TouchCardText { get; set; }

    public Transform? ScrollContent { get; set; }

    public Template? CardTemplate { get; set; }

    public List<NftBoxRewardCard> TenConsecutiveCards { get; } = [];

    public SceneObject? TenParent { get; set; }

    public List<NftBoxRewardCard> ElevenConsecutiveCards { get; } = [];

    public SceneObject? ElevenParent { get; set; }

    public List<NftBoxRewardCard> FifteenConsecutiveCards { get; } = [];

    public SceneObject? FifteenParent { get; set; }

    public SceneObject? Over11Parent { get; set; }

    /// <summary>The free layout's scroll view; its position runs from 1 (top) to 0 (bottom).</summary>
    public vlScrollView? Scrollbar { get; set; }

    public vlText? ConvertedPrizeText { get; set; }

    public IReadOnlyList<NftBoxRewardCard?> Cards => _cards;

    public bool NextButtonClicked { get; private set; }

    public event Action<int>? OnOpenCardButtonClicked;

    public event Action? OnOpenAllCardsButtonClicked;

    /// <summary>Lays out a card per reward and gives it its front and back.</summary>
    public virtual void SetCard(AssetLoader? loader, List<PrizeRewardModel> rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        var converted = new List<PrizeRewardModel>();
        var prepared = ShowLayout(rewards.Count);
        for (var i = 0; i < rewards.Count; i++)
        {
            var card = CardFor(prepared, i);
            AddCard(card);
            if (card == null) continue;
            var reward = rewards[i];
            SetFront(card, loader, reward, converted);
            card.SetBackTexture(reward.PrizeCategory, BackTier(reward));
        }
        ShowConvertedText(converted);
    }

    public virtual void Initialize()
    {
        ConvertedPrizeText?.SceneObject.SetActive(false);
        for (var i = 0; i < _cards.Count; i++)
        {
            if (_cards[i] is not { } card) continue;
            var index = i;
            card.OnOpenCardButtonClicked += () => OnOpenCardButtonClicked?.Invoke(index);
        }
        UIUtil.AddClickListenerForvlButton(OpenAllButton, () => OnOpenAllCardsButtonClicked?.Invoke());
        UIUtil.AddClickListenerForvlButton(NextButton, OnNext);
        NextButton?.SceneObject.SetActive(false);
    }

    /// <summary>With two or more rewards every card's back turns to its reward's real tier.</summary>
    public void UpdateCardRarity(List<PrizeRewardModel> rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        if (rewards.Count < 2) return;
        for (var i = 0; i < _cards.Count && i < rewards.Count; i++)
        {
            _cards[i]?.SetBackTexture(rewards[i].PrizeCategory, NftBoxOpenAnimModalController.GetNftBoxRarity(rewards[i]));
        }
    }

    /// <summary>The purchase's bonus prizes; the first of them is shown when Next is pressed.</summary>
    public void SetBonus(List<PrizeRewardModel>? bonusList) => _bonusList = bonusList ?? [];

    public void HideAllCardButton() => OpenAllButton?.SceneObject.SetActive(false);

    public void ShowNextButton()
    {
        NextButton?.SceneObject.SetActive(true);
        TouchCardText?.SetActive(false);
        ConvertedPrizeText?.SceneObject.SetActive(true);
    }

    public virtual void PlayOpenCardAnim()
    {
    }

    public virtual void PlayAllOpenCardAnim()
    {
    }

    /// <summary>The back a card shows before any surprise: the fake rarity when the server set one, else the real tier.</summary>
    public static int BackTier(PrizeRewardModel reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        return reward.GetFakeRarityId switch
        {
            ProtoPrizeRewardData.FakeRarity.None => NftBoxOpenAnimModalController.GetNftBoxRarity(reward),
            ProtoPrizeRewardData.FakeRarity.Rare => 1,
            _ => 0,
        };
    }

    /// <summary>Shows the layout for that many rewards: its prepared cards, or none for the free layout.</summary>
    protected List<NftBoxRewardCard>? ShowLayout(int count)
    {
        var (prepared, parent) = count switch
        {
            15 => (FifteenConsecutiveCards, FifteenParent),
            11 => (ElevenConsecutiveCards, ElevenParent),
            10 => (TenConsecutiveCards, TenParent),
            _ => ((List<NftBoxRewardCard>?)null, Over11Parent),
        };
        TenParent?.SetActive(parent == TenParent);
        ElevenParent?.SetActive(parent == ElevenParent);
        FifteenParent?.SetActive(parent == FifteenParent);
        Over11Parent?.SetActive(parent == Over11Parent);
        return prepared;
    }

    /// <summary>The i-th card of the prepared layout (none past its end), or a new card of the free layout.</summary>
    protected NftBoxRewardCard? CardFor(List<NftBoxRewardCard>? prepared, int index) =>
        prepared is not null ? (index < prepared.Count ? prepared[index] : null) : NewCard();

    protected void AddCard(NftBoxRewardCard? card) => _cards.Add(card);

    protected void ShowConvertedText(List<PrizeRewardModel> converted) =>
        ConvertedPrizeText?.SetText(converted.Count == 0 ? "" : MessageKeyText.Format("COMMON_COVERTED_REWARD_FOR_PROFILE_ITEM_TEXT", converted[0].Name));

    private NftBoxRewardCard? NewCard()
    {
        if (CardTemplate is null || ScrollContent is null) return null;
        var made = CardTemplate.Instantiate();
        made.Transform.SetParent(ScrollContent, false);
        made.SetActive(true);
        return made.GetComponent<NftBoxRewardCard>();
    }

    /// <summary>The front by the reward's kind; a converted profile item adds its converted prizes to the list when one is given.</summary>
    protected static void SetFront(NftBoxRewardCard card, AssetLoader? loader, PrizeRewardModel reward, List<PrizeRewardModel>? converted)
    {
        switch (reward.PrizeCategory)
        {
            case PrizeRewardModel.PrizeCategoryType.Quorin:
                card.LoadFrontSpine(loader, reward);
                break;
            case PrizeRewardModel.PrizeCategoryType.Weapon:
                var weapon = reward.GetWeaponModel();
                card.LoadFrontEquipment(loader, reward, weapon.NFT && weapon.NftSaleStatus == 1);
                break;
            case PrizeRewardModel.PrizeCategoryType.Charm:
                var charm = reward.GetCharmModel();
                card.LoadFrontEquipment(loader, reward, charm.NFT && charm.NftSaleStatus == 1);
                break;
            case PrizeRewardModel.PrizeCategoryType.Item:
                card.SetFrontItemTexture(reward);
                break;
            case PrizeRewardModel.PrizeCategoryType.ProfileItem:
                card.SetFrontItemTexture(reward);
                if (reward.IsConvertedOtherPrize) converted?.AddRange(reward.ConvertedPrizeList);
                break;
        }
    }

    /// <summary>Next: at once without a bonus; else after the shop's bonus notice of the first bonus prize has closed.</summary>
    private void OnNext()
    {
        if (_bonusList.Count == 0)
        {
            NextButtonClicked = true;
            return;
        }
        VlDataManager.SetData(ShopResultModalController.Key.Init, new ShopResultModalController.Parameter
        {
            PurchaseModel = new ShopPurchaseDisplayModel(),
            BonusModel = _bonusList[0],
            IsSale = true,
            IsBonus = true,
            CloseCallback = () => NextButtonClicked = true,
        });
        VlSceneManager.OpenModal(new ShopResultModalController(), null);
    }
}
