/*
 * Builds the level-up modal's object tree in code and holds the references through which it is
 * filled in. Build creates the root, adds this component to it, lays out the panel from top to
 * bottom and stores the texts, rows and button that change or react later.
 * UserLevelUpModalComponentController then writes the texts, hides the rows of stats that did not
 * rise and attaches the close action to the button, so Build leaves those texts empty and adds no
 * behaviour.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.UISystem.GuildLook;

namespace Velloran.Quorin;

/// <summary>The level-up modal's view: title, the new level, the three stat rows and the touch line; a tap anywhere closes it.</summary>
public sealed class UserLevelUpModalComponent : Behaviour
{
    /// <summary>
    /// The controller returns this same constant as its Name, so the template and the modal that
    /// asks for it stay matched.
    /// </summary>
    public const string TemplateName = "UI/XD/UserLevelUpModal";

    private const float Width = 480f;

    public vlButton? TouchScreenButton { get; set; }

    public vlText? TouchScreenText { get; set; }

    public vlText? UserLevelUpText { get; set; }

    public vlText? UserLevelNumberText { get; set; }

    public vlText? UserLevelBonusText { get; set; }

    /// <summary>
    /// The whole row, so switching it off takes the caption and arrow with it.
    /// </summary>
    public SceneObject? HpStatusUp { get; set; }

    public vlText? HpStatusBeforeText { get; set; }

    public vlText? HpStatusAfterText { get; set; }

    public SceneObject? AttackStatusUp { get; set; }

    public vlText? AttackStatusBeforeText { get; set; }

    public vlText? AttackStatusAfterText { get; set; }

    public SceneObject? SpeedStatusUp { get; set; }

    public vlText? SpeedStatusBeforeText { get; set; }

    public vlText? SpeedStatusAfterText { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("UserLevelUpModal");
        var view = root.AddComponent<UserLevelUpModalComponent>();
        var panel = DialogLook.DialogPanel(root, new Vector2(Width, 520f));
        view.UserLevelUpText = Label("UserLevelUpText", panel, 20f, 20f, Width - 40f, 48f, 30f, TextAnchor.MiddleCenter);
        var level = Box("UserLevel", panel, 20f, 80f, Width - 40f, 100f);
        Label("UserLevelLabel", level, 100f, 0f, 80f, 100f, 28f, TextAnchor.MiddleRight, "USER_LEVEL_SHORT");
        view.UserLevelNumberText = Label("UserLevelNumberText", level, 190f, 0f, 160f, 100f, 64f, TextAnchor.MiddleLeft, "", DialogLook.Positive);
        var bonus = Box("UserLevelBonus", panel, 20f, 196f, Width - 40f, 220f);
        view.UserLevelBonusText = Label("UserLevelBonusText", bonus, 0f, 0f, Width - 40f, 36f, 22f, TextAnchor.MiddleCenter);
        // Rows are 50 high at steps of 56, leaving gaps of 6; the third ends at 162, within the
        // 170 of this box. The offsets are fixed, so a hidden row leaves its place empty.
        var rows = Box("3Status", bonus, 0f, 44f, Width - 40f, 170f);
        (view.HpStatusUp, view.HpStatusBeforeText, view.HpStatusAfterText) = Row(rows, "Status1", 0f, "USER_LEVEL_STAT_HP");
        (view.AttackStatusUp, view.AttackStatusBeforeText, view.AttackStatusAfterText) = Row(rows, "Status2", 56f, "USER_LEVEL_STAT_ATK");
        (view.SpeedStatusUp, view.SpeedStatusBeforeText, view.SpeedStatusAfterText) = Row(rows, "Status3", 112f, "USER_LEVEL_STAT_SPD");
        view.TouchScreenText = Label("TouchScreenText", panel, 20f, 450f, Width - 40f, 40f, 20f, TextAnchor.MiddleCenter, "", DialogLook.Negative);
        // Parented to the root instead of the panel, so that taps outside the panel can close the
        // modal too.
        view.TouchScreenButton = Overlay("TouchScreenButton", root);
        return root;
    }

    /// <summary>
    /// The columns run caption 12 to 132, before 140 to 250, arrow 254 to 294 and after 298 to 408,
    /// inside a row 440 wide; widening one means moving those after it.
    /// </summary>
    private static (SceneObject, vlText, vlText) Row(SceneObject parent, string name, float y, string caption)
    {
        var row = Box(name, parent, 0f, y, Width - 40f, 50f);
        DialogLook.Fill(row, DialogLook.Panel);
        Label("Caption", row, 12f, 0f, 120f, 50f, 22f, TextAnchor.MiddleLeft, caption);
        var before = Label(name + "BeforeText", row, 140f, 0f, 110f, 50f, 22f, TextAnchor.MiddleRight);
        Label("Arrow", row, 254f, 0f, 40f, 50f, 22f, TextAnchor.MiddleCenter, "USER_LEVEL_STAT_ARROW");
        var after = Label(name + "AfterText", row, 298f, 0f, 110f, 50f, 22f, TextAnchor.MiddleLeft, "", DialogLook.Positive);
        return (row, before, after);
    }
}
