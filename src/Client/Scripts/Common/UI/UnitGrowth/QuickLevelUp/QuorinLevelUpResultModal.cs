/*
 * Builds and binds the result sheet of a quick level-up. One Row overload creates a stat row and
 * the other finds it again, both deriving the child names from the row's name, so they have to be
 * changed together. Awake stores the found rows, and the controller fills them with the old value
 * and the gain and loads the figure under QuorinRoot.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>The quick level-up's result sheet: the unit's figure and four rows (life, attack, speed, earn level), each with its value before and the gain.</summary>
public sealed class QuorinLevelUpResultModal : Behaviour
{
    public const string TemplateName = "UI/XD/QuorinLevelUpResultModal";

    private const float PanelWidth = 480f;
    private const float PanelHeight = 620f;

    public vlButton? CloseButton { get; private set; }

    /// <summary>
    /// The rows start as records of nulls, not as null, because the controller's SetParameterView
    /// throws on a null row but skips null members.
    /// </summary>
    public QuorinLevelupModal.ParameterUpView HpUpView { get; private set; } = new(null, null, null);

    public QuorinLevelupModal.ParameterUpView AtkUpView { get; private set; } = new(null, null, null);

    public QuorinLevelupModal.ParameterUpView SpdUpView { get; private set; } = new(null, null, null);

    public QuorinLevelupModal.ParameterUpView EarnUpView { get; private set; } = new(null, null, null);

    public Transform? QuorinRoot { get; private set; }

    protected override void Awake()
    {
        var panel = Transform.Find("Panel");
        CloseButton = panel?.Find("CommonModalCloseButton")?.GetComponent<vlButton>();
        HpUpView = Row(panel, "Hp");
        AtkUpView = Row(panel, "Atk");
        SpdUpView = Row(panel, "Spd");
        EarnUpView = Row(panel, "Earn");
        QuorinRoot = panel?.Find("Quorin");
    }

    /// <summary>
    /// Finds a row made by Build: "Hp" gives Hp/HpNumberText for the value and
    /// Hp/UpNumber/UpNumberText for the gain. A missing row yields a record with null members.
    /// </summary>
    private static QuorinLevelupModal.ParameterUpView Row(Transform? panel, string name)
    {
        var root = panel?.Find(name);
        return new(root?.SceneObject, root?.Find(name + "NumberText")?.GetComponent<vlText>(), root?.Find("UpNumber/UpNumberText")?.GetComponent<vlText>());
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("QuorinLevelUpResultModal");
        var panel = DialogLook.DialogPanel(root, new Vector2(PanelWidth, PanelHeight));
        root.AddComponent<QuorinLevelUpResultModal>();
        DialogLook.CloseButton(panel).SceneObject.Name = "CommonModalCloseButton";
        Label(Box("TitleText", panel, 20f, 18f, PanelWidth - 90f, 44f), 24f, DialogLook.Ink, TextAnchor.MiddleLeft, "UNIT_LEVELUP_TITLE");
        Point("Quorin", panel, PanelWidth / 2f, 250f).Transform.LocalScale = new Vector3(0.8f);
        Row(panel, "Hp", "DECK_STATUS_HP", 0);
        Row(panel, "Atk", "DECK_STATUS_ATK", 1);
        Row(panel, "Spd", "DECK_STATUS_SPD", 2);
        Row(panel, "Earn", "UNIT_DETAIL_EARN_LV", 3);
        return root;
    }

    /// <summary>
    /// Rows are 46 high and 52 apart, so 6 stays free between them: index 0 starts at 380, and
    /// index 3 at 536, ending at 582 in the 620 high panel.
    /// </summary>
    private static void Row(SceneObject panel, string name, string caption, int index)
    {
        var row = Box(name, panel, 40f, 380f + index * 52f, PanelWidth - 80f, 46f);
        // The strip is only a backdrop and must not catch pointer input.
        DialogLook.Fill(row, Strip).RaycastTarget = false;
        Label(Box("Caption", row, 12f, 0f, 140f, 46f), 18f, Color.White.WithAlpha(0.8f), TextAnchor.MiddleLeft, caption);
        Label(Box(name + "NumberText", row, 150f, 0f, 120f, 46f), 22f, Color.White, TextAnchor.MiddleRight);
        var up = Box("UpNumber", row, 280f, 0f, PanelWidth - 360f, 46f);
        // The plus is a label of its own, so the gain has to be written without a sign; a gain of
        // 5 written as "+5" would show two.
        Label(Box("Plus", up, 0f, 0f, 24f, 46f), 20f, Move.WithAlpha(1f)).Label.Text = "+";
        // Takes the 96 left of the 120 wide box after the 24 of the plus.
        Label(Box("UpNumberText", up, 24f, 0f, PanelWidth - 384f, 46f), 20f, Move.WithAlpha(1f), TextAnchor.MiddleLeft);
    }
}
