/*
 * Lays out one 480 by 64 ranking row holding the parts for every kind of row at once. Several of
 * them share the same place: medal and rank number, the two guild icon places, the user name and
 * the guild name. RankingComponentController.UpdateView decides which are active for the row bound
 * at the moment, so a part added here needs a matching switch there, or it stays visible when the
 * row is recycled.
 */
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>One row of a ranking: rank medal or number over its frame, the player's or guild's name, the guild icon, the member count, and the trophies, points or clear time.</summary>
public sealed class RankingComponent : Behaviour
{
    public const string TemplateName = "UI/Common/RankingComponent";
    public const float Width = 480f;
    public const float Height = 64f;

    public SceneObject? Frame1 { get; set; }
    public SceneObject? Frame2 { get; set; }
    public SceneObject? Frame3 { get; set; }
    public SceneObject? Frame4 { get; set; }
    public SceneObject? RankIcon1 { get; set; }
    public SceneObject? RankIcon2 { get; set; }
    public SceneObject? RankIcon3 { get; set; }
    public vlText? RankText { get; set; }
    public vlText? TrophyText { get; set; }
    public vlText? UserNameText { get; set; }
    public vlText? GuildNameText { get; set; }
    public SceneObject? TrophyIcon { get; set; }
    public SceneObject? PointIcon { get; set; }
    public SceneObject? GuildGuildIconPos { get; set; }
    public SceneObject? UserGuildIconPos { get; set; }
    public SceneObject? GuildMemberCountArea { get; set; }
    public vlText? GuildMemberCountText { get; set; }
    public vlButton? Button { get; set; }
    public SceneObject? ClearTimeRoot { get; set; }
    public SceneObject? TrophyRoot { get; set; }
    public vlText? ClearTimeText { get; set; }

    /// <summary>
    /// Order matters: index 0 to 2 are the frames of ranks 1 to 3, and index 3 serves every other
    /// rank.
    /// </summary>
    public SceneObject?[] Frames => [Frame1, Frame2, Frame3, Frame4];

    /// <summary>
    /// Index i is the medal of rank i + 1.
    /// </summary>
    public SceneObject?[] RankIcons => [RankIcon1, RankIcon2, RankIcon3];

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = Box("RankingComponent", null, 0f, 0f, Width, Height);
        DialogLook.Fill(root, Strip);
        var view = root.AddComponent<RankingComponent>();
        // Every row gets the tap, but the controller's OnClickButton acts on guild rows alone.
        view.Button = Tap("Button", root);
        (view.Frame1, view.Frame2, view.Frame3, view.Frame4) = RankingLook.Frames(root) switch { var f => (f[0], f[1], f[2], f[3]) };
        (view.RankIcon1, view.RankIcon2, view.RankIcon3) = RankingLook.Medals(root, 14f, 10f, 44f) switch { var m => (m[0], m[1], m[2]) };
        view.RankText = Label(Box("RankText", root, 4f, 10f, 64f, 44f), 18f, Color.White);
        // Both icon places sit at the same spot, and the controller shows at most one of them.
        view.UserGuildIconPos = RankingLook.GuildIconPos("UserGuildIconPos", root, 76f, 14f);
        view.GuildGuildIconPos = RankingLook.GuildIconPos("GuildGuildIconPos", root, 76f, 14f);
        // A user name has the row's height to itself, while the guild name below ends at 4 + 32 =
        // 36, where the member count begins.
        view.UserNameText = Label(Box("UserNameText", root, 120f, 6f, 220f, 52f), 18f, Color.White, TextAnchor.MiddleLeft);
        view.GuildNameText = Label(Box("GuildNameText", root, 120f, 4f, 220f, 32f), 18f, Color.White, TextAnchor.MiddleLeft);
        // The count text is a child of this area, so switching the area hides both.
        view.GuildMemberCountArea = Box("GuildMemberCountArea", root, 120f, 36f, 220f, 24f);
        view.GuildMemberCountText = Label(UILayout.Stretched("GuildMemberCountText", view.GuildMemberCountArea), 14f, Selection, TextAnchor.MiddleLeft);
        (view.TrophyRoot, view.TrophyIcon, view.PointIcon, view.TrophyText, view.ClearTimeRoot, view.ClearTimeText) = RankingLook.Score(root, "", 10f, 18f);
        return root;
    }
}
