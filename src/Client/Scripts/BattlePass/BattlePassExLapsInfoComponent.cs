/*
 * Builds the panel for the next EX lap: a title plate with a longer warning text below it. Build
 * keeps references to both texts, and the controller fills them once the lap is known.
 */
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>The panel behind the EX track that announces the next lap.</summary>
public sealed class BattlePassExLapsInfoComponent : Behaviour
{
    public const string TemplateName = "UI/BattlePass/BattlePassExLapsInfoComponent";
    public const float Width = 300f;

    public vlText? WarningText { get; set; }

    public vlText? ExTitleUI { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = Box("BattlePassExLapsInfoComponent", null, 0f, 0f, Width, BattlePassStatusAreaComponent.Height);
        var view = root.AddComponent<BattlePassExLapsInfoComponent>();
        DialogLook.Fill(root, BattlePassLook.Night).RaycastTarget = false;
        // Width - 40 leaves a margin of 20 on either side, so the plate and the warning are both
        // 260 wide.
        var plate = Box("ExTitle", root, 20f, 40f, Width - 40f, 80f);
        DialogLook.Fill(plate, BattlePassLook.Ex).RaycastTarget = false;
        view.ExTitleUI = Label(UILayout.Stretched("ExTitleUI", plate), 34f, Color.White);
        var warning = Label(Box("WarningText", root, 20f, 150f, Width - 40f, 300f), 20f, Color.White, TextAnchor.UpperCenter);
        // The warning is a whole sentence and has to break into lines within its 260 by 300 box.
        warning.Label.Wrap = true;
        view.WarningText = warning;
        return root;
    }
}
