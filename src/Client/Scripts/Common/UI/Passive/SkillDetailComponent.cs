/*
 * Builds the skill card's detail plate and finds its texts and close button by path in Awake.
 * PassiveSkillDetailComponent.FillPlate fills the plate and AddCost adds the cost, so the object
 * names used there have to match Awake's paths. SkillDetailComponentController then calls Fill
 * with the card and these texts.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>The detail pop-up of a skill card: a plate with its name, cost, level and description and a close button.</summary>
public sealed class SkillDetailComponent : Behaviour
{
    public const string TemplateName = "UI/XD/SkillDetailComponent";

    private const float Width = 300f;
    private const float Height = 170f;

    public vlText? SkillNameText { get; private set; }

    public vlText? CostText { get; private set; }

    public vlText? LvText { get; private set; }

    public vlText? DetailText { get; private set; }

    public vlButton? CloseButton { get; private set; }

    protected override void Awake()
    {
        SkillNameText = Transform.Find("Plate/SkillNameText")?.GetComponent<vlText>();
        CostText = Transform.Find("Plate/CostNumberText")?.GetComponent<vlText>();
        LvText = Transform.Find("Plate/Lv/LvNumberText")?.GetComponent<vlText>();
        DetailText = Transform.Find("Plate/SkillDetailText")?.GetComponent<vlText>();
        CloseButton = Transform.Find("Plate/CloseButton")?.GetComponent<vlButton>();
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = Point("SkillDetailComponent", null, 0f, 0f);
        root.AddComponent<SkillDetailComponent>();
        // Starting at minus half the width, the plate spans -150 to 150 and so is centred sideways
        // on the root.
        var plate = Box("Plate", root, -Width / 2f, 0f, Width, Height);
        PassiveSkillDetailComponent.FillPlate(plate, "SkillNameText", "SkillDetailText");
        AddCost(plate);
        return root;
    }

    /// <summary>The cost in the plate's lower left corner.</summary>
    internal static void AddCost(SceneObject plate)
    {
        // Awake finds this text by its object name, so the name and that path have to change
        // together.
        var cost = UILayout.Place("CostNumberText", plate, Vector2.Zero, Vector2.Zero, new Vector2(40f, 18f), new Vector2(60f, 24f));
        DialogLook.Text(cost, 15f, TextAnchor.MiddleLeft, DialogLook.Ink);
    }

    /// <summary>The four texts of a skill card in either detail piece; nothing without a card.</summary>
    internal static void Fill(SkillCardModel? card, vlText? name, vlText? cost, vlText? level, vlText? detail)
    {
        // Without a card the texts keep what they had. A null text is skipped on its own, so a
        // piece lacking one of the four can still use this.
        if (card is null) return;
        name?.SetText(card.Name);
        cost?.SetText(card.CostText);
        level?.SetText(VlPkg.Util.VlUtil.Format("{0}", card.Level));
        detail?.SetText(card.Description);
    }
}
