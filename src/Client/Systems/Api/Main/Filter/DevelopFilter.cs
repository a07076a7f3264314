using System.Globalization;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Util;

namespace Velloran.Quorin.Api.Main;

/// <summary>With the game-master clock bit set, every attempt carries the server clock's time as "debug-clock".</summary>
public sealed class DevelopFilter : IClientFilter
{
    /// <summary>The game-master bit of the time adjustment.</summary>
    private const int TIME_ADJUST = 1;

    public ValueTask<ResponseContext> SendAsync(RequestContext context, Func<RequestContext, ValueTask<ResponseContext>> next)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(next);
        if (SystemSettings.IsGameMasterActive(TIME_ADJUST))
        {
            context.Headers.Replace(ApiSettings.HeaderDebugClockKey, VlUtil.UtcNowTimeLong.ToString(CultureInfo.InvariantCulture));
        }
        return next(context);
    }
}
