/*
 * Plays the settings by mouse in a real window against a development server in the same process.
 * AtHome brings a game to its home screen and hands over window and host; OpenSettings goes on
 * from there through the menu, and Shot captures a frame for pixel checks. The game advances only
 * as the host runs frames, so each press is followed by a Run that waits for its effect, and by a
 * Settle where the next step needs a screen at rest. Controllers are looked up again after a modal
 * opens or closes, because the lookup gives null while none stands.
 */
using System.Numerics;
using Quorin.Desktop;
using Quorin.DevServer.Hosting;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Systems.Api.Server;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Quorin.EndToEnd.Tests.Waits;

namespace Quorin.EndToEnd.Tests.Settings;

/// <summary>
/// The settings from the home's menu in a real window, by mouse: a music volume set on the slider is kept over
/// a restart of the game, the help opens from them, and the language cycled to Chinese draws its own script and
/// reloads home as the settings close.
/// </summary>
public sealed class SettingsWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-settings-" + Guid.NewGuid().ToString("N"));

    private static string BuiltIn => Path.Combine(AppContext.BaseDirectory, "SampleContent");

    /// <summary>
    /// Looked up at each read, so it turns null once the settings have closed; the waits for
    /// closing rely on that.
    /// </summary>
    internal static SettingModalController? Settings => VlSceneManager.GetController<SettingModalController>(VlSceneLayer.Modal, false);

    public void Dispose()
    {
        // The check spares a test that failed before creating the folder a second exception from
        // Delete.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    public async Task TheMusicVolumeIsKeptOverARestartAndTheHelpOpensFromTheSettings()
    {
        // Declared outside AtHome, so the same server also serves the second start of the game
        // below.
        await using var server = await DevServerHost.StartAsync(new DevServerOptions { Time = RunClock.Time, DataFolder = Path.Combine(_folder, "server"), ContentFolder = BuiltIn });
        AtHome(_folder, server, (window, host) =>
        {
            var settings = OpenSettings(window, host);
            var slider = settings.PrefabScript!.BGMVolumeSlider!;
            var track = UIGeometry.ScreenRect(slider.SceneObject.RectTransform!);
            // A press at a fifth of the track's width: on a track from 100 that is 300 wide, x is
            // 100 + 60 = 160, and the volume must become 0.2.
            Press(window, host, new Vector2(track.X + track.Width * 0.2f, track.Center.Y));
            Assert.True(Run(host, () => Math.Abs(SoundManager.Ins.VolumeBGM - 0.2f) < 0.001f), $"The music volume is {SoundManager.Ins.VolumeBGM}.");

            Press(window, host, settings.PrefabScript!.HelpCenterButton!.SceneObject);
            HelpModalController? Help() => VlSceneManager.GetController<HelpModalController>(VlSceneLayer.Modal, false);
            // A missing modal gives null and an empty list gives 0; neither is greater than 0, so
            // the wait goes on until rows exist.
            Assert.True(Run(host, () => Help()?.ComponentList.Count > 0), "The help did not open from the settings.");
            Screens.Settle(host);
            Shot(window, host, "help");
            // Rows can exist without being shown, so at least one must also be active.
            Assert.Contains(Help()!.ComponentList.OfType<HelpListItemComponentLController>(), row => row.PrefabObj!.ActiveInHierarchy);
            Press(window, host, Help()!.PrefabScript!.BtnClose!.SceneObject);
            Assert.True(Run(host, () => Help() is null), "The help did not close.");
            // The settings lie under the help; their close button is pressed only after the help
            // has gone and the screen is at rest.
            Screens.Settle(host);
            Press(window, host, Settings!.PrefabScript!.BtnClose!.SceneObject);
            Assert.True(Run(host, () => Settings is null), "The settings did not close.");
        });
        // The game started again on its data folder reaches its title with the volume it kept.
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        using var host = new EngineHost(window);
        using var scope = new GameStartScope(Path.Combine(_folder, "game"), BuiltIn);
        // Set before the start, so that the game finds this server from its first request.
        ApiServer.SetServer(new Server(ServerType.Develop, new ServerAddress(server.Address)));
        DesktopStart.Start(host);
        // The scene can be current while the move to it still runs, so both conditions are needed.
        // The title is far enough: the volume must be back without entering home.
        Assert.True(Run(host, () => VlSceneManager.CurrentScene is SceneTitle && !SceneUtil.IsMoveScene, within: TimeSpan.FromSeconds(60)), "The second start did not reach its title.");
        // Compared at three decimals: 0.2004 still passes, 0.2006 does not.
        Assert.Equal(0.2f, SoundManager.Ins.VolumeBGM, 3);
    }

    [EngineFact]
    public async Task ChineseDrawsItsOwnScriptAndClosingReloadsHome()
    {
        await using var server = await DevServerHost.StartAsync(new DevServerOptions { Time = RunClock.Time, DataFolder = Path.Combine(_folder, "server"), ContentFolder = BuiltIn });
        AtHome(_folder, server, (window, host) =>
        {
            // Kept to tell the reloaded home from this one, as both have the same type.
            var home = VlSceneManager.CurrentMainUI;
            var settings = OpenSettings(window, host);
            // The single press below reaches Chinese only from English, so the starting language
            // is checked first.
            Assert.Equal(LanguageModel.LanguageType.English, UserDataManager.Ins.Language.Type);

            Press(window, host, settings.PrefabScript!.LanguageButton!.SceneObject);
            // The view may be missing for a moment while the language changes; null then counts as
            // not yet turned.
            Assert.True(Run(host, () => settings.PrefabScript?.SettingText?.text == "设置"), $"The settings did not turn Chinese: {settings.PrefabScript?.SettingText?.text}.");
            Screens.Settle(host);
            var shot = Shot(window, host, "chinese");
            Assert.Equal("简体中文", settings.PrefabScript!.NowLanguageText!.text);
            var title = UIGeometry.ScreenRect(settings.PrefabScript.SettingText!.SceneObject.RectTransform!);
            // The text property would be right even if the font had no glyphs for it, so the
            // pixels are checked: in a title of 200 by 50, more than 100 of the 10,000 must have
            // the ink colour.
            Assert.True(PixelChecks.Share(shot, title, DialogLook.Ink, 40) > 0.01, "The Chinese title draws no ink.");

            Press(window, host, settings.PrefabScript.BtnClose!.SceneObject);
            // Closing alone does not prove a reload; the main UI must be another instance of home,
            // with the scene move over.
            Assert.True(Run(host, () => VlSceneManager.CurrentMainUI is HomeArenaViewController now && now != home && !SceneUtil.IsMoveScene, within: TimeSpan.FromSeconds(60)), "Home was not reloaded.");
        });
    }

    /// <summary>Opens the settings from home's menu and waits until they stand.</summary>
    internal static SettingModalController OpenSettings(ScriptedWindow window, EngineHost host)
    {
        // The cast demands that home is the current main UI, so call this only from there.
        var header = ((HomeArenaViewController)VlSceneManager.CurrentMainUI!).HeaderRight!;
        Press(window, host, header.PrefabScript!.MenuButton!.SceneObject);
        Assert.True(Run(host, () => header.Submenu?.PrefabScript is not null), "The menu did not open. " + Log());
        // The menu may still be moving when its view exists; the press aims at the button's place
        // on screen, so it waits for rest.
        Screens.Settle(host);
        Press(window, host, header.Submenu!.PrefabScript!.SettingButton!.SceneObject);
        Assert.True(Run(host, () => Settings?.PrefabObj?.ActiveInHierarchy == true), "The settings did not open.");
        Screens.Settle(host);
        // Not null here, since the wait above has just seen the settings active.
        return Settings!;
    }

    private PngImage Shot(ScriptedWindow window, EngineHost host, string name)
    {
        Directory.CreateDirectory(_folder);
        var file = Path.Combine(_folder, name + ".png");
        window.Window.RequestScreenshot(file);
        // The request is carried out by the next frame, so one frame has to run before the file
        // can be checked and read.
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, $"The screenshot {name} was not written.");
        // The test's folder is deleted by Dispose; this copy outlives it for viewing, and the next
        // run overwrites it under the same name.
        File.Copy(file, Path.Combine(Path.GetTempPath(), "quorin-settings-" + name + ".png"), overwrite: true);
        return PngImage.Read(file);
    }
}
