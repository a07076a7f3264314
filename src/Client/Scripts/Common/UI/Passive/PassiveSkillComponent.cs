/*
 * Builds the row of a passive and finds its parts again by child name. Build lays out the icon,
 * name and description; Awake then looks them up under the same names, so a renamed child leaves
 * its property null. The controller fills the row afterwards.
 */
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>One row of the possible passives: icon, name and description.</summary>
public sealed class PassiveSkillComponent : Behaviour
{
    public const string TemplateName = "UI/Common/PassiveSkillComponent";

    private const float Width = 460f;
    private const float Height = 84f;

    public PassiveIcon? Icon { get; private set; }

    public vlText? SkillNameText { get; private set; }

    public vlText? DetailText { get; private set; }

    protected override void Awake()
    {
        Icon = Transform.Find("PassiveSkillIcon")?.GetComponentInChildren<PassiveIcon>();
        SkillNameText = Transform.Find("SkillNameText")?.GetComponent<vlText>();
        DetailText = Transform.Find("DetailText")?.GetComponent<vlText>();
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = Box("PassiveSkillComponent", null, 0f, 0f, Width, Height);
        root.AddComponent<PassiveSkillComponent>();
        DialogLook.Fill(root, Strip);
        var iconObject = Box("PassiveSkillIcon", root, 10f, 10f, 64f, 64f);
        var icon = iconObject.AddComponent<PassiveIcon>();
        icon.Icon = iconObject.AddComponent<Image>();
        // The picture starts switched off, so an empty square does not show before an icon is
        // there.
        icon.Icon.Enabled = false;
        // The text starts at 84, which is the icon's 10 + 64 plus a gap of 10; a width of 460 - 94
        // = 366 leaves 10 free at the right.
        Label(Box("SkillNameText", root, 84f, 6f, Width - 94f, 26f), 17f, Color.White, TextAnchor.MiddleLeft);
        Label(Box("DetailText", root, 84f, 34f, Width - 94f, 44f), 14f, Color.White, TextAnchor.UpperLeft).Label.Wrap = true;
        return root;
    }
}
