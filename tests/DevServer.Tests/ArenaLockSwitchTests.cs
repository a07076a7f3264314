/*
 * Runs the server with the arena lock switched on and follows one player across the account link.
 * The lock has to show both in the tutorial answer's IsArenaUnlock and in the arena error code, so
 * both are read before and after.
 */
using Quorin.DevServer.Battle;
using Quorin.DevServer.Hosting;
using Quorin.DevServer.Web;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Tests;

/// <summary>The developer switch that keeps the arena locked for unlinked accounts whose tutorial is finished, until the link.</summary>
public sealed class ArenaLockSwitchTests : ServerTest
{
    protected override DevServerOptions Configure(DevServerOptions options) => options with { ArenaLockedUntilLinked = true };

    private async Task<int> ArenaUnlock(string token) =>
        (await Client.AnswerAsync<TutorialResponse>(token, new TutorialRequest { RequestBf = (int)TutorialRequest.RequestFlg.Get })).IsArenaUnlock;

    [Fact]
    public async Task AFinishedPlayerHasTheArenaLockedUntilTheAccountIsLinked()
    {
        // Checked first, so that the lock seen next cannot come from an unfinished tutorial.
        Assert.Equal((int)TutorialRequest.STATUS.Finish, (await Client.AnswerAsync<TutorialResponse>(Player.Token, new TutorialRequest { RequestBf = (int)TutorialRequest.RequestFlg.Get })).TutorialStatus);
        Assert.Equal(0, await ArenaUnlock(Player.Token));
        Assert.Equal(ArenaRefusal.Locked, await WalletLinkTests.ArenaErrorCode(Client, Player.Token));

        // Requesting the link page with the player's token is the one step between the two
        // readings.
        await WalletLinkTests.Get(Client, WebPages.LinkPath, Player.Token);

        Assert.Equal(1, await ArenaUnlock(Player.Token));
        Assert.Equal(0, await WalletLinkTests.ArenaErrorCode(Client, Player.Token));
    }
}
