namespace Quorin.Engine.Platform.Reports;

/// <summary>The answer of a report service's dependency check.</summary>
public enum ServiceStatus
{
    /// <summary>Everything the service needs is there: it can be used.</summary>
    Available = 0,

    /// <summary>The data folder cannot be written, so the service stays silent.</summary>
    UnavailableStorage = 1,
}
