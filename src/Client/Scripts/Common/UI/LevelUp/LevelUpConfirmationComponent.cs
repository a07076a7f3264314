/*
 * Builds the pop-up's object tree and afterwards finds its widgets again by name. Build makes the
 * tree through Box, CostRow and Label, and adds this component last; Awake then calls Bind for
 * each box to fill ItemList. The object names are the only link between the two halves, so a
 * rename on one side alone leaves a null property and no error. No costs are worked out here:
 * LevelUpConfirmationComponentController sets the texts and colours, shows or hides the boxes and
 * listens to the buttons.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;

namespace Quorin.UI;

/// <summary>
/// The cost pop-up's view: up to three boxes side by side in <see cref="Parent"/>, each with two
/// cost rows, a confirm button under a shortage blocker and a warning line. A transparent close
/// button behind the boxes takes taps around them. The widgets are bound by their paths when the
/// view is created.
/// </summary>
public sealed class LevelUpConfirmationComponent : Behaviour
{
    public const string TemplateName = "UI/XD/LevelUpConfirmationComponent";
    /// <summary>
    /// Build and Awake both count to this, so each index bound has a box of the same number.
    /// </summary>
    public const int ItemMax = 3;
    /// <summary>
    /// The controller sets the width of Parent to this times the number of boxes shown, such as 400
    /// for two.
    /// </summary>
    public const float BoxWidth = 200f;
    /// <summary>
    /// Names both the clip and its state, and is what the controller plays on closing.
    /// </summary>
    public const string FadeOutState = "FadeOut";

    private const float BoxHeight = 250f;

    /// <summary>One box's widgets, found under "Parent/BOX" plus its number.</summary>
    public sealed class ItemWrap
    {
        /// <summary>
        /// The outer BOX object, switched off as a whole when there is no parameter for its index.
        /// </summary>
        public SceneObject? Parent { get; init; }

        public SceneObject? CostParent1 { get; init; }

        public ItemIcon? CostIcon1 { get; init; }

        /// <summary>
        /// The held count, which stands right of the slash: a cost of 5 with 30 held reads 5/30.
        /// </summary>
        public vlText? Possession1 { get; init; }

        public vlText? Slash1 { get; init; }

        public vlText? Cost1 { get; init; }

        public SceneObject? CostParent2 { get; init; }

        public ItemIcon? CostIcon2 { get; init; }

        public vlText? Possession2 { get; init; }

        public vlText? Slash2 { get; init; }

        public vlText? Cost2 { get; init; }

        public vlButton? ConfirmButton { get; init; }

        public vlText? ConfirmButtonText { get; init; }

        /// <summary>
        /// Lies inside the confirm button and covers it, so while active it takes the taps meant
        /// for that button.
        /// </summary>
        public vlButton? ShortageButton { get; init; }

        public SceneObject? WarningTextRoot { get; init; }

        public vlText? WarningText { get; init; }
    }

    /// <summary>
    /// Colours the held count, the slash and the required count alike; it is read at each draw, so
    /// a new value shows only when the box is drawn again.
    /// </summary>
    public Color NormalColor { get; set; } = DialogLook.Ink;

    public Color ItemShortageColor { get; set; } = Color.FromHex("#D62839");

    public vlButton? CloseButton { get; private set; }

    public ViewAnimator? Animator { get; private set; }

    public RectTransform? Parent { get; private set; }

    public ItemWrap[] ItemList { get; private set; } = [];

    /// <summary>
    /// A path that is not found gives null instead of throwing, which is why the properties are
    /// nullable and users test them.
    /// </summary>
    protected override void Awake()
    {
        CloseButton = Transform.Find("CloseButton")?.GetComponent<vlButton>();
        Animator = GetComponent<ViewAnimator>();
        Parent = Transform.Find("Parent") as RectTransform;
        ItemList = [.. Enumerable.Range(0, ItemMax).Select(Bind)];
    }

    private ItemWrap Bind(int index)
    {
        var box = "Parent/BOX" + index;
        // The panel inside each box bears the same name as the root, so this name occurs at two
        // levels of the tree.
        var body = box + "/LevelUpConfirmationComponent";
        // Find puts the panel's path in front of its argument, while Obj takes the whole path from
        // the root.
        T? Find<T>(string path) where T : Component => Transform.Find(body + path)?.GetComponent<T>();
        SceneObject? Obj(string path) => Transform.Find(path)?.SceneObject;
        return new ItemWrap
        {
            Parent = Obj(box),
            CostParent1 = Obj(body + "/Cost1"),
            CostIcon1 = Find<ItemIcon>("/Cost1/Cost1Icon"),
            Possession1 = Find<vlText>("/Cost1/Cost1MaxNumberText"),
            Slash1 = Find<vlText>("/Cost1/Cost1SlashText"),
            Cost1 = Find<vlText>("/Cost1/Cost1NumberText"),
            CostParent2 = Obj(body + "/Cost2"),
            CostIcon2 = Find<ItemIcon>("/Cost2/Cost2Icon"),
            Possession2 = Find<vlText>("/Cost2/Cost2MaxNumberText"),
            Slash2 = Find<vlText>("/Cost2/Cost2SlashText"),
            Cost2 = Find<vlText>("/Cost2/Cost2NumberText"),
            ConfirmButton = Find<vlButton>("/ConfirmButton"),
            ConfirmButtonText = Find<vlText>("/ConfirmButton/ConfirmText"),
            ShortageButton = Find<vlButton>("/ConfirmButton/ConfirmButtonBlockImage"),
            WarningTextRoot = Obj(body + "/WarningTextRoot"),
            WarningText = Find<vlText>("/WarningTextRoot/WarningText"),
        };
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var centre = new Vector2(0.5f, 0.5f);
        var root = UILayout.Place("LevelUpConfirmationComponent", null, centre, centre, Vector2.Zero, Vector2.Zero);
        // Placed before Parent, so that the boxes come later among the siblings and lie over it.
        var close = UILayout.Place("CloseButton", root, centre, centre, Vector2.Zero, new Vector2(4000f, 4000f));
        close.AddComponent<Image>().Color = Color.Clear;
        close.AddComponent<vlButton>().OnClickSE = Velloran.Quorin.Sound.SoundSettings.UI_SE.Cancel;
        // The width starts at zero and is set by the controller when the number of boxes is known.
        var parent = UILayout.Place("Parent", root, centre, centre, Vector2.Zero, new Vector2(0f, BoxHeight));
        // With the pivot at the bottom centre, the boxes stand above the root's position and a
        // change of width spreads evenly to both sides.
        parent.RectTransform!.Pivot = new Vector2(0.5f, 0f);
        // Gives the fade-out one alpha for all boxes together.
        parent.AddComponent<CanvasGroup>();
        for (var i = 0; i < ItemMax; i++) Box(parent, i);
        var animator = root.AddComponent<ViewAnimator>();
        // Ignoring the time scale lets the fade finish, and the close callback run, even while
        // game time is stopped.
        var fadeOut = animator.AddClip(new ViewAnimationClip(FadeOutState, FadeOutState) { IgnoreTimeScale = true });
        fadeOut.Track("Parent", AnimatedProperty.Alpha).Key(0f, 1f).Key(0.15f, 0f);
        // Added after the children and the animator, so that Awake finds them all in place.
        root.AddComponent<LevelUpConfirmationComponent>();
        return root;
    }

    private static void Box(SceneObject parent, int index)
    {
        var left = new Vector2(0f, 0.5f);
        // The centre is measured from the left edge of Parent: indexes 0, 1 and 2 give 100, 300
        // and 500, so n boxes exactly fill a width of 200 times n.
        var box = UILayout.Place("BOX" + index, parent, left, left, new Vector2(BoxWidth * (index + 0.5f), 0f), new Vector2(BoxWidth, BoxHeight));
        var body = DialogLook.DialogPanel(box, new Vector2(BoxWidth - 8f, BoxHeight - 8f));
        // Bind looks the panel up under this name, so the name DialogPanel gave it must be
        // replaced.
        body.Name = "LevelUpConfirmationComponent";
        var top = new Vector2(0.5f, 1f);
        var warning = UILayout.Place("WarningTextRoot", body, top, top, new Vector2(0f, -28f), new Vector2(176f, 36f));
        DialogLook.Text(UILayout.Stretched("WarningText", warning), 16f, TextAnchor.MiddleCenter, Color.FromHex("#D62839"));
        CostRow(body, 1, -76f);
        // Sits 48 below the first row; at a row height of 44 that leaves a gap of 4.
        CostRow(body, 2, -124f);
        var bottom = new Vector2(0.5f, 0f);
        var confirm = DialogLook.Button("ConfirmButton", body, "", DialogLook.Positive, bottom, new Vector2(0f, 44f), new Vector2(164f, 56f));
        // The button's label arrives as "Text" and is renamed to match the path in Bind; a button
        // without that child would throw here.
        confirm.Transform.Find("Text")!.SceneObject.Name = "ConfirmText";
        // Being a child of the confirm button, the blocker keeps to its size and is hidden along
        // with it.
        var blocker = UILayout.Stretched("ConfirmButtonBlockImage", confirm.SceneObject);
        blocker.AddComponent<Image>().Color = new Color(0.1f, 0.1f, 0.15f, 0.6f);
        blocker.AddComponent<vlButton>().OnClickSE = Velloran.Quorin.Sound.SoundSettings.UI_SE.SystemLock;
    }

    /// <summary>Icon, held count, slash and required count on one line.</summary>
    private static void CostRow(SceneObject body, int number, float y)
    {
        var top = new Vector2(0.5f, 1f);
        var row = UILayout.Place("Cost" + number, body, top, top, new Vector2(0f, y), new Vector2(184f, 44f));
        var left = new Vector2(0f, 0.5f);
        var iconObject = UILayout.Place($"Cost{number}Icon", row, left, left, new Vector2(20f, 0f), new Vector2(36f, 36f));
        var icon = iconObject.AddComponent<ItemIcon>();
        icon.Icon = iconObject.AddComponent<Image>();
        icon.Icon.Enabled = false;
        // The three labels adjoin at 104 and 116 and end at 182 of the row's 184. The required
        // count is aligned right and the held count left, so both keep close to the slash.
        Label(row, $"Cost{number}NumberText", 40f, 64f, TextAnchor.MiddleRight);
        Label(row, $"Cost{number}SlashText", 104f, 12f, TextAnchor.MiddleCenter).SetText("/");
        Label(row, $"Cost{number}MaxNumberText", 116f, 66f, TextAnchor.MiddleLeft);
    }

    /// <summary>
    /// Takes x as the label's left edge and turns it into a centre: 40 with a width of 64 is placed
    /// at 72.
    /// </summary>
    private static vlText Label(SceneObject row, string name, float x, float width, TextAnchor alignment)
    {
        var left = new Vector2(0f, 0.5f);
        var place = UILayout.Place(name, row, left, left, new Vector2(x + width / 2f, 0f), new Vector2(width, 40f));
        var text = DialogLook.Text(place, 18f, alignment, DialogLook.Ink);
        text.Label.Wrap = false;
        return text;
    }
}
