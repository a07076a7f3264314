/*
 * Plays one player's profile through two game sessions against a single development server. The
 * first session runs four steps in a fixed order, because the later ones rely on what the earlier
 * ones leave behind: the profile modal stays open, and the name, icon and dress are saved. The
 * second session signs in again and reads those values back from the user's status and from the
 * matching screen. Most steps press a widget, run frames until a condition holds, then let the
 * screen settle before the next press or screenshot. State passes between the sessions through the
 * server and the game's data folder, not through fields of the test.
 */
using Quorin.AssetBundles;
using Quorin.Desktop;
using Systems.Api.Server;
using Velloran.Quorin.Api;
using Quorin.DevServer.Hosting;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Platform.Gallery;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin;
using Velloran.Quorin.CosmeticSetting;
using Velloran.Quorin.Logic;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Quorin.EndToEnd.Tests.Waits;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.EndToEnd.Tests.Home;

/// <summary>
/// The profile in a real window against the development server: the level badge opens it on its
/// bonus tab and the user button on its status tab; the player renames himself twice (the second
/// time for tokens, confirmed), uploads a picture as his icon in frame 2, which the header then
/// shows, and dresses the pre-match screen; after a new login the matching screen shows that dress.
/// </summary>
public sealed class ProfileWindowTests : IDisposable
{
    /// <summary>
    /// These ids are picked in the setting dialog and looked for again after the new login, where
    /// the sprite names must contain them. The two badges must differ, since the badge worn in slot
    /// 1 is disabled in slot 2's list.
    /// </summary>
    private const int Background = 3;
    private const int Banner = 2;
    private const int Badge = 2;
    private const int SecondBadge = 3;

    /// <summary>
    /// Holds the server's data, the game's data, the picture to upload and the screenshots, under a
    /// name unique to the test instance.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-profile-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The runner is static and would otherwise outlive this test, still answering with a
        // picture from the folder deleted below.
        GalleryPicker.Runner = null;
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The server is started outside both sessions and disposed after them, so what the first
    /// session saves is still there for the second. The gallery runner is replaced before the game
    /// starts, and answers at once with the path of the generated picture instead of asking anyone
    /// to choose.
    /// </summary>
    [EngineFact]
    public async Task ThePlayerRenamesUploadsAnIconAndDressesThePreMatchScreenWhichTheMatchingScreenShowsAfterANewLogin()
    {
        Directory.CreateDirectory(_folder);
        // At 300 by 200 the picture is wider than it is high and larger than the 256 pixels
        // expected after picking, so both the scaling and the kept proportions can be checked.
        var picture = Path.Combine(_folder, "stripes.png");
        File.WriteAllBytes(picture, Stripes(300, 200));
        GalleryPicker.Runner = (_, _) => Task.FromResult((0, picture + "\n"));
        await using var server = await DevServerHost.StartAsync(new DevServerOptions { Time = RunClock.Time, DataFolder = Path.Combine(_folder, "server"), ContentFolder = BuiltIn });
        AtHome(_folder, server, (window, host) =>
        {
            LevelBadgeOpensTheBonusTab(window, host);
            RenameTwice(window, host);
            UploadIcon(window, host);
            DressPreMatch(window, host);
        });
        AgainAtHome(server, MatchingShowsTheDress);
    }

    /// <summary>The game started again over the same data folder: the same player signs in anew, with no language question nor terms.</summary>
    private void AgainAtHome(DevServerHost server, Action<ScriptedWindow, EngineHost> atHome)
    {
        // Disposed in reverse order when the method ends: the scope first, then the host, then the
        // window the host was built on.
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        using var host = new EngineHost(window);
        using var scope = new GameStartScope(Path.Combine(_folder, "game"), BuiltIn);
        // The address must be set before the start, so that the game signs in to the server that
        // already holds this player.
        ApiServer.SetServer(new Server(ServerType.Develop, new ServerAddress(server.Address)));
        DesktopStart.Start(host);
        var hands = new WindowHands(window, host);
        // The start button counts only once the title scene has finished moving in and the button
        // is interactable; a press before that could be lost.
        Assert.True(hands.Run(() => VlSceneManager.CurrentScene is SceneTitle && !SceneUtil.IsMoveScene && PlayerRoads.StartButton() is { Interactable: true }), "No title. " + Log());
        hands.Press(PlayerRoads.StartButton()!.SceneObject);
        // A download may or may not be asked for, so this step also ends when the title has been
        // left or a scene change has begun.
        PlayerRoads.DownloadIfAsked(hands, () => VlSceneManager.CurrentScene is not SceneTitle || SceneUtil.IsMoveScene);
        PlayerRoads.ArriveHome(hands);
        atHome(window, host);
    }

    private static HomeArenaViewController Home() => (HomeArenaViewController)VlSceneManager.CurrentMainUI!;

    private static ProfileModalController? Profile() => Modal<ProfileModalController>();

    /// <summary>
    /// Gives null while no such modal is open, which lets the same call serve for waiting until a
    /// dialog opens and until it closes.
    /// </summary>
    private static T? Modal<T>() where T : class, IVlPrefabController => VlSceneManager.GetController<T>(VlSceneLayer.Modal, false);

    /// <summary>
    /// Read afresh at each call, so the balances before and after a rename can be compared.
    /// </summary>
    private static decimal Tokens() => UserDataManager.Ins.GetTokenAllTypeCount((int)FungibleTokenId.UtToken);

    /// <summary>
    /// Opens the profile by both routes, since the route decides the first tab. It ends with the
    /// profile open on its status tab, which the rename, icon and dress steps need because they
    /// press buttons of that modal without opening it themselves.
    /// </summary>
    private void LevelBadgeOpensTheBonusTab(ScriptedWindow window, EngineHost host)
    {
        var header = Home().HeaderLeft!.PrefabScript!;
        Assert.True(header.UserLevel!.SceneObject.ActiveInHierarchy, "No level badge.");
        Press(window, host, header.UserLevel.m_levelButton!.SceneObject);
        Assert.True(Run(host, () => Profile()?.PrefabScript is not null), "The badge opened no profile. " + Log());
        Screens.Settle(host);
        Assert.Equal(ProfileModalController.Tab.Bonus, Profile()!.CurrentTab);
        Assert.True(Profile()!.PrefabScript!.BonusView!.ActiveSelf);
        Assert.NotEmpty(Profile()!.BonusRows);
        Shot(window, host, "bonus");
        Press(window, host, Profile()!.PrefabScript!.CloseButton!.SceneObject);
        // The profile must be gone before the second route is tried; otherwise the wait for it to
        // open would be met by the old modal, still on its bonus tab.
        Assert.True(Run(host, () => Profile() is null), "The profile did not close.");
        Screens.Settle(host);
        Press(window, host, header.UserButton!.SceneObject);
        Assert.True(Run(host, () => Profile()?.PrefabScript is not null), "The user button opened no profile. " + Log());
        Screens.Settle(host);
        Assert.Equal(ProfileModalController.Tab.Status, Profile()!.CurrentTab);
        Assert.Equal(UserDataManager.Ins.Status.UserCode, Profile()!.PrefabScript!.IdNumberText!.text);
        Press(window, host, Profile()!.PrefabScript!.CopyButton!.SceneObject);
        // Compared with the user's code in the status rather than with the label, so the copy
        // button is tested on its own.
        Assert.Equal(UserDataManager.Ins.Status.UserCode, Clipboard.Text);
        Shot(window, host, "status");
    }

    /// <summary>
    /// The same dialog is used twice, and the count of earlier name changes decides which button it
    /// offers. The balance taken at the start is the reference for both: unchanged after the first
    /// rename, lower by 500 after the second.
    /// </summary>
    private void RenameTwice(ScriptedWindow window, EngineHost host)
    {
        var before = Tokens();
        var edit = OpenRename(window, host);
        Assert.True(edit.PrefabScript!.BtnSubmit!.SceneObject.ActiveSelf, "The first rename is not free.");
        edit.PrefabScript.InputField!.Text = "First Rename";
        Press(window, host, edit.PrefabScript.BtnSubmit.SceneObject);
        // Waits for the dialog to close and for the status to carry the new name; either alone
        // could come before the other.
        Assert.True(Run(host, () => Modal<UserNameEditModalController>() is null && UserDataManager.Ins.Status.UserName == "First Rename"), "The first rename failed. " + Log());
        Assert.Equal("First Rename", Profile()!.PrefabScript!.UserNameText!.text);
        Assert.Equal("First Rename", Home().HeaderLeft!.PrefabScript!.UserNameText!.text);
        Assert.Equal(before, Tokens());

        // The first dialog has closed, so its controller must not be used again; the variable now
        // takes the new one.
        edit = OpenRename(window, host);
        var view = edit.PrefabScript!;
        // With one change already made, the free submit button is hidden and the payment button
        // takes its place.
        Assert.Equal((false, true), (view.BtnSubmit!.SceneObject.ActiveSelf, view.PaymentButton!.SceneObject.ActiveSelf));
        Assert.Contains("500", view.PaymentValueText!.text, StringComparison.Ordinal);
        view.InputField!.Text = "Second Rename";
        Press(window, host, view.PaymentButton.SceneObject);
        // The popup's list is filled some frames after the press, so the wait goes on until its
        // first confirm button is really visible.
        Assert.True(Run(host, () => edit.CostPopup?.PrefabScript?.ItemList.FirstOrDefault()?.ConfirmButton is { } confirm && confirm.SceneObject.ActiveInHierarchy), "No price confirmation. " + Log());
        Screens.Settle(host);
        Shot(window, host, "rename-price");
        // Asking for the price must not rename: the old name stays until the confirm button is
        // pressed.
        Assert.Equal("First Rename", UserDataManager.Ins.Status.UserName);
        Press(window, host, edit.CostPopup!.PrefabScript!.ItemList[0].ConfirmButton!.SceneObject);
        Assert.True(Run(host, () => Modal<UserNameEditModalController>() is null && UserDataManager.Ins.Status.UserName == "Second Rename"), "The second rename failed. " + Log());
        Assert.Equal("Second Rename", Home().HeaderLeft!.PrefabScript!.UserNameText!.text);
        Assert.Equal(before - 500, Tokens());
        Assert.Equal(2, UserDataManager.Ins.Status.NameChangeCount);
    }

    /// <summary>
    /// Expects the profile to be open. It settles before the press and again after the dialog's
    /// prefab arrives, so the caller can press its buttons at once.
    /// </summary>
    private static UserNameEditModalController OpenRename(ScriptedWindow window, EngineHost host)
    {
        Screens.Settle(host);
        Press(window, host, Profile()!.PrefabScript!.EditButton!.SceneObject);
        Assert.True(Run(host, () => Modal<UserNameEditModalController>()?.PrefabScript is not null), "No rename dialog. " + Log());
        Screens.Settle(host);
        return Modal<UserNameEditModalController>()!;
    }

    /// <summary>
    /// Goes through two nested dialogs: the icon list opens the creation dialog, whose OK button
    /// ends the upload, and the list's own OK button then saves the choice. The list's controller
    /// is kept throughout, as it is needed again once the creation dialog has closed.
    /// </summary>
    private void UploadIcon(ScriptedWindow window, EngineHost host)
    {
        Screens.Settle(host);
        Press(window, host, Profile()!.PrefabScript!.UserIconButton!.SceneObject);
        // The upload cell shares the list with the ordinary icons and is told apart by its id; it
        // can be pressed only once its prefab is loaded.
        Assert.True(Run(host, () => Modal<ProfileIconSelectModalController>()?.Cells.Any(cell => cell.IconId == SystemSettings.ProfileUploadId && cell.PrefabScript is not null) == true), "No icon list. " + Log());
        var choice = Modal<ProfileIconSelectModalController>()!;
        Assert.Equal(12, choice.Cells.Count(cell => cell.IconId != SystemSettings.ProfileUploadId));
        Screens.Settle(host);
        Shot(window, host, "icons");
        Press(window, host, choice.Cells.First(cell => cell.IconId == SystemSettings.ProfileUploadId).PrefabScript!.Button!.SceneObject);
        Assert.True(Run(host, () => Modal<ProfileIconCreationModalController>()?.FrameCells.Count == 2), "No icon creation. " + Log());
        var creation = Modal<ProfileIconCreationModalController>()!;
        Screens.Settle(host);
        Press(window, host, creation.PrefabScript!._loadPictureButton!.SceneObject);
        Assert.True(Run(host, () => creation.LoadTexture is not null), "The picture was not picked. " + Log());
        // The picture is scaled to a width of 256 with its proportions kept: 200 × 256 / 300 is
        // about 170.7, so a height of 170 or 171 is accepted whichever way it is rounded.
        Assert.Equal(256, creation.LoadTexture!.Width);
        Assert.InRange(creation.LoadTexture.Height, 170, 171);
        Screens.Settle(host);
        Shot(window, host, "picked");
        // Chosen by frame id and not by position, so the order of the cells does not matter.
        Press(window, host, creation.FrameCells.First(cell => cell.ProfileFrameId == 2).PrefabScript!.Button!.SceneObject);
        Assert.Equal(2, creation.ProfileFrameId);
        Screens.Settle(host);
        Shot(window, host, "creation");
        Press(window, host, creation.PrefabScript.OkButton!.SceneObject);
        Assert.True(Run(host, () => Modal<ProfileIconCreationModalController>() is null), "The upload did not end. " + Log());
        Screens.Settle(host);
        Press(window, host, choice.PrefabScript!.OkButton!.SceneObject);
        Assert.True(Run(host, () => Modal<ProfileIconSelectModalController>() is null && UserDataManager.Ins.Status.ProfileIconId == SystemSettings.ProfileUploadId), "The icon was not saved. " + Log());
        Assert.Equal(2, UserDataManager.Ins.Status.ProfileIconFrameId);
        // The status can change before the texture is there, so the header is polled separately
        // until the raw image is active and has a texture.
        var icon = Home().HeaderLeft!.PrefabScript!.UserIcon!;
        Assert.True(Run(host, () => icon.UploadRawImage is { } raw && raw.SceneObject.ActiveInHierarchy && raw.Image?.Texture is not null), "The header shows no uploaded icon. " + Log());
        Screens.Settle(host);
        Shot(window, host, "header-icon");
    }

    /// <summary>
    /// Fills badge slot 1, the background, the banner and then badge slot 2, and saves everything
    /// with one press. Slot 2 comes last so that its list can be checked for the mark on the badge
    /// already worn in slot 1.
    /// </summary>
    private void DressPreMatch(ScriptedWindow window, EngineHost host)
    {
        Press(window, host, Profile()!.PrefabScript!.MatchingSettingButton!.SceneObject);
        PrematchScreenSettingModalController? Setting() => Modal<PrematchScreenSettingModalController>();
        Assert.True(Run(host, () => Cells(Setting(), ProfileItemType.Badge).Count > 1), "No pre-match setting. " + Log());
        var setting = Setting()!;
        var view = setting.PrefabScript!;
        Screens.Settle(host);
        // No button is passed because the dialog opens with the badge list showing, as the wait
        // above has just established.
        Pick(window, host, setting, null, ProfileItemType.Badge, Badge);
        Pick(window, host, setting, view.BgSelectButton!, ProfileItemType.Bg, Background);
        Pick(window, host, setting, view.BannerSelectButton!, ProfileItemType.Banner, Banner);
        Press(window, host, view.Badge02SelectButton!.SceneObject);
        // The number shown on a cell is the slot that wears it, so badge 2 must read "1" here.
        Assert.True(Run(host, () => Cells(setting, ProfileItemType.Badge).Find(cell => cell.ItemId == Badge)?.ShownNumber == "1"),
            $"The badge worn in slot 1 is not marked in slot 2's list: {string.Join(",", setting.Selection!.GetContentCosmeticData().ProfileBadgeId)} slot {setting.Selection.CurrentSettingBadge}, cells {string.Join(",", Cells(setting, ProfileItemType.Badge).Select(c => c.ItemId + ":" + c.ShownNumber))}");
        // A badge already worn in one slot cannot be picked for another.
        Assert.False(Cells(setting, ProfileItemType.Badge).Find(cell => cell.ItemId == Badge)!.IsEnableButton());
        // The list for slot 2 is already open from the press above, so again there is no button to
        // pass.
        Pick(window, host, setting, null, ProfileItemType.Badge, SecondBadge);
        Screens.Settle(host);
        Shot(window, host, "prematch-badges");
        Screens.Settle(host);
        Shot(window, host, "prematch");
        Press(window, host, view.SaveAndCloseButton!.SceneObject);
        var status = UserDataManager.Ins.Status;
        // The badges are saved in slot order: 2 in the first, 3 in the second, and 0 in the third,
        // which was left empty.
        Assert.True(Run(host, () => Setting() is null && status.ProfileBgId == Background && status.ProfileBannerId == Banner && status.ProfileBadgeId is [Badge, SecondBadge, 0]),
            "The setting was not saved. " + Log());
    }

    /// <summary>
    /// Leaves out cells whose prefab has not loaded, as they have no button to press. A missing
    /// dialog, selection or list gives an empty result, so it can be polled before the dialog is
    /// ready.
    /// </summary>
    private static List<CosmeticItemDataController> Cells(PrematchScreenSettingModalController? setting, ProfileItemType kind) =>
        setting?.Selection?.UserCosmeticDatas.GetCosmeticItemDataList(kind)?.Where(cell => cell.PrefabScript is not null).ToList() ?? [];

    /// <summary>
    /// Selects one item in the list of its kind and checks the edited, still unsaved data. A null
    /// button means the right list is already open.
    /// </summary>
    private static void Pick(ScriptedWindow window, EngineHost host, PrematchScreenSettingModalController setting, vlButton? open, ProfileItemType kind, int id)
    {
        if (open != null) Press(window, host, open.SceneObject);
        // Both conditions are needed: the open kind tells which list is showing, and the cell
        // tells that its items have loaded.
        Assert.True(Run(host, () => setting.Selection!.OpenKind == kind && Cells(setting, kind).Any(cell => cell.ItemId == id)), $"No {kind} list. " + Log());
        Screens.Settle(host);
        var cell = Cells(setting, kind).First(cell => cell.ItemId == id);
        // A list built anew is laid out over the next frames: the cell is pressed where it comes to rest.
        Assert.True(Waits.Steady(host.RunFrame, () => UIGeometry.ScreenRect(cell.PrefabScript!._cosmeticItemButton!.SceneObject.RectTransform!).ToString(), TimeSpan.FromSeconds(0.3)), "The list did not come to rest.");
        Press(window, host, cell.PrefabScript!._cosmeticItemButton!.SceneObject);
        var edited = setting.Selection!.GetContentCosmeticData();
        // Badges are kept one per slot, so the value to compare is the one at the slot being
        // edited; background and banner have a single value.
        var picked = kind switch { ProfileItemType.Bg => edited.ProfileBgId, ProfileItemType.Banner => edited.ProfileBannerId, _ => edited.ProfileBadgeId[(int)setting.Selection.CurrentSettingBadge] };
        var before = picked;
        // On a miss the click is sent again by code, only to enrich the failure message: if that
        // takes, the mouse press did not reach the button; if it does not, the handler is at
        // fault. The test fails either way.
        if (picked != id)
        {
            cell.PrefabScript._cosmeticItemButton.SendClickListener(false);
            edited = setting.Selection!.GetContentCosmeticData();
            picked = kind switch { ProfileItemType.Bg => edited.ProfileBgId, ProfileItemType.Banner => edited.ProfileBannerId, _ => edited.ProfileBadgeId[(int)setting.Selection.CurrentSettingBadge] };
            Assert.Fail($"by mouse {before}, by code {picked}, interactable {cell.PrefabScript._cosmeticItemButton.IsInteractable}, same cell {ReferenceEquals(Cells(setting, kind).First(c => c.ItemId == id), cell)}, listeners {cell.Param?.OnPushCosmeticItem is not null}");
        }
        var hits = string.Join(" > ", Engine.EventSystems.EventSystem.Current!.RaycastAll(UIGeometry.ScreenRect(cell.PrefabScript._cosmeticItemButton.SceneObject.RectTransform!).Center).Select(hit => hit.Graphic?.SceneObject.Name));
        Assert.True(picked == id, $"Picking {kind} {id} did not take: {picked}, hits {hits}, button at {UIGeometry.ScreenRect(cell.PrefabScript._cosmeticItemButton.SceneObject.RectTransform!)} enabled {cell.IsEnableButton()} slot {setting.Selection.CurrentSettingBadge} " + string.Join("\n", Log().Split("\n").Where(l => l.Contains("rror", StringComparison.Ordinal) || l.Contains("xception", StringComparison.Ordinal)).TakeLast(10)));
    }

    /// <summary>
    /// The name, icon and background are compared with the status first, which shows that the new
    /// login brought them back before the matching screen is judged.
    /// </summary>
    private void MatchingShowsTheDress(ScriptedWindow window, EngineHost host)
    {
        Assert.Equal(("Second Rename", SystemSettings.ProfileUploadId, Background), (UserDataManager.Ins.Status.UserName, UserDataManager.Ins.Status.ProfileIconId, UserDataManager.Ins.Status.ProfileBgId));
        PlayerRoads.EnterArena();
        // Looked up on each frame, and null whenever the matching screen or its view is not there.
        MatchingPlayerStatusView? Mine() => PlayerRoads.Matching?.PrefabScript?.MyPlayerStatusView;
        // A computer team may join at once, so the screen is watched frame by frame for each part as it arrives.
        string? bg = null, banner = null, badge = null;
        var shownAll = Run(host, () =>
        {
            if (Mine() is { } mine)
            {
                // A part is recorded the first time it is seen active with a sprite, and ??= keeps
                // that name afterwards. The parts therefore need not be visible in the same frame,
                // and the screen may close once the last has been seen.
                bg ??= mine.ProfileBG?.Icon is { Sprite: { } b, SceneObject.ActiveInHierarchy: true } ? b.Name : null;
                banner ??= mine.ProfileBanner?.Icon is { Sprite: { } p, SceneObject.ActiveInHierarchy: true } ? p.Name : null;
                badge ??= mine.ProfileBadges.FirstOrDefault()?.Icon is { Sprite: { } g, SceneObject.ActiveInHierarchy: true } ? g.Name : null;
            }
            return bg is not null && banner is not null && badge is not null;
        });
        Assert.True(shownAll, $"The matching screen showed not all of the dress: bg {bg}, banner {banner}, badge {badge}");
        // The screen may already have given way to the battle, so the screenshot is taken only
        // while the view still exists.
        if (Mine() is not null)
        {
            Screens.Settle(host);
            Shot(window, host, "matching");
        }
        // The sprite names carry the id padded to eight digits, so background 3 appears as
        // 00000003. The badge checked is the first slot's.
        Assert.Contains("00000003", bg, StringComparison.Ordinal);
        Assert.Contains("00000002", banner, StringComparison.Ordinal);
        Assert.Contains("00000002", badge, StringComparison.Ordinal);
    }

    /// <summary>Wide stripes, so that the square the icon shows and the rest of the picture differ.</summary>
    private static byte[] Stripes(int width, int height)
    {
        // Four bytes a pixel, row by row: in a picture 300 wide, the pixel at x 2, y 1 starts at
        // (300 + 2) × 4 = 1208. Stripes are 25 pixels wide, so x 0 to 24 is red, 25 to 49 is
        // cream, and so on; the alpha byte is 255 throughout.
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var at = (y * width + x) * 4;
                (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) = x / 25 % 2 == 0 ? ((byte)230, (byte)60, (byte)60, (byte)255) : ((byte)250, (byte)240, (byte)220, (byte)255);
            }
        }
        return PngEncoder.Encode(width, height, pixels);
    }

    /// <summary>
    /// The request is only carried out by the frame run after it, so the order matters. The copy in
    /// the temp folder has a fixed name: it survives the deletion of the test's folder and is
    /// overwritten by the next run.
    /// </summary>
    private void Shot(ScriptedWindow window, EngineHost host, string step)
    {
        var file = Path.Combine(_folder, $"profile-{step}.png");
        window.Window.RequestScreenshot(file);
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, "The screenshot of " + step + " was not written.");
        File.Copy(file, Path.Combine(Path.GetTempPath(), $"quorin-profile-{step}.png"), overwrite: true);
    }
}
