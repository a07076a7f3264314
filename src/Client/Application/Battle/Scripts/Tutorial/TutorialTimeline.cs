/*
 * Builds one step's overlay in code and shows it on request. Awake reads the rectangle, message
 * height and button flag, so these must be set before it runs, and it creates the parts with
 * cover, mask and message hidden. BattleTutorial then calls SetMessage and PlayAnimation to reveal
 * them, and SetButtonClickCallback for a step that a button completes. Before Awake the part
 * fields are null, and these calls show nothing.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The guide of one tutorial step, at the root of its timeline: a dark cover around the highlighted
/// rectangle, a pulsing frame on it (the mask), the message box and, for steps completed by a button,
/// that button. The timeline file gives the rectangle and the message's height on the 540 by 960 HUD;
/// the cover lets taps through, so the HUD below still hears them.
/// </summary>
public sealed class TutorialTimeline : Behaviour
{
    /// <summary>
    /// Appended to the scene object's name; it says in Japanese that the object's Button is not
    /// set.
    /// </summary>
    public const string MissingButtonError = "のButtonが設定されていません！！";
    /// <summary>
    /// Names the clip on both the cover and the mask; PlayAnimation plays it by this name, so both
    /// builders must register it.
    /// </summary>
    public const string ShowState = "Show";

    private const float Width = 540f;
    private const float Height = 960f;

    private static readonly Color CoverColor = new(0f, 0f, 0f, 0.55f);

    /// <summary>The highlighted rectangle's centre and size on the HUD (from its bottom left); no size highlights nothing.</summary>
    public float MaskX { get; set; }

    public float MaskY { get; set; }

    public float MaskWidth { get; set; }

    public float MaskHeight { get; set; }

    /// <summary>The message box's centre height on the HUD.</summary>
    public float MessageY { get; set; } = 600f;

    public bool HasButton { get; set; }

    public ViewAnimator? _mask { get; set; }

    public ViewAnimator? _cover { get; set; }

    public TutorialMessage? _message { get; set; }

    public vlButton? _button { get; set; }

    /// <summary>
    /// Both objects start inactive, so each is switched on before its clip is played. A part whose
    /// flag is false is left as it is.
    /// </summary>
    public void PlayAnimation(bool isPlayMaskAnim, bool isPlayCoverAnim)
    {
        if (_mask != null && isPlayMaskAnim) _mask!.SceneObject.SetActive(true);
        if (_cover != null && isPlayCoverAnim) _cover!.SceneObject.SetActive(true);
        if (_mask != null && isPlayMaskAnim) _mask!.PlayClip(ShowState);
        if (_cover != null && isPlayCoverAnim) _cover!.PlayClip(ShowState);
    }

    public void SetMessage(string message)
    {
        if (_message == null) return;
        // An empty message hides the box instead of showing an empty frame.
        _message!.SceneObject.SetActive(message.Length > 0);
        _message!.SetMessage(message);
    }

    public void SetButtonClickCallback(Action clickCallback)
    {
        // Without HasButton there is no button to listen to: the callback is dropped, and a step
        // that waits for it is not completed this way.
        if (_button == null)
        {
            Debug.LogError(SceneObject.Name + MissingButtonError);
            return;
        }
        UIUtil.AddClickListenerForvlButton(_button, clickCallback);
    }

    protected override void Awake()
    {
        // Stretches the root over its parent, so that positions measured from the bottom left have
        // the parent's corner as their origin.
        if (SceneObject.RectTransform is { } root)
        {
            root.AnchorMin = Vector2.Zero;
            root.AnchorMax = Vector2.One;
            root.AnchoredPosition = Vector2.Zero;
            root.SizeDelta = Vector2.Zero;
        }
        BuildCover();
        BuildMask();
        BuildMessage();
        if (HasButton)
        {
            // The button sits on the highlighted rectangle but keeps a minimum size: a rectangle
            // of 120 by 80 gives a button of 160 by 80.
            _button = DialogLook.Button("Button", SceneObject, "TUTORIAL_BUTTON_NEXT", DialogLook.Positive, Vector2.Zero, new Vector2(MaskX, MaskY), new Vector2(Math.Max(MaskWidth, 160f), Math.Max(MaskHeight, 56f)));
        }
    }

    /// <summary>Four dark bands around the rectangle, which stays clear.</summary>
    private void BuildCover()
    {
        var cover = UILayout.Stretched("Cover", SceneObject);
        var (left, bottom) = (MaskX - MaskWidth / 2f, MaskY - MaskHeight / 2f);
        var (right, top) = (MaskX + MaskWidth / 2f, MaskY + MaskHeight / 2f);
        // For a 200 by 100 rectangle centred on (270, 480), Below covers heights 0 to 430, Above
        // 530 to 960, and between them Left spans 0 to 170 and Right 370 to 540. With no size,
        // Left and Right have no height and are skipped, while Below and Above meet and darken the
        // whole area.
        Band(cover, "Below", 0f, 0f, Width, bottom);
        Band(cover, "Above", 0f, top, Width, Height);
        Band(cover, "Left", 0f, bottom, left, top);
        Band(cover, "Right", right, bottom, Width, top);
        var group = cover.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        _cover = cover.AddComponent<ViewAnimator>();
        // Fades all bands together through the group's alpha in 0.3 seconds; multiplied by
        // CoverColor's own alpha, the cover ends at 0.55.
        _cover.AddClip(new ViewAnimationClip(ShowState, "state")).Track("", AnimatedProperty.Alpha).Key(0f, 0f).Key(0.3f, 1f);
        cover.SetActive(false);
    }

    private static void Band(SceneObject cover, string name, float x0, float y0, float x1, float y1)
    {
        // Takes two corners and skips a band without area, as when the rectangle touches or passes
        // the screen's edge. Corners (0, 430) and (170, 530) become centre (85, 480) and size 170
        // by 100.
        if (x1 <= x0 || y1 <= y0) return;
        var band = UILayout.Place(name, cover, Vector2.Zero, Vector2.Zero, new Vector2((x0 + x1) / 2f, (y0 + y1) / 2f), new Vector2(x1 - x0, y1 - y0));
        var image = band.AddComponent<Image>();
        image.Color = CoverColor;
        image.RaycastTarget = false;
    }

    private void BuildMask()
    {
        // The frame is 12 larger than the rectangle, so it stands 6 outside it on each side.
        var frame = UILayout.Place("Mask", SceneObject, Vector2.Zero, Vector2.Zero, new Vector2(MaskX, MaskY), new Vector2(MaskWidth + 12f, MaskHeight + 12f));
        var image = frame.AddComponent<Image>();
        image.Sprite = UiArt.Sprite("battle_card_selection");
        image.Type = ImageType.Sliced;
        image.RaycastTarget = false;
        _mask = frame.AddComponent<ViewAnimator>();
        // Grows by 6 percent and returns within one second; equal first and last keys let a repeat
        // join without a jump.
        _mask.AddClip(new ViewAnimationClip(ShowState, "state")).Track("", AnimatedProperty.LocalScale).Key(0f, Vector3.One).Key(0.5f, new Vector3(1.06f)).Key(1f, Vector3.One);
        frame.SetActive(false);
    }

    private void BuildMessage()
    {
        // Only a starting size: TutorialMessage.SetMessage replaces it, so two lines with a text
        // width of 300 give a box of 400 by 200.
        var box = UILayout.Place("Message", SceneObject, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, MessageY), new Vector2(400f, 150f));
        var background = box.AddComponent<Image>();
        background.Color = new Color(0.98f, 0.96f, 0.88f, 0.96f);
        background.RaycastTarget = false;
        var text = UILayout.Place("Text", box, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(440f, 0f));
        var label = DialogLook.Text(text, 20f, TextAnchor.MiddleCenter, DialogLook.Ink);
        label.Label.RaycastTarget = false;
        // Ties the text to the box's edges in place of the size given above, so it follows when
        // the box is resized.
        text.RectTransform!.AnchorMin = Vector2.Zero;
        text.RectTransform!.AnchorMax = Vector2.One;
        text.RectTransform!.SizeDelta = Vector2.Zero;
        _message = box.AddComponent<TutorialMessage>();
        _message._message = label;
        box.SetActive(false);
    }
}
