using Quorin.Engine;
using Systems.Api.Server;
using Velloran.Quorin;

namespace AttributionSetting;

/// <summary>The boot scene's component: on its first frame it selects the live servers and, when the current terms are accepted, starts attribution.</summary>
public sealed class AttributionStart : Behaviour
{
    /// <summary>The stored accepted terms are older than the current version.</summary>
    public static bool IsShowAgreement =>
        LocalDataManager.GetDataInt(LocalDataManager.DATA_KEY.ACCEPT_TERMS) < SystemSettings.EndUserAgreementVersion;

    protected override void Start()
    {
        CheckEnvironmentServer.Run();
        if (!IsShowAgreement) AttributionSender.StartAttribution();
    }
}
