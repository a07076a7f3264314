using Quorin.Engine;
using Quorin.Engine.UI;
using Quorin.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>The replay deck view: a recorded team's units with their cards and equipment, the formation grid, the user rank and the average card cost.</summary>
public sealed partial class BattleReplayDeckModal : Behaviour
{
    public const string TemplateName = "UI/XD/BattleReplayDeckModal";

    /// <summary>One unit slot: its icon and level, the anchors of its cards, weapon and charms, and its detail button.</summary>
    public sealed class UnitInfo
    {
        public vlText? LvText { get; init; }

        public DeckUnitIcon? UnitIcon { get; init; }

        public IReadOnlyList<RectTransform> SkillRoots { get; init; } = [];

        public RectTransform? WeaponRoot { get; init; }

        public IReadOnlyList<RectTransform> CharmRoots { get; init; } = [];

        public vlButton? UnitDetailButton { get; init; }
    }

    public IReadOnlyList<UnitInfo> UnitInfoList { get; set; } = [];

    public vlToggle? ToggleSkill { get; set; }

    public vlToggle? ToggleEquip { get; set; }

    public vlToggle? BattleStatusToggle { get; set; }

    public SceneObject? SkillRoot { get; set; }

    public SceneObject? EquipRoot { get; set; }

    public vlText? UserRankText { get; set; }

    public vlText? DeckCostText { get; set; }

    public IReadOnlyList<BattleDeckView.FormationSquare> FormationSquareList { get; set; } = [];

    public vlButton? CloseButton { get; set; }

    /// <summary>Each present unit's icon and two-digit level in its slot; slots without a unit stay empty.</summary>
    public void Setup(BattleReplayDeckModalController.Parameter param)
    {
        ArgumentNullException.ThrowIfNull(param);
        for (var i = 0; i < UnitInfoList.Count; i++)
        {
            var slot = UnitInfoList[i];
            var unit = i < param.UnitModelList.Count ? param.UnitModelList[i].Unit : null;
            slot.UnitIcon?.SceneObject.SetActive(unit is not null);
            slot.LvText?.SetText(unit is null ? "" : unit.Level.ToString("D2", System.Globalization.CultureInfo.InvariantCulture));
            if (unit is not null) slot.UnitIcon?.Load(unit.UnitId, unit.BodyParts, unit.SpecialCardId);
        }
    }
}
