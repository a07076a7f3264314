/*
 * Drives the modal that lists the special cards. Initialize connects the slots' buttons to the
 * callbacks, which receive the slot index; OpenSpecialHand matches cards to slots by CardIndex,
 * fills them, chooses the button and activates the modal last. Taps only invoke callbacks: nothing
 * here changes the selection or closes the list by itself, so the owner does that and calls
 * OpenSpecialHand again to refresh the slots.
 */
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

/// <summary>
/// The special cards the player may choose, one slot each: every slot shows its card and the one button
/// its state allows (set, remove, disabled or gauge shortage); the full-screen button closes the list.
/// </summary>
public sealed class BattleUiSpecialHand : Behaviour
{
    public BattleSpecialSkillSelectModal? _specialSkillSelect { get; set; }

    public Action? OnCloseButtonClicked { get; set; }

    public Action<int>? OnRemoveButtonClicked { get; set; }

    public Action<int>? OnDisabledButtonClicked { get; set; }

    public Action<int>? OnSetButtonClicked { get; set; }

    public bool IsOpen => _specialSkillSelect != null && _specialSkillSelect.SceneObject.ActiveSelf;

    public void Initialize()
    {
        if (_specialSkillSelect == null) return;
        var slots = _specialSkillSelect.SpecialCardSelections;
        for (var i = 0; i < slots.Count; i++)
        {
            // A copy per pass: the lambdas run later, when the loop variable i already equals
            // slots.Count, and would report that value for every slot.
            var index = i;
            slots[i].RemoveButton?.AddClickListener(() => OnRemoveButtonClicked?.Invoke(index));
            slots[i].DisabledButton?.AddClickListener(() => OnDisabledButtonClicked?.Invoke(index));
            slots[i].SetButton?.AddClickListener(() => OnSetButtonClicked?.Invoke(index));
        }
        _specialSkillSelect.TapScreenButton?.AddClickListener(() => OnCloseButtonClicked?.Invoke());
    }

    /// <summary>Fills the slot of every special card of the hand and shows the list; <paramref name="remainSpecialPoint"/> decides which cards are affordable.</summary>
    public void OpenSpecialHand(BattleHand hand, int remainSpecialPoint)
    {
        if (_specialSkillSelect == null) return;
        var slots = _specialSkillSelect.SpecialCardSelections;
        var scene = BattleHudScene.Current;
        foreach (var status in hand.SpecialCards)
        {
            // An index with no slot is skipped; with 3 slots only the indices 0 to 2 are shown.
            if (status.CardIndex < 0 || status.CardIndex >= slots.Count) continue;
            var slot = slots[status.CardIndex];
            var card = status.CardInfo;
            if (slot.Card is { } widget)
            {
                widget.SetCardImageAndLevel(status.CardMaster, scene.CardPicture(status.CardMaster, status.CardParam, card.CasterUniqueId), card.Card?.SkillCardLv ?? 0, true, scene.IsSealed(status.CardMaster, card.CasterUniqueId));
                widget.SetCasterImage(status.OrderIcon);
                BattleUiCards.SetCost(widget, status, card.Cost, card.Special);
                widget.SetDamageUpLevel(status.CardParam, card);
                widget.VisibleCoolTime(card.CoolTime > 0, card.CoolTime, false);
            }
            slot.SkillName?.SetText(status.CardParam is { } variation ? MasterDataUtil.GetSkillName(variation) : "");
            slot.SkillDescription?.SetText(card.Card is { } parameter ? MasterDataUtil.MakeSkillCardDescription(parameter) : "");
            // All four buttons go off first, since the slots are reused and the branches below
            // only switch one on.
            foreach (var part in new Component?[] { slot.SetButton, slot.RemoveButton, slot.GaugeShortageButton, slot.DisabledButton }) part.SetActive(false);
            slot.Selection.SetActiveSafe(false);
            slot.DisabledCover.SetActiveSafe(false);
            // Only a living character on the field, one with a unit view, can play its special card.
            var caster = scene.CasterView(card.CasterUniqueId)?.UnitParam;
            // This comes before the selection test, so a selected card whose caster has died shows
            // the disabled button, not the remove button.
            if (caster is null || caster.Dead || caster.UnitType == eUnitType.Summon)
            {
                slot.DisabledCover.SetActiveSafe(true);
                slot.DisabledButton.SetActive(true);
            }
            else if (status.IsSelected)
            {
                // Tested before silence and cool time, so a card already selected can still be
                // removed.
                slot.Selection.SetActiveSafe(true);
                slot.RemoveButton.SetActive(true);
            }
            else if (status.Silence || card.CoolTime > 0)
            {
                // The cover stays off here; it marks only a caster that cannot play the card at
                // all.
                slot.DisabledButton.SetActive(true);
            }
            else
            {
                // Cost counts in whole SpecialPointLimit units: a Cost of 2 needs twice the limit,
                // while CostType.All needs one limit whatever its Cost; having exactly the price
                // is enough.
                var price = card.CostType == CostType.All ? SpecialPointLimit : card.Cost * SpecialPointLimit;
                (remainSpecialPoint >= price ? slot.SetButton : slot.GaugeShortageButton).SetActive(true);
            }
        }
        _specialSkillSelect.SceneObject.SetActive(true);
    }

    public void CloseSpecialHand() => _specialSkillSelect?.SceneObject.SetActive(false);
}
