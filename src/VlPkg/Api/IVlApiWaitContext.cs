namespace VlPkg.Api;

/// <summary>
/// The running effect of an answer that needs time. The game worker keeps its call open until
/// every context reports done; a non-zero status fails the call.
/// </summary>
public interface IVlApiWaitContext
{
    VlApiStatusCode StatusCode { get; }

    string? ErrorMessage { get; }

    bool IsDone { get; }

    void Cancel();
}
