/*
 * Fills a modal with one special card's face, name and description and then activates it; closing
 * only deactivates it, so each opening writes the content anew.
 */
using Quorin.Engine;
using Velloran.Quorin.MasterData;

namespace Quorin;

/// <summary>The panel of a special card waiting for its target.</summary>
public sealed class BattleUiSpecialDetail : Behaviour
{
    public BattleSpecialSkillDetailModal? _specialSkillDetail { get; set; }

    public void Initialize()
    {
    }

    public void OpenSpecialDetile(BattleCardStatus status)
    {
        if (_specialSkillDetail == null) return;
        var card = status.CardInfo;
        var variation = MasterDataManager.GetSkillCardVariationMaster(card.Card?.CardVariationId ?? 0);
        // The card's variation id leads to its variation, whose BindSkillCardId leads to the
        // master; with no variation the master stays null and is passed on as null.
        var master = variation is null ? null : MasterDataManager.GetSkillCardMaster(variation.BindSkillCardId);
        var scene = BattleHudScene.Current;
        if (_specialSkillDetail.BattleUiHandCard is { } widget)
        {
            widget.SetCardImageAndLevel(master, scene.CardPicture(master, variation, card.CasterUniqueId), card.Card?.SkillCardLv ?? 0, true, scene.IsSealed(master, card.CasterUniqueId));
            widget.SetCasterImage(status.OrderIcon);
            BattleUiCards.SetCost(widget, status, card.Cost, card.Special);
            widget.SetDamageUpLevel(variation, card);
        }
        // Missing data writes an empty text, so the name of the card opened before does not
        // remain.
        _specialSkillDetail.SkillName?.SetText(status.CardParam is { } own ? MasterDataUtil.GetSkillName(own) : "");
        _specialSkillDetail.SkillDescription?.SetText(card.Card is { } parameter ? MasterDataUtil.MakeSkillCardDescription(parameter) : "");
        _specialSkillDetail.SceneObject.SetActive(true);
    }

    public void CloseSpecialDetile() => _specialSkillDetail?.SceneObject.SetActive(false);
}
