/*
 * Builds the carousel window: a masked page area with two overlapping slots, the arrows, the pick
 * and remove buttons and the row of pick frames. Build also prepares what the controller draws
 * with later, namely the slide clips of each slot, the icon template and one generated icon per
 * class. QuorinSelectModalController decides which slot, button and icon is visible; the clip
 * names and the array orders set here are what it relies on.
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
/// The first units' carousel: two page slots that swap with a slide, the arrows, the pick and remove
/// buttons, and three frames that show the picks by their class icons.
/// </summary>
public sealed class QuorinSelectModal : Behaviour
{
    public const string TemplateName = "UI/XD/QuorinSelectModal";

    /// <summary>
    /// Both the width of the page area and the distance of a slide, so a slot that has slid out
    /// ends exactly beside the visible area. Change the two together.
    /// </summary>
    private const float SlotWidth = 480f;

    public ViewAnimator[] DefinePos { get; set; } = [];

    public SceneObject? ArrowObjects { get; set; }

    public vlButton? LArrowBtn { get; set; }

    public vlButton? RArrowBtn { get; set; }

    public vlButton? SelectBtn { get; set; }

    public vlButton? RemoveBtn { get; set; }

    public vlButton[] SelectedFrames { get; set; } = [];

    public SceneObject[] SelectedEmptys { get; set; } = [];

    public Template? SelectIcon { get; set; }

    /// <summary>The seconds a page swap takes.</summary>
    public float SwapSec { get; set; } = 0.2f;

    /// <summary>
    /// Entry 0 belongs to class 1; the controller finds an entry through the class's ConvertIndex.
    /// </summary>
    public Sprite?[] ClassIcons { get; set; } = [];

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("QuorinSelectModal");
        var view = root.AddComponent<QuorinSelectModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(520f, 860f));
        var top = new Vector2(0.5f, 1f);
        var bottom = new Vector2(0.5f, 0f);
        var pages = UILayout.Place("Pages", panel, top, top, new Vector2(0f, -300f), new Vector2(SlotWidth, 520f));
        // Cuts off the slots at the page area, which hides the one waiting 480 to the side; the
        // image below gives the mask its shape without being drawn itself.
        pages.AddComponent<Mask>().ShowMaskGraphic = false;
        pages.AddComponent<Image>();
        view.DefinePos = [Slot(pages, "DefinePos1"), Slot(pages, "DefinePos2")];
        var arrows = view.ArrowObjects = UILayout.Place("ArrowObjects", panel, top, top, new Vector2(0f, -300f), new Vector2(500f, 80f));
        // Despite its name this arrow is anchored to the right edge and shows ">"; the controller
        // wires it to the next candidate, and RArrowBtn, on the left, to the one before.
        view.LArrowBtn = DialogLook.Button("LArrowBtn", arrows, "", DialogLook.Frame, new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(52f, 72f));
        view.LArrowBtn.GetComponentInChildren<Label>()!.Text = ">";
        view.RArrowBtn = DialogLook.Button("RArrowBtn", arrows, "", DialogLook.Frame, new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(52f, 72f));
        view.RArrowBtn.GetComponentInChildren<Label>()!.Text = "<";
        // Shares its position and size with RemoveBtn, so the controller must never leave both
        // active.
        view.SelectBtn = DialogLook.Button("SelectBtn", panel, "CLASS_SELECTER_SELECT", DialogLook.Positive, bottom, new Vector2(0f, 230f), new Vector2(260f, 64f));
        view.RemoveBtn = DialogLook.Button("RemoveBtn", panel, "CLASS_SELECTER_REMOVE", DialogLook.Negative, bottom, new Vector2(0f, 230f), new Vector2(260f, 64f));
        var frames = new List<vlButton>();
        var empties = new List<SceneObject>();
        // The frames stand at x -130, 0 and 130, and being 110 wide leave gaps of 20. Frames and
        // empties are filled in step, so index i means the same pick in both.
        for (var i = 0; i < 3; i++)
        {
            var frame = DialogLook.Button($"SelectedFrame{i + 1}", panel, "", DialogLook.Panel, bottom, new Vector2((i - 1) * 130f, 100f), new Vector2(110f, 110f));
            frames.Add(frame);
            var empty = UILayout.Stretched("Empty", frame.SceneObject);
            // The cover fills the whole frame and would otherwise take the taps meant for the
            // button beneath it.
            DialogLook.Fill(empty, DialogLook.Negative).RaycastTarget = false;
            empties.Add(empty);
        }
        view.SelectedFrames = [.. frames];
        view.SelectedEmptys = [.. empties];
        view.SelectIcon = Resources.Load<Template>(QuorinSelectIcon.TemplateName);
        view.ClassIcons = [.. Enumerable.Range(1, 6).Select(ClassIcon)];
        return root;
    }

    /// <summary>A page slot with its four slides: out to the left or right, in from the right or left.</summary>
    private static ViewAnimator Slot(SceneObject pages, string name)
    {
        var slot = UILayout.Stretched(name, pages);
        var animator = slot.AddComponent<ViewAnimator>();
        // The keys run from 0 to 1, so a clip lasts one second at normal speed; the controller
        // sets the speed to 1 / SwapSec, which is 5 for 0.2 seconds. SwapSec must therefore stay
        // above zero.
        void Slide(string state, float from, float to) =>
            animator.AddClip(new ViewAnimationClip(state, state)).Track("", AnimatedProperty.AnchoredPosition).Key(0f, new Vector2(from, 0f)).Key(1f, new Vector2(to, 0f), Ease.OutQuad);
        Slide("OutL", 0f, -SlotWidth);
        Slide("OutR", 0f, SlotWidth);
        Slide("InR", SlotWidth, 0f);
        Slide("InL", -SlotWidth, 0f);
        return animator;
    }

    /// <summary>
    /// Indexed by class number minus one; it needs an entry for each class passed to ClassIcon, or
    /// building the view throws.
    /// </summary>
    private static readonly string[] ClassColours = ["#E63946", "#F4A261", "#2A9D8F", "#8E7DBE", "#264653", "#E9C46A"];

    /// <summary>A class's icon: a disc of its colour.</summary>
    private static Sprite ClassIcon(int unitClass)
    {
        const int size = 32;
        var texture = new Texture2D(size, size, "ClassIcon" + unitClass);
        var colour = Color.FromHex(ClassColours[unitClass - 1]);
        for (var y = 0; y < size; y++)
        {
            // The centre of 32 pixels is 15.5 and 225 is a radius of 15 squared. In row 15, pixel
            // 0 gives 240.5 and stays clear, while pixel 1 gives 210.5 and is coloured.
            for (var x = 0; x < size; x++) texture.SetPixel(x, y, (x - 15.5f) * (x - 15.5f) + (y - 15.5f) * (y - 15.5f) < 225f ? colour : Color.Clear);
        }
        texture.Apply();
        return new Sprite(texture, name: "ClassIcon" + unitClass);
    }
}
