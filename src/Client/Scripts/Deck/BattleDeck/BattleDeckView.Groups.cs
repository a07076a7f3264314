using Quorin.Engine;
using Quorin.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

// The widget groups of the deck screen: one entry per element on screen.
public sealed partial class BattleDeckView
{
    public sealed class DeckTab
    {
        public vlButton? Button { get; init; }

        public vlText? Text { get; init; }

        public vlText? SelectedText { get; init; }

        public SceneObject? CheckMark { get; init; }
    }

    /// <summary>One of the two tabs that switch the member panels between equipment and skill cards.</summary>
    public sealed class DetailTab
    {
        public vlButton? Button { get; init; }

        /// <summary>The highlight of the chosen tab.</summary>
        public SceneObject? On { get; init; }

        public SceneObject? NgImage { get; init; }
    }

    public sealed class DeckTypeTab
    {
        public vlButton? Button { get; init; }

        public SceneObject? CheckMark { get; init; }
    }

    /// <summary>One cell of the grid, 0 to 8.</summary>
    public sealed class FormationSquare
    {
        public vlButton? Button { get; init; }

        public vlImage? DefaultSquare { get; init; }

        public vlImage? ShortageSquare { get; init; }

        public vlImage? SelectionSquare { get; init; }

        public vlImage? MoveSquare { get; init; }

        /// <summary>Parent of the square's component and of the unit figure.</summary>
        public RectTransform? QuorinPosition { get; init; }

        public SceneObject? QuorinNumberRoot { get; init; }

        public vlText? QuorinNumberText { get; init; }

        public SceneObject? ShortageTap { get; init; }

        public SceneObject? MoveTap { get; init; }

        /// <summary>Where the member menu points.</summary>
        public RectTransform? MenuPosition { get; init; }

        public RectTransform? NgPosition { get; init; }

        public RectTransform? StatusPosition { get; init; }
    }

    /// <summary>The top of a member panel: the unit's icon, its level and its class trophy.</summary>
    public sealed class UnitInfo
    {
        /// <summary>Its button opens the skill information.</summary>
        public DeckUnitIcon? UnitIcon { get; init; }

        public vlText? LevelText { get; init; }

        public SceneObject? LevelRoot { get; init; }

        public UnitClassTrophy? UnitClassTrophy { get; init; }
    }

    public sealed class UnitSkill
    {
        public SceneObject? Root { get; init; }

        /// <summary>The four skill card slots.</summary>
        public IReadOnlyList<RectTransform> SkillPosition { get; init; } = [];

        /// <summary>0 to 3 the slots; 4 a fifth button shown only for a filled member slot.</summary>
        public IReadOnlyList<vlButton> ChangeButtons { get; init; } = [];
    }

    public sealed class UnitEquip
    {
        public SceneObject? Root { get; init; }

        public RectTransform? WeaponPosition { get; init; }

        /// <summary>The three charm slots.</summary>
        public IReadOnlyList<RectTransform> CharmPosition { get; init; } = [];

        /// <summary>0 the weapon, 1 to 3 the charms; 4 a fifth button shown only for a filled member slot.</summary>
        public IReadOnlyList<vlButton> ChangeButtons { get; init; } = [];
    }

    public sealed class UnitEffect
    {
        public SceneObject? Root { get; init; }

        public vlText? DetailText { get; init; }
    }

    public sealed class UnitSpecial
    {
        public SceneObject? Root { get; init; }

        public vlText? NameText { get; init; }

        public vlText? DetailText { get; init; }

        public RectTransform? SkillPosition { get; init; }
    }

    public sealed class UnitEmpty
    {
        /// <summary>A label.</summary>
        public SceneObject? Root { get; init; }
    }
}
