/*
 * Fills the panel from a CardInfo and the master data. Initialize stores the rectangle and hides
 * the panel; Set opens it, picks icon and description colour, keeps the card and writes its texts.
 * The kept card lets UpdateLanguage rewrite the texts alone, even after Hide, which only
 * deactivates the object.
 */
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

/// <summary>The panel of the normal card or next card waiting for its target: its category icon, name and description.</summary>
public sealed class BattleUiSkillInfo : Behaviour
{
    public const string BaseCardColor = "#ffffff";
    public const string VariantCardColor = "#f6ff00";

    private CardInfo? _cardInfo;

    public Image? _background { get; set; }

    public Image? _iconImage { get; set; }

    public vlText? _nameText { get; set; }

    public vlText? _descriptionText { get; set; }

    public RectTransform? Rect { get; private set; }

    public void Initialize()
    {
        Rect = _background?.RectTransform;
        Hide();
    }

    public void Set(CardInfo cardInfo)
    {
        SceneObject.SetActive(true);
        var variation = MasterDataManager.GetSkillCardVariationMaster(cardInfo.Card?.CardVariationId ?? 0);
        var master = variation is null ? null : MasterDataManager.GetSkillCardMaster(variation.BindSkillCardId);
        // A master without a kind is only logged; the panel still opens and asks for the icon of
        // None.
        if (master is { CardKind: eCardKind.None }) Debug.LogError("スキルマークが設定されていません。");
        if (_iconImage != null)
        {
            // Cleared first because the new sprite comes through a listener: until it answers, or
            // when there is no view or handle, no old icon shows.
            _iconImage.Sprite = null;
            var icon = _iconImage;
            BattleCore_View.Instance?.CardResources.SkillCategoryIcons.GetHandle((int)(master?.CardKind ?? eCardKind.None))?.AddListener((_, sprite) =>
            {
                if (icon != null) icon.Sprite = sprite;
            });
        }
        _cardInfo = cardInfo;
        // A variation that is its own bound card gets the base colour: id 100 bound to 100 is
        // white, 101 bound to 100 is yellow, and so is a card without a variation.
        if (_descriptionText != null) _descriptionText.Label.Color = Color.FromHex(variation is not null && variation.SkillCardVariationId == variation.BindSkillCardId ? BaseCardColor : VariantCardColor);
        WriteTexts();
    }

    public void Hide() => SceneObject.SetActive(false);

    public void UpdateLanguage() => WriteTexts();

    private void WriteTexts()
    {
        if (_cardInfo?.Card is not { } card) return;
        var variation = MasterDataManager.GetSkillCardVariationMaster(card.CardVariationId);
        _nameText?.SetText(variation is null ? "" : MasterDataUtil.GetSkillName(variation));
        _descriptionText?.SetText(MasterDataUtil.MakeSkillCardDescription(card));
    }
}
