/*
 * Fills one player's panel on the matching screen from the battle logic's copy of that player and
 * loads the team's figures into its slots. Load finds the profile, sets the name, shows trophies
 * or lives, passes the cosmetics chosen by MatchingPanelLook to the picture components, starts the
 * figures, then sets ranking and guild. MatchingPlayerStatusViewTemplate supplies the scene
 * references. The _isLoaded flag blocks a second Load until QuorinUnitUnload clears it, and
 * _quorinLoader is replaced at each figure load and disposed in OnDestroy.
 */
using System.Globalization;
using Quorin;
using Quorin.Engine;
using Quorin.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin;

/// <summary>
/// The panel of one battle-room player before the battle: name, trophies or championship lives,
/// winning streak, cosmetics, ranking, guild and the team's unit figures, all read from the room's
/// copy of the player. A loaded panel ignores further loads until its units are unloaded.
/// </summary>
public sealed class MatchingPlayerStatusView : Behaviour
{
    /// <summary>
    /// Both constants are also the [Template] keys in MatchingPlayerStatusViewTemplate, so the
    /// builders and ShowLivesIcon share one spelling.
    /// </summary>
    public const string LivesTemplate = "Battle/Lives";
    public const string BlankLivesTemplate = "Battle/BlankLives";

    private AssetLoader? _quorinLoader;
    private bool _isLoaded;
    private long _userId;

    public vlText? PlayerNameText { get; set; }
    public vlText? RatingNumberText { get; set; }
    public SceneObject? TorophyImage { get; set; }
    public SceneObject? WinningStreakPanret { get; set; }
    public vlText? WinningStreakNumberText { get; set; }
    public ProfileIconComponent? UserIcon { get; set; }
    public ProfileBGComponent? ProfileBG { get; set; }
    public ProfileQuorinFrameComponent[] ProfileQuorinFrames { get; set; } = [];
    public ProfileQuorinFrameBgComponent[] ProfileQuorinFrameBgs { get; set; } = [];
    public ProfileBannerComponent? ProfileBanner { get; set; }
    public ProfileBadgeComponent[] ProfileBadges { get; set; } = [];
    /// <summary>
    /// Paired by index with ProfileBadges: blank i is hidden once badge i gets an id above 0.
    /// </summary>
    public SceneObject[] ProfileBadgeBlanks { get; set; } = [];
    public List<SoftMaskedUnit> QuorinPositionList { get; set; } = [];
    /// <summary>
    /// Entry i belongs to figure slot i. Null or a shorter list leaves the remaining slots'
    /// animation time untouched.
    /// </summary>
    public List<float>? AnimeTrackTimePercentageList { get; set; }
    public Transform? LivesIconParent { get; set; }
    public SceneObject? WinPlateImage { get; set; }
    public vlText? WinNumText { get; set; }
    public SceneObject? RankingParent { get; set; }
    public vlText? RankingNumText { get; set; }
    public SceneObject? GuildRoot { get; set; }
    public GuildIconComponent? GuildIcon { get; set; }
    public vlText? GuildNameText { get; set; }
    public SceneObject? RatingRoot { get; set; }

    /// <summary>
    /// False before the first figure load and after OnDestroy, because there is no loader to ask.
    /// </summary>
    public bool Loading => _quorinLoader?.Loading ?? false;

    /// <summary>
    /// Zero until Load has found a profile, and zero again after QuorinUnitUnload.
    /// </summary>
    public long UserId => _userId;

    /// <summary>Fills the panel for a room player; <paramref name="onComplete"/> runs once every figure slot has finished.</summary>
    public void Load(EngineObject owner, long userId, bool isDisplayWinningStreak, bool isMine, Action? onComplete)
    {
        if (_isLoaded) return;
        var manager = BattleLogicManager.Ins;
        // Without a manager, battle logic, player or profile the method leaves before changing
        // anything: the panel stays loadable and onComplete is not called.
        if (manager?.BattleLogic?.GetPlayerData(userId)?.Profile is not { } profile) return;
        _userId = userId;
        // The other player's name is also stored on the shared manager, with null turned into an
        // empty string.
        if (!isMine) manager.EnemyName = profile.UserName ?? "";
        SetPlain(PlayerNameText, profile.UserName);
        ShowTrophiesOrLives(manager, profile, isDisplayWinningStreak, isMine);
        // Developer substitutes win when the manager has them for this side. They are shown under
        // the logged-in player's id and icon frame, so those two come from the user data and not
        // from the room profile.
        LoadCosmetics(manager.DebugCosmeticsFor(isMine) is { } debug
            ? MatchingPanelLook.ChooseCosmetics(debug, isMine, UserDataManager.Ins.Status.UserId, UserDataManager.Ins.Status.GetProfileIconFrameId())
            : MatchingPanelLook.ChooseCosmetics(profile, isMine));
        // The callback can run inside this call, before ranking and guild are set, when the player
        // has no units or the panel has no slots. The track times are read when it runs, after the
        // figures are in place.
        LoadCharacterImage(owner, userId, () =>
        {
            var tracks = AnimeTrackTimePercentageList;
            for (var i = 0; tracks != null && i < tracks.Count && i < QuorinPositionList.Count; i++) QuorinPositionList[i].SetAnimationTrackTimePercentage(tracks[i]);
            onComplete?.Invoke();
        });
        // Against an arena computer team the own rank comes from the arena data and the opponent
        // gets "-". Otherwise the profile's rank is used, and MatchingPanelLook turns a rank out
        // of range into "-".
        RankingNumText?.SetText(manager.IsArenaCPU
            ? isMine ? ArenaManager.Ins.TrophyArena.GetUserRankingText() : "-"
            : MatchingPanelLook.RankingText(profile.Ranking));
        GuildRoot?.SetActive(profile.GuildId > 0);
        if (profile.GuildId > 0)
        {
            SetPlain(GuildNameText, profile.GuildName);
            GuildIcon?.UpdateView(profile.GuildId, profile.GuildIconId, true, null);
        }
        // Hides only this node. The trophy number is placed beside it under the panel root, so it
        // keeps the state ShowTrophiesOrLives gave it.
        RatingRoot?.SetActive(false);
        _isLoaded = true;
    }

    /// <summary>(Re)loads the unit figures; the callback runs when the loaded and the empty slots together make up every slot.</summary>
    public void LoadCharacterImage(EngineObject owner, long userId, Action onComplete)
    {
        // The previous loader goes first, so only one loader belongs to the panel at a time.
        _quorinLoader?.Dispose();
        var loader = _quorinLoader = new AssetLoader(owner);
        var manager = BattleLogicManager.Ins;
        var player = manager?.BattleLogic?.GetPlayerData(userId);
        if (player is null || player.UnitNum == 0)
        {
            onComplete();
            return;
        }
        // Filled and empty slots share one count. With three slots and two units, the empty slot
        // counts during the loop and the second finished figure brings the count to 3, which runs
        // onComplete. This relies on each slot's Load calling SlotDone once.
        var finished = 0;
        var slots = QuorinPositionList.Count;
        // The loop below would never reach SlotDone with no slots, so completion is reported here.
        if (slots == 0)
        {
            onComplete();
            return;
        }
        void SlotDone()
        {
            if (++finished == slots) onComplete();
        }
        for (var i = 0; i < slots; i++)
        {
            if (player.GetFormation(i) is { Unit: { } unit } formation)
            {
                var charms = formation.Charms?.Select(c => c.CharmId).ToArray() ?? [];
                // The manager can't be null here, since the player was read through it. The
                // discarded result means that completion is reported through SlotDone alone.
                _ = QuorinPositionList[i].Load(loader, unit.UnitId, true, ResourceLoadUtil.GetBodyPartIDs(formation), charms, userId == manager!.MyUserId, SlotDone);
            }
            else
            {
                SlotDone();
            }
        }
    }

    /// <summary>Championship lives and wins: a row of filled and blank icons under the lives parent.</summary>
    public void ShowLivesIcon(bool isMine, long userId)
    {
        // The zeros stand when there is no manager, because the conditional call is then skipped:
        // the wins read 0 and the row has no icons.
        var maxLives = 0;
        var lives = 0;
        var wins = 0;
        BattleLogicManager.Ins?.GetChampionshipLives(userId, out maxLives, out lives, out wins);
        RatingNumberText?.SceneObject.SetActive(false);
        WinPlateImage?.SetActive(true);
        if (WinNumText != null)
        {
            WinNumText.SceneObject.SetActive(true);
            WinNumText.SetText(vlText.GetTextByKeyFormat("CHAMPIONSHIP_WINS_FORMAT2", UIUtil.CommaSeparated(wins)));
        }
        if (LivesIconParent == null) return;
        // With 3 lives at most and 2 left, the own row is filled at -76 and -31 and blank at 14;
        // the other side runs from 85 through 40 to -5.
        foreach (var icon in MatchingPanelLook.LivesRow(isMine, maxLives, lives))
        {
            if (Resources.Instantiate(icon.IsBlank ? BlankLivesTemplate : LivesTemplate, LivesIconParent) is not { } created) continue;
            created.Transform.LocalPosition = new System.Numerics.Vector3(icon.X, 0f, 0f);
            created.Transform.LocalScale = System.Numerics.Vector3.One;
        }
    }

    /// <summary>
    /// Empties the figure slots and lets Load run again for another player. The asset loader stays
    /// until the next figure load or OnDestroy disposes it.
    /// </summary>
    public void QuorinUnitUnload()
    {
        foreach (var slot in QuorinPositionList) slot.Unload();
        _userId = 0;
        _isLoaded = false;
    }

    protected override void OnDestroy()
    {
        (PlayerNameText, RatingNumberText, WinningStreakNumberText, TorophyImage, WinningStreakPanret) = (null, null, null, null, null);
        (UserIcon, ProfileBG, ProfileBanner) = (null, null, null);
        (ProfileQuorinFrames, ProfileQuorinFrameBgs, ProfileBadges) = ([], [], []);
        _quorinLoader?.Dispose();
        _quorinLoader = null;
    }

    /// <summary>
    /// Championship battles hide trophies and streak and return early, so the manager's
    /// EnemyTrophyCount is not written for them. The lives row appears only for
    /// BattleType.Championship itself, a narrower test than IsChampionshipBattle.
    /// </summary>
    private void ShowTrophiesOrLives(BattleLogicManager manager, UserProfile profile, bool isDisplayWinningStreak, bool isMine)
    {
        if (manager.IsChampionshipBattle)
        {
            TorophyImage?.SetActive(false);
            WinningStreakPanret?.SetActive(false);
            RatingNumberText?.SceneObject.SetActive(false);
            if (manager.BattleType == BattleType.Championship) ShowLivesIcon(isMine, profile.UserId);
            return;
        }
        if (!isMine) manager.EnemyTrophyCount = profile.TrophyNum;
        RatingNumberText?.SetText(UIUtil.CommaSeparated(profile.TrophyNum));
        WinningStreakPanret?.SetActive(isDisplayWinningStreak);
        // Pads to two digits: 7 becomes "07", while 123 stays "123".
        if (isDisplayWinningStreak) WinningStreakNumberText?.SetText(profile.WinningStreak.ToString("00", CultureInfo.InvariantCulture));
        if (manager.BattleType == BattleType.Arena) RankingParent?.SetActive(false);
    }

    /// <summary>
    /// Only the icon and badge ids need a check here, because MatchingPanelLook has already
    /// replaced missing background, frame and banner ids with defaults above 0.
    /// </summary>
    private void LoadCosmetics(MatchingPanelLook.Cosmetics look)
    {
        if (look.IconId > 0) UserIcon?.Load(look.UserId, look.IconId, look.IconFrameId, ProfileIconSelectModalController.IconSelectMode.Profile, null);
        ProfileBG?.Load(look.BackgroundId, false);
        foreach (var frame in ProfileQuorinFrames) frame.Load(look.FrameId);
        foreach (var frameBackground in ProfileQuorinFrameBgs) frameBackground.Load(look.FrameBackgroundId);
        ProfileBanner?.Load(look.BannerId, look.IsLeftBanner);
        // Ids beyond the panel's badge slots are ignored. For ids 5, 0 and 7, slots 0 and 2 load
        // and slot 1 keeps its blank.
        for (var i = 0; i < look.BadgeIds.Length && i < ProfileBadges.Length; i++)
        {
            if (look.BadgeIds[i] <= 0) continue;
            ProfileBadges[i].Load(look.BadgeIds[i]);
            if (i < ProfileBadgeBlanks.Length) ProfileBadgeBlanks[i].SetActive(false);
        }
    }

    /// <summary>Names are the players' own input: drawn as typed, never read as markup.</summary>
    private static void SetPlain(vlText? text, string? value)
    {
        if (text == null) return;
        text.Label.RichText = false;
        text.SetText(value ?? "");
    }
}
