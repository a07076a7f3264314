/*
 * Builds the empty frame of one reward track, normal or EX. Three stretched layers wait for the
 * backgrounds, buttons and level plates that the controller creates per column, with a gauge, two
 * shades and two lock icons beside them. The root starts with no width; the controller widens it
 * to fit its columns, and everything anchored to it follows. The controller also decides which
 * shades and locks are visible and plays the unlock fade.
 */
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>A reward track: its three column lists, the lock over an unbought track and the BP gauge.</summary>
public sealed class BattlePassRewardListAreaComponent : Behaviour
{
    public const string TemplateName = "UI/BattlePass/BattlePassRewardListAreaComponent";
    public const string UnlockState = "UnLock";

    public Transform? BgAreaList { get; set; }

    public Transform? ButtonAreaList { get; set; }

    public Transform? LevelAreaList { get; set; }

    public SceneObject? LockIcon1 { get; set; }

    public SceneObject? LockIcon2 { get; set; }

    public SceneObject? LockShadow { get; set; }

    public SceneObject? LockShadowEx { get; set; }

    public vlSlider? PassGaugeBar { get; set; }

    public ViewAnimator? LockAnimator { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var height = BattlePassStatusAreaComponent.Height;
        var root = Box("BattlePassRewardListAreaComponent", null, 0f, 0f, 0f, height);
        var view = root.AddComponent<BattlePassRewardListAreaComponent>();
        view.BgAreaList = UILayout.Stretched("BgAreaList", root).Transform;
        // Anchored to both sides of the top edge, so it grows with the track; it sits 254 down and
        // is 16 high.
        view.PassGaugeBar = BattlePassLook.Bar(UILayout.Place("PassGaugeBar", root, new System.Numerics.Vector2(0f, 1f), System.Numerics.Vector2.One, new System.Numerics.Vector2(0f, -254f), new System.Numerics.Vector2(0f, 16f)), BattlePassLook.Gold);
        view.ButtonAreaList = UILayout.Stretched("ButtonAreaList", root).Transform;
        view.LevelAreaList = UILayout.Stretched("LevelAreaList", root).Transform;
        // Covers the lower half of the track, from 0 to 0.5 of its height, at whatever width the
        // root has.
        var shadow = UILayout.Place("LockShadow", root, new System.Numerics.Vector2(0f, 0f), new System.Numerics.Vector2(1f, 0.5f), System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero);
        shadow.AddComponent<Image>().Color = Color.Black.WithAlpha(0.45f);
        shadow.AddComponent<CanvasGroup>();
        view.LockShadow = shadow;
        // The upper half. The controller shows it by IsEX alone, bought or not, and the unlock
        // fade does not touch it.
        var shadowEx = UILayout.Place("LockShadowEx", root, new System.Numerics.Vector2(0f, 0.5f), System.Numerics.Vector2.One, System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero);
        shadowEx.AddComponent<Image>().Color = Color.Black.WithAlpha(0.45f);
        view.LockShadowEx = shadowEx;
        // The locks stand at a quarter and three quarters of the width: on a track 1820 wide, at
        // 455 and 1365.
        view.LockIcon1 = LockIcon(root, "LockIcon1", 0.25f);
        view.LockIcon2 = LockIcon(root, "LockIcon2", 0.75f);
        view.LockAnimator = root.AddComponent<ViewAnimator>();
        // Targets the shade by its object name and is played by PlayUnlockAnimation under
        // UnlockState, so neither name can change alone.
        BattlePassLook.AddFade(view.LockAnimator, UnlockState, "LockShadow", fadeOut: true, 0.5f);
        return root;
    }

    private static SceneObject LockIcon(SceneObject root, string name, float anchorX)
    {
        // A height of 0.25 is the middle of the half that LockShadow covers.
        var anchor = new System.Numerics.Vector2(anchorX, 0.25f);
        var icon = UILayout.Place(name, root, anchor, anchor, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(64f, 64f));
        DialogLook.Fill(icon, DialogLook.Frame).RaycastTarget = false;
        Label(UILayout.Stretched("Lock", icon), 34f, Color.White).Label.Text = "🔒";
        return icon;
    }
}
