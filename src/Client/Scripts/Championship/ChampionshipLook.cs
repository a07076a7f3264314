/*
 * Gives the championship templates their shared colours, the banner layout, the scrolled column
 * and the conversion of UTC times to local ones. It keeps no changing state: Banner and
 * ScrolledColumn build new objects on each call and return the component or transform that the
 * caller fills later.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using VlPkg.Util;

namespace Velloran.Quorin;

/// <summary>The look the championship templates share: colours and the banner widget's layout.</summary>
public static class ChampionshipLook
{
    public static readonly Color Plate = Color.FromHex("#22223B").WithAlpha(0.75f);
    public static readonly Color Face = Color.FromHex("#3D5A80");
    public static readonly Color Battle = Color.FromHex("#E07A5F");
    public static readonly Color Dead = Color.FromHex("#8D99AE");
    public static readonly Color Gold = Color.FromHex("#FFD166");
    public static readonly Color Life = Color.FromHex("#EF476F");

    /// <summary>A banner of the given size at (x, y) of the parent: its image, title with shadow, schedule, badge and rule lines.</summary>
    public static ChampionshipBannerComponent Banner(SceneObject parent, float x, float y, float width, float height)
    {
        var root = DeckLook.Box("ChampionshipBanner", parent, x, y, width, height);
        var banner = root.AddComponent<ChampionshipBannerComponent>();
        var image = UILayout.Stretched("Banner", root);
        // White leaves the loaded picture's own colours untinted.
        image.AddComponent<Image>().Color = Color.White;
        banner._imgBanner = image.AddComponent<vlImage>();
        // Built before the title so that it lies behind it, moved by 2 units in both directions.
        banner._txtTitleShadow = DeckLook.Label(DeckLook.Box("TitleShadow", root, 12f, 12f, width - 20f, 34f), 24f, Color.Black, TextAnchor.MiddleLeft);
        banner._txtTitle = DeckLook.Label(DeckLook.Box("Title", root, 10f, 10f, width - 20f, 34f), 24f, Color.White, TextAnchor.MiddleLeft);
        banner._txtSchedule = DeckLook.Label(DeckLook.Box("Schedule", root, 10f, height - 30f, width - 20f, 24f), 15f, Color.White, TextAnchor.MiddleLeft);
        var badge = DeckLook.Box("DeckType", root, width - 110f, 8f, 100f, 24f);
        badge.AddComponent<Image>().Color = Color.White;
        banner._imgDeckType = badge.AddComponent<vlImage>();
        // Fits the rule lines between title and schedule. At height 154 they start at 48, after
        // the title ends at 44, and end at 122, before the schedule at 124. Those 74 units hold
        // three lines of 22 with gaps of 2; a banner of height 80 or less would leave no room.
        var rules = DeckLook.Box("MessageContents", root, 10f, 48f, 220f, height - 80f);
        var layout = rules.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 2f;
        layout.ChildControlWidth = true;
        layout.ChildForceExpandWidth = true;
        banner._messageContentsParent = rules.Transform;
        // The root stays active while its parts are off; ChampionshipBannerComponent turns each
        // one on when it has content.
        foreach (var part in new SceneObject[] { image, banner._txtTitle.SceneObject, banner._txtTitleShadow.SceneObject, banner._txtSchedule.SceneObject, badge, rules }) part.SetActive(false);
        return banner;
    }

    public static Vector2 Centre => new(0.5f, 0.5f);

    /// <summary>A vertically scrolled column of rows over the panel, inset by <paramref name="inset"/> and moved by <paramref name="offset"/>; answers the rows' parent.</summary>
    public static Transform ScrolledColumn(SceneObject panel, Vector2 offset, Vector2 inset, float spacing)
    {
        // Anchored to the panel's corners, so the column follows the panel's size; a negative
        // inset makes it smaller than the panel.
        var list = UILayout.Place("ScrollView", panel, Vector2.Zero, Vector2.One, offset, inset);
        DialogLook.Fill(list, DeckLook.Backdrop);
        var viewport = UILayout.Stretched("Viewport", list);
        // Mask needs a graphic on the same object to clip by; ShowMaskGraphic then keeps that
        // graphic itself from being drawn.
        viewport.AddComponent<Image>();
        viewport.AddComponent<Mask>().ShowMaskGraphic = false;
        var top = new Vector2(0.5f, 1f);
        var content = UILayout.Place("Content", viewport, new Vector2(0f, 1f), Vector2.One, Vector2.Zero, Vector2.Zero);
        // With the pivot at the top edge the content grows downwards as rows are added, and the
        // first row stays at the top.
        content.RectTransform!.Pivot = top;
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new RectOffset(10, 10, 10, 10);
        layout.Spacing = spacing;
        // Rows keep the width they were built with instead of being stretched to the column.
        layout.ChildControlWidth = false;
        // Sets the scrolled height from the rows: two of 170 with spacing 10 and padding of 10
        // above and below give 370.
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = list.AddComponent<vlScrollView>();
        scroll.Viewport = viewport.RectTransform;
        scroll.Content = content.RectTransform;
        scroll.Horizontal = false;
        return content.Transform;
    }

    /// <summary>A UTC time in the clock's local time zone, as the screens show and compare dates.</summary>
    public static DateTime ToLocal(DateTime utc) => VlUtil.ConvertUnixTimeToLocalDateTime(VlUtil.ConvertDateTimeToUnixTimeDouble(DateTime.SpecifyKind(utc, DateTimeKind.Utc)));
}
