using Quorin.EndToEnd.Tests.TestProcesses;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using VlPkg.Util;

namespace Quorin.EndToEnd.Tests.Home;

/// <summary>
/// The daily reset as a player at home meets it: once the server's day has changed, the next call is not
/// sent, the game says the date changed and returns to the title. The tests' own clock starts at noon so
/// that no other test meets this.
/// </summary>
public sealed class DayChangeWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-day-change-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    public Task AfterMidnightTheNextCallReturnsTheHomePlayerToTheTitle()
    {
        var clock = new MovableClock();
        return HomeWindowTests.AtHome(_folder, 3, (window, host) =>
        {
            // The game's clock follows the server's from its first answer; moving the device clock moves it along.
            VlUtil.Clock = clock;
            var now = clock.GetUtcNow();
            clock.Move(now.UtcDateTime.Date.AddDays(1).AddSeconds(2) - now.UtcDateTime);

            var header = ((HomeArenaViewController)VlSceneManager.CurrentMainUI!).HeaderRight!.PrefabScript!;
            HomeWindowTests.Press(window, host, header.PresentButton!.SceneObject);
            Assert.True(Waits.Run(host, () => HomeWindowTests.Dialog()?.PrefabScript?.Title?.text == "New day"), "No day change was said. " + HomeWindowTests.Log());
            Assert.Equal("The date has changed. Returning to the title.", HomeWindowTests.Dialog()!.PrefabScript!.Message!.text);

            Screens.Settle(host);
            HomeWindowTests.Press(window, host, HomeWindowTests.Dialog()!.PrefabScript!.ButtonRight!);
            Assert.True(Waits.Run(host, () => VlSceneManager.CurrentScene is SceneTitle && !SceneUtil.IsMoveScene), "The game did not return to the title. " + HomeWindowTests.Log());
        }, options => options with { Time = clock });
    }

    /// <summary>The tests' clock, which the test can move on at once.</summary>
    private sealed class MovableClock : TimeProvider
    {
        private long _offsetTicks;

        public void Move(TimeSpan by) => Interlocked.Add(ref _offsetTicks, by.Ticks);

        public override DateTimeOffset GetUtcNow() => RunClock.Time.GetUtcNow() + TimeSpan.FromTicks(Interlocked.Read(ref _offsetTicks));
    }
}
