namespace VlPkg.Api;

/// <summary>Turns a screen's parameter object into the request messages of one call.</summary>
public interface IVlApiRequestGroup
{
    /// <summary>Which worker carries the group's calls: 0 for the game API.</summary>
    int ApiType { get; }

    /// <summary>Hands the group's requests for the parameter to the worker, in the order they travel.</summary>
    void SetRequest(IVlApiWorker worker, object? param);

    /// <summary>Runs right before every attempt of the call.</summary>
    void PrepareAccess();
}
