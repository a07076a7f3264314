using AttributionSetting;
using Quorin.Engine;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.MasterData;
using VlPkg.Api;

namespace Velloran.Quorin;

// The deep-link serial sent while the transition into home runs.
public sealed partial class HomeArenaViewController
{
    /// <summary>The scheme request's flag for a serial.</summary>
    public const int SchemeSerialRequestBf = 2;

    public override void SetTransitionToAPI()
    {
        _canFinishTransition = false;
        _ = CheckDeepLinkAsync();
    }

    /// <summary>
    /// Sends the serial of a pending deep link, if it has one, and then lets the transition finish.
    /// A link without a valid serial sends nothing; a fault in the check is logged and the transition
    /// finishes all the same rather than staying covered for good.
    /// </summary>
    private async Task CheckDeepLinkAsync()
    {
        try
        {
            SchemeApiResultCode = "";
            var link = AttributionSender.GetDeepLinkMessage();
            if (!string.IsNullOrEmpty(link) && MasterDataManager.GetSchemeValue(link) is { } value)
            {
                var done = new TaskCompletionSource();
                _ = VlApiManager.Access(SchemeRequestGroup.Request, new SchemeRequestGroup.Parameter { SchemeValue = value, RequestBf = SchemeSerialRequestBf },
                    _ => done.TrySetResult(), _ => done.TrySetResult());
                await done.Task;
            }
        }
#pragma warning disable CA1031 // the link comes from outside; a fault in its check must not keep the screen covered
        catch (Exception error)
#pragma warning restore CA1031
        {
            Debug.LogError("The deep-link check failed: " + error);
        }
        _canFinishTransition = true;
    }
}
