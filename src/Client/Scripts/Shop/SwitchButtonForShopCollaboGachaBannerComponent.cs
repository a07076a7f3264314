/*
 * Builds the template of a gacha banner's cost switch and keeps typed handles to its parts. Build
 * makes the root, then the two rows, and calls Open twice for each row, so that a row holds two
 * button faces on the same spot. It stores the returned handles in two lists whose indexes match,
 * and adds one clip per index that animates the button at that index in both rows. Prices,
 * captions and click listeners are not set here; they are left to whoever holds the component.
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

/// <summary>A gacha banner's cost switch: a row of single-draw buttons and a row of multiple-draw buttons, one of each shown at a time, with the common switch and the "Open1" and "Open2" clips.</summary>
public sealed class SwitchButtonForShopCollaboGachaBannerComponent : Behaviour
{
    public const string TemplateName = "UI/Common/SwitchButtonForShopCollaboGachaBannerComponent";
    public const float Width = 410f;
    public const float Height = 96f;

    public class OpenGacha1ButtonBase
    {
        public SceneObject? Base { get; init; }

        public vlButton? Button { get; init; }

        public Transform? PriceItemIcon { get; init; }

        public vlText? PriceText { get; init; }

        public vlText? GachaButtonText { get; init; }

        public SceneObject? ExUcoinBalloonObj { get; init; }

        public vlText? ExUcoinBalloonTxt { get; init; }
    }

    /// <summary>
    /// Derives from the single-draw handles, so code that fills price, caption and balloon can take
    /// either list as a list of the base type.
    /// </summary>
    public sealed class OpenGachaMultipleButtonBase : OpenGacha1ButtonBase
    {
        public Image? ButtonImage { get; init; }

        public SceneObject? RemainRoot { get; init; }

        public vlText? RemainNumText { get; init; }

        public vlText? RemainLabelText { get; init; }
    }

    public Transform? SwitchButtonParent { get; set; }

    public ViewAnimator? SwitchButtonAnimator { get; set; }

    public SceneObject? Gacha1Button { get; set; }

    public SceneObject? GachaMultipleButton { get; set; }

    /// <summary>
    /// Index i goes with the clip "Open" + (i + 1): entry 0 with "Open1", entry 1 with "Open2". The
    /// multiple-draw list follows the same order.
    /// </summary>
    public IReadOnlyList<OpenGacha1ButtonBase> OpenGacha1ButtonList { get; set; } = [];

    public IReadOnlyList<OpenGachaMultipleButtonBase> OpenGachaMultipleButtonList { get; set; } = [];

    /// <summary>
    /// The same colour Open gives a multiple-draw face, so a button set back to it looks as it was
    /// built. Assigning this property repaints nothing by itself.
    /// </summary>
    public Color GachaMultipleButtonNormal { get; set; } = DialogLook.Positive;

    public Color GachaMultipleButtonGold { get; set; } = ShopLook.Gold;

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var centre = new Vector2(0.5f, 0.5f);
        var root = UILayout.Place("SwitchButtonForShopCollaboGachaBannerComponent", null, centre, centre, Vector2.Zero, new Vector2(Width, Height));
        var view = root.AddComponent<SwitchButtonForShopCollaboGachaBannerComponent>();
        var animator = view.SwitchButtonAnimator = root.AddComponent<ViewAnimator>();
        view.Gacha1Button = Box("Gacha1Button", root, 0f, 16f, 170f, 76f);
        view.GachaMultipleButton = Box("GachaMultipleButton", root, 176f, 16f, 170f, 76f);
        view.OpenGacha1ButtonList = [.. Enumerable.Range(0, 2).Select(i => (OpenGacha1ButtonBase)Open(view.Gacha1Button, "Gacha1Button" + i, multiple: false))];
        // The cast holds because Open returns the derived type whenever multiple is true;
        // otherwise it would throw while the template is being built.
        view.OpenGachaMultipleButtonList = [.. Enumerable.Range(0, 2).Select(i => (OpenGachaMultipleButtonBase)Open(view.GachaMultipleButton, "GachaMultipleButton" + i, multiple: true))];
        for (var i = 0; i < 2; i++)
        {
            var clip = animator.AddClip(new ViewAnimationClip("Open" + (i + 1), "switch") { IgnoreTimeScale = true });
            // The path repeats the row's and the button's object names, so renaming either above
            // means changing it here too. The clip only scales, from 0.85 to 1 in 0.15 seconds
            // with OutBack passing 1 before settling; it neither shows nor hides a button.
            clip.Track("Gacha1Button/Gacha1Button" + i, AnimatedProperty.LocalScale).Key(0f, new Vector3(0.85f)).Key(0.15f, Vector3.One, Ease.OutBack);
            clip.Track("GachaMultipleButton/GachaMultipleButton" + i, AnimatedProperty.LocalScale).Key(0f, new Vector3(0.85f)).Key(0.15f, Vector3.One, Ease.OutBack);
        }
        // An empty 56-wide slot right of the rows: they span 0 to 170 and 176 to 346, and this one
        // 352 to 408 of the 410 width.
        view.SwitchButtonParent = Box("SwitchButtonParent", root, 352f, 26f, 56f, 56f).Transform;
        return root;
    }

    private static OpenGacha1ButtonBase Open(SceneObject row, string name, bool multiple)
    {
        var button = Button(name, row, "", multiple ? DialogLook.Positive : DialogLook.Frame, 0f, 0f, 170f, 76f);
        var face = button.SceneObject;
        // The button comes with its own "Text" child, which the price and caption labels below
        // replace. A face without that child would throw here.
        face.Transform.Find("Text")!.SceneObject.SetActive(false);
        var balloon = Box("ExUcoinBalloon", face, 0f, -20f, 170f, 20f);
        // Lies just outside the face's edge (offset -20, height 20) and takes no raycasts, so its
        // fill doesn't catch taps. It starts hidden, as the remain box does, until a caller
        // activates it.
        DialogLook.Fill(balloon, ShopLook.UCoin).RaycastTarget = false;
        balloon.SetActive(false);
        var (icon, price, text, balloonText) = (Box("PriceItemIcon", face, 10f, 36f, 32f, 32f).Transform, Label(Box("PriceText", face, 44f, 34f, 120f, 36f), 22f, Color.White),
            Label(Box("GachaButtonText", face, 0f, 4f, 170f, 28f), 18f, Color.White), Label(UILayout.Stretched("Text", balloon), 11f, Color.White));
        if (!multiple) return new OpenGacha1ButtonBase { Base = face, Button = button, PriceItemIcon = icon, PriceText = price, GachaButtonText = text, ExUcoinBalloonObj = balloon, ExUcoinBalloonTxt = balloonText };
        var remain = Box("RemainRoot", face, 100f, 4f, 66f, 24f);
        remain.SetActive(false);
        return new OpenGachaMultipleButtonBase
        {
            Base = face,
            Button = button,
            ButtonImage = face.GetComponent<Image>(),
            PriceItemIcon = icon,
            PriceText = price,
            GachaButtonText = text,
            ExUcoinBalloonObj = balloon,
            ExUcoinBalloonTxt = balloonText,
            RemainRoot = remain,
            RemainLabelText = Label(Box("RemainLabelText", remain, 0f, 0f, 40f, 24f), 11f, Color.White),
            RemainNumText = Label(Box("RemainNumText", remain, 40f, 0f, 26f, 24f), 12f, Color.White),
        };
    }
}
