using VlPkg.Api;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The data request a screen needs before it opens, run by the transition screen while it covers the
/// screen. Left in the data registry under <see cref="SceneMoveTransitionController.Key.Api"/> by
/// whoever starts the change; read at every attempt and removed when the transition ends.
/// </summary>
public sealed class TransitionApiRequest
{
    /// <summary>The game API call to make, or none.</summary>
    public IVlApiRequestGroup? apiRequest { get; init; }

    /// <summary>The request group's parameter object.</summary>
    public object? apiParameter { get; init; }

    /// <summary>Without a request group: a function answering whether the data is in, or none.</summary>
    public Func<Task<bool>>? func { get; init; }
}
