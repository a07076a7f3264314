using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.UI;
using Velloran.Quorin.Logic;

namespace Velloran.Quorin.UISystem;

/// <summary>The plain skill card cell: the card icon, its level and its cost.</summary>
public sealed class SkillCardIconViewComponent : Behaviour
{
    /// <summary>The level number over its base text.</summary>
    public sealed class LevelViewParts
    {
        public SceneObject? Root { get; set; }

        public vlText? LvNumberText { get; set; }

        public vlText? Base { get; set; }
    }

    /// <summary>A cost badge: mana for ordinary cards, special points for special cards.</summary>
    public sealed class CostViewParts
    {
        public SceneObject? Root { get; set; }

        public vlText? CostText { get; set; }
    }

    private bool _originalFontRecorded;

    public SkillCardIcon? SkillIcon { get; set; }

    public LevelViewParts LevelView { get; set; } = new();

    /// <summary>The level texts' font materials by rarity index, used for a card at its highest level.</summary>
    public Material?[] LevelFontMaterials { get; set; } = [];

    public CostViewParts ManaCostView { get; set; } = new();

    public CostViewParts SpecialCostView { get; set; } = new();

    /// <summary>The cost view of the card shown.</summary>
    public CostViewParts CostView { get; set; } = new();

    public SceneObject? ChampionshipNgUseRoot { get; set; }

    public UIGlayScale? GrayScale { get; set; }

    /// <summary>The level text's font material as the template had it; none until recorded.</summary>
    public Material? OriginalFontMaterial { get; private set; }

    public void SetGlow(bool on) => SkillIcon?.SetGlow(on);

    public void SetEnhanceStatus(int variation) => SkillIcon?.SetEnhanceStatus((BattleLogicDefine.SkillCardVariation)variation);

    /// <summary>Records the level text's material once, before a rarity material replaces it.</summary>
    public void RegisterOriginalFontMaterial()
    {
        if (_originalFontRecorded) return;
        _originalFontRecorded = true;
        OriginalFontMaterial = LevelView.LvNumberText?.Label.Material;
    }

    /// <summary>Shows or hides the not-usable mark; the card turns grey with it.</summary>
    public void SetChampionshipNgUse(bool on)
    {
        ChampionshipNgUseRoot.SetActiveSafe(on);
        if (GrayScale != null) GrayScale.SetGrayScale(on);
    }
}
