/*
 * Builds the modal's object tree in code under the template name that its controller returns as
 * Name; Build fills both button properties, and the controller then attaches the tap and report
 * listeners.
 */
using Quorin.Engine;

namespace Velloran.Quorin.UISystem;

/// <summary>The draw and no-contest modal's view: the full-screen tap and the report button.</summary>
public sealed class BattleResultDrawModal : Behaviour
{
    public const string TemplateName = "UI/BattleResult/BattleResultDrawModal";

    public vlButton? TapScreenButton { get; set; }
    public vlButton? ReportButton { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var (root, _) = ResultLook.Root("BattleResultDrawModal", 0.6f);
        var view = root.AddComponent<BattleResultDrawModal>();
        ResultLook.Label(root, "Title", 0f, 380f, 480f, 70f, 48f, Color.White, "BATTLE_RESULT_DRAW");
        view.TapScreenButton = ResultLook.TapScreen(root);
        // Built for every battle; the controller's UpdateView then shows it only when the battle
        // type is Arena or Championship.
        view.ReportButton = DialogLook.Button("ReportButton", root, "BATTLE_RESULT_REPORT", DialogLook.Negative,
            new System.Numerics.Vector2(0.5f, 0f), new System.Numerics.Vector2(-175f, 80f), new System.Numerics.Vector2(140f, 50f));
        return root;
    }
}
