using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.UISystem;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.Deck.Scene;

/// <summary>The game's own deck screen, as the deck scene opens it, over the fixture player of <see cref="DeckTest"/>.</summary>
public abstract class DeckSceneTest : DeckTest
{
    protected DeckSceneTest(LoopbackApiServer server)
        : base(server, openFixtureScreen: false)
    {
        ArenaLock(false);
        Do(() =>
        {
            Controller.Load(VlSceneCanvas.CurrentCanvas!.MainUIParent!);
            Controller.SetActive(true);
        });
        Host.Step();
        Arena = (ArenaDeckView)Body.CurrentDeckView!;
    }

    protected BattleDeckViewController Controller { get; } = new();

    protected DeckView Body => Controller.DeckView!;

    protected ArenaDeckView Arena { get; }

    protected BattleDeckView Scene => Controller.PrefabScript!;

    protected BattleDeckFormationSquareComponentController Square(int index) => Arena.FormationSquares[index];

    /// <summary>Taps the deck tab of the team (on its page) and waits for the redraw.</summary>
    protected void Open(int teamId)
    {
        var index = teamId - 1;
        Do(() =>
        {
            Body.SetPageIndex(index / Body.DeckSelectTabCount);
            Body.DeckSelectTabButton(index % Body.DeckSelectTabCount);
        });
    }

    protected override void WaitForSaves() => RunUntil(() => Controller.IsCloseable);

    /// <summary>The arena lock of a player before the tutorial unlocked the arena.</summary>
    protected static void ArenaLock(bool locked) => TutorialManager.Ins.MainState.UpdateData(new TutorialResponse { IsArenaUnlock = locked ? 0 : 1 });

    protected void Tap(SceneObject widget)
    {
        Host.Tap(UITestScreen.Centre(widget));
        Host.StepFrames(2);
    }
}
