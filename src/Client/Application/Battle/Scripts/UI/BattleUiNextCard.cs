/*
 * Wraps one BattleUiHandCard, so that callers such as BattleUiReplay drive the next card without
 * touching the card widget. Initialize comes first: it hides the card and hooks up its click.
 * SetNextCardImage then fills and shows it, and the small methods switch one visual aspect each,
 * so a caller has to undo each of them separately. Parts left unset are skipped, and no state is
 * kept here beyond the references, colours and callback.
 */
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;

namespace Quorin;

/// <summary>The preview of the next card to be drawn: shown from its status, picked, greyed, locked and dimmed like a hand card.</summary>
public sealed class BattleUiNextCard : Behaviour
{
    public BattleUiHandCard? _nextCard { get; set; }

    public BattleUiDimDown? _dimDown { get; set; }

    public SceneObject? _selectionEffect { get; set; }

    public ColorBlock DefaultColorBlock { get; set; } = ColorBlock.Default;

    public ColorBlock GrayOutColorBlock { get; set; } = ColorBlock.Default;

    public Action? OnCardClicked { get; set; }

    public void Initialize()
    {
        if (_nextCard == null) return;
        _nextCard.Hide();
        // The lambda reads OnCardClicked at the moment of the tap, so the callback may be assigned
        // or replaced after Initialize.
        _nextCard.OnButtonClicked = () => OnCardClicked?.Invoke();
    }

    /// <summary>Dresses and shows the preview; without a status it is hidden.</summary>
    public void SetNextCardImage(BattleCardStatus? status)
    {
        if (_nextCard == null) return;
        if (status is null)
        {
            _nextCard.Hide();
            return;
        }
        var scene = BattleHudScene.Current;
        var card = status.CardInfo;
        // A status whose Card data is absent is drawn at level 0.
        _nextCard.SetCardImageAndLevel(status.CardMaster, scene.CardPicture(status.CardMaster, status.CardParam, card.CasterUniqueId), card.Card?.SkillCardLv ?? 0, true, scene.IsSealed(status.CardMaster, card.CasterUniqueId));
        _nextCard.SetCasterImage(scene.UnitIcon(scene.CasterView(card.CasterUniqueId)));
        BattleUiCards.SetCost(_nextCard, status, card.Cost, card.Special);
        _nextCard.SetDamageUpLevel(status.CardParam, card);
        // Shown only after picture, caster, cost and damage level are set, so the face of the
        // previous card is not seen.
        _nextCard.Show();
    }

    public void ShowGlow() => _nextCard?.VisibleGlow(true);

    public void HideGlow() => _nextCard?.VisibleGlow(false);

    public void PickUp() => _nextCard?.PickUp();

    public void PutDown(bool isAnimation) => _nextCard?.PutDown(isAnimation);

    public void ShowSelectionEffect() => _selectionEffect.SetActiveSafe(true);

    public void HideSelectionEffect() => _selectionEffect.SetActiveSafe(false);

    public void LockCard() => _nextCard?.SetLock(true);

    public void UnlockCard() => _nextCard?.SetLock(false);

    public void DimDown() => _dimDown?.DimDown();

    public void DimRemove() => _dimDown?.DimRemove();

    public void GrayOut()
    {
        if (_nextCard != null) _nextCard.ColorBlock = GrayOutColorBlock;
    }

    public void ResetGrayOut()
    {
        if (_nextCard != null) _nextCard.ColorBlock = DefaultColorBlock;
    }
}
