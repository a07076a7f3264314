/*
 * Builds the win screen's widget tree in code and hands back its root, with a modal component
 * holding references to the widgets that change later. Build makes the shared parts in order and
 * calls Slot once per unit column; Slot in turn uses Gauge for the bar, and both Build and Slot
 * use Badge for the count marker. Build and its helpers write only fixed captions, so totals,
 * gains, limits and counts have to be set through the properties afterwards. Those properties are
 * null or empty until Build has run.
 */
using Quorin.Engine;
using Quorin.Engine.Particles;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The token screen's view: the total earned with its pool badge, one column per unit slot (figure,
/// earned tokens, breakdown, remaining capacity over the limit with its gauge, limit marker, badge and
/// detail button), the two limit banners, the win effect and the full-screen tap.
/// </summary>
public sealed class ResultWinModal : Behaviour
{
    public const string TemplateName = "UI/XD/ResultWinModal";

    /// <summary>
    /// Slot centres the row on index 1, so a different count also needs a different offset there or
    /// the columns stand off centre.
    /// </summary>
    private const int SlotCount = 3;
    /// <summary>
    /// The distance between column centres; the columns are drawn 10 narrower, which leaves the gap
    /// between neighbours.
    /// </summary>
    private const float SlotWidth = 170f;

    /// <summary>The template's objects by path; the modal sets its widgets directly and does not look them up here.</summary>
    public LayoutPathCache uiCache { get; } = new();

    public vlButton? TapScreenButton { get; set; }
    public SceneObject? Volume { get; set; }

    /// <summary>The grey of a defeated figure; the token screen only shows winners.</summary>
    public Material? SpineGrayScaleMaterial { get; set; }
    /// <summary>
    /// Indexed by unit slot from left to right, and empty on a modal that Build did not set up, so
    /// check the length before indexing.
    /// </summary>
    public QuorinStatus[] QuorinStatuses { get; set; } = [];
    public vlText? TotalToken { get; set; }
    public SceneObject? TelopParent { get; set; }
    public vlText? TokenTelopText { get; set; }
    public vlText? PoolTelopText { get; set; }
    public CanvasGroup? CanvasGroup { get; set; }
    /// <summary>The win's sparkles, once the content's effect has loaded into <see cref="EffectPlace"/>.</summary>
    public ParticleSystem? EfUiWin02 { get; set; }

    /// <summary>Where the win's sparkles stand, behind the figures.</summary>
    public Transform? EffectPlace { get; set; }
    public SceneObject? BadgeObject { get; set; }
    public vlText? DetailBadgeText { get; set; }
    /// <summary>
    /// Starts as the colour Badge fills its box with, but setting it later does not recolour badges
    /// already built.
    /// </summary>
    public Color ColorBonusPool { get; set; } = ResultLook.Bonus;

    /// <summary>The widgets of one unit slot.</summary>
    public sealed class QuorinStatus
    {
        public vlText? Token { get; set; }
        public vlText? TokenLimit { get; set; }
        public vlSlider? TokenSlider { get; set; }
        public vlText? AddToken { get; set; }
        public vlText? BonusAddToken { get; set; }
        public Transform? SpineParent { get; set; }
        public SceneObject? TokenLimitFull { get; set; }
        public SceneObject? TokenPoolFull { get; set; }
        public SceneObject? BadgeObject { get; set; }
        public vlText? DetailBadgeText { get; set; }
        public vlButton? ButtonDetail { get; set; }
    }

    /// <summary>
    /// Creation order matters: the effect's place and the full-screen tap are made before the
    /// columns, so that figures and detail buttons made later lie over them. Moving the tap after
    /// the columns would let it cover the detail buttons.
    /// </summary>
    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var (root, group) = ResultLook.Root("ResultWinModal");
        var view = root.AddComponent<ResultWinModal>();
        view.CanvasGroup = group;
        view.Volume = ResultLook.Volume(root);
        view.SpineGrayScaleMaterial = UiArt.GreyScale;
        view.EffectPlace = UILayout.Stretched("EfUiWin02", root).Transform;
        view.TapScreenButton = ResultLook.TapScreen(root);
        ResultLook.Label(root, "Title", 0f, 130f, 480f, 60f, 44f, ResultLook.Gold, "BATTLE_RESULT_WIN");
        var total = ResultLook.Place("Total", root, 0f, 220f, 420f, 90f);
        ResultLook.Fill(total, ResultLook.Tile);
        ResultLook.Label(total, "Caption", 0f, 22f, 400f, 30f, 20f, Color.White, "BATTLE_RESULT_TOKEN_TOTAL");
        view.TotalToken = ResultLook.Label(total, "TotalToken", 0f, 60f, 400f, 44f, 36f, ResultLook.Gold);
        (view.BadgeObject, view.DetailBadgeText) = Badge(total, 190f, 10f);
        view.QuorinStatuses = [.. Enumerable.Range(0, SlotCount).Select(i => Slot(root, i))];
        // Both banner lines are children of this one strip, so hiding it hides the two together;
        // to show a single line, its own text has to be set or cleared.
        var telop = view.TelopParent = ResultLook.Place("TelopParent", root, 0f, 860f, 500f, 80f);
        ResultLook.Fill(telop, ResultLook.Alert.WithAlpha(0.8f));
        view.TokenTelopText = ResultLook.Label(telop, "TokenTelopText", 0f, 22f, 480f, 34f, 20f, Color.White);
        view.PoolTelopText = ResultLook.Label(telop, "PoolTelopText", 0f, 58f, 480f, 34f, 20f, Color.White);
        return root;
    }

    /// <summary>
    /// Builds one unit's column under the root and returns its widgets.
    /// </summary>
    private static QuorinStatus Slot(SceneObject root, int index)
    {
        // Indexes 0, 1 and 2 give x = -170, 0 and 170, each column 160 wide.
        var column = ResultLook.Place("QuorinStatus" + index, root, (index - 1) * SlotWidth, 560f, SlotWidth - 10f, 420f);
        var spine = ResultLook.Place("SpineParent", column, 0f, 150f, 120f, 120f);
        var tile = ResultLook.Place("Tokens", column, 0f, 300f, SlotWidth - 10f, 200f);
        ResultLook.Fill(tile, ResultLook.Tile);
        var status = new QuorinStatus
        {
            SpineParent = spine.Transform,
            // The gain keeps left of the pools' badge in the tile's corner and shrinks to fit there: a gain can carry four decimals.
            AddToken = ResultLook.Label(tile, "AddToken", -14f, 26f, 122f, 36f, 30f, ResultLook.Gold),
            BonusAddToken = ResultLook.Label(tile, "BonusAddToken", 0f, 60f, 156f, 26f, 16f, Color.White),
            Token = ResultLook.Label(tile, "Token", -36f, 100f, 76f, 28f, 20f, Color.White),
            TokenLimit = ResultLook.Label(tile, "TokenLimit", 40f, 100f, 76f, 28f, 20f, Color.White.WithAlpha(0.7f)),
        };
        // The gain spans x from -75 to 47 and the badge starts at 49, so a long number must
        // shrink, down to 16 at the least, rather than widen.
        status.AddToken.Label.BestFit = true;
        status.AddToken.Label.MinSize = 16f;
        status.AddToken.Label.MaxSize = 30f;
        // The slash sits at x = 2, where the token box (-74 to 2) meets the limit box (2 to 78);
        // its text is set directly because it is a plain sign, not a text key.
        ResultLook.Label(tile, "Slash", 2f, 100f, 16f, 28f, 20f, Color.White.WithAlpha(0.7f)).Label.Text = "/";
        status.TokenSlider = Gauge(tile);
        // This marker and the pool marker below take the same rectangle, so showing both at once
        // stacks them.
        var full = status.TokenLimitFull = ResultLook.Place("TokenLimitFull", tile, 0f, 164f, 120f, 26f);
        ResultLook.Fill(full, ResultLook.Alert);
        ResultLook.Label(full, "Text", 0f, 13f, 120f, 26f, 16f, Color.White, "BATTLE_RESULT_TOKEN_LIMIT_FULL");
        var poolFull = status.TokenPoolFull = ResultLook.Place("TokenPoolFull", tile, 0f, 164f, 120f, 26f);
        ResultLook.Fill(poolFull, ResultLook.Alert);
        (status.BadgeObject, status.DetailBadgeText) = Badge(column, 66f, 210f);
        var detail = status.ButtonDetail = DialogLook.Button("ButtonDetail", tile, "BATTLE_RESULT_TOKEN_DETAIL", DialogLook.Positive,
            new System.Numerics.Vector2(0.5f, 1f), new System.Numerics.Vector2(0f, -60f), new System.Numerics.Vector2(120f, 30f));
        // Relies on the button having a Label among its children; without one this line throws and
        // the template is not built.
        detail.GetComponentInChildren<Label>()!.FontSize = 16f;
        return status;
    }

    /// <summary>
    /// A display-only bar: the slider stretches the fill inside the track, takes no input, and the
    /// fill ignores raycasts.
    /// </summary>
    private static vlSlider Gauge(SceneObject tile)
    {
        var track = ResultLook.Place("TokenSlider", tile, 0f, 132f, 140f, 10f);
        ResultLook.Fill(track, Color.Black.WithAlpha(0.6f));
        var fill = UILayout.Stretched("Fill", track);
        var image = fill.AddComponent<Image>();
        image.Color = ResultLook.Gold;
        image.RaycastTarget = false;
        var slider = track.AddComponent<vlSlider>();
        slider.FillRect = fill.RectTransform;
        slider.Interactable = false;
        return slider;
    }

    /// <summary>
    /// Returns the box and its number separately, so a caller can toggle the one and write the
    /// other; the number is a child and disappears with the box.
    /// </summary>
    private static (SceneObject Badge, vlText Count) Badge(SceneObject parent, float x, float y)
    {
        var badge = ResultLook.Place("BadgeObject", parent, x, y, 34f, 34f);
        ResultLook.Fill(badge, ResultLook.Bonus);
        return (badge, ResultLook.Label(badge, "DetailBadgeText", 0f, 17f, 34f, 34f, 20f, DialogLook.Ink));
    }
}
