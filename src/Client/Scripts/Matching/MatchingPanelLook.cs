using System.Globalization;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin;

/// <summary>
/// What a matching panel shows of a room player: the cosmetics (the room profile's, or a developer's
/// substitutes) with their defaults (1 for the own panel, 2 for the other), the ranking text and the
/// row of championship lives.
/// </summary>
public static class MatchingPanelLook
{
    /// <summary>The cosmetic ids a panel loads, and whose icon it shows in which frame; a badge slot of id 0 keeps its placeholder.</summary>
    public readonly record struct Cosmetics(int IconId, int BackgroundId, int FrameId, int FrameBackgroundId, int BannerId, bool IsLeftBanner, int[] BadgeIds,
        long UserId, int IconFrameId);

    /// <summary>The most badges a developer's substitute cosmetics give.</summary>
    public const int DebugBadgeCount = 3;

    /// <summary>A lives icon: filled for a remaining life, blank for a lost one, at its x in the row.</summary>
    public readonly record struct LifeIcon(bool IsBlank, float X);

    public const float OwnLivesStartX = -76f;
    public const float OtherLivesStartX = 85f;
    public const float LivesStep = 45f;

    /// <summary>The room profile's cosmetics, its icon in frame 1.</summary>
    public static Cosmetics ChooseCosmetics(UserProfile profile, bool isMine)
    {
        ArgumentNullException.ThrowIfNull(profile);
        return Choose(profile.ProfileIconId, profile.ProfileBgId, profile.ProfileQuorinFrameId, profile.ProfileQuorinFrameBgId, profile.ProfileBannerId,
            profile.ProfileBadgeId ?? [], isMine, profile.UserId, 1);
    }

    /// <summary>A developer's substitute cosmetics, shown as the logged-in player's icon in that player's icon frame, with at most three badges.</summary>
    public static Cosmetics ChooseCosmetics(DebugCosmeticParameter debug, bool isMine, long ownUserId, int ownIconFrameId)
    {
        ArgumentNullException.ThrowIfNull(debug);
        return Choose(debug.ProfileIconId, debug.ProfileBgId, debug.ProfileQuorinFrameId, debug.ProfileQuorinFrameBgId, debug.ProfileBannerId,
            [.. (debug.ProfileBadgeId ?? []).Take(DebugBadgeCount)], isMine, ownUserId, ownIconFrameId);
    }

    private static Cosmetics Choose(int icon, int background, int frame, int frameBackground, int banner, int[] badges, bool isMine, long userId, int iconFrame)
    {
        var fallback = isMine ? 1 : 2;
        var (bannerId, left) = banner > 0 ? (banner, isMine) : (fallback, true);
        return new Cosmetics(icon, background > 0 ? background : fallback, frame > 0 ? frame : fallback,
            isMine || background > 1 ? Math.Max(frameBackground, 1) : 2, bannerId, left, badges, userId, iconFrame);
    }

    /// <summary>The ranking as decimal text when it is from 1 to the highest shown rank, else "-".</summary>
    public static string RankingText(int ranking) =>
        ranking >= 1 && ranking <= SystemSettings.RankingMaxRank ? ranking.ToString(CultureInfo.InvariantCulture) : "-";

    /// <summary>One filled icon per remaining life, then a blank one per lost life up to the maximum, the row running towards the centre.</summary>
    public static IReadOnlyList<LifeIcon> LivesRow(bool isMine, int maxLives, int remainingLives)
    {
        var remaining = Math.Clamp(remainingLives, 0, Math.Max(maxLives, 0));
        var (start, step) = isMine ? (OwnLivesStartX, LivesStep) : (OtherLivesStartX, -LivesStep);
        var row = new List<LifeIcon>(Math.Max(maxLives, 0));
        for (var i = 0; i < maxLives; i++) row.Add(new LifeIcon(i >= remaining, start + i * step));
        return row;
    }
}
