using Quorin.Desktop;
using Quorin.DevServer.Hosting;
using Quorin.EndToEnd.Tests.Home;
using Quorin.EndToEnd.Tests.TagBattle;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Systems.Api.Server;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.EndToEnd.Tests.Settings;

/// <summary>
/// The deletion of the device's personal data in the desktop program, a child process with a window of its own
/// played by the display's pointer beside the game of this process, which takes the same road: home's menu,
/// the personal data page, delete and its confirmation. The program quits on the notice's OK, leaving of its
/// preference files only "notifylist.dat"; started again it is a new install, asked its language anew.
/// </summary>
public sealed class PersonalDataDeletionWindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(100);
    private const string KeptFile = "notifylist.dat";

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-deletion-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private static PersonalDataHandlingController? Page() => VlSceneManager.GetController<PersonalDataHandlingController>(VlSceneLayer.Modal, false);

    private static LanguageSelectModalController? LanguageQuestion() => VlSceneManager.GetController<LanguageSelectModalController>(VlSceneLayer.Modal, false);

    [EngineFact]
    public async Task TheDeletedProgramQuitsKeepsOnlyTheNotifyListAndStartsAgainAsANewInstall()
    {
        Directory.CreateDirectory(_folder);
        await using var server = await DevServerHost.StartAsync(new DevServerOptions { Time = RunClock.Time, DataFolder = Path.Combine(_folder, "server"), ContentFolder = HomeWindowTests.BuiltIn });
        var otherData = Path.Combine(_folder, "other");
        var otherPrefs = Path.Combine(otherData, "Quorin", "bryndle");
        Directory.CreateDirectory(otherPrefs);
        File.WriteAllText(Path.Combine(otherPrefs, KeptFile), "kept");
        using var display = new XDisplay();
        var earlier = display.FindAll(OtherDesktopWindow.Title);
        var ownTitle = "Quorin window test " + Guid.NewGuid().ToString("N");
        var other = OtherDesktopWindow.Start(server, otherData);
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
            var hands = new WindowHands(window, host);
            var both = new MirroredHands(hands, host, display, own, theirs);

            // What a fresh install shows: the title's start button, and the language question it opens.
            var (start, questionRect, question) = (default(Rect), default(Rect), Array.Empty<byte>());
            PlayerRoads.TitleToHome(both, () =>
            {
                start = Rect(PlayerRoads.StartButton()!.SceneObject);
                questionRect = Rect(LanguageQuestion()!.PrefabScript!.Buttons[0].Button.SceneObject);
                both.AwaitAlike(questionRect);
                question = both.OtherPixels(questionRect);
            });
            Assert.NotEmpty(question);

            var header = ((HomeArenaViewController)VlSceneManager.CurrentMainUI!).HeaderRight!;
            both.Press(header.PrefabScript!.MenuButton!.SceneObject);
            Assert.True(hands.Run(() => header.Submenu?.PrefabScript is not null), "The menu did not open.");
            hands.Settle();
            both.Press(header.Submenu!.PrefabScript!.PersonalButton!.SceneObject);
            Assert.True(hands.Run(() => Page()?.PrefabScript?.PersonalDataDeleteButton?.SceneObject.ActiveInHierarchy == true), "The personal data page did not open.");
            hands.Settle();
            both.Press(Page()!.PrefabScript!.PersonalDataDeleteButton!.SceneObject);
            Assert.True(hands.Run(() => Page()?.PrefabScript?.DeleteButton?.SceneObject.ActiveInHierarchy == true), "The deletion was not asked for.");
            hands.Settle();
            both.Press(Page()!.PrefabScript!.DeleteButton!.SceneObject);
            Assert.True(hands.Run(() => Page() is null && HomeWindowTests.Dialog()?.PrefabScript?.ButtonRight?.ActiveInHierarchy == true), "No deletion notice. " + HomeWindowTests.Log());
            Assert.StartsWith("Your data was deleted.", HomeWindowTests.Dialog()!.PrefabScript!.Message!.text);
            hands.Settle();

            // The notice's OK is pressed in the other program only: it quits.
            var ok = Rect(HomeWindowTests.Dialog()!.PrefabScript!.ButtonRight!);
            both.AwaitAlike(ok);
            both.ClickOther(ok.Center);
            Assert.True(hands.Run(() => other.HasExited, Patience), "The program did not quit after the deletion.");
            Assert.Equal(0, other.ExitCode);
            Assert.Equal([KeptFile], Directory.GetFileSystemEntries(otherPrefs).Select(Path.GetFileName));

            // Started again, it is a new install: its start asks the language.
            other.Dispose();
            other = OtherDesktopWindow.Start(server, otherData);
            var again = OtherDesktopWindow.Await(display, host, OtherDesktopWindow.Title, earlier, Patience);
            OtherDesktopWindow.Place(display, host, again, Screen.DefaultWidth + 20);
            var restarted = new MirroredHands(hands, host, display, own, again);
            // Its title takes the start once it is ready: the start is pressed every two seconds until the question shows.
            var pressed = System.Diagnostics.Stopwatch.StartNew();
            Assert.True(Waits.Until(() =>
            {
                host.RunFrame();
                if (pressed.Elapsed < TimeSpan.FromSeconds(2)) return;
                restarted.ClickOther(start.Center);
                pressed.Restart();
            }, () => Like(restarted.OtherPixels(questionRect), question), Patience), "The restarted program did not ask the language.");
        }
        finally
        {
            if (!other.HasExited) other.Kill(entireProcessTree: true);
            other.Dispose();
        }
    }

    private static Rect Rect(SceneObject widget) => UIGeometry.ScreenRect(widget.RectTransform!);

    private static bool Like(byte[] one, byte[] other) => one.Length == other.Length && one.Zip(other, (a, b) => Math.Abs(a - b)).Average() < 12;
}
