/*
 * Builds the scene objects of a matching panel in code and wires them into a
 * MatchingPlayerStatusView. MatchingView calls Place once for each side; isMine only mirrors the
 * order of the figure slots. Place returns the view with its root inactive, so whoever shows the
 * panel must activate it, and the view's Load fills in the content. Picture and Label are the
 * shared helpers for loaded images and texts. The two lives builders are separate templates, which
 * the view instantiates by key when it draws a championship row.
 */
using System.Numerics;
using Quorin;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The look of a matching player panel: background and banner behind the name, the trophies or
/// lives plate, the streak plate, ranking and guild lines, three unit figure slots over their frames,
/// and the badges. Also the two championship lives icons the panel places in a row.
/// </summary>
public static class MatchingPlayerStatusViewTemplate
{
    /// <summary>
    /// Place also derives the profile background's size from this width, so a wider panel gets a
    /// taller picture.
    /// </summary>
    public static readonly Vector2 Size = new(500f, 300f);
    /// <summary>
    /// Sets how many formation positions the panel can show, as the view loads one unit per slot.
    /// </summary>
    private const int FigureSlots = 3;
    private const int BadgeSlots = 3;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    /// <summary>
    /// At the panel's width of 500 the picture is about 889 high, far more than the panel's 300,
    /// which is why it needs the clipping parent.
    /// </summary>
    private const float BackgroundHeightPerWidth = 960f / 540f;

    [Template(MatchingPlayerStatusView.LivesTemplate)]
    private static SceneObject BuildLives() => LivesIcon(MatchingPlayerStatusView.LivesTemplate, Color.FromHex("#E63946"));

    [Template(MatchingPlayerStatusView.BlankLivesTemplate)]
    private static SceneObject BuildBlankLives() => LivesIcon(MatchingPlayerStatusView.BlankLivesTemplate, Color.FromHex("#8D99AE"));

    public static MatchingPlayerStatusView Place(string name, SceneObject parent, Vector2 position, bool isMine)
    {
        var root = UILayout.Place(name, parent, Centre, Centre, position, Size);
        var view = root.AddComponent<MatchingPlayerStatusView>();
        // The profile background is a picture of the screen's shape, kept to its aspect: it covers the panel's width and the panel clips it.
        var backdrop = UILayout.Stretched("ProfileBGClip", root);
        // The mask takes its shape from this image, and ShowMaskGraphic keeps the image itself
        // from being drawn. Raycasts are off so that the backdrop doesn't catch touches.
        backdrop.AddComponent<Image>().RaycastTarget = false;
        backdrop.AddComponent<Mask>().ShowMaskGraphic = false;
        view.ProfileBG = Picture<ProfileBGComponent>(UILayout.Place("ProfileBG", backdrop, Centre, Centre, Vector2.Zero, new Vector2(Size.X, Size.X * BackgroundHeightPerWidth)));
        var top = new Vector2(0.5f, 1f);
        view.ProfileBanner = Picture<ProfileBannerComponent>(UILayout.Place("ProfileBanner", root, top, top, new Vector2(0f, -36f), new Vector2(480f, 64f)));
        view.UserIcon = ProfileTemplates.PlaceIcon(UILayout.Place("UserIconRoot", root, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(50f, -36f), new Vector2(64f, 64f)),
            "UserIcon", new Vector2(64f, 64f), isSmall: true);
        // The name starts right of the icon.
        view.PlayerNameText = Label(root, "PlayerNameText", new Vector2(-5f, -36f), new Vector2(290f, 34f), 26f, TextAnchor.MiddleLeft);
        view.RatingRoot = UILayout.Place("RatingRoot", root, top, top, new Vector2(0f, -56f), new Vector2(10f, 10f));
        view.TorophyImage = UILayout.Place("TorophyImage", root, top, top, new Vector2(-200f, -84f), new Vector2(28f, 28f));
        DialogLook.Fill(view.TorophyImage, Color.FromHex("#FFB703"));
        view.RatingNumberText = Label(root, "RatingNumberText", new Vector2(-110f, -84f), new Vector2(150f, 30f), 22f, TextAnchor.MiddleLeft);
        // The wins plate takes the same line as the trophy icon and number, so the two must not
        // show together. It starts hidden, and ShowLivesIcon turns it on as it hides the trophy
        // number.
        view.WinPlateImage = UILayout.Place("WinPlateImage", root, top, top, new Vector2(-150f, -84f), new Vector2(150f, 30f));
        DialogLook.Fill(view.WinPlateImage, Color.FromHex("#3D405BAA"));
        view.WinPlateImage.SetActive(false);
        // Placed under the panel root and not under the plate, so the plate's active state doesn't
        // carry over: both have to be switched, here and in ShowLivesIcon.
        view.WinNumText = Label(root, "WinNumText", new Vector2(-150f, -84f), new Vector2(150f, 30f), 20f, TextAnchor.MiddleCenter);
        view.WinNumText.SceneObject.SetActive(false);
        // The x values from MatchingPanelLook.LivesRow are local to this node, so moving it moves
        // the whole row.
        view.LivesIconParent = UILayout.Place("LivesIconParent", root, top, top, new Vector2(0f, -120f), new Vector2(10f, 10f)).Transform;
        view.WinningStreakPanret = UILayout.Place("WinningStreakPanret", root, top, top, new Vector2(160f, -84f), new Vector2(140f, 30f));
        DialogLook.Fill(view.WinningStreakPanret, Color.FromHex("#E76F51"));
        // A child of the streak plate, so hiding the plate hides the number too. The ranking and
        // guild texts hang under their own roots in the same way.
        view.WinningStreakNumberText = Label(view.WinningStreakPanret, "WinningStreakNumberText", Vector2.Zero, new Vector2(140f, 30f), 20f, TextAnchor.MiddleCenter, Centre);
        view.RankingParent = UILayout.Place("RankingParent", root, top, top, new Vector2(160f, -20f), new Vector2(120f, 30f));
        view.RankingNumText = Label(view.RankingParent, "RankingNumText", Vector2.Zero, new Vector2(120f, 30f), 20f, TextAnchor.MiddleRight, Centre);
        view.GuildRoot = UILayout.Place("GuildRoot", root, top, top, new Vector2(0f, -270f), new Vector2(480f, 26f));
        view.GuildIcon = GuildIconComponent.Place(view.GuildRoot, "GuildIcon", new Vector2(26f, 26f), new Vector2(0f, 0.5f), new Vector2(13f, 0f));
        view.GuildNameText = Label(view.GuildRoot, "GuildNameText", new Vector2(17f, 0f), new Vector2(446f, 26f), 18f, TextAnchor.MiddleCenter, Centre);
        var frames = new List<ProfileQuorinFrameComponent>();
        var frameBackgrounds = new List<ProfileQuorinFrameBgComponent>();
        for (var i = 0; i < FigureSlots; i++)
        {
            // The own slots 0, 1 and 2 stand at -150, 0 and 150, the opponent's at 150, 0 and
            // -150, so the teams mirror each other. Cells are 140 wide, which leaves 10 between
            // them.
            var x = (i - 1) * 150f * (isMine ? 1f : -1f);
            var cell = UILayout.Place("Quorin" + i, root, Centre, Centre, new Vector2(x, -50f), new Vector2(140f, 140f));
            frameBackgrounds.Add(Picture<ProfileQuorinFrameBgComponent>(UILayout.Stretched("FrameBg", cell)));
            var slot = UILayout.Stretched("Figure", cell);
            var figure = slot.AddComponent<SoftMaskedUnit>();
            figure.Parent = slot.Transform;
            // The order of adding matters: list index i is the formation index that
            // LoadCharacterImage asks for.
            view.QuorinPositionList.Add(figure);
            frames.Add(Picture<ProfileQuorinFrameComponent>(UILayout.Stretched("Frame", cell)));
        }
        view.ProfileQuorinFrames = [.. frames];
        view.ProfileQuorinFrameBgs = [.. frameBackgrounds];
        var badges = new List<ProfileBadgeComponent>();
        var blanks = new List<SceneObject>();
        for (var i = 0; i < BadgeSlots; i++)
        {
            // Badges run leftwards from the bottom right corner at x -30, -74 and -118; a width of
            // 40 leaves gaps of 4.
            var badge = UILayout.Place("Badge" + i, root, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-30f - i * 44f, 24f), new Vector2(40f, 40f));
            // The blank stays active until LoadCosmetics puts a badge in this slot. Both lists
            // grow in the same pass, which keeps their indexes paired.
            var blank = UILayout.Stretched("Blank", badge);
            DialogLook.Fill(blank, Color.FromHex("#FFFFFF33"));
            blanks.Add(blank);
            badges.Add(Picture<ProfileBadgeComponent>(UILayout.Stretched("Image", badge)));
        }
        view.ProfileBadges = [.. badges];
        view.ProfileBadgeBlanks = [.. blanks];
        root.SetActive(false);
        return view;
    }

    /// <summary>
    /// Built without a parent and at position zero, because ShowLivesIcon attaches each instance to
    /// the lives parent and then sets its position and scale.
    /// </summary>
    private static SceneObject LivesIcon(string name, Color color)
    {
        var icon = UILayout.Place(name, null, Centre, Centre, Vector2.Zero, new Vector2(36f, 36f));
        DialogLook.Fill(icon, color);
        return icon;
    }

    /// <summary>
    /// Puts the loading component and its image on the same object and links them through Icon. The
    /// image starts inactive, so an empty picture is not drawn before it has something to show.
    /// </summary>
    private static T Picture<T>(SceneObject sceneObject)
        where T : LoadedIcon, new()
    {
        var picture = sceneObject.AddComponent<T>();
        var image = sceneObject.AddComponent<Image>();
        image.RaycastTarget = false;
        image.SetActive(false);
        picture.Icon = image;
        return picture;
    }

    /// <summary>
    /// Positions count from the parent's top centre unless an anchor is given; texts inside a plate
    /// pass the centre. Raycasts are off, so a label doesn't block touches.
    /// </summary>
    private static vlText Label(SceneObject parent, string name, Vector2 position, Vector2 size, float fontSize, TextAnchor alignment, Vector2? anchor = null)
    {
        var at = anchor ?? new Vector2(0.5f, 1f);
        var text = DialogLook.Text(UILayout.Place(name, parent, at, at, position, size), fontSize, alignment, Color.White);
        text.Label.RaycastTarget = false;
        return text;
    }
}
