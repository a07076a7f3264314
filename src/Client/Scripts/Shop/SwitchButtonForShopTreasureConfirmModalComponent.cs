/*
 * Builds the switch's prefab in code and keeps the references its controller needs. Build lays two
 * open buttons on the same spot, gives each a clip on the root's animator, and adds the place for
 * the common switch and a caution line that starts hidden. Choosing the visible button, filling
 * texts and icons and playing the clips is left to the controller, which relies on the list's
 * order and the clip names set here.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>The chest confirmation's two-cost switch: two open buttons in one place, the common switch beside them, the G-coin caution and the "Open1" and "Open2" clips.</summary>
public sealed class SwitchButtonForShopTreasureConfirmModalComponent : Behaviour
{
    public const string TemplateName = "UI/Common/SwitchButtonForShopTreasureConfirmModalComponent";

    /// <summary>One of the two open buttons.</summary>
    public sealed class OpenButtonBase
    {
        /// <summary>
        /// The button's own scene object, so hiding it also hides the icon, texts, marks and
        /// balloon, which are its children.
        /// </summary>
        public SceneObject? Base { get; init; }

        public vlButton? Button { get; init; }

        public Transform? PriceItemIcon { get; init; }

        public vlText? PriceText { get; init; }

        public vlText? GachaButtonText { get; init; }

        public SceneObject? Gacha11ButtonImage { get; init; }

        public SceneObject? Gacha15ButtonImage { get; init; }

        public SceneObject? ExUcoinBalloonObj { get; init; }

        public vlText? ExUcoinBalloonTxt { get; init; }
    }

    public ViewAnimator? SwitchButtonAnimator { get; set; }

    public Transform? SwitchButtonParent { get; set; }

    /// <summary>
    /// Index 0 belongs to the first cost and 1 to the second; the controller reads both, so two
    /// entries must exist before it initializes.
    /// </summary>
    public IReadOnlyList<OpenButtonBase> OpenButtonList { get; set; } = [];

    public vlText? GcoinCautionText { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var centre = new Vector2(0.5f, 0.5f);
        var root = UILayout.Place("SwitchButtonForShopTreasureConfirmModalComponent", null, centre, centre, Vector2.Zero, new Vector2(460f, 130f));
        var view = root.AddComponent<SwitchButtonForShopTreasureConfirmModalComponent>();
        var animator = view.SwitchButtonAnimator = root.AddComponent<ViewAnimator>();
        view.OpenButtonList = [.. new[] { "OpenButton1", "OpenButton2" }.Select(name =>
        {
            // Both buttons get the same position and size, so they overlap and only one may be
            // active at a time.
            var button = Button(name, root, "", DialogLook.Positive, 90f, 40f, 280f, 76f);
            var face = button.SceneObject;
            // The stock label gives way to the price and count texts below; the lookup relies on
            // Button having made a child named Text.
            face.Transform.Find("Text")!.SceneObject.SetActive(false);
            var balloon = Box("ExUcoinBalloon", face, 40f, -34f, 200f, 28f);
            // Keeps the balloon from catching taps.
            DialogLook.Fill(balloon, ShopLook.UCoin).RaycastTarget = false;
            balloon.SetActive(false);
            // OpenButton1 gives the clip name Open1, which the controller forms from position 0
            // plus 1, so the two must stay in step. IgnoreTimeScale lets the clip finish, and the
            // controller's lock end, while game time is stopped.
            var clip = animator.AddClip(new ViewAnimationClip(name.Replace("OpenButton", "Open", StringComparison.Ordinal), "switch") { IgnoreTimeScale = true });
            // The track addresses its object by name, so this must equal the button's name. The
            // button grows from 85% to full size in 0.15 seconds, overshooting slightly before it
            // settles.
            clip.Track(name, AnimatedProperty.LocalScale).Key(0f, new Vector3(0.85f)).Key(0.15f, Vector3.One, Ease.OutBack);
            return new OpenButtonBase
            {
                Base = face,
                Button = button,
                PriceItemIcon = Box("PriceItemIcon", face, 12f, 32f, 36f, 36f).Transform,
                PriceText = Label(Box("PriceText", face, 52f, 32f, 220f, 40f), 24f, Color.White),
                GachaButtonText = Label(Box("GachaButtonText", face, 0f, 2f, 280f, 30f), 20f, Color.White),
                Gacha11ButtonImage = ShopTreasureConfirmModal.Mark("Gacha11ButtonImage", face, ShopLook.Mark),
                Gacha15ButtonImage = ShopTreasureConfirmModal.Mark("Gacha15ButtonImage", face, ShopLook.Gold),
                ExUcoinBalloonObj = balloon,
                ExUcoinBalloonTxt = Label(UILayout.Stretched("Text", balloon), 13f, Color.White),
            };
        })];
        // Starts 14 units right of the buttons, which end at 90 + 280 = 370, and shares their
        // middle line: 50 + 28 = 40 + 38 = 78.
        view.SwitchButtonParent = Box("SwitchButtonParent", root, 384f, 50f, 56f, 56f).Transform;
        view.GcoinCautionText = Label(Box("GcoinCautionText", root, 0f, 6f, 460f, 26f), 14f, DialogLook.Frame, TextAnchor.MiddleCenter, "SHOP_GCOIN_CAUTION_TEXT");
        view.GcoinCautionText.SceneObject.SetActive(false);
        return root;
    }
}
