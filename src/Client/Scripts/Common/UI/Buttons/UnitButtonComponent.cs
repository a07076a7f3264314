using System.Numerics;
using Quorin.Engine;
using Quorin.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The view of the unit icon-button. Every template has <see cref="UnitButton"/> and the two level-up
/// views' buttons; the other widgets may be missing from a template, and the controller skips them.
/// </summary>
public sealed class UnitButtonComponent : Behaviour
{
    public sealed class UntilLevelUpCompleteViewParts
    {
        public SceneObject? Base { get; set; }

        public vlButton? TokenConsumptionButton { get; set; }

        public vlText? TokenNumberText { get; set; }

        public vlText? TimeNumberText { get; set; }
    }

    public sealed class LevelUpCompleteViewParts
    {
        public SceneObject? Base { get; set; }

        public vlButton? LevelUpButton { get; set; }
    }

    public sealed class LockViewParts
    {
        public SceneObject? Base { get; set; }

        public vlText? LockText { get; set; }
    }

    public sealed class FesEventViewParts
    {
        public SceneObject? Base { get; set; }

        public SceneObject? FesEventBonusPoint { get; set; }

        public vlText? OwnedBonusPointText { get; set; }

        public vlText? BattleBonusPointText { get; set; }

        public vlImage? FesEventFactionIcon { get; set; }

        public vlImage? FesEventFactionIcon2 { get; set; }
    }

    private Vector2? _quorinPlace;

    public vlButton? UnitButton { get; set; }

    public UnitIconComponent? Quorin { get; set; }

    public SceneObject? NameRoot { get; set; }

    public vlText? NameText { get; set; }

    public ClassIcon? ClassIcon { get; set; }

    public UntilLevelUpCompleteViewParts UntilLevelUpCompleteView { get; set; } = new();

    public LevelUpCompleteViewParts LevelUpCompleteView { get; set; } = new();

    public LockViewParts LockView { get; set; } = new();

    public FesEventViewParts FesEventView { get; set; } = new();

    /// <summary>The level text's pattern, the level as {0}.</summary>
    public string LevelFormat { get; set; } = "Lv.{0}";

    public vlText? LevelText { get; set; }

    public SceneObject? NFTIcon { get; set; }

    public SceneObject? ExIcon { get; set; }

    public SceneObject? OrganizedIcon { get; set; }

    public SceneObject? ExhibitedIcon { get; set; }

    public SceneObject? LvShortageIcon { get; set; }

    public SceneObject? CapableLevelUpIcon { get; set; }

    public UIGauge? TokenGauge { get; set; }

    public SceneObject? NumView { get; set; }

    public vlText? NumText { get; set; }

    public SceneObject? ChampionshipNgRoot { get; set; }

    public UIGlayScale? UIGlayScale { get; set; }

    public SceneObject? GenesisIconParent { get; set; }

    public GenesisIcon? GenesisIcon { get; set; }

    public SceneObject[] FrameUIs { get; set; } = [];

    public UnitClassTrophy? UnitClassTrophy { get; set; }

    /// <summary>How far the picture moves down while the count is hidden.</summary>
    public int NumOffSet { get; set; } = 30;

    /// <summary>Puts the unit's picture at its place in the template, or <see cref="NumOffSet"/> below it.</summary>
    public void PlaceQuorin(bool lowered)
    {
        if (Quorin?.Quorin is not { } anchor) return;
        var place = _quorinPlace ??= anchor.AnchoredPosition;
        anchor.AnchoredPosition = lowered ? place - new Vector2(0f, NumOffSet) : place;
    }
}
