/*
 * Plays guild creation and guild joining through a scripted window, with each player going from
 * the title screen to a modal that shows their own guild. The test method starts two servers in
 * turn over one data folder, and Play boots the game once per server, brings it to a settled home
 * and hands the window and host to a scenario. The scenarios alternate presses with waits: Run
 * must see a modal's prefab, list or text before the next step dereferences it, and Screens.Settle
 * comes before most presses. Controllers are looked up through VlSceneManager, whose state, like
 * UserDataManager.Ins, is static and belongs to the game then running.
 */
using Quorin.AssetBundles;
using Quorin.Desktop;
using Quorin.DevServer.Hosting;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Platform.Gallery;
using Quorin.Engine.UI;
using Quorin.UI;
using Systems.Api.Server;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Quorin.EndToEnd.Tests.Waits;

namespace Quorin.EndToEnd.Tests.Home;

/// <summary>
/// Guilds in real windows against the development server. Player A, in arena class 7, creates a
/// guild with a picture of its own from the gallery; the guild's detail and a result plate show the
/// picture the server serves. Player B starts in class 3; when B's trophies reach class 4 the
/// home offers guilds once; B applies to a guild on approval, withdraws, and joins a guild of free
/// entry, whose detail then shows B's own guild with its footer.
/// </summary>
[RunsLong(120)]
public sealed class GuildWindowTests : IDisposable
{
    /// <summary>
    /// Both ids must be among the 30 guilds of the join list, because OpenGuild picks the row by
    /// id. Joining guild 2 leaves an application, while joining guild 16 makes the player a member
    /// at once.
    /// </summary>
    private const int RequestGuild = 2;
    private const int AutoGuild = 16;

    /// <summary>
    /// Holds the picture, the server's data, both players' game folders and the screenshots, so the
    /// random suffix keeps parallel or repeated runs apart.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-guild-" + Guid.NewGuid().ToString("N"));

    private static string BuiltIn => Path.Combine(AppContext.BaseDirectory, "SampleContent");

    public void Dispose()
    {
        // The runner is static: left set, it would answer a later test's pick with a path inside
        // the folder deleted below.
        GalleryPicker.Runner = null;
        // Delete throws on a missing folder, which is the case when the test body never ran.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    public async Task APlayerCreatesAGuildWithAPictureAndAnotherIsOfferedGuildsAppliesWithdrawsAndJoins()
    {
        // WriteAllBytes does not create folders, and the picture is written before anything else
        // has made this one.
        Directory.CreateDirectory(_folder);
        var picture = Path.Combine(_folder, "owl.png");
        File.WriteAllBytes(picture, Rings(320));
        // Takes the place of the gallery dialog: a result of 0 with the path and a line end lets
        // the load button pick this file with nobody choosing.
        GalleryPicker.Runner = (_, _) => Task.FromResult((0, picture + "\n"));
        await using (var server = await Start(7))
        {
            Play(server, "a", (window, host) => CreateWithPicture(window, host));
        }
        // The arena class of new players is fixed when a server starts, so B needs a second one.
        // The first is disposed at the end of its block, before this one opens the same data
        // folder.
        await using (var server = await Start(3))
        {
            Play(server, "b", (window, host) => OfferedApplyWithdrawJoin(window, host));
        }
    }

    /// <summary>
    /// Both calls pass the same data folder, so what the first server stored there is still present
    /// for the second. Only the class given to new players differs.
    /// </summary>
    private Task<DevServerHost> Start(int arenaClass) => DevServerHost.StartAsync(new DevServerOptions
    {
        Time = RunClock.Time,
        DataFolder = Path.Combine(_folder, "server"),
        ContentFolder = BuiltIn,
        NewPlayersArenaClass = arenaClass,
    });

    private void CreateWithPicture(ScriptedWindow window, EngineHost host)
    {
        // Called directly instead of tapping the footer's tab. A has no guild yet, so it leads to
        // the join list.
        HomeFooterComponentController.MoveGuild();
        Assert.True(Run(host, () => Modal<GuildJoinModalController>()?.Panels.Count == 30), "No join list. " + Log());
        Screens.SettleForShot(host);
        Shot(window, host, "join-list");
        Press(window, host, Modal<GuildJoinModalController>()!.PrefabScript!.GuildCreateButton!.SceneObject);
        Assert.True(Run(host, () => Modal<GuildCreateModalController>()?.PrefabScript is not null), "No create modal. " + Log());
        var create = Modal<GuildCreateModalController>()!;
        Screens.Settle(host);
        Press(window, host, create.PrefabScript!.NameEditButton!.SceneObject);
        Assert.True(Run(host, () => Modal<TextInputModalController>()?.PrefabScript is not null), "No name input.");
        Screens.Settle(host);
        var input = Modal<TextInputModalController>()!.PrefabScript!;
        // The text is set on the field without key strokes; only the submit press carries it to
        // the create modal, which the next wait checks.
        input.InputField!.Text = "Night Owls";
        Press(window, host, input.BtnSubmit!.SceneObject);
        Assert.True(Run(host, () => create.GuildNameSetting == "Night Owls" && Modal<TextInputModalController>() is null), "The name was not taken.");
        Press(window, host, create.PrefabScript.GuildIconButton!.SceneObject);
        Assert.True(Run(host, () => Modal<ProfileIconSelectModalController>()?.PrefabScript is not null), "No icon choice.");
        Screens.Settle(host);
        var choice = Modal<ProfileIconSelectModalController>()!;
        // The entry with icon id 0 leads to the upload. Cells can exist before their prefab does,
        // so the wait asks for both, as the press below dereferences the prefab.
        Assert.True(Run(host, () => choice.Cells.Any(cell => cell.IconId == 0 && cell.PrefabScript is not null)), "No upload entry.");
        Press(window, host, choice.Cells.First(cell => cell.IconId == 0).PrefabScript!.Button!.SceneObject);
        Assert.True(Run(host, () => Modal<ProfileIconCreationModalController>()?.PrefabScript is not null), "No icon creation.");
        Screens.Settle(host);
        var creation = Modal<ProfileIconCreationModalController>()!;
        Press(window, host, creation.PrefabScript!._loadPictureButton!.SceneObject);
        Assert.True(Run(host, () => creation.LoadTexture is not null), "The picture was not picked. " + Log());
        Press(window, host, creation.PrefabScript.OkButton!.SceneObject);
        // The chosen picture travels in two steps: the creation modal hands it to the icon choice
        // as id 0, and the choice's own OK button then hands that id to the create modal.
        Assert.True(Run(host, () => Modal<ProfileIconCreationModalController>() is null && choice.SelectIconId == 0), "The picture was not chosen. " + Log());
        Screens.Settle(host);
        Press(window, host, choice.PrefabScript!.OkButton!.SceneObject);
        Assert.True(Run(host, () => Modal<ProfileIconSelectModalController>() is null && create.IconId == 0), "The choice did not reach the guild.");
        Screens.Settle(host);
        Press(window, host, create.PrefabScript.GuildCreateButton!.SceneObject);
        // The message appears over the create modal and is compared with the text table's entry,
        // so the check holds whatever the wording is.
        Assert.True(Run(host, () => MessageText() == vlText.GetTextByKey("GUILD_CREATE")), "The guild was not created. " + Log());
        Assert.NotEqual(0, UserDataManager.Ins.Status.GuildId);
        Screens.Settle(host);
        // Confirming the message is what closes the two modals underneath, and they must be gone
        // before the guild is opened again.
        Press(window, host, Modal<MessageModalController>()!.PrefabScript!.ButtonRight!);
        Assert.True(Run(host, () => Modal<GuildCreateModalController>() is null && Modal<GuildJoinModalController>() is null), "The create and join modals stayed open.");

        // The same call as at the start now leads to the guild's detail, because the player's
        // status carries a guild id.
        HomeFooterComponentController.MoveGuild();
        Assert.True(Run(host, () => Modal<GuildDetailModalController>()?.Shown is not null), "No own guild. " + Log());
        var detail = Modal<GuildDetailModalController>()!;
        var served = detail.PrefabScript!.IconPosition!.GetComponentInChildren<GuildIconComponent>()!;
        Assert.True(Run(host, () => served.GuildIconWebImage!.Image is { Enabled: true, Texture: not null }), "The served picture did not show. " + Log());
        // The picked file is 320 pixels wide, so a width of 256 shows that the texture is not
        // simply the local file.
        Assert.Equal(256, served.GuildIconWebImage!.Image!.Texture!.Width);
        Assert.True(detail.PrefabScript.FooterRoot!.ActiveSelf);
        Screens.SettleForShot(host);
        Shot(window, host, "own-guild");

        // A result plate of the guild's member, as the battle result shows it, beside the detail.
        var result = Resources.Load<Template>(ResultModal.TemplateName)!.Instantiate();
        var plate = result.GetComponent<ResultModal>()!.HomePlates[0];
        // The plate has to leave the result before the result is destroyed, or it would be
        // destroyed with it. Without keeping its world position it is laid out relative to the
        // footer.
        plate.Transform.SetParent(detail.PrefabScript.FooterRoot!.Transform, worldPositionStays: false);
        EngineObject.Destroy(result);
        // Icon id 0 stands for the uploaded picture here too, so the plate has to find it by the
        // guild id.
        plate.UpdateView(new UserProfile { UserName = "A", GuildId = UserDataManager.Ins.Status.GuildId, GuildIconId = 0 }, isWin: true);
        Assert.True(Run(host, () => plate._guildIcon!.GuildIconWebImage!.Image is { Enabled: true, Texture: not null }), "The plate's picture did not show.");
        Screens.SettleForShot(host);
        Shot(window, host, "result-plate");
    }

    private void OfferedApplyWithdrawJoin(ScriptedWindow window, EngineHost host)
    {
        Assert.Null(Modal<GuildAutoOfferModalController>());
        // The class seen at this first arrival must be remembered as 3, so that the later arrival
        // in class 4 counts as a rise.
        Assert.Equal(3, UserDataManager.Ins.Guild.PrevCheckArenaRankCache);
        // Written into the running server's data folder behind the game's back; the game takes
        // notice when home is entered again.
        ServerTrophies.Set(Path.Combine(_folder, "server"), UserDataManager.Ins.Status.UserId, 1000);
        ReenterHome(host);
        Assert.True(Run(host, () => Modal<GuildAutoOfferModalController>()?.Panels.Count == 30), "No offer at class 4. " + Log());
        Screens.SettleForShot(host);
        Shot(window, host, "offer");
        Press(window, host, Modal<GuildAutoOfferModalController>()!.PrefabScript!.OkButton!.SceneObject);
        Assert.True(Run(host, () => Modal<GuildAutoOfferModalController>() is null), "The offer stayed open.");
        // A second arrival in the same class must bring no offer. SettleHome leaves an offer open,
        // so one that came up would still be there for the check.
        ReenterHome(host);
        Assert.Null(Modal<GuildAutoOfferModalController>());

        OpenGuild(host, RequestGuild);
        var detail = Modal<GuildDetailModalController>()!;
        Press(window, host, detail.PrefabScript!.JoinButton!.SceneObject);
        Assert.True(Run(host, () => MessageText() == vlText.GetTextByKey("GUILD_APPLY_JOIN")), "No application. " + Log());
        // The application shows in the detail beneath the message, so this is checked before the
        // message is closed.
        Assert.True(Run(host, () => detail.PrefabScript.AlreadyJoinFinishedRoot!.ActiveSelf), "The detail does not say the player applied.");
        CloseMessage(window, host);
        Press(window, host, detail.PrefabScript.CloseButton!.SceneObject);
        Assert.True(Run(host, () => Modal<GuildDetailModalController>() is null), "The detail stayed open.");
        Screens.Settle(host);
        Press(window, host, Modal<GuildJoinModalController>()!.PrefabScript!.GuildSelfJoinButton!.SceneObject);
        // B has applied to a single guild, so exactly one row is expected, and its button is the
        // one pressed below.
        Assert.True(Run(host, () => Modal<GuildSelfJoinModalController>()?.Panels.Count == 1), "No applications. " + Log());
        Screens.Settle(host);
        Press(window, host, Modal<GuildSelfJoinModalController>()!.Panels[0].PrefabScript!.CancelJoinButton!.SceneObject);
        Assert.True(Run(host, () => MessageText() == vlText.GetTextByKey("GUILD_CANCEL_JOIN")), "No withdrawal. " + Log());
        Assert.Empty(UserDataManager.Ins.Guild.SelfJoinGuildDataList!);
        CloseMessage(window, host);
        // With the last application withdrawn the applications list closes itself.
        Assert.True(Run(host, () => Modal<GuildSelfJoinModalController>() is null), "The empty applications list stayed open.");
        Press(window, host, Modal<GuildJoinModalController>()!.PrefabScript!.CloseButton!.SceneObject);
        Assert.True(Run(host, () => Modal<GuildJoinModalController>() is null), "The join list stayed open.");

        // The join list was closed above, so this opens a new one, and the detail has to be
        // fetched again.
        OpenGuild(host, AutoGuild);
        detail = Modal<GuildDetailModalController>()!;
        Press(window, host, detail.PrefabScript!.JoinButton!.SceneObject);
        Assert.True(Run(host, () => MessageText() == vlText.GetTextByKey("GUILD_JOINED")), "No join. " + Log());
        // On success the detail stays and gains its footer, while the join list beneath it goes
        // away.
        Assert.True(Run(host, () => detail.PrefabScript.FooterRoot!.ActiveSelf && Modal<GuildJoinModalController>() is null), "The own guild's footer did not show.");
        Assert.Equal(AutoGuild, UserDataManager.Ins.Status.GuildId);
        CloseMessage(window, host);
        Screens.SettleForShot(host);
        Shot(window, host, "joined");
    }

    /// <summary>The guild's detail from the join list the footer's guild tab opens.</summary>
    private static void OpenGuild(EngineHost host, int guildId)
    {
        // A join list that is already open is used again; otherwise the footer's action opens it,
        // which works only while the player has no guild.
        if (Modal<GuildJoinModalController>() is null) HomeFooterComponentController.MoveGuild();
        Assert.True(Run(host, () => Modal<GuildJoinModalController>()?.Panels.Count == 30), "No join list. " + Log());
        Screens.Settle(host);
        // The row may lie below the list's view: its button is tapped in place.
        var panel = Modal<GuildJoinModalController>()!.Panels.First(p => p.Param?.GuildData?.GuildId == guildId);
        var button = panel.PrefabScript!.GuildDetailButton!;
        // The listener is called without a tap on the screen, so the test itself makes sure that
        // the button would accept one.
        Assert.True(Run(host, () => button.IsInteractable), "The row cannot be tapped.");
        button.SendClickListener(false);
        // The id is compared too, so a detail showing another guild does not pass.
        Assert.True(Run(host, () => Modal<GuildDetailModalController>()?.Shown?.GuildId == guildId),
            "No detail of guild " + guildId + ": " + VlSceneManager.GetLatestController(VlSceneLayer.Modal, false)?.GetType().Name + " " + Modal<GuildDetailModalController>()?.Shown?.GuildId + " " + Log());
        Screens.Settle(host);
    }

    private static void ReenterHome(EngineHost host)
    {
        // Home is left for home, so the type alone would match the old screen at once. Comparing
        // with the old controller makes the wait last until the new one stands.
        var before = VlSceneManager.CurrentMainUI;
        SceneFactory.MoveScene(SceneKey.HomeArena);
        Assert.True(Run(host, () => VlSceneManager.CurrentMainUI is HomeArenaViewController home && home != before && !SceneUtil.IsMoveScene), "No home. " + Log());
        SettleHome(host);
    }

    /// <summary>
    /// Draws a PNG of gold and blue rings, each 20 pixels wide, around the centre. With size 320
    /// the centre is (160, 160): the pixel (185, 160) is 25 away, falls in ring 1 and is blue,
    /// while the centre itself is in ring 0 and gold.
    /// </summary>
    private static byte[] Rings(int size)
    {
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var ring = (int)(Math.Sqrt((x - size / 2.0) * (x - size / 2.0) + (y - size / 2.0) * (y - size / 2.0)) / 20);
                // Four bytes per pixel, row by row: in a picture 320 wide, x 1 and y 2 give (2 *
                // 320 + 1) * 4 = 2564.
                var at = (y * size + x) * 4;
                (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) = ring % 2 == 0 ? ((byte)250, (byte)200, (byte)30, (byte)255) : ((byte)40, (byte)60, (byte)160, (byte)255);
            }
        }
        return PngEncoder.Encode(size, size, pixels);
    }

    /// <summary>
    /// Each player gets a game folder of their own, so the game starts as if new and asks for
    /// language and terms. The scenario runs inside this method because scope, host and window are
    /// disposed, in that order, when it returns.
    /// </summary>
    private void Play(DevServerHost server, string player, Action<ScriptedWindow, EngineHost> atHome)
    {
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        using var host = new EngineHost(window);
        using var scope = new GameStartScope(Path.Combine(_folder, "game-" + player), BuiltIn);
        // Set before the game starts, so that the start already finds this server's address.
        ApiServer.SetServer(new Server(ServerType.Develop, new ServerAddress(server.Address)));
        DesktopStart.Start(host);
        // Start without arguments finds the title's button and gives null until the title scene is
        // loaded, which keeps the wait going.
        Assert.True(Run(host, () => VlSceneManager.CurrentScene is SceneTitle && !SceneUtil.IsMoveScene && Start() is { Interactable: true }), "No title. " + Log());
        Press(window, host, Start()!.SceneObject);
        Assert.True(Run(host, () => Modal<LanguageSelectModalController>()?.PrefabScript is not null), "No language question. " + Log());
        Screens.Settle(host);
        Press(window, host, Modal<LanguageSelectModalController>()!.PrefabScript!.Buttons.Single(b => b.Language == LanguageModel.LanguageType.English).Button.SceneObject);
        Assert.True(Run(host, () => Modal<MessageModalController>() is not null), "No language confirmation.");
        Screens.Settle(host);
        Press(window, host, Modal<MessageModalController>()!.PrefabScript!.ButtonRight!);
        // The download question need not appear, so the terms modal is passed as the sign that the
        // game has moved on.
        PlayerRoads.DownloadIfAsked(new WindowHands(window, host), () => Modal<TitleTermsModalController>()?.PrefabScript is not null);
        Assert.True(Run(host, () => Modal<TitleTermsModalController>()?.PrefabScript is not null), "No terms. " + Log());
        Screens.Settle(host);
        Press(window, host, Modal<TitleTermsModalController>()!.PrefabScript!.BtnConfirm!.SceneObject);
        Assert.True(Run(host, () => VlSceneManager.CurrentMainUI is HomeArenaViewController && !SceneUtil.IsMoveScene), "No home. " + Log());
        SettleHome(host);
        atHome(window, host);
    }

    /// <summary>Closes the home's arrival pop-ups, as the back key does, until its chain has ended.</summary>
    private static void SettleHome(EngineHost host)
    {
        // Each round waits up to 5 seconds for the end of the chain and otherwise backs out of the
        // topmost modal. Twelve rounds allow about a minute of waiting before the test fails.
        for (var i = 0; i < 12; i++)
        {
            if (Run(host, () => VlSceneManager.CurrentMainUI is HomeArenaViewController { IsOpenModalListCompleted: true } && Screens.Settled(), within: TimeSpan.FromSeconds(5))) return;
            // The guild offer is left open, because the scenario checks it and presses its button.
            if (VlSceneManager.GetLatestController(VlSceneLayer.Modal, false) is { } modal && modal is not GuildAutoOfferModalController)
            {
                Screens.Settle(host);
                modal.OnBackButton();
            }
        }
        Assert.Fail("The home's pop-ups did not end: " + VlSceneManager.GetLatestController(VlSceneLayer.Modal, false)?.GetType().Name + " " + Log());
    }

    private static void CloseMessage(ScriptedWindow window, EngineHost host)
    {
        Screens.Settle(host);
        // Presses only when a message is on top, so a call with no message open passes too.
        if (VlSceneManager.GetLatestController(VlSceneLayer.Modal, false) is MessageModalController message) Press(window, host, message.PrefabScript!.ButtonRight!);
        Assert.True(Run(host, () => VlSceneManager.GetLatestController(VlSceneLayer.Modal, false) is not MessageModalController), "The message stayed open.");
    }

    /// <summary>
    /// Looks at the topmost modal only and gives null for any other kind, so waits that compare the
    /// text go on until the message is in front.
    /// </summary>
    private static string? MessageText() => (VlSceneManager.GetLatestController(VlSceneLayer.Modal, false) as MessageModalController)?.PrefabScript?.Message?.text;

    private static T? Modal<T>() where T : class, IVlPrefabController => VlSceneManager.GetController<T>(VlSceneLayer.Modal, false);

    /// <summary>
    /// Roots without a TitleScene are passed over, and the result is null when no root has one.
    /// </summary>
    private static GeneralButton? Start() =>
        Engine.Scenes.SceneManager.ActiveScene.RootObjects.Select(root => root.GetComponent<TitleScene>()).FirstOrDefault(title => title != null)?._startButton;

    /// <summary>
    /// Failure messages are built even for checks that pass, so a log file not yet written must
    /// give an empty text and not throw.
    /// </summary>
    private static string Log() => File.Exists(Debug.LogFilePath) ? File.ReadAllText(Debug.LogFilePath) : "";

    /// <summary>
    /// The request is served while a frame runs, so one frame must pass before the result is
    /// checked. The copy under a fixed name in the temp folder outlives Dispose, and the next run
    /// overwrites it.
    /// </summary>
    private void Shot(ScriptedWindow window, EngineHost host, string step)
    {
        var file = Path.Combine(_folder, $"guild-{step}.png");
        window.Window.RequestScreenshot(file);
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, "The screenshot of " + step + " was not written.");
        File.Copy(file, Path.Combine(Path.GetTempPath(), $"quorin-guild-{step}.png"), overwrite: true);
    }
}
