using Quorin.Engine;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin.UISystempublic;

/// <summary>One recorded battle of the replay list: both players with their guilds, rankings, icons and units, the start time and, once watched, who won.</summary>
public sealed class BattleReplayScrollPanel : Behaviour
{
    /// <summary>One side's player: name, guild, ranking, the guild icon's place and the result mark.</summary>
    public sealed class BattleReplayPlayerInfo
    {
        public vlText? PlayerNameText { get; init; }

        public vlText? GuildNameText { get; init; }

        public vlText? PlayerRankingText { get; init; }

        public RectTransform? GuildIConPos { get; init; }

        /// <summary>The guild icon at <see cref="GuildIConPos"/>.</summary>
        public GuildIconComponent? GuildIcon { get; init; }

        public Image? WinOrLoseImage { get; init; }
    }

    /// <summary>One unit slot of a side.</summary>
    public sealed class UnitInfo
    {
        public DeckUnitIcon? DeckUnitIcon { get; init; }
    }

    public vlButton? _spctateButton { get; set; }

    public vlButton? _leftDeckButton { get; set; }

    public vlButton? _rightDeckButton { get; set; }

    public vlText? _timeText { get; set; }

    public ProfileIconComponent? _hostProfileIcon { get; set; }

    public ProfileIconComponent? _gestProfileIcon { get; set; }

    public Sprite? _winImage { get; set; }

    public Sprite? _loseImage { get; set; }

    public BattleReplayPlayerInfo LeftPlayerInfo { get; set; } = new();

    public BattleReplayPlayerInfo RightPlayerInfo { get; set; } = new();

    public IReadOnlyList<UnitInfo> LeftUnitInfoList { get; set; } = [];

    public IReadOnlyList<UnitInfo> RightUnitInfo { get; set; } = [];

    public vlButton? SpctateButton => _spctateButton;

    public vlButton? LeftDeckButton => _leftDeckButton;

    public vlButton? RightDeckButton => _rightDeckButton;

    public vlText? TimeText => _timeText;

    public void SetupHost(BattleReplayScrollPanelController.Parameter param) => Setup(param?.battleReplayData?.HostUserData, LeftPlayerInfo, LeftUnitInfoList);

    public void SetupGest(BattleReplayScrollPanelController.Parameter param) => Setup(param?.battleReplayData?.GuestUserData, RightPlayerInfo, RightUnitInfo);

    public void SetHostUserProfileIcon(long userId, int profileIconId, int frameId) => SetIcon(_hostProfileIcon, userId, profileIconId, frameId);

    public void SetGestUserProfileIcon(long userId, int profileIconId, int frameId) => SetIcon(_gestProfileIcon, userId, profileIconId, frameId);

    /// <summary>The side's player texts and units; a slot beyond the side's units is emptied, so a reused row shows nothing of its last battle there.</summary>
    private static void Setup(Api.Main.Shared.BattleReplaytUserData? side, BattleReplayPlayerInfo info, IReadOnlyList<UnitInfo> slots)
    {
        var user = side?.UserData;
        info.PlayerNameText?.SetText(user?.UserName ?? "");
        info.GuildNameText?.SetText(side?.GuildStatusData?.GuildName ?? "");
        info.PlayerRankingText?.SetTextByKeyFormat("BATTLE_REPLAY_LIST_RANKING_TEXT", (user?.TrophyRanking ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture));
        var units = side?.NftUnitList ?? [];
        for (var k = 0; k < slots.Count; k++)
        {
            if (slots[k].DeckUnitIcon is not { } icon) continue;
            if (k < units.Length && units[k] is { } unit) icon.Load(unit.UnitId, unit.BodyParts, unit.SpecialCardId);
            else icon.Clear();
        }
    }

    private static void SetIcon(ProfileIconComponent? icon, long userId, int profileIconId, int frameId)
    {
        if (icon == null) return;
        icon.Load(userId, profileIconId, frameId, ProfileIconSelectModalController.IconSelectMode.Profile, null);
    }
}
