/*
 * Builds a modal with one entry per base passive slot and gathers its widgets for the code that
 * fills them. Build and Entry create the tree by name, and Awake finds the same objects again by
 * path, so the two halves depend on matching names. Nothing here sets passives or reacts to taps.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>The passive slot choice's view: one entry per base passive slot ("PassiveSkill0", "PassiveSkill1") with its passive, its detail and a Change button, and Cancel.</summary>
public sealed class InheritanceChangePassiveSkillSelectModal : Behaviour
{
    public const string TemplateName = "UI/XD/InheritanceChangePassiveSkillSelectModal";

    /// <summary>
    /// Drives both the building and the lookup, so they agree on the count; entries are 170 apart,
    /// so a higher count also needs a taller layout.
    /// </summary>
    public const int SlotCount = 2;

    public vlButton? CancelButton { get; private set; }

    /// <summary>
    /// Empty until Awake has run; afterwards the index equals the slot number.
    /// </summary>
    public IReadOnlyList<PassiveSkillView> PassiveSkillViewList { get; private set; } = [];

    /// <summary>One base slot's entry.</summary>
    public sealed class PassiveSkillView
    {
        public SceneObject? Base { get; init; }

        public PassiveIcon? PassiveIcon { get; init; }

        public vlText? NameText { get; init; }

        public vlText? DetailText { get; init; }

        public vlText? LvText { get; init; }

        public vlButton? ChangeButton { get; init; }

        /// <summary>
        /// Dark overlay over the whole entry, inactive as built; activating it dims the slot.
        /// </summary>
        public SceneObject? DisableRoot { get; init; }
    }

    /// <summary>
    /// Paths start at the root and must match the names given in Build and Entry. A name that is
    /// not found leaves its property null instead of failing here, so a rename shows up later as a
    /// missing widget.
    /// </summary>
    protected override void Awake()
    {
        CancelButton = Transform.Find("Panel/CancelButton")?.GetComponent<vlButton>();
        PassiveSkillViewList = [.. Enumerable.Range(0, SlotCount).Select(k =>
        {
            var root = $"Panel/PassiveSkill{k}";
            return new PassiveSkillView
            {
                Base = Transform.Find(root)?.SceneObject,
                PassiveIcon = Transform.Find(root + "/PassiveIcon")?.GetComponent<PassiveIcon>(),
                NameText = Transform.Find(root + "/NameText")?.GetComponent<vlText>(),
                DetailText = Transform.Find(root + "/DetailText")?.GetComponent<vlText>(),
                LvText = Transform.Find(root + "/LvText")?.GetComponent<vlText>(),
                ChangeButton = Transform.Find(root + "/ChangeButton")?.GetComponent<vlButton>(),
                DisableRoot = Transform.Find(root + "/Disable")?.SceneObject,
            };
        })];
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var (root, panel) = InheritanceModalLook.Panel("InheritanceChangePassiveSkillSelectModal", "INHERITANCE_CHANGE_PASSIVE_SKILL_SELECT_MODAL_TITLE", 520f);
        root.AddComponent<InheritanceChangePassiveSkillSelectModal>();
        for (var k = 0; k < SlotCount; k++) Entry(panel, k);
        DialogLook.Button("CancelButton", panel, "COMMON_BUTTON_CANCEL", DialogLook.Negative, new Vector2(0.5f, 0f), new Vector2(0f, 46f), new Vector2(200f, 60f));
        return root;
    }

    private static void Entry(SceneObject panel, int k)
    {
        // Slot 0 spans 70 to 230 and slot 1 spans 240 to 400, leaving a gap of 10.
        var entry = Box($"PassiveSkill{k}", panel, 20f, 70f + k * 170f, 480f, 160f);
        DialogLook.Fill(entry, Strip);
        var iconObject = Box("PassiveIcon", entry, 10f, 10f, 60f, 60f);
        var icon = iconObject.AddComponent<PassiveIcon>();
        // The image sits on the same object as PassiveIcon and stays disabled, so an entry without
        // a passive shows no blank square.
        icon.Icon = iconObject.AddComponent<Image>();
        icon.Icon.Enabled = false;
        Label(Box("LvText", entry, 10f, 74f, 60f, 26f), 18f, Chosen);
        Label(Box("NameText", entry, 80f, 8f, 260f, 30f), 20f, Color.White, TextAnchor.MiddleLeft);
        // Wraps within 260, ending at 340, so long details stay clear of the Change button at 350.
        Label(Box("DetailText", entry, 80f, 40f, 260f, 110f), 15f, Color.White.WithAlpha(0.85f), TextAnchor.UpperLeft).Label.Wrap = true;
        Button("ChangeButton", entry, "INHERITANCE_CHANGE_BUTTON", Tab, 350f, 50f, 120f, 56f, 20f);
        // Matches the entry's 480 by 160 and is added after the other widgets; keep its size in
        // step with the entry's.
        var disable = Box("Disable", entry, 0f, 0f, 480f, 160f);
        disable.AddComponent<Image>().Color = Color.Black.WithAlpha(0.5f);
        disable.SetActive(false);
    }
}
