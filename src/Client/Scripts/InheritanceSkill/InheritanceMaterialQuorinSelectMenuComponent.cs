/*
 * Builds the pop-menu as a zero-size root with a movable body, and looks the parts up again by
 * path in Awake. The controller puts the root on the tapped icon, shifts MoveTarget sideways by
 * OffsetPosition and mirrors it if it leaves the screen. It then activates one of the four frames
 * and the buttons that fit the mode. Names in Build and paths in Awake must therefore agree.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>
/// The material pop-menu's view: its point on the tapped icon and the body (<see cref="MoveTarget"/>)
/// beside it with Detail and Material (or Remove), the cover of a barred Material button, the four
/// frames (arrow right or left, short or long with the room for the equipped mark) and the mark.
/// </summary>
public sealed class InheritanceMaterialQuorinSelectMenuComponent : Behaviour
{
    public const string TemplateName = "UI/XD/InheritanceMaterialQuorinSelectMenuComponent";

    private const float ButtonWidth = SelectMenuLook.ButtonWidth;
    private const float ButtonHeight = SelectMenuLook.ButtonHeight;
    private const float Gap = SelectMenuLook.Gap;

    public vlButton? DetailButton { get; private set; }

    public vlButton? MaterialButton { get; private set; }

    /// <summary>
    /// Shown on top of the Material button when the material may not be used; the controller gives
    /// it an empty listener.
    /// </summary>
    public vlButton? DisableMaterialButton { get; private set; }

    public vlButton? RemoveButton { get; private set; }

    public RectTransform? MoveTarget { get; private set; }

    /// <summary>
    /// Has its arrow on the left edge, towards the icon, and is shown when the body stands to the
    /// icon's right; ArrowLeftWindow is the mirrored case.
    /// </summary>
    public SceneObject? ArrowRightWindow { get; private set; }

    public SceneObject? ArrowLeftWindow { get; private set; }

    public SceneObject? ArrowRightLongWindow { get; private set; }

    public SceneObject? ArrowLeftLongWindow { get; private set; }

    public SceneObject? Equipped { get; private set; }

    /// <summary>The body's horizontal distance from the point: past a unit icon of the lists.</summary>
    public Vector2 OffsetPosition { get; set; } = new(ButtonWidth / 2f + Gap + UnitChangeModal.CellWidth + 12f, 0f);

    protected override void Awake()
    {
        MoveTarget = Transform.Find("MoveTarget") as RectTransform;
        DetailButton = Find<vlButton>("MoveTarget/DetailButton");
        MaterialButton = Find<vlButton>("MoveTarget/MaterialButton");
        DisableMaterialButton = Find<vlButton>("MoveTarget/DisableMaterialButton");
        RemoveButton = Find<vlButton>("MoveTarget/RemoveButton");
        ArrowRightWindow = Transform.Find("MoveTarget/ArrowRightWindow")?.SceneObject;
        ArrowLeftWindow = Transform.Find("MoveTarget/ArrowLeftWindow")?.SceneObject;
        ArrowRightLongWindow = Transform.Find("MoveTarget/ArrowRightLongWindow")?.SceneObject;
        ArrowLeftLongWindow = Transform.Find("MoveTarget/ArrowLeftLongWindow")?.SceneObject;
        Equipped = Transform.Find("MoveTarget/Equipped")?.SceneObject;
    }

    /// <summary>
    /// Gives null when either the path or the component is absent, so callers use the properties
    /// with null checks.
    /// </summary>
    private T? Find<T>(string path) where T : Component => Transform.Find(path)?.GetComponent<T>();

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var centre = new Vector2(0.5f, 0.5f);
        // A point without size, so moving the root to a world position places exactly that point
        // on the icon.
        var root = UILayout.Place("InheritanceMaterialQuorinSelectMenuComponent", null, centre, centre, Vector2.Zero, Vector2.Zero);
        root.AddComponent<InheritanceMaterialQuorinSelectMenuComponent>();
        var width = ButtonWidth + 2f * Gap;
        // Room for one column of two buttons, with a gap above, between and below them: two
        // heights and three gaps.
        var body = UILayout.Place("MoveTarget", root, centre, centre, Vector2.Zero, new Vector2(width, 2f * ButtonHeight + 3f * Gap));
        // The frames are created before the buttons so that they lie behind them.
        Frame(body, "ArrowRightWindow", 0f, 0f);
        Frame(body, "ArrowLeftWindow", 1f, 0f);
        Frame(body, "ArrowRightLongWindow", 0f, 30f);
        Frame(body, "ArrowLeftLongWindow", 1f, 30f);
        Button("DetailButton", body, "CHARA_MENU_DETAIL", Tab, Gap, Gap, ButtonWidth, ButtonHeight, 18f);
        Button("MaterialButton", body, "INHERITANCE_MENU_MATERIAL", Tab, Gap, 2f * Gap + ButtonHeight, ButtonWidth, ButtonHeight, 18f);
        // Remove takes the same place as Material; the controller shows one or the other by the
        // remove mode.
        Button("RemoveButton", body, "SELECT_MENU_REMOVE", Tab, Gap, 2f * Gap + ButtonHeight, ButtonWidth, ButtonHeight, 18f);
        // Created after the Material button at the same position and size, so it covers that
        // button and takes its taps.
        var disabled = Button("DisableMaterialButton", body, "INHERITANCE_MENU_MATERIAL", Cell, Gap, 2f * Gap + ButtonHeight, ButtonWidth, ButtonHeight, 18f);
        // A tap on the barred button stays silent.
        disabled.OnClickSE = Sound.SoundSettings.UI_SE.None;
        // The mark starts 4 below the body and is 24 high, so it ends 28 below it. The long frames
        // reach 30 plus a gap below the body and enclose it; the short ones reach only a gap.
        var mark = Box("Equipped", body, 0f, 3f * Gap + 2f * ButtonHeight + 4f, width, 24f);
        Label(mark, 16f, Chosen, TextAnchor.MiddleCenter, "COMMON_EQUIPPED");
        return root;
    }

    /// <summary>A frame behind the buttons with its arrow on the side of <paramref name="arrowSide"/> (0 left, 1 right), <paramref name="extra"/> taller at the bottom.</summary>
    private static void Frame(SceneObject body, string name, float arrowSide, float extra)
    {
        var rect = body.RectTransform!;
        // Starts one gap outside the body's top left corner and is two gaps larger each way, which
        // leaves an even border; extra lengthens only the bottom.
        var frame = Box(name, body, -Gap, -Gap, rect.SizeDelta.X + 2f * Gap, rect.SizeDelta.Y + 2f * Gap + extra);
        DialogLook.Fill(frame, MenuFace);
        var anchor = new Vector2(arrowSide, 1f);
        // Measured from the frame's top: one gap to the body, one more to the Detail button, then
        // half a button, so the arrow is level with that button's middle.
        var arrow = UILayout.Place("Arrow", frame, anchor, anchor, new Vector2(0f, -(ButtonHeight / 2f + 2f * Gap)), new Vector2(16f, 16f));
        // Turned by 45 degrees, the 16 by 16 square points sideways with a corner; sharing the
        // frame's colour, it reads as one shape with it.
        arrow.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        DialogLook.Fill(arrow, MenuFace);
    }
}
