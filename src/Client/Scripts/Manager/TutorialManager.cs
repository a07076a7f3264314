using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using VlPkg.Singleton;

namespace Velloran.Quorin;

/// <summary>The game-wide record of the player's tutorial progress, as the server last reported it.</summary>
public sealed class TutorialManager : AbstractVlSingleton<TutorialManager>
{
    public static TutorialManager Ins => Instance;

    public TutorialModel MainState { get; } = new();

    public bool Finished => MainState.TutorialStatus == TutorialRequest.STATUS.Finish;

    /// <summary>Saves the main tutorial as finished through a retrying access, then <paramref name="onComplete"/>.</summary>
    public void SaveTutorialFinish(Action? onComplete) =>
        new APiConnectComponent(isRetry: true).AccessApi(
            TutorialRequestGroup.Request,
            new TutorialRequestGroup.Parameter { Request = new TutorialRequest { RequestBf = (int)TutorialRequest.RequestFlg.Set, TutorialStatus = (int)TutorialRequest.STATUS.Finish } },
            _ => onComplete?.Invoke(),
            // A save that fails in the end still lets the battle's result open.
            _ => onComplete?.Invoke());
}
