/*
 * Checks which cosmetics a matching panel takes when the developer's substitutes are in play. The
 * first tests ask the manager's DebugCosmeticsFor for each side's substitute, where null means
 * there is none. The last passes a substitute straight to MatchingPanelLook.ChooseCosmetics and
 * compares it with the overload that takes a room profile.
 */
using Quorin.Client.Tests.Battle;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Quorin.Client.Tests.Matching;

/// <summary>The developer's substitute cosmetics of the matching panels: off by default, on by each side's formation switch, never in a replay.</summary>
public sealed class MatchingDebugCosmeticsTests : IDisposable
{
    private readonly BattleConnectionScope _scope = new();

    private BattleLogicManager Manager => _scope.Manager;

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void WithTheSwitchesOffAsTheyStartBothPanelsShowTheRoomProfiles()
    {
        Assert.Equal((false, false), (Manager.UseDebugPlayerFormation, Manager.UseDebugEnemyFormation));
        Assert.Null(Manager.DebugCosmeticsFor(isMine: true));
        Assert.Null(Manager.DebugCosmeticsFor(isMine: false));
        Assert.Equal([0, 0, 0], Manager.DebugPlayerCosmeticParameter.ProfileBadgeId);
    }

    /// <summary>
    /// Each switch is tried alone, to show that it leaves the other side untouched, then both
    /// together in a replay, which overrules them.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, true, false)]
    [InlineData(false, true, false, false, true)]
    [InlineData(true, true, true, false, false)]
    public void EachSidesSwitchSubstitutesThatSidesCosmeticsOutsideAReplay(bool player, bool enemy, bool replay, bool ownSubstituted, bool otherSubstituted)
    {
        Manager.UseDebugPlayerFormation = player;
        Manager.UseDebugEnemyFormation = enemy;
        Manager.Replay.IsOn = replay;

        Assert.Equal(ownSubstituted ? Manager.DebugPlayerCosmeticParameter : null, Manager.DebugCosmeticsFor(isMine: true));
        Assert.Equal(otherSubstituted ? Manager.DebugEnemyCosmeticParameter : null, Manager.DebugCosmeticsFor(isMine: false));
    }

    [Fact]
    public void SubstitutesShowAsTheLoggedInPlayersIconWithAtMostThreeBadgesAndTheSidesDefaults()
    {
        // An id of 0 counts as unset. The badges are cut by position, so the 0 keeps its place and
        // [4, 0, 6, 7] becomes [4, 0, 6].
        var debug = new DebugCosmeticParameter { ProfileIconId = 12, ProfileBgId = 0, ProfileQuorinFrameId = 5, ProfileBannerId = 0, ProfileBadgeId = [4, 0, 6, 7] };

        var other = MatchingPanelLook.ChooseCosmetics(debug, isMine: false, ownUserId: 101, ownIconFrameId: 3);
        var own = MatchingPanelLook.ChooseCosmetics(debug, isMine: true, ownUserId: 101, ownIconFrameId: 3);

        // Background, frame background and banner fall to the opponent's default 2, while frame 5
        // is kept. User id and icon frame come from the arguments, even for the opponent's panel.
        Assert.Equal((12, 2, 5, 2, 2, true, 101L, 3), (other.IconId, other.BackgroundId, other.FrameId, other.FrameBackgroundId, other.BannerId, other.IsLeftBanner, other.UserId, other.IconFrameId));
        Assert.Equal([4, 0, 6], other.BadgeIds);
        Assert.Equal((1, 1, 1), (own.BackgroundId, own.FrameBackgroundId, own.BannerId));

        // A room profile keeps its own user id and all four badges; its unset icon frame reads as
        // 1.
        var room = MatchingPanelLook.ChooseCosmetics(new UserProfile { UserId = 202, ProfileIconId = 9, ProfileBadgeId = [1, 2, 3, 4] }, isMine: false);
        Assert.Equal((9, 202L, 1, 4), (room.IconId, room.UserId, room.IconFrameId, room.BadgeIds.Length));
    }
}
