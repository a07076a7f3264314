/*
 * Builds a ranking row in two forms that share one view class. The full form fills all the
 * properties; the small form fills only the medals and the name, so the rest stay null or empty
 * and its user must allow for that. Medals and frames all start hidden, and
 * ChampionshipRankingItemController shows the one whose position equals its RankIndex.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// One row of a championship ranking: the rank's medal (ranks 1, 2, 3 and any other), its frame, the
/// rank as text for the others, the player's icon, name and best wins. The small form, for the top
/// screen's three, has only the medal and the name.
/// </summary>
public sealed class ChampionshipRankingItem : Behaviour
{
    public const string TemplateName = "UI/Championship/ChampionshipRankingItem";
    public const string SmallTemplateName = TemplateName + "Small";
    public const float Width = 480f;
    public const float Height = 84f;

    /// <summary>
    /// The order is a contract with RankIndex: ranks 1, 2 and 3 take entries 0, 1 and 2, and any
    /// other rank, such as 0 or 57, takes entry 3. Medals and frames are both made from this array,
    /// so their counts stay equal.
    /// </summary>
    private static readonly string[] RankColors = ["#FFD166", "#CED4DA", "#E09F3E", "#3D5A80"];

    public IReadOnlyList<SceneObject> RankIcons { get; set; } = [];
    public IReadOnlyList<SceneObject> RankFrames { get; set; } = [];
    public vlText? LowRankText { get; set; }
    public ProfileIconComponent? UserIconImage { get; set; }
    public vlText? UserNameText { get; set; }
    public vlText? UserBestWinNum { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DeckLook.Box("ChampionshipRankingItem", null, 0f, 0f, Width, Height);
        root.AddComponent<LayoutElement>().PreferredHeight = Height;
        var view = root.AddComponent<ChampionshipRankingItem>();
        // Frames join the root before the medals, icon and texts, so that their 45% tint lies
        // behind the row's content.
        view.RankFrames = [.. RankColors.Select((color, i) =>
        {
            var frame = UILayout.Stretched("RankFrame" + i, root);
            DialogLook.Fill(frame, Color.FromHex(color).WithAlpha(0.45f)).RaycastTarget = false;
            frame.SetActive(false);
            return frame;
        })];
        view.RankIcons = Medals(root, 10f, 14f, 56f);
        // This box spans 4 to 72 across and so covers the medal at 10 to 66. The controller shows
        // it only for index 3, whose medal bears no digit.
        view.LowRankText = DeckLook.Label(DeckLook.Box("LowRankText", root, 4f, 14f, 68f, 56f), 16f, Color.White);
        view.UserIconImage = ProfileTemplates.PlaceIcon(DeckLook.Box("UserIcon", root, 80f, 10f, 64f, 64f), "ProfileIcon", new Vector2(64f, 64f), isSmall: true);
        view.UserNameText = DeckLook.Label(DeckLook.Box("UserNameText", root, 156f, 10f, 310f, 32f), 20f, Color.White, TextAnchor.MiddleLeft);
        view.UserBestWinNum = DeckLook.Label(DeckLook.Box("UserBestWinNum", root, 156f, 44f, 310f, 28f), 16f, ChampionshipLook.Gold, TextAnchor.MiddleLeft);
        return root;
    }

    [Template(SmallTemplateName)]
    private static SceneObject BuildSmall()
    {
        var root = DeckLook.Box("ChampionshipRankingItemSmall", null, 0f, 0f, 200f, 30f);
        root.AddComponent<LayoutElement>().PreferredHeight = 30f;
        var view = root.AddComponent<ChampionshipRankingItem>();
        // The controller stops after the name and medal when IsSmall is set, so nothing more is
        // needed here.
        view.RankIcons = Medals(root, 2f, 2f, 26f);
        view.UserNameText = DeckLook.Label(DeckLook.Box("UserNameText", root, 36f, 0f, 160f, 30f), 16f, Color.White, TextAnchor.MiddleLeft);
        return root;
    }

    private static SceneObject[] Medals(SceneObject root, float x, float y, float size) =>
    [
        .. RankColors.Select((color, i) =>
        {
            var medal = DeckLook.Box("RankIcon" + i, root, x, y, size, size);
            DialogLook.Fill(medal, Color.FromHex(color)).RaycastTarget = false;
            // Only the first three medals stand for a single rank, so i = 0 gets "1" and i = 3
            // gets no digit. The factor scales the digit with the medal: 56 gives 30.8, 26 gives
            // 14.3.
            if (i < 3) DeckLook.Label(UILayout.Stretched("Text", medal), size * 0.55f, DialogLook.Ink).SetText((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            medal.SetActive(false);
            return medal;
        }),
    ];
}
