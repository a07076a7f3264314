using System.Globalization;
using System.Numerics;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin.UISystem;

/// <summary>The plain skill card cell; its drawing routine is the one every skill card icon view is drawn with.</summary>
public partial class SkillCardIconViewController
{
    /// <summary>What a cell shows.</summary>
    public class Parameter
    {
        public SkillCardModel? SkillCardModel { get; set; }

        /// <summary>The unit holding the card: its passives enhance the card, and its override card can be shown.</summary>
        public UnitModel? UnitModel { get; set; }

        /// <summary>The weapon whose passives enhance the card.</summary>
        public WeaponModel? WeaponModel { get; set; }

        /// <summary>Whether the level and its shadow show.</summary>
        public bool IsShowLevel { get; set; } = true;

        /// <summary>The cell does not react to taps.</summary>
        public bool IsButtonOff { get; set; }

        /// <summary>The detail modal offers the level-up.</summary>
        public bool IsShowDetailLevelUpButton { get; set; }

        /// <summary>Handed to the detail modal, called after a level-up there.</summary>
        public Action? SkillButtonLevelUpCallBack { get; set; }

        /// <summary>Called with the cell index on a tap.</summary>
        public Action<int>? SkillButtonCallback { get; set; }

        public ChampionshipDeckType ChampionshipDeckType { get; set; }
    }

    public static void UpdateView(SkillCardIconViewComponent? view, SkillCardModel? model, bool showLevel) =>
        UpdateView(view, new Parameter { SkillCardModel = model, IsShowLevel = showLevel }, dispOverride: false);

    /// <summary>Draws the card on the view; with <paramref name="dispOverride"/> the unit's override card is drawn in its place.</summary>
    public static void UpdateView(SkillCardIconViewComponent? view, Parameter? param, bool dispOverride)
    {
        if (view == null) return;
        view.Transform.LocalScale = Vector3.One;
        view.RegisterOriginalFontMaterial();
        var card = param?.SkillCardModel;
        var icon = view.SkillIcon;
        if (card is { SkillCardId: 0 })
        {
            if (icon != null)
            {
                icon.DispLevelShadow = param!.IsShowLevel;
                icon.LoadByRandomMode();
            }
            view.LevelView.LvNumberText?.SetText(TwoDigits(card.Level));
            view.ManaCostView.Root.SetActiveSafe(false);
            return;
        }

        var enhance = MasterDataUtil.GetCardEnhance(card?.SkillCardId ?? 0, param?.UnitModel, param?.WeaponModel, isChampionshipLimited: false);
        var shown = dispOverride ? card?.TryOverrideSkillCardModel(param?.UnitModel) : card;
        if (icon != null)
        {
            icon.DispLevelShadow = param?.IsShowLevel ?? false;
            icon.Setting?.Apply(view, shown?.Master, isBlueGlow: true, isSealed: false);
            icon.Load(shown?.Master, enhance.Variation);
        }

        view.LevelView.Root.SetActiveSafe(false);
        view.CostView.Root.SetActiveSafe(false);
        if (shown is null) return;

        view.CostView.Root.SetActiveSafe(true);
        view.CostView.CostText?.SetText(shown.CostText);
        if (view.LevelView.Root != null)
        {
            view.LevelView.Root.SetActive(param!.IsShowLevel);
            view.LevelView.LvNumberText?.SetText(TwoDigits(shown.ExValue >= 1 ? shown.ExValue : shown.Level));
        }
        SetLevelFont(view, shown, card!.IsLevelMax);
    }

    /// <summary>A card at its highest level shows its level in its rarity's material; any other in the template's.</summary>
    private static void SetLevelFont(SkillCardIconViewComponent view, SkillCardModel shown, bool isLevelMax)
    {
        var index = shown.Rarity.ConvertIndex();
        var rarityMaterial = index >= 0 && index < view.LevelFontMaterials.Length ? view.LevelFontMaterials[index] : null;
        var material = isLevelMax && rarityMaterial is not null ? rarityMaterial : view.OriginalFontMaterial;
        if (material is null) return;
        if (view.LevelView.LvNumberText != null) view.LevelView.LvNumberText.Label.Material = material;
        if (view.LevelView.Base != null) view.LevelView.Base.Label.Material = material;
    }

    private static string TwoDigits(int value) => value.ToString("D2", CultureInfo.InvariantCulture);
}
