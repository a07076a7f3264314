/*
 * Builds the plate that heads a column and exposes its parts for a controller to switch and fill.
 * The free and paid marks share one rectangle, and the claimable effect lies around them with its
 * own copy of the level. Build leaves the parts as created, so the controller must set each mark's
 * visibility before the plate is correct.
 */
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>A column's level plate: the level, its pass mark, the received and claimable marks and, on the EX track, the lap badge.</summary>
public sealed class BattlePassLevelAreaComponent : Behaviour
{
    public const string TemplateName = "UI/BattlePass/BattlePassLevelAreaComponent";

    public vlText? PassLevelText { get; set; }

    /// <summary>
    /// A second copy of the level inside the effect, so it appears and disappears with it. It needs
    /// the same text as PassLevelText.
    /// </summary>
    public vlText? GettablePassLevelText { get; set; }

    public SceneObject? FreePassLevelIcon { get; set; }

    public SceneObject? PayPassLevelIcon { get; set; }

    public SceneObject? GotObj { get; set; }

    public SceneObject? GettableEffectObj { get; set; }

    public SceneObject? LapsUI { get; set; }

    public vlText? LapsText { get; set; }

    /// <summary>
    /// Despite the name this is a colour, which tints the lap badge's frame while the lap is
    /// locked.
    /// </summary>
    public Color LapsUILockSprite { get; set; } = DialogLook.Negative;

    public Color LapsUIUnlockSprite { get; set; } = BattlePassLook.Ex;

    public global::Quorin.Engine.UI.Image? LapsFrameImage { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = Box("BattlePassLevelAreaComponent", null, 0f, 0f, 182f, 44f);
        var view = root.AddComponent<BattlePassLevelAreaComponent>();
        var free = Box("FreePassLevelIcon", root, 40f, 0f, 102f, 44f);
        DialogLook.Fill(free, BattlePassLook.Free).RaycastTarget = false;
        view.FreePassLevelIcon = free;
        var pay = Box("PayPassLevelIcon", root, 40f, 0f, 102f, 44f);
        DialogLook.Fill(pay, BattlePassLook.Paid).RaycastTarget = false;
        view.PayPassLevelIcon = pay;
        // 4 larger than the marks on each side: 36 to 146 across against 40 to 142. The label
        // inside is offset by 4 and 4, which puts it exactly over PassLevelText.
        var effect = Box("GettableEffectObj", root, 36f, -4f, 110f, 52f);
        DialogLook.Fill(effect, BattlePassLook.Gold.WithAlpha(0.55f)).RaycastTarget = false;
        view.GettableEffectObj = effect;
        view.PassLevelText = Label(Box("PassLevelText", root, 40f, 0f, 102f, 44f), 24f, Color.White);
        view.GettablePassLevelText = Label(Box("GettablePassLevelText", effect, 4f, 4f, 102f, 44f), 24f, DialogLook.Ink);
        var got = Box("GotObj", root, 146f, 6f, 32f, 32f);
        DialogLook.Fill(got, BattlePassLook.Free).RaycastTarget = false;
        Label(UILayout.Stretched("Check", got), 22f, Color.White).Label.Text = "✓";
        view.GotObj = got;
        var laps = Box("LapsUI", root, 2f, 4f, 36f, 36f);
        // The badge starts in the locked colour; the controller recolours it on EX columns.
        view.LapsFrameImage = DialogLook.Fill(laps, view.LapsUILockSprite);
        view.LapsFrameImage.RaycastTarget = false;
        view.LapsText = Label(UILayout.Stretched("LapsText", laps), 20f, Color.White);
        view.LapsUI = laps;
        return root;
    }
}
