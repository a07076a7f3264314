using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The detail pop-up of one skill: name, level and description on a plate with a close button. The
/// passive pop-ups of the first and second slot and of the exchange, and the special card's pop-up,
/// are built alike and differ in where the plate hangs from its point.
/// </summary>
public sealed class PassiveSkillDetailComponent : Behaviour
{
    public const string Skill1Template = "UI/XD/PassiveSkill1DetailComponent";
    public const string Skill2Template = "UI/XD/PassiveSkill2DetailComponent";
    public const string ExchangeSkill1Template = "UI/XD/PassiveSkill1DetailExchangeComponent";
    public const string ExchangeSkill2Template = "UI/XD/PassiveSkill2DetailExchangeComponent";

    private const float Width = 300f;
    private const float Height = 150f;

    public vlText? SkillNameText { get; private set; }

    public vlText? LvText { get; private set; }

    public vlText? DetailText { get; private set; }

    public vlButton? CloseButton { get; private set; }

    [Template(Skill1Template)]
    [Template(Skill2Template)]
    [Template(ExchangeSkill1Template)]
    private static SceneObject BuildPlain() => Build(0f);

    [Template(ExchangeSkill2Template)]
    private static SceneObject BuildShifted() => Build(-120f);

    protected override void Awake()
    {
        SkillNameText = Transform.Find("Plate/PassiveSkillNameText")?.GetComponent<vlText>();
        LvText = Transform.Find("Plate/Lv/LvNumberText")?.GetComponent<vlText>();
        DetailText = Transform.Find("Plate/PassiveSkillDetailText")?.GetComponent<vlText>();
        CloseButton = Transform.Find("Plate/CloseButton")?.GetComponent<vlButton>();
    }

    private static SceneObject Build(float shift)
    {
        var root = Point("PassiveSkillDetailComponent", null, 0f, 0f);
        root.AddComponent<PassiveSkillDetailComponent>();
        FillPlate(Box("Plate", root, shift - Width / 2f, 0f, Width, Height), "PassiveSkillNameText", "PassiveSkillDetailText");
        return root;
    }

    /// <summary>A skill's plate: the name and level in a row, the description below and a close button in the corner.</summary>
    internal static void FillPlate(SceneObject plate, string nameLabel, string detailLabel)
    {
        ArgumentNullException.ThrowIfNull(plate);
        var (width, height) = (plate.RectTransform!.SizeDelta.X, plate.RectTransform.SizeDelta.Y);
        Picture(plate, MenuFace);
        Label(Box(nameLabel, plate, 12f, 8f, width - 100f, 30f), 18f, DialogLook.Ink, TextAnchor.MiddleLeft);
        Label(Box("LvNumberText", Box("Lv", plate, width - 88f, 8f, 40f, 30f), 0f, 0f, 40f, 30f), 18f, Chosen);
        Label(Box(detailLabel, plate, 12f, 44f, width - 24f, height - 52f), 15f, DialogLook.Ink, TextAnchor.UpperLeft).Label.Wrap = true;
        var close = Button("CloseButton", plate, "", DialogLook.Frame, width - 40f, 6f, 34f, 34f, 18f);
        close.GetComponentInChildren<Label>()!.Text = "×";
    }
}
