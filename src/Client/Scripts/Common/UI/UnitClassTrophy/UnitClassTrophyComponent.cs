/*
 * Builds a 120 by 36 plate in code and gives its mark and number text to a UnitClassTrophy
 * component, through which UnitClassTrophyComponentController shows the count.
 */
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Quorin.UI;

/// <summary>A unit class's trophy count on a small plate: the trophy mark and the number.</summary>
public sealed class UnitClassTrophyComponent : Behaviour
{
    public const string TemplateName = "UI/XD/UnitClassTrophyComponent";
    public const float Width = 120f;
    public const float Height = 36f;

    public UnitClassTrophy? _unitClassTrophy { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = Box("UnitClassTrophyComponent", null, 0f, 0f, Width, Height);
        // Neither the plate nor the mark catches taps, so they reach whatever lies behind.
        DialogLook.Fill(root, Strip).RaycastTarget = false;
        var view = root.AddComponent<UnitClassTrophyComponent>();
        var icon = Box("TrophyIcon", root, 6f, 6f, 24f, 24f);
        DialogLook.Fill(icon, RankingLook.Trophy).RaycastTarget = false;
        // The number runs from 34 to 114 (34 + 120 - 40), which leaves 6 on the right, equal to
        // the mark's inset on the left.
        var number = Box("UnitClassTrophy", root, 34f, 0f, Width - 40f, Height);
        view._unitClassTrophy = number.AddComponent<UnitClassTrophy>();
        view._unitClassTrophy._trophyIcon = icon;
        view._unitClassTrophy._trophyText = Label(UILayout.Stretched("TrophyText", number), 18f, RankingLook.Trophy, TextAnchor.MiddleRight);
        return root;
    }
}
