using System.Globalization;
using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin;

/// <summary>
/// What a matching panel shows of a room player, worked out from the player's room profile alone:
/// the cosmetics with their defaults (1 for the own panel, 2 for the other), the ranking text and
/// the row of championship lives.
/// </summary>
public static class MatchingPanelLook
{
    /// <summary>The cosmetic ids a panel loads; a badge slot of id 0 keeps its placeholder.</summary>
    public readonly record struct Cosmetics(int IconId, int BackgroundId, int FrameId, int FrameBackgroundId, int BannerId, bool IsLeftBanner, int[] BadgeIds);

    /// <summary>A lives icon: filled for a remaining life, blank for a lost one, at its x in the row.</summary>
    public readonly record struct LifeIcon(bool IsBlank, float X);

    public const float OwnLivesStartX = -76f;
    public const float OtherLivesStartX = 85f;
    public const float LivesStep = 45f;

    public static Cosmetics ChooseCosmetics(UserProfile profile, bool isMine)
    {
        ArgumentNullException.ThrowIfNull(profile);
        var fallback = isMine ? 1 : 2;
        var background = profile.ProfileBgId > 0 ? profile.ProfileBgId : fallback;
        var frameBackground = isMine || profile.ProfileBgId > 1 ? Math.Max(profile.ProfileQuorinFrameBgId, 1) : 2;
        var (banner, left) = profile.ProfileBannerId > 0 ? (profile.ProfileBannerId, isMine) : (fallback, true);
        return new Cosmetics(profile.ProfileIconId, background, profile.ProfileQuorinFrameId > 0 ? profile.ProfileQuorinFrameId : fallback,
            frameBackground, banner, left, profile.ProfileBadgeId ?? []);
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
