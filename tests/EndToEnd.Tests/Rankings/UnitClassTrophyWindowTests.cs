/*
 * Runs the trophy component's demo scene in a window and checks it twice over: by the texts its
 * components hold and by the pixels of one screenshot. Small lookups find components and labels by
 * the scene's object names and give null while these are absent, so they serve both the waits and
 * the checks. The button is pressed last, after the screenshot and the checks of the starting
 * state.
 */
using Quorin.Demos;
using Quorin.EndToEnd.Tests.Home;
using Quorin.Engine;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using static Quorin.EndToEnd.Tests.PixelChecks;

namespace Quorin.EndToEnd.Tests.Rankings;

/// <summary>
/// The unit-class trophy component in its demo scene in a real window: the player's count of all classes,
/// of a class on either side of a thousand and of a class never played, each on its plate beside its
/// class's name; the "Next class" button moves one component on to the next class.
/// </summary>
public sealed class UnitClassTrophyWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-unit-class-trophy-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    public void EachClasssCountStandsOnItsPlateAndTheButtonMovesOneToTheNextClass() =>
        DemoWindow.Run(_folder, UnitClassTrophyScene.Register, UnitClassTrophyScene.Name, (window, host) =>
        {
            // The component is told apart by the name of its parent object, which the demo scene
            // sets.
            UnitClassTrophyComponent? Component(string name) => EngineObject.FindObjectsOfType<UnitClassTrophyComponent>().FirstOrDefault(c => c.Transform.Parent?.SceneObject.Name == name);
            string? Count(string name) => Component(name)?._unitClassTrophy?._trophyText?.text;
            string? Label(string name) => EngineObject.FindObjectsOfType<vlText>().FirstOrDefault(t => t.SceneObject.Name == name)?.text;
            Assert.True(Waits.Run(host, () => Component(UnitClassTrophyScene.Moving) is not null), "The components did not come up.");
            Screens.SettleForShot(host);
            var shot = WindowShots.Take(window, host, _folder, "unit-class-trophy");

            // The order is that of UnitClassTrophyScene.Shown, as it is for the labels below. The
            // counts 1,499 and 1,500 differ by one, so a wrong step between the two classes would
            // show.
            Assert.Equal(["14,999", "1,499", "1,500", "0"], UnitClassTrophyScene.Shown.Select(c => Count(c.ToString())));
            Assert.Equal(["ALL CLASSES", "SAMURAI", "BREAKER", "GUARDIAN"], UnitClassTrophyScene.Shown.Select(c => Label(c + "Name")));
            foreach (var name in UnitClassTrophyScene.Shown.Select(c => c.ToString()))
            {
                var component = Component(name)!;
                // More than 30% of the component's area must have the plate's colour, which leaves
                // room for the digits and the rest drawn on it.
                Assert.True(Share(shot, Rect(component.SceneObject), DeckLook.Strip, 12) > 0.3, $"The plate of {name} is not drawn.");
                // Digits are thin strokes in a larger box, so just over 2% of the text's area in
                // the trophy colour is enough.
                var digits = Share(shot, Rect(component._unitClassTrophy!._trophyText!.SceneObject), RankingLook.Trophy, 40);
                Assert.True(digits > 0.02, $"The count of {name} is not written ({digits:P1}).");
            }
            Assert.Empty(ShownKeys.Find());

            // Pins the starting count, so that 1,500 after the press can only come from the move.
            Assert.Equal("1,499", Count(UnitClassTrophyScene.Moving));
            HomeWindowTests.Press(window, host, EngineObject.FindObjectsOfType<vlButton>().Single(b => b.SceneObject.Name == UnitClassTrophyScene.NextClassButton).SceneObject);
            // The message is built after the wait has ended, so it reports the count the component
            // was left with.
            Assert.True(Waits.Run(host, () => Count(UnitClassTrophyScene.Moving) == "1,500"), $"The button did not move the component to Breaker: {Count(UnitClassTrophyScene.Moving)}.");
            Assert.Equal("BREAKER", Label(UnitClassTrophyScene.Moving + "Name"));
        });

    private static Rect Rect(SceneObject sceneObject) => UIGeometry.ScreenRect(sceneObject.RectTransform!);
}
