using VlPkg.Singleton;

namespace Velloran.Quorin;

/// <summary>The game-wide record of the player's tutorial progress, as the server last reported it.</summary>
public sealed class TutorialManager : AbstractVlSingleton<TutorialManager>
{
    public static TutorialManager Ins => Instance;

    public TutorialModel MainState { get; } = new();

    public bool Finished => MainState.TutorialStatus == Api.Main.Shared.TutorialRequest.STATUS.Finish;
}
