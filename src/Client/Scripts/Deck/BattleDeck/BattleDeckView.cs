using Quorin.Engine;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The deck screen's widgets: deck tabs and deck-type tabs, the team's id, name and average cost,
/// the nine formation squares, the three member panels with their detail tabs, the deck menu and
/// status toggle and the return buttons. The template sets the groups; the menu button, the cost
/// label and button and the status toggle are found by their paths when the view is created.
/// </summary>
public sealed partial class BattleDeckView : Behaviour
{
    public const string TemplateName = "UI/XD/BattleDeckView";

    public IReadOnlyList<DeckTab> DeckTabList { get; set; } = [];

    public IReadOnlyList<DetailTab> DetailTagList { get; set; } = [];

    /// <summary>One tab per deck type, in <see cref="DeckType"/> order.</summary>
    public IReadOnlyList<DeckTypeTab> DeckTypeTabList { get; set; } = [];

    public vlText? AverageCostNumberText { get; private set; }

    public vlText? DeckIDText { get; set; }

    public vlText? DeckNameText { get; set; }

    /// <summary>The rectangle the name must fit into.</summary>
    public RectTransform? DeckNameSpace { get; set; }

    public vlButton? DeckNameButton { get; set; }

    public vlButton? DeckMenuButton { get; private set; }

    public vlButton? CostButton { get; private set; }

    public vlToggle? DeckStatusToggle { get; private set; }

    /// <summary>Parent of the member detail panels.</summary>
    public RectTransform? DetailListPos { get; set; }

    /// <summary>The member rows whose drag reorders the team.</summary>
    public BattleDeckDetailView? DeckDetailView { get; set; }

    /// <summary>Covers the member panels while a member is moved.</summary>
    public SceneObject? DetailViewBlock { get; set; }

    public IReadOnlyList<FormationSquare> FormationSquareList { get; set; } = [];

    public IReadOnlyList<UnitInfo> UnitInfoList { get; set; } = [];

    public IReadOnlyList<UnitSkill> UnitSkillList { get; set; } = [];

    public IReadOnlyList<UnitEquip> UnitEquipList { get; set; } = [];

    public IReadOnlyList<UnitEffect> UnitEffectList { get; set; } = [];

    public IReadOnlyList<UnitSpecial> UnitSpecialList { get; set; } = [];

    public IReadOnlyList<UnitEmpty> UnitEmptyList { get; set; } = [];

    /// <summary>The user level badge, when the template has one: hidden when the view is made, shown by the screen's ShowView while user levels are on.</summary>
    public UserLevelComponent? UserLevel { get; set; }

    public vlButton? ReturnChampionshipButton { get; set; }

    public vlImage? BackGroundImage { get; set; }

    public vlButton? PrevDeckButton { get; set; }

    public vlButton? NextDeckButton { get; set; }

    public vlButton? ReturnButton { get; set; }

    public vlButton? FithingRoadReturnButton { get; set; }

    public vlButton? ArenaTopReturnButton { get; set; }

    /// <summary>Called with the member indexes in their new order when the player reorders the members.</summary>
    public Action<int[]>? UnitLineChangedCallback { get; set; }

    protected override void Awake()
    {
        DeckMenuButton = Transform.Find("DeckMenuButton")?.GetComponent<vlButton>();
        AverageCostNumberText = Transform.Find("CostNumberText")?.GetComponent<vlText>();
        CostButton = Transform.Find("AverageCostButton")?.GetComponent<vlButton>();
        DeckStatusToggle = Transform.Find("DeckStatusToggle/Tgl")?.GetComponent<vlToggle>();
        UserLevel?.SceneObject.SetActive(false);
    }
}
