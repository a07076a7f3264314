/*
 * Fills one column of the change confirmation from a weapon, a charm or a skill card. Init comes
 * first: it keeps the view and the loader, wraps the passive list in its own controller and
 * records where the rarity row stands. Each Update overload then writes the texts and hands the
 * passives, the icon and the limited frames to the private helpers, except that the skill card
 * overload sets its icon and hides the passives itself. An overload sets visibility both on and
 * off, so a column can be redrawn with another kind of item.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// Draws one column of the change confirmation: a weapon with its group passives, a charm with its passives
/// by rarity (no class row, the rarity row raised towards it), or a skill card with its text.
/// </summary>
public sealed class EquipChangeConfirmationDetailComponentController
{
    /// <summary>The charm column's rarity row sits between its own place and the class row's, divided by this.</summary>
    public const float CharmRarityRise = 1.5f;

    private EquipChangeConfirmationDetailComponent? _target;
    private AssetLoader? _loader;
    private UIPassiveByRarityController? _passiveUiCtrl;
    /// <summary>
    /// The rarity row's place as Init found it. Each draw starts from this value and not from the
    /// row's current place, so drawing a charm twice does not move the row twice.
    /// </summary>
    private Vector2 _rarityInitPosition;

    /// <summary>
    /// A null target is accepted; each Update then returns without drawing.
    /// </summary>
    public void Init(EquipChangeConfirmationDetailComponent? target, AssetLoader loader)
    {
        _target = target;
        _loader = loader;
        if (target?.PassiveList is { } passives)
        {
            // Name is only the starting kind, as ShowPassives sets the kind again for each draw.
            _passiveUiCtrl = new UIPassiveByRarityController(passives, UIPassiveByRarityController.Kind.Name);
            _passiveUiCtrl.Init();
        }
        // Zero when there is no rarity row; the value then goes unused, since the overloads move
        // the row only when it exists.
        _rarityInitPosition = target?.RarityView?.AnchoredPosition ?? Vector2.Zero;
    }

    /// <summary>The charm column's rarity row: x kept, y between its own and the class row's.</summary>
    public static Vector2 CharmRarityPosition(Vector2 rarity, Vector2 classRow) => new(rarity.X, (rarity.Y + classRow.Y) / CharmRarityRise);

    /// <summary>
    /// In a Limited deck the passives come from the weapon's limited model, or from the weapon
    /// itself when it has none. Name, class, rarity and icon are still taken from the weapon passed
    /// in.
    /// </summary>
    public void Update(WeaponModel weapon, ChampionshipDeckType deckType)
    {
        ArgumentNullException.ThrowIfNull(weapon);
        if (_target is not { } view) return;
        view.EquipNameText?.SetText(weapon.Name);
        view.ClassNameText?.SetText(weapon.ClassText);
        view.RarityNameText?.SetText(weapon.RarityText);
        view.ClassView?.SceneObject.SetActive(true);
        // Puts the row back, because a charm drawn earlier in this column may have moved it.
        if (view.RarityView is { } rarity) rarity.AnchoredPosition = _rarityInitPosition;
        view.Detail?.SetActive(false);
        ShowPassives(UIPassiveByRarityController.Kind.Name,
            EquipModelUtil.MakeGroupPassiveList(deckType == ChampionshipDeckType.Limited ? ChampionshipUtil.GetLimitedModel(weapon) ?? weapon : weapon), true);
        ShowEquipIcon(weapon, deckType);
        ShowLimited(deckType == ChampionshipDeckType.Limited);
    }

    public void Update(CharmModel charm, ChampionshipDeckType deckType)
    {
        ArgumentNullException.ThrowIfNull(charm);
        if (_target is not { } view) return;
        view.EquipNameText?.SetText(charm.Name);
        view.RarityNameText?.SetText(charm.RarityText);
        // The class text is not rewritten for a charm; hiding its row keeps an earlier item's
        // class from showing.
        view.ClassView?.SceneObject.SetActive(false);
        if (view.RarityView is { } rarity && view.ClassView is { } classRow) rarity.AnchoredPosition = CharmRarityPosition(_rarityInitPosition, classRow.AnchoredPosition);
        view.Detail?.SetActive(false);
        var shown = deckType == ChampionshipDeckType.Limited ? ChampionshipUtil.GetLimitedModel(charm) ?? charm : charm;
        ShowPassives(UIPassiveByRarityController.Kind.Description, EquipModelUtil.MakePassivebyRarityList(shown), false);
        ShowEquipIcon(charm, deckType);
        ShowLimited(deckType == ChampionshipDeckType.Limited);
    }

    /// <summary>
    /// Takes no deck type: a skill card has no limited model here, so its frames are switched off.
    /// </summary>
    public void Update(SkillCardModel card)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (_target is not { } view) return;
        view.EquipNameText?.SetText(card.Name);
        view.ClassNameText?.SetText(card.UnitClassText);
        view.RarityNameText?.SetText(card.RarityText);
        view.ClassView?.SceneObject.SetActive(true);
        if (view.RarityView is { } rarity) rarity.AnchoredPosition = _rarityInitPosition;
        view.Detail?.SetActive(true);
        view.DetailText?.SetText(card.Description);
        // The passive list occupies the same area as the detail text and would overlap it.
        view.PassiveList?.SceneObject.SetActive(false);
        view.SkillCardIconView?.SceneObject.SetActive(true);
        SkillCardIconViewController.UpdateView(view.SkillCardIconView, card, showLevel: true);
        view.EquipButton?.SceneObject.SetActive(false);
        ShowLimited(false);
    }

    private void ShowPassives(UIPassiveByRarityController.Kind kind, List<EquipModelUtil.PassiveByRarity> passives, bool isWeapon)
    {
        _target?.PassiveList?.SceneObject.SetActive(true);
        if (_passiveUiCtrl is null) return;
        // One controller serves both kinds of equipment, so the kind is set before the view is
        // updated: names for weapons, descriptions for charms.
        _passiveUiCtrl.DisplayKind = kind;
        _passiveUiCtrl.UpdateView(passives, isWeapon);
    }

    /// <summary>The equipment icon as a plain picture: no lock marks, the possession gauge against gold and tokens.</summary>
    private void ShowEquipIcon(EquipModel model, ChampionshipDeckType deckType)
    {
        // Hidden before the check below, so a column without an equipment button shows no icon
        // instead of an earlier skill card's.
        _target?.SkillCardIconView?.SceneObject.SetActive(false);
        if (_target?.EquipButton is not { } icon || _loader is null) return;
        icon.SceneObject.SetActive(true);
        EquipButtonComponentController.UpdateView(icon, model, _loader, 0, false, null, false, deckType, false, false);
        EquipButtonComponentController.SetLockView(icon, 0);
    }

    private void ShowLimited(bool limited)
    {
        _target?.LimitedFrame?.SetActive(limited);
        _target?.LimitedFrameEpic?.SetActive(limited);
    }
}
