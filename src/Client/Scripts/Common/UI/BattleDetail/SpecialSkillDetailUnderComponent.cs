/*
 * Builds the special skill's plate and finds its widgets again by path when it wakes. Build and
 * Awake are tied together only by object names, so a rename on one side leaves the matching
 * property null. The controller then writes the texts, wires the close button and moves the plate.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>The special skill's plate that the in-battle unit detail places at a point: name, cost, level and description, with a close button.</summary>
public sealed class SpecialSkillDetailUnderComponent : Behaviour
{
    public const string TemplateName = "UI/XD/SpecialSkillDetailUnderComponent";

    private const float Width = 320f;
    private const float Height = 170f;

    public vlText? SkillNameText { get; private set; }

    public vlText? CostText { get; private set; }

    public vlText? LvText { get; private set; }

    public vlText? DetailText { get; private set; }

    public vlButton? CloseButton { get; private set; }

    /// <summary>
    /// The plate itself. The controller sets its world position, while the root around it stays
    /// stretched over its parent.
    /// </summary>
    public RectTransform? Parent { get; private set; }

    protected override void Awake()
    {
        // Each lookup gives null when its object is absent, and the controller passes these values
        // on as they are.
        Parent = Transform.Find("Parent") as RectTransform;
        SkillNameText = Transform.Find("Parent/SkillNameText")?.GetComponent<vlText>();
        CostText = Transform.Find("Parent/CostNumberText")?.GetComponent<vlText>();
        LvText = Transform.Find("Parent/Lv/LvNumberText")?.GetComponent<vlText>();
        DetailText = Transform.Find("Parent/SkillDetailText")?.GetComponent<vlText>();
        CloseButton = Transform.Find("Parent/CloseButton")?.GetComponent<vlButton>();
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("SpecialSkillDetailUnderComponent", null);
        root.AddComponent<SpecialSkillDetailUnderComponent>();
        var plate = UILayout.Place("Parent", root, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(Width, Height));
        // The two names given here are the ones Awake looks up under "Parent".
        PassiveSkillDetailComponent.FillPlate(plate, "SkillNameText", "SkillDetailText");
        SkillDetailComponent.AddCost(plate);
        return root;
    }
}
