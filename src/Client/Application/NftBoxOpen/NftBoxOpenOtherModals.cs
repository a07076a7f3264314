using System.Globalization;
using Quorin;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>Any other reward's reveal: its icon, its name, "×" and its count for an item, and what a converted prize became.</summary>
public sealed class NftBoxOpenItemModalController : NftBoxOpenRewardModalController
{
    public override string Name => NftBoxOpenRewardModal.ItemTemplate;

    /// <summary>The prize icon shown in the picture's place.</summary>
    public ItemIconComponentController? PrizeIconController { get; private set; }

    protected override void UpdateView(NftBoxOpenRewardModal view, PrizeRewardModel reward)
    {
        Background(view, 1);
        PrizeIcon(view, reward);
        view.NameText?.SetText(reward.Name);
        view.NumText?.SetText(NumText(reward));
        view.NumText?.SceneObject.SetActive(reward.PrizeCategory == PrizeRewardModel.PrizeCategoryType.Item);
        foreach (var line in new[] { view.Line1Text, view.Line2Text, view.Line3Text }) line?.SetText("");
        view.ConvertedPrizeText?.SetText(reward.IsConvertedOtherPrize ? MessageKeyText.Format("COMMON_COVERTED_REWARD_TEXT", reward.ConvertedPrizeList[0].Name) : "");
    }

    /// <summary>The prize's own icon, of any kind of prize, in the picture's place; the picture itself stays off.</summary>
    private void PrizeIcon(NftBoxOpenRewardModal view, PrizeRewardModel reward)
    {
        if (view.ItemIconImage is not { } place) return;
        if (place.GetComponent<Image>() is { } placeholder) placeholder.Enabled = false;
        if (view.RewardImage is { } picture) picture.Enabled = false;
        VlDataManager.SetData(ItemIconComponentController.Key.Init, new ItemIconComponentController.Parameter { PrizeRewardModel = reward, IsNumView = false, IsButtonOff = true });
        var icon = new ItemIconComponentController();
        icon.SetComponentType(ItemIconComponentController.ComponentType.Prize);
        CreateChild(place, icon);
        VlDataManager.RemoveData(ItemIconComponentController.Key.Init);
        if (place is RectTransform rect) icon.FitHeight(rect.SizeDelta.Y);
        PrizeIconController = icon;
    }

    public static string NumText(PrizeRewardModel reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        return "×" + UIUtil.CommaSeparated(reward.PrizeNum);
    }
}

/// <summary>
/// A unit's reveal: its figure, name and class emblem, the NFT or EX mark, the genesis mark, its special skill
/// with the card and its passives with their pictures; a Genesis unit has its own background and the jingle.
/// </summary>
public sealed class NftBoxOpenQuorinModalController : NftBoxOpenRewardModalController
{
    public const string SkillNameFormatKey = "NFT_BOX_SKILLNAME_DISPLAY_FORMAT";

    private OutGameUnit? _outGameUnit;
    private SkillButtonComponentController? _specialCard;

    public override string Name => NftBoxOpenRewardModal.QuorinTemplate;

    /// <summary>The unit's figure, once it has loaded.</summary>
    public OutGameUnit? OutGameUnit => _outGameUnit;

    /// <summary>The special skill's card, when the unit has one.</summary>
    public SkillButtonComponentController? SpecialCard => _specialCard;

    protected override void UpdateView(NftBoxOpenRewardModal view, PrizeRewardModel reward)
    {
        var unit = reward.GetUnitModel();
        var rarity = NftBoxOpenAnimModalController.GetNftBoxRarity(reward);
        Background(view, rarity == 2 ? 5 : 1);
        if (Loader is { } loader && view.QuorinPos is { } place) unit.LoadOutGameUnit(loader, place, figure => _outGameUnit = figure, ignoreMaster: false, viewEffect: false);
        view.NameText?.SetText(unit.Name);
        foreach (var line in new[] { view.Line1Text, view.Line2Text, view.Line3Text }) line?.SetText("");
        view.NumText?.SceneObject.SetActive(false);
        view.NFTIcon?.SetActive(unit.NFT && !unit.IsEx);
        view.ExIcon?.SetActive(unit.IsEx);
        view.ClassIconView.NameText?.SetText(unit.UnitClass.ToMessageString());
        view.ClassIconView.ClassIcon?.SetClassIcon(unit.UnitClass, false, false, true);
        SpecialSkill(view.SpecialSkillView, unit);
        foreach (var entry in view.PassiveSkillViewList) entry.Base?.SetActive(false);
        view.GenesisIconUI?.SceneObject.SetActive(unit.IsGenesis);
        if (unit.IsGenesis) view.GenesisIconUI?.SetGenesisIcon(unit.Rarityclass);
        Passives(view.PassiveSkillViewList, unit);
        if (rarity == 2) PlayJingle();
    }

    private void SpecialSkill(NftBoxOpenRewardModal.SpecialSkillViewBase view, UnitModel unit)
    {
        if (unit.SpecialCardId < 1 || unit.SpecialCardMaster is null)
        {
            view.Base?.SetActive(false);
            return;
        }
        var card = new SkillCardModel(unit.SpecialCardId, 1);
        view.Base?.SetActive(true);
        view.NameText?.SetText(MessageKeyText.Format(SkillNameFormatKey, card.Name, card.Level.ToString(CultureInfo.InvariantCulture)));
        if (view.SkillCardIconPos is not { } place) return;
        VlDataManager.SetData(SkillButtonComponentController.Key.Init, new SkillButtonComponentController.Parameter
        {
            SkillCardModel = card,
            UnitModel = unit,
            IsShowLevel = false,
            IsButtonOff = true,
        });
        _specialCard = new SkillButtonComponentController();
        CreateChild(place, _specialCard);
    }

    /// <summary>The unit's passives in order, one to a row; a passive without a master leaves its row hidden.</summary>
    private void Passives(List<NftBoxOpenRewardModal.PassiveSkillViewBase> rows, UnitModel unit)
    {
        var passives = unit.PassiveSkillModels;
        for (var i = 0; i < passives.Length && i < rows.Count; i++)
        {
            if (passives[i].Master is not { } master) continue;
            rows[i].Base?.SetActive(true);
            rows[i].NameText?.SetText(MessageKeyText.Format(SkillNameFormatKey, passives[i].Name, passives[i].Level.ToString(CultureInfo.InvariantCulture)));
            rows[i].PassiveIcon?.Load(master, Loader);
        }
    }
}
