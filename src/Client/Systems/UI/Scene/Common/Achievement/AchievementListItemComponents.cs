/*
 * Builds the category and subcategory rows of the achievement menu in code, along with the badge
 * they share. Each row's Build method creates the object tree and stores the parts in the view's
 * properties, which the row's controller later fills and recolours. Rows start unmarked, with the
 * badge hidden, until a controller sets their state. Their heights are tied to the spacing of the
 * modal's menu layout.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>The badge of a menu entry: its object and its count.</summary>
public sealed class NoticeIcon
{
    public SceneObject? NoticeObj { get; set; }
    public vlText? NoticeNumText { get; set; }

    /// <summary>
    /// A count of 0 hides the badge, though the text is still written. An icon made with plain
    /// new() has neither object nor text, so the call does nothing until Build's result replaces
    /// it.
    /// </summary>
    public void Show(int count)
    {
        NoticeObj?.SetActive(count > 0);
        NoticeNumText?.SetText(count.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public static NoticeIcon Build(SceneObject parent)
    {
        // Both anchors are the parent's top right corner, so the badge stays 16 units in from it
        // whatever the row's size.
        var badge = UILayout.Place("NoticeIcon", parent, Vector2.One, Vector2.One, new Vector2(-16f, -16f), new Vector2(26f, 26f));
        // With raycasts off, the badge's background does not take taps meant for the row's button.
        DialogLook.Fill(badge, Color.FromHex("#E63946")).RaycastTarget = false;
        var icon = new NoticeIcon { NoticeObj = badge, NoticeNumText = DialogLook.Text(UILayout.Stretched("Num", badge), 14f, TextAnchor.MiddleCenter, Color.White) };
        badge.SetActive(false);
        return icon;
    }
}

/// <summary>A category entry of the achievement menu: title, open mark and badge.</summary>
public sealed class AchievementListItemComponentL : Behaviour
{
    public const string TemplateName = "UI/Achievement/AchievementListItemComponentL";
    /// <summary>
    /// The height a row takes up in the menu, gap included: the object is 74 high and the menu's
    /// spacing adds 6, giving 80. Change the spacing and this value together.
    /// </summary>
    public const float Height = 80f;

    public vlButton? BackTitle { get; set; }
    public vlButton? ButtonDropDown { get; set; }
    public vlText? TextTitle { get; set; }
    public NoticeIcon NoticeIcon { get; set; } = new();
    public vlImage? TabOnImage { get; set; }
    public Color OnTitleTextColor { get; set; } = Color.White;
    public Color OffTitleTextColor { get; set; } = DialogLook.Ink;

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Place("AchievementListItemComponentL", null, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(170f, Height - 6f));
        var view = root.AddComponent<AchievementListItemComponentL>();
        // The menu's layout group controls its children's height, so the row's height has to be
        // given as a preferred height too.
        root.AddComponent<LayoutElement>().PreferredHeight = Height - 6f;
        DialogLook.Fill(root, DialogLook.Negative);
        // Added before the title and badge so that, when active, it lies beneath them.
        var on = UILayout.Stretched("TabOn", root);
        on.AddComponent<Image>().Color = DialogLook.Frame;
        view.TabOnImage = on.AddComponent<vlImage>();
        on.SetActive(false);
        view.BackTitle = root.AddComponent<vlButton>();
        view.TextTitle = DialogLook.Text(UILayout.Stretched("TextTitle", root), 19f, TextAnchor.MiddleCenter, view.OffTitleTextColor);
        view.NoticeIcon = NoticeIcon.Build(root);
        return root;
    }
}

/// <summary>A subcategory entry of the achievement menu: title, highlight and badge.</summary>
public sealed class AchievementListItemComponentM : Behaviour
{
    public const string TemplateName = "UI/Achievement/AchievementListItemComponentM";
    /// <summary>
    /// Gap included, as for a category row: 64 for the object plus 6 of menu spacing.
    /// </summary>
    public const float Height = 70f;

    public vlButton? BackTitle { get; set; }
    public vlText? TextTitle { get; set; }
    public vlImage? TabOnImage { get; set; }
    public NoticeIcon NoticeIcon { get; set; } = new();
    public Color OnTitleTextColor { get; set; } = Color.White;
    public Color OffTitleTextColor { get; set; } = DialogLook.Ink;

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Place("AchievementListItemComponentM", null, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(150f, Height - 6f));
        var view = root.AddComponent<AchievementListItemComponentM>();
        root.AddComponent<LayoutElement>().PreferredHeight = Height - 6f;
        DialogLook.Fill(root, Color.White);
        var on = UILayout.Stretched("TabOn", root);
        on.AddComponent<Image>().Color = DialogLook.Positive;
        view.TabOnImage = on.AddComponent<vlImage>();
        on.SetActive(false);
        view.BackTitle = root.AddComponent<vlButton>();
        // Starts in the off colour to match the inactive mark; ChangeTab later switches the two
        // together.
        view.TextTitle = DialogLook.Text(UILayout.Stretched("TextTitle", root), 17f, TextAnchor.MiddleCenter, view.OffTitleTextColor);
        view.NoticeIcon = NoticeIcon.Build(root);
        return root;
    }
}
