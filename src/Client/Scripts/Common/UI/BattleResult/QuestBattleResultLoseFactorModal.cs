/*
 * Builds the lose-factor view and hands over its canvas group, volume and tap cover; the
 * controller fades the group in and out around the toast.
 */
using Quorin.Engine;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>The quest lose-factor modal's view: a dim cover faded over the battle while the reason's toast shows.</summary>
public sealed class QuestBattleResultLoseFactorModal : Behaviour
{
    public const string TemplateName = "UI/BattleResult/QuestBattleResultLoseFactorModal";

    /// <summary>
    /// The controller adds no listener to it, so a tap does not cut the sequence short.
    /// </summary>
    public vlButton? TapScreenButton { get; set; }
    public CanvasGroup? CanvasGroup { get; set; }
    public SceneObject? Volume { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var (root, group) = ResultLook.Root("QuestBattleResultLoseFactorModal", 0.5f);
        var view = root.AddComponent<QuestBattleResultLoseFactorModal>();
        view.CanvasGroup = group;
        view.Volume = ResultLook.Volume(root);
        view.TapScreenButton = ResultLook.TapScreen(root);
        ResultLook.Label(root, "Title", 0f, 400f, 480f, 70f, 48f, ResultLook.Alert, "BATTLE_RESULT_LOSE");
        // Comes after the button is assigned, because its object is passed on here.
        AutoPilotScripts.AddTapAnywhere(root, AutoPilotScripts.FactorAgent, view.TapScreenButton.SceneObject);
        return root;
    }
}
