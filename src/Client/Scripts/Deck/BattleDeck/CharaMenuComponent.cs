using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.UI;
using Velloran.Quorin.Sound;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>
/// The member menu's view: a transparent close button over the screen and the menu body
/// (<see cref="MoveTarget"/>) with its five buttons, found by their paths when the view is created,
/// and a pointer on either side: <see cref="ArrowRight"/> on the body's right edge while the body opens
/// to the left of its anchor, <see cref="ArrowLeft"/> on its left edge once it is flipped.
/// </summary>
public sealed class CharaMenuComponent : Behaviour
{
    public const string TemplateName = "UI/XD/CharaMenuComponent";
    public const float BodyWidth = 140f;

    private const float ButtonHeight = 40f;
    private const float Gap = 6f;

    private static readonly (string Name, string Key)[] Buttons =
    [
        ("DetailButton", "CHARA_MENU_DETAIL"),
        ("EquipButton", "CHARA_MENU_EQUIP"),
        ("ChangeButton", "CHARA_MENU_CHANGE"),
        ("MoveButton", "CHARA_MENU_MOVE"),
        ("DeleteButton", "CHARA_MENU_DELETE"),
    ];

    public vlButton? DetailButton { get; private set; }

    public vlButton? EquipButton { get; private set; }

    public vlButton? ChangeButton { get; private set; }

    public vlButton? MoveButton { get; private set; }

    public vlButton? DeleteButton { get; private set; }

    public ViewAnimator? Animator { get; private set; }

    public vlButton? CloseButton { get; set; }

    /// <summary>The menu body.</summary>
    public RectTransform? MoveTarget { get; set; }

    public vlImage? ArrowRight { get; set; }

    public vlImage? ArrowLeft { get; set; }

    /// <summary>Where a flipped body goes from its anchor: past the square the menu belongs to.</summary>
    public Vector2 RevertOffsetPosition { get; set; } = new(BattleDeckViewTemplate.CellWidth + 10f, 0f);

    protected override void Awake()
    {
        vlButton? Find(string name) => Transform.Find("MoveTarget/" + name)?.GetComponent<vlButton>();
        DetailButton = Find("DetailButton");
        EquipButton = Find("EquipButton");
        ChangeButton = Find("ChangeButton");
        MoveButton = Find("MoveButton");
        DeleteButton = Find("DeleteButton");
        Animator = GetComponent<ViewAnimator>();
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("CharaMenuComponent", null);
        var view = root.AddComponent<CharaMenuComponent>();
        view.CloseButton = Tap("CloseButton", root);
        view.CloseButton.OnClickSE = SoundSettings.UI_SE.Cancel;
        var height = Buttons.Length * (ButtonHeight + Gap) + Gap;
        var centre = new Vector2(0.5f, 0.5f);
        var body = UILayout.Place("MoveTarget", root, centre, centre, Vector2.Zero, new Vector2(BodyWidth, height));
        DialogLook.Fill(body, MenuFace);
        view.MoveTarget = body.RectTransform;
        for (var i = 0; i < Buttons.Length; i++)
        {
            Button(Buttons[i].Name, body, Buttons[i].Key, Tab, Gap, Gap + i * (ButtonHeight + Gap), BodyWidth - 2f * Gap, ButtonHeight, 18f);
        }
        view.ArrowRight = Pointer(body, "ArrowRight", 1f);
        view.ArrowLeft = Pointer(body, "ArrowLeft", 0f);
        view.ArrowLeft.SceneObject.SetActive(false);
        FadeOut(root, "MoveTarget");
        return root;
    }

    /// <summary>A turned square half outside the body's edge at the middle of its height.</summary>
    private static vlImage Pointer(SceneObject body, string name, float side)
    {
        var anchor = new Vector2(side, 0.5f);
        var pointer = UILayout.Place(name, body, anchor, anchor, Vector2.Zero, new Vector2(18f, 18f));
        pointer.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        return Picture(pointer, MenuFace);
    }
}
