/*
 * Builds the title plates that stand in front of a track and exposes them so that a controller can
 * show the ones that fit. Awake finds the plates by the names Build gives them, while the EX text
 * is linked directly during the build.
 */
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>The header in front of a track: the free and paid titles of the normal track, or the EX title with its lap.</summary>
public sealed class BattlePassHeaderAreaComponent : Behaviour
{
    public const string TemplateName = "UI/BattlePass/BattlePassHeaderAreaComponent";
    public const float Width = 130f;

    public SceneObject? FreeArea { get; private set; }

    public SceneObject? PayArea { get; private set; }

    public SceneObject? PayExArea { get; private set; }

    public vlText? ExTitleText { get; set; }

    protected override void Awake()
    {
        FreeArea = Transform.Find("FreeAreaTitle")?.SceneObject;
        PayArea = Transform.Find("PayAreaTitle")?.SceneObject;
        PayExArea = Transform.Find("PayExAreaTitle")?.SceneObject;
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = Box("BattlePassHeaderAreaComponent", null, 0f, 0f, Width, BattlePassStatusAreaComponent.Height);
        var view = root.AddComponent<BattlePassHeaderAreaComponent>();
        // The titles stand at y 60 and 280, level with the free and paid plates of the columns.
        Title(root, "FreeAreaTitle", 60f, BattlePassLook.Free, "BATTLEPASS_FREE_TITLE");
        Title(root, "PayAreaTitle", 280f, BattlePassLook.Paid, "BATTLEPASS_PAY_TITLE");
        // The EX title takes the same place as the paid one, so only one of the two should be
        // visible at a time.
        var ex = Title(root, "PayExAreaTitle", 280f, BattlePassLook.Ex, "");
        // Relies on Title naming its label "Text"; under another name the lookup gives null and
        // the build throws.
        view.ExTitleText = ex.Transform.Find("Text")!.GetComponent<vlText>();
        return root;
    }

    private static SceneObject Title(SceneObject root, string name, float y, Color colour, string key)
    {
        var plate = Box(name, root, 6f, y, Width - 12f, 180f);
        DialogLook.Fill(plate, colour).RaycastTarget = false;
        var text = Label(Box("Text", plate, 0f, 0f, Width - 12f, 180f), 22f, Color.White, TextAnchor.MiddleCenter, key);
        text.Label.Wrap = true;
        return plate;
    }
}
