using Quorin.EndToEnd.Tests.Home;
using Quorin.EndToEnd.Tests.TestProcesses;
using System.Diagnostics;
using Quorin.Desktop;
using Quorin.DevServer.Hosting;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Systems.Api.Server;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.EndToEnd.Tests.TagBattle;

/// <summary>
/// Two windows under the virtual display, partnered by input through the friend lobby: the game of
/// this process in its window, and the desktop program in a window of its own, played by the pointer
/// and keys of the display. Both take the title road and open the friend page, this one recruits the
/// lobby and the other types its id and joins; both reach the battle and show their hands at turn 1.
/// </summary>
public sealed class TagFriendWindowsTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(100);

    /// <summary>The spread of brightness over a hand row above which cards are drawn there.</summary>
    private const double MinSpread = 30;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-tag-windows-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [RunsLong(60)]

    [EngineFact]
    public async Task Two_windows_partnered_through_the_friend_lobby_both_show_their_hands_at_turn_one()
    {
        Directory.CreateDirectory(_folder);
        await using var server = await DevServerHost.StartAsync(new DevServerOptions
        {
            Time = RunClock.Time,
            DataFolder = Path.Combine(_folder, "server"),
            ContentFolder = HomeWindowTests.BuiltIn,
            NewPlayersArenaClass = 5,
        });
        // Windows of earlier tests and programs of this display may still stand there: this test's two are the new ones.
        using var display = new XDisplay();
        var earlier = display.FindAll(OtherDesktopWindow.Title);
        var ownTitle = "Quorin window test " + Guid.NewGuid().ToString("N");
        using var other = OtherDesktopWindow.Start(server, Path.Combine(_folder, "other"));
        try
        {
            using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight, ownTitle);
            using var host = new EngineHost(window);
            using var scope = new GameStartScope(Path.Combine(_folder, "game"), HomeWindowTests.BuiltIn);
            ApiServer.SetServer(new Server(ServerType.Develop, new ServerAddress(server.Address)));
            DesktopStart.Start(host);
            var (own, theirs) = (OtherDesktopWindow.Await(display, host, ownTitle, [], Patience), OtherDesktopWindow.Await(display, host, OtherDesktopWindow.Title, earlier, Patience));
            OtherDesktopWindow.Place(display, host, own, 0);
            OtherDesktopWindow.Place(display, host, theirs, Screen.DefaultWidth + 20);
            Assert.Equal((display.Bounds(own).Width, display.Bounds(own).Height), (display.Bounds(theirs).Width, display.Bounds(theirs).Height));
            var hands = new WindowHands(window, host);
            var both = new MirroredHands(hands, host, display, own, theirs);

            PlayerRoads.TitleToHome(both);
            var page = PlayerRoads.OpenTagFriendPage(both).PrefabScript!;
            var (field, join) = (Rect(page.BattleIDInputField!.SceneObject), Rect(page.JoinButton!.SceneObject));
            both.AwaitAlike(field);
            hands.Press(page.RecruitButton!.SceneObject);
            Assert.True(hands.Run(() => PlayerRoads.TagMatching is { IsSetupComplete: true } && !SceneUtil.IsMoveScene, Patience), "No lobby for the host. " + HomeWindowTests.Log());
            var lobbyId = PlayerRoads.TagMatching!.MatchData.roomId;

            // The other player types the id on its friend page and joins.
            var idle = both.OtherPixels(join);
            both.ClickOther(field.Center);
            display.Type(theirs, lobbyId, host.RunFrame);
            // The join button there lights up once the typed id is whole.
            var lit = hands.Run(() => Difference(idle, both.OtherPixels(join)) > 12);
            if (!lit) Save("other-unlit", display, theirs);
            Assert.True(lit, $"The other window's join button did not light up after {lobbyId} was typed there (its window is kept as quorin-tag-windows-other-unlit.png).");
            both.ClickOther(join.Center);
            PlayerRoads.AwaitTagMate(hands, Patience);

            Assert.True(hands.Run(() => VlSceneManager.CurrentScene?.EngineSceneName == "Battle" && !SceneUtil.IsMoveScene, Patience), "No battle. " + PlayerRoads.State());
            var player = new HandPlayer(hands, _ => { });
            player.AwaitFirstHand(Patience);
            Assert.Equal("1", player.FirstHandTurn);
            Assert.True(player.FirstHandCards > 0);
            var plate = Rect(EngineObject.FindObjectsOfType<BattleUiTurn>().Single(t => t.SceneObject.ActiveInHierarchy).SceneObject);
            var handRow = HandRow();

            // The other window comes to show the same turn plate, and cards on its hand row, as this one does.
            var shot = Path.Combine(_folder, "own.png");
            window.Window.RequestScreenshot(shot);
            host.RunFrame();
            Assert.True(window.Window.ScreenshotSaved, "This window's screenshot was not written.");
            Keep(shot);
            var mine = PngImage.Read(shot);
            Assert.True(Spread(Region(mine, handRow)) > MinSpread, "This window shows no hand.");
            Assert.True(hands.Run(() => Difference(Region(mine, plate), both.OtherPixels(plate)) < 12 && Spread(both.OtherPixels(handRow)) > MinSpread, Patience),
                "The other window shows no hand at turn 1.");
            Save("other", display, theirs);
            PlayerRoads.EndGame(hands);
        }
        finally
        {
            if (!other.HasExited) other.Kill(entireProcessTree: true);
        }
    }

    private static Rect Rect(SceneObject widget) => UIGeometry.ScreenRect(widget.RectTransform!);

    /// <summary>The rectangle over the dealt cards of this window's hand.</summary>
    private static Rect HandRow()
    {
        var cards = BattleManager.Instance!.BattleUI!._hand!._skillCards!.CardDic.Values.Where(c => c.SceneObject.ActiveInHierarchy).Select(c => Rect(c.SceneObject)).ToList();
        var (left, bottom) = (cards.Min(r => r.X), cards.Min(r => r.Y));
        return new Rect(left, bottom, cards.Max(r => r.XMax) - left, cards.Max(r => r.YMax) - bottom);
    }

    /// <summary>How far the pixels' brightness spreads: a row of drawn cards spreads wide, an empty one hardly.</summary>
    private static double Spread(byte[] rgba)
    {
        var light = Enumerable.Range(0, rgba.Length / 4).Select(i => (rgba[i * 4] + rgba[i * 4 + 1] + rgba[i * 4 + 2]) / 3.0).ToList();
        var mean = light.Average();
        return Math.Sqrt(light.Average(l => (l - mean) * (l - mean)));
    }

    /// <summary>The pixels of a rectangle of this window's screen (from its lower-left corner) in its screenshot, as RGBA rows from the top.</summary>
    private static byte[] Region(PngImage image, Rect rect)
    {
        var (left, top, width, height) = ((int)rect.X, image.Height - (int)rect.YMax, (int)rect.Width, (int)rect.Height);
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var (r, g, b) = image[left + x, top + y];
                (rgba[(y * width + x) * 4], rgba[(y * width + x) * 4 + 1], rgba[(y * width + x) * 4 + 2], rgba[(y * width + x) * 4 + 3]) = (r, g, b, 255);
            }
        }
        return rgba;
    }

    private static double Difference(byte[] one, byte[] other) => one.Zip(other, (a, b) => Math.Abs(a - b)).Average();

    private void Save(string name, XDisplay display, nint window)
    {
        var (x, y, width, height) = display.Bounds(window);
        var file = Path.Combine(_folder, name + ".png");
        File.WriteAllBytes(file, Quorin.AssetBundles.PngEncoder.Encode(width, height, display.Pixels(x, y, width, height)));
        Keep(file);
    }

    /// <summary>A copy of a screenshot in the temporary folder, to look at after the run.</summary>
    private static void Keep(string file) => File.Copy(file, Path.Combine(Path.GetTempPath(), "quorin-tag-windows-" + Path.GetFileName(file)), overwrite: true);
}
