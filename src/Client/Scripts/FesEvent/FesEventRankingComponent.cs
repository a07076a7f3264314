using System.Globalization;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.FesEventRankingModalController;

namespace Velloran.Quorin;

/// <summary>
/// One row of a festival ranking: the rank's frame and medal (ranks 1, 2, 3 their own, every other
/// the fourth frame), the rank, the name, the points with the group's point item, and the player's own
/// icon on the player's faction or the guild's icon on a player or guild row.
/// </summary>
public sealed class FesEventRankingComponent : Behaviour
{
    public const string TemplateName = "UI/Common/FesEventRankingComponent";
    public const int SPECIAL_RANK_THRSHOLD = 3;
    public const float Width = 500f;
    public const float Height = 84f;

    private static readonly string[] FrameColors = ["#FFD166", "#CED4DA", "#E09F3E", "#3D5A80"];

    public enum FrameType
    {
        One = 0,
        Two = 1,
        Three = 2,
        Other = 3,
    }

    public IReadOnlyList<SceneObject> _frames { get; set; } = [];
    public IReadOnlyList<SceneObject> _rankIcons { get; set; } = [];
    public vlText? _rankText { get; set; }
    public vlText? _nameText { get; set; }
    public vlText? _pointText { get; set; }
    public Image? _pointImage { get; set; }
    public ProfileIconComponent? _profileIcon { get; set; }
    public GuildIconComponent? _guildIcon { get; set; }

    /// <summary>The frame a rank takes: its own for ranks 1 to 3, <see cref="FrameType.Other"/> for every other, 0 included.</summary>
    public static FrameType FrameOf(int ranking) => ranking is >= 1 and <= SPECIAL_RANK_THRSHOLD ? (FrameType)(ranking - 1) : FrameType.Other;

    /// <summary>Fills the row; the point item's icon loads through <paramref name="loader"/>.</summary>
    public void SetupView(FesEventRankingComponentController.Parameter row, AssetLoader loader)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (row.RankingType == FesEventRankingType.Faction)
        {
            _guildIcon?.SceneObject.SetActive(false);
            var mine = FesEventManager.Ins.GetMyFactionByGroup(row.FesEventGroupId);
            var own = mine != 0 && row.FactionId == mine;
            _profileIcon?.SceneObject.SetActive(own);
            if (own && _profileIcon is { } icon)
            {
                var status = UserDataManager.Ins.Status;
                icon.Load(status.UserId, status.ProfileIconId, status.ProfileIconFrameId, ProfileIconSelectModalController.IconSelectMode.Profile, null);
            }
        }
        else
        {
            _profileIcon?.SceneObject.SetActive(false);
            _guildIcon?.SceneObject.SetActive(row.GuildId != 0);
            if (row.GuildId != 0) _guildIcon?.UpdateView(row.GuildId, row.GuildIconId, true, null);
        }
        _rankText?.SetText(row.Ranking < 1 ? vlText.GetTextByKey("FES_RANKING_NO_RANK") : row.Ranking.ToString(CultureInfo.InvariantCulture));
        _nameText?.SetText(row.UserName);
        _pointText?.SetText(row.Point.ToString(CultureInfo.InvariantCulture));
        LoadPointImage(loader);
        var frame = (int)FrameOf(row.Ranking);
        for (var i = 0; i < _frames.Count; i++) _frames[i].SetActive(i == frame);
        for (var i = 0; i < _rankIcons.Count; i++) _rankIcons[i].SetActive(i == frame);
    }

    /// <summary>The current group's point item; a group or item without a master row leaves the image off.</summary>
    private void LoadPointImage(AssetLoader loader)
    {
        if (_pointImage is not { } image) return;
        image.Enabled = false;
        if (FesEventManager.Ins.GetCurrentFesEventGroupMaster() is not { } group || MasterDataManager.GetItemMaster(group.GuildMissionExecCategoryId) is null) return;
        ResourceLoadUtil.LoadFesEventPoint(loader, group.GuildMissionExecCategoryId, (success, sprite) =>
        {
            if (!success || sprite is null || image.IsDestroyed) return;
            image.Sprite = sprite;
            image.Enabled = true;
        });
    }

    /// <summary>A row at (x, y) below the upper left corner of <paramref name="parent"/>; a list's rows are made without one.</summary>
    public static FesEventRankingComponent Place(SceneObject? parent, float x, float y)
    {
        var root = DeckLook.Box("FesEventRankingComponent", parent, x, y, Width, Height);
        root.AddComponent<LayoutElement>().PreferredHeight = Height;
        DialogLook.Fill(root, DeckLook.Cell);
        var view = root.AddComponent<FesEventRankingComponent>();
        view._frames = [.. FrameColors.Select((color, i) =>
        {
            var frame = UILayout.Stretched("Frame" + i, root);
            DialogLook.Fill(frame, Color.FromHex(color).WithAlpha(0.4f)).RaycastTarget = false;
            frame.SetActive(false);
            return frame;
        })];
        view._rankIcons = [.. FrameColors.Take(SPECIAL_RANK_THRSHOLD).Select((color, i) =>
        {
            var medal = DeckLook.Box("RankIcon" + i, root, 12f, 14f, 56f, 56f);
            DialogLook.Fill(medal, Color.FromHex(color)).RaycastTarget = false;
            medal.SetActive(false);
            return medal;
        })];
        view._rankText = DeckLook.Label(DeckLook.Box("RankText", root, 2f, 14f, 80f, 56f), 16f, Color.White);
        view._profileIcon = ProfileTemplates.PlaceIcon(DeckLook.Box("ProfileIcon", root, 84f, 10f, 64f, 64f), "ProfileIcon", new Vector2(64f, 64f), isSmall: true);
        view._guildIcon = GuildIconComponent.Place(root, "GuildIcon", new Vector2(52f, 52f), new Vector2(0f, 0.5f), new Vector2(116f, 0f));
        view._nameText = DeckLook.Label(DeckLook.Box("NameText", root, 160f, 10f, 220f, 64f), 20f, Color.White, TextAnchor.MiddleLeft);
        var point = DeckLook.Box("PointImage", root, 384f, 26f, 32f, 32f);
        view._pointImage = point.AddComponent<Image>();
        view._pointImage.RaycastTarget = false;
        view._pointImage.Enabled = false;
        view._pointText = DeckLook.Label(DeckLook.Box("PointText", root, 420f, 10f, 74f, 64f), 20f, DeckLook.Selection, TextAnchor.MiddleRight);
        return view;
    }

    [Template(TemplateName)]
    private static SceneObject Build() => Place(null, 0f, 0f).SceneObject;
}
