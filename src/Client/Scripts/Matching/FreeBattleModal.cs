/*
 * Builds the championship's free-battle window and exposes its parts to FreeBattleModalController,
 * which finds the template by TemplateName. The recruit and join areas each carry two title strips
 * in the same place, one plain and one for a championship. Build leaves both strips of a pair in
 * place; the controller's ShowView then shows one and hides the other. Handlers and texts also
 * come from the controller.
 */
using System.Numerics;
using Quorin.Engine;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>The championship's free-battle window: recruit or join by room id, with plain or championship plates.</summary>
public sealed class FreeBattleModal : Behaviour
{
    public const string TemplateName = "UI/XD/FreeBattleModal";

    /// <summary>
    /// Set by Build, like the properties below; the controller treats them as optional and skips
    /// those that are null.
    /// </summary>
    public vlText? RecruitTitleText { get; set; }
    public vlText? ContentText { get; set; }
    public vlText? ContentNoteText { get; set; }
    public vlButton? RecruitButton { get; set; }
    public vlText? RecruitButtonText { get; set; }
    public vlText? JoinTitleText { get; set; }
    public vlText? BattleIDInputText { get; set; }
    public vlInputField? BattleIDInputField { get; set; }
    public vlButton? JoinButton { get; set; }
    /// <summary>
    /// Covers JoinButton until the id is complete. This cover is what holds back an early join,
    /// since the controller's join handler does not check the id's length.
    /// </summary>
    public vlButton? JoinDisableButton { get; set; }
    public vlText? JoinButtonText { get; set; }
    public vlText? JoinDisableButtonText { get; set; }
    public vlButton? CancelButton { get; set; }
    public vlText? CancelButtonText { get; set; }
    /// <summary>
    /// Only the title strip of the recruit area, not the whole area: hiding it leaves the message,
    /// the note and the recruit button visible. JoinPlate works the same way for the join area.
    /// </summary>
    public SceneObject? RecruitPlate { get; set; }
    public SceneObject? ChampionshipRecruitPlate { get; set; }
    public vlText? ChampionshipRecruitTitleText { get; set; }
    public SceneObject? JoinPlate { get; set; }
    public SceneObject? ChampionshipJoinPlate { get; set; }
    public vlText? ChampionshipJoinTitleText { get; set; }

    /// <summary>The length of a solo room id, the field's character limit.</summary>
    public const int RoomIdLimit = 5;

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("FreeBattleModal");
        var view = root.AddComponent<FreeBattleModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(480f, 700f));
        // The area itself stays in a local variable, because the controller never switches it;
        // only the strips placed on it are kept as properties.
        var recruit = FreeBattleLook.Plate("Recruit", panel, -170f, 300f);
        view.RecruitPlate = FreeBattleLook.Plate("RecruitPlate", recruit, 0f, 60f);
        view.RecruitTitleText = FreeBattleLook.Label(view.RecruitPlate, "RecruitTitleText", -26f, 28f);
        // Same offset and size as the plain strip and created after it, so it would cover that
        // strip if both were left active.
        view.ChampionshipRecruitPlate = FreeBattleLook.Plate("ChampionshipRecruitPlate", recruit, 0f, 60f);
        view.ChampionshipRecruitTitleText = FreeBattleLook.Label(view.ChampionshipRecruitPlate, "ChampionshipRecruitTitleText", -26f, 28f);
        // Given a height of 60 instead of the default 34, which leaves room for a longer message.
        view.ContentText = FreeBattleLook.Label(recruit, "ContentText", -100f, 18f, 60f);
        view.ContentNoteText = FreeBattleLook.Label(recruit, "ContentNoteText", -160f, 16f);
        view.RecruitButton = DialogLook.Button("RecruitButton", recruit, "", DialogLook.Positive, FreeBattleLook.Top, new Vector2(0f, -240f), new Vector2(220f, 56f));
        view.RecruitButtonText = FreeBattleLook.TextOf(view.RecruitButton);
        var join = FreeBattleLook.Plate("Join", panel, -450f, 240f);
        view.JoinPlate = FreeBattleLook.Plate("JoinPlate", join, 0f, 60f);
        view.JoinTitleText = FreeBattleLook.Label(view.JoinPlate, "JoinTitleText", -26f, 28f);
        // Must keep the position and size of JoinPlate, as the controller swaps the two without
        // moving anything else.
        view.ChampionshipJoinPlate = FreeBattleLook.Plate("ChampionshipJoinPlate", join, 0f, 60f);
        view.ChampionshipJoinTitleText = FreeBattleLook.Label(view.ChampionshipJoinPlate, "ChampionshipJoinTitleText", -26f, 28f);
        view.BattleIDInputText = FreeBattleLook.Label(join, "BattleIDInputText", -76f, 20f);
        // The controller reads this limit back from the field to decide when an id is complete, so
        // changing RoomIdLimit also changes the length at which joining is offered.
        view.BattleIDInputField = FreeBattleLook.Field(join, -126f, RoomIdLimit);
        (view.JoinButton, view.JoinButtonText, view.JoinDisableButton, view.JoinDisableButtonText) = FreeBattleLook.JoinButtons(join, -200f);
        // Anchored to the bottom centre of the panel, unlike the parts above, so its y offset is
        // positive and it keeps its distance from the lower edge if the panel's height changes.
        view.CancelButton = DialogLook.Button("CancelButton", panel, "", DialogLook.Negative, new Vector2(0.5f, 0f), new Vector2(0f, 56f), new Vector2(220f, 60f));
        view.CancelButtonText = FreeBattleLook.TextOf(view.CancelButton);
        return root;
    }
}
