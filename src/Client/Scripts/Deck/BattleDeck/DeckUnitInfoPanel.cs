/*
 * Keeps a row's member apart from the visibility of its display groups: Setup and Reset change
 * only the member, ShowUI and HideUI only the groups, so a caller that needs both must call both.
 */
using Quorin.Engine;

namespace Velloran.Quorin;

/// <summary>One row of the deck detail list: its fixed place, its member and the display groups a drag lifts off it.</summary>
public sealed class DeckUnitInfoPanel : Behaviour
{
    private OutGameTeamMemberModel? _teamMemberCache;

    /// <summary>The row's fixed place, 0, 1, 2.</summary>
    public int UnitIndex { get; set; }

    public RectTransform? Rect { get; set; }

    public SceneObject? QuorinRoot { get; set; }

    public SceneObject? WeaponRoot { get; set; }

    public SceneObject? CharmRoot { get; set; }

    /// <summary>
    /// Starts as an empty list, not null, so SetGroups can loop over it before it is assigned.
    /// </summary>
    public IReadOnlyList<SceneObject> SkillRoots { get; set; } = [];

    public SceneObject? ChangeButtonRootBySkill { get; set; }

    public SceneObject? ChangeButtonRootByEquip { get; set; }

    public OutGameTeamMemberModel? TeamMemberCache => _teamMemberCache;

    /// <summary>
    /// True before the first Setup, after Reset and after Setup(null).
    /// </summary>
    public bool IsUnitEmpty => _teamMemberCache is null;

    public void Setup(OutGameTeamMemberModel? member) => _teamMemberCache = member;

    public void Reset() => _teamMemberCache = null;

    public void ShowUI() => SetGroups(true);

    public void HideUI() => SetGroups(false);

    /// <summary>
    /// Switches the groups together; unassigned ones are skipped, and the row's own object stays as
    /// it is.
    /// </summary>
    private void SetGroups(bool active)
    {
        QuorinRoot?.SetActive(active);
        WeaponRoot?.SetActive(active);
        CharmRoot?.SetActive(active);
        foreach (var root in SkillRoots) root.SetActive(active);
        ChangeButtonRootBySkill?.SetActive(active);
        ChangeButtonRootByEquip?.SetActive(active);
    }
}
