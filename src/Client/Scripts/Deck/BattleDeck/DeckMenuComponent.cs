using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.Sound;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>
/// The deck menu's view: a transparent close button over the screen and the menu body
/// (<see cref="MenuPosition"/>) with the copied deck's name, copy, paste under its disabled cover,
/// delete and link, found by their paths when the view is created, and the page buttons' holder.
/// </summary>
public sealed class DeckMenuComponent : Behaviour
{
    public const string TemplateName = "UI/XD/DeckMenuComponent";
    public const float BodyWidth = 220f;

    public vlButton? CopyButton { get; private set; }

    public vlButton? PasteButton { get; private set; }

    public vlButton? DeleteButton { get; private set; }

    public vlButton? LinkButton { get; private set; }

    /// <summary>The cover over Paste while nothing may be pasted.</summary>
    public SceneObject? PasteDisable { get; private set; }

    public ViewAnimator? Animator { get; private set; }

    public vlButton? CloseButton { get; set; }

    public RectTransform? MenuPosition { get; set; }

    public Template? PageButtonPrefab { get; set; }

    public RectTransform? PageButtonParent { get; set; }

    public vlText? CopiedDeckText { get; set; }

    protected override void Awake()
    {
        vlButton? Find(string name) => Transform.Find("MenuPosition/Body/" + name)?.GetComponent<vlButton>();
        CopyButton = Find("CopyButton");
        PasteButton = Find("PasteButton");
        DeleteButton = Find("DeleteButton");
        LinkButton = Find("LinkButton");
        PasteDisable = Transform.Find("MenuPosition/Body/PasteButton/Disable")?.SceneObject;
        Animator = GetComponent<ViewAnimator>();
    }

    /// <summary>The body hangs below its position, which the controller puts on the deck menu button.</summary>
    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("DeckMenuComponent", null);
        var view = root.AddComponent<DeckMenuComponent>();
        view.CloseButton = Tap("CloseButton", root);
        view.CloseButton.OnClickSE = SoundSettings.UI_SE.Cancel;
        var centre = new Vector2(0.5f, 0.5f);
        var position = UILayout.Place("MenuPosition", root, centre, centre, Vector2.Zero, Vector2.Zero);
        view.MenuPosition = position.RectTransform;
        // Below the button's right end, the button being 112 by 48.
        var body = UILayout.Place("Body", position, centre, centre, new Vector2(56f, -28f), new Vector2(BodyWidth, 330f));
        body.RectTransform!.Pivot = new Vector2(1f, 1f);
        DialogLook.Fill(body, MenuFace);
        view.CopiedDeckText = Label(Box("CopiedDeckText", body, 10f, 8f, BodyWidth - 20f, 50f), 17f, DialogLook.Ink);
        view.CopiedDeckText.Label.Wrap = true;
        Button("CopyButton", body, "DECK_MENU_COPY", Tab, 10f, 64f, 96f, 40f, 18f);
        var paste = Button("PasteButton", body, "DECK_MENU_PASTE", Tab, 114f, 64f, 96f, 40f, 18f);
        UILayout.Stretched("Disable", paste.SceneObject).AddComponent<Image>().Color = MenuFace.WithAlpha(0.75f);
        Button("DeleteButton", body, "DECK_MENU_DELETE", Tab, 10f, 110f, 96f, 40f, 18f);
        Button("LinkButton", body, "DECK_MENU_LINK", Tab, 114f, 110f, 96f, 40f, 18f).Interactable = false;
        var pages = Box("PageButtonParent", body, 10f, 160f, BodyWidth - 20f, 160f);
        var grid = pages.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(DeckMenuPageButton.Width, DeckMenuPageButton.Height);
        grid.Spacing = new Vector2(8f, 6f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        grid.ChildAlignment = TextAnchor.UpperLeft;
        view.PageButtonParent = pages.RectTransform;
        view.PageButtonPrefab = Resources.Load<Template>(DeckMenuPageButton.TemplateName);
        FadeOut(root, "MenuPosition/Body");
        return root;
    }
}
