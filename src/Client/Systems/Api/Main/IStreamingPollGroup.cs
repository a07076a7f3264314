namespace Velloran.Quorin.Api.Main;

/// <summary>The streaming group: no loading overlay while its latest request was the comment poll.</summary>
public interface IStreamingPollGroup
{
    bool IsLatestRequestPolling { get; }
}
