using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The panel of the first or second passive that the in-battle unit detail places at a point: name,
/// level and description on a plate (its "Parent"), with a close button. The two panels differ in the
/// number in their label names.
/// </summary>
public sealed class PassiveSkillDetailUnderComponent : Behaviour
{
    public const string Skill1Template = "UI/XD/PassiveSkill1DetailUnderComponent";
    public const string Skill2Template = "UI/XD/PassiveSkill2DetailUnderComponent";

    private const float Width = 320f;
    private const float Height = 150f;

    public int Number { get; set; } = 1;

    public vlText? SkillNameText { get; private set; }

    public vlText? LvText { get; private set; }

    public vlText? DetailText { get; private set; }

    public vlButton? CloseButton { get; private set; }

    public RectTransform? Parent { get; private set; }

    [Template(Skill1Template)]
    private static SceneObject BuildSkill1() => Build(1);

    [Template(Skill2Template)]
    private static SceneObject BuildSkill2() => Build(2);

    protected override void Awake()
    {
        Parent = Transform.Find("Parent") as RectTransform;
        SkillNameText = Transform.Find($"Parent/PassiveSkill{Number}NameText")?.GetComponent<vlText>();
        LvText = Transform.Find("Parent/Lv/LvNumberText")?.GetComponent<vlText>();
        DetailText = Transform.Find($"Parent/PassiveSkill{Number}DetailText")?.GetComponent<vlText>();
        CloseButton = Transform.Find("Parent/CloseButton")?.GetComponent<vlButton>();
    }

    private static SceneObject Build(int number)
    {
        var root = UILayout.Stretched($"PassiveSkill{number}DetailUnderComponent", null);
        root.AddComponent<PassiveSkillDetailUnderComponent>().Number = number;
        var plate = UILayout.Place("Parent", root, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(Width, Height));
        PassiveSkillDetailComponent.FillPlate(plate, $"PassiveSkill{number}NameText", $"PassiveSkill{number}DetailText");
        return root;
    }
}
