using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;

namespace Quorin;

/// <summary>The list of special cards opened by the special button: a slot per special card and a full-screen button that closes it.</summary>
public sealed class BattleSpecialSkillSelectModal : Behaviour
{
    public List<SpecialCardSelection> SpecialCardSelections { get; set; } = [];

    public vlButton? TapScreenButton { get; set; }

    protected override void OnDestroy()
    {
        SpecialCardSelections = [];
        TapScreenButton = null;
    }

    /// <summary>One special card: its widget and texts, the chosen marker, one button per state and the cover of a card that cannot be chosen.</summary>
    public sealed class SpecialCardSelection
    {
        public BattleUiHandCard? Card { get; set; }

        public vlText? SkillName { get; set; }

        public vlText? SkillDescription { get; set; }

        public SceneObject? Selection { get; set; }

        public vlButton? SetButton { get; set; }

        public vlButton? RemoveButton { get; set; }

        public vlButton? GaugeShortageButton { get; set; }

        public vlButton? DisabledButton { get; set; }

        public SceneObject? DisabledCover { get; set; }
    }
}
