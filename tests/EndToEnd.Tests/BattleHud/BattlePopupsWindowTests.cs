/*
 * Drives the arena demo in a scripted window with mouse presses and checks the outcome in the live
 * UI objects, in their screen rectangles and in the pixels of saved screenshots. Each test opens a
 * window and an engine host on a temporary folder, presses a button, then runs frames through
 * Waits.Run until the pop-up has reached the state it needs before reading anything. The pop-ups
 * are reached through statics such as PopupWindow.Instance and BattleManager.Instance, so the
 * lookups belong inside the lifetime of an open host. Taking a screenshot itself runs a frame, so
 * a rectangle measured before it can be one frame older than the pixels.
 */
using System.Numerics;
using Quorin.Demos;
using Quorin.EndToEnd.Tests.Home;
using Quorin.EndToEnd.Tests.TestProcesses;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.DuskwellScene;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using Key = Velloran.Quorin.LocalDataManager.DATA_KEY;

namespace Quorin.EndToEnd.Tests.BattleHud;

/// <summary>
/// The arena demo's pop-ups in a real window, opened by mouse from the demo's buttons: the options pop-up, whose
/// music slider sets the volume that the next start of the engine on the same data folder reads, and the unit
/// detail on the modal layer; and the order strip's unit detail with its pointer over the unit on the field.
/// </summary>
public sealed class BattlePopupsWindowTests : IDisposable
{
    /// <summary>
    /// Serves as the engine's data folder and as the place screenshots are first written. xUnit
    /// builds the class anew for each test, so the Guid gives every test its own folder and no
    /// saved volume leaks from one to the next.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-popups-" + Guid.NewGuid().ToString("N"));
    private readonly GameServices.Replacement _replaced = GameServices.Replace(GameServices.Current);

    public BattlePopupsWindowTests() => Directory.CreateDirectory(_folder);

    /// <summary>
    /// Runs after the test's using declarations have closed host and window. The services and asset
    /// settings are static and would outlive this instance, so they are put back here; the folder
    /// goes last, once nothing in the test needs it.
    /// </summary>
    public void Dispose()
    {
        _replaced.Dispose();
        AssetSystem.Reset();
        AssetSystem.BuiltInFolder = null;
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Looked up afresh on each use, and null while there is no pop-up window, no base object or no
    /// options inside it, which lets OpenOptions use it as a wait condition.
    /// </summary>
    private static OptionPopup? Options => PopupWindow.Instance?._base?.GetComponentInChildren<OptionPopup>();

    [EngineFact]
    public void TheOptionsMusicSliderSetsTheVolumeThatTheNextStartReads()
    {
        // Declared outside the block because the value must survive the first host, which is
        // disposed before the second one opens.
        float chosen;
        using (var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight))
        using (var host = ArenaDemoWindow.Open(window, _folder, BattlePopupsScene.Name))
        {
            // The folder is new, so no volume has been saved in it and the default must apply.
            Assert.Equal(SoundManager.DefaultVolumeBGM, SoundManager.Ins.VolumeBGM);
            OpenOptions(window, host);
            var popup = Options!;
            Assert.Equal((SoundManager.DefaultVolumeBGM, SoundManager.DefaultVolumeSE), (popup._bgmSlider!.Value, popup._seSlider!.Value));
            Assert.Equal(("Music", "Sound effects", "Restart the battle"), (Text(popup, "BgmLabel"), Text(popup, "SeLabel"), Text(popup, "SurrenderButton/Text")));

            var track = UIGeometry.ScreenRect(popup._bgmSlider.SceneObject.RectTransform!);
            // Pressing a fifth of the way along the track should give about 0.2: on a track 300
            // wide, the press lands 60 from its left end. The range below allows 0.03 either way,
            // and the later checks use the value actually reached, not 0.2.
            HomeWindowTests.Press(window, host, new Vector2(track.X + track.Width * 0.2f, track.Center.Y));
            chosen = SoundManager.Ins.VolumeBGM;
            Assert.InRange(chosen, 0.17f, 0.23f);
            Assert.Equal(chosen, popup._bgmSlider.Value);
            Assert.Equal(chosen, SoundManager.Ins._AudioSourceBGM!.Volume);
            // The volume is stored as a whole percentage, with halves rounded to the even number:
            // 20.5 is kept as 20 and 21.5 as 22.
            Assert.Equal((int)MathF.Round(chosen * 100f, MidpointRounding.ToEven), LocalDataManager.GetDataInt(Key.VOLUME_BGM_2));
            Assert.Equal(SoundManager.DefaultVolumeSE, SoundManager.Ins.VolumeSE);

            var shot = Shot(window, host, "options");
            var panel = UIGeometry.ScreenRect(popup.SceneObject.Transform.Find("Panel/Inner")!.SceneObject.RectTransform!);
            // A share of 0.45 keeps the middle fifth of the panel's area (0.45 × 0.45), and only
            // half of that must be panel colour, since widgets may cover the rest.
            Assert.True(PixelChecks.Share(shot, Shrunk(panel, 0.45f), DialogLook.Panel) > 0.5, "The options panel does not show.");
            var filled = UIGeometry.ScreenRect(popup._bgmSlider.FillRect!);
            Assert.InRange(filled.Width / track.Width, chosen - 0.02f, chosen + 0.02f);
            // The fill's left part, away from the handle and the touch's sparkle at the click.
            Assert.True(PixelChecks.Share(shot, new Rect(filled.X + 4f, filled.Y + 6f, filled.Width * 0.4f, filled.Height - 12f), DialogLook.Positive) > 0.8, "The music slider's fill does not show its volume.");
            // Samples the track from 50% to 90% of its width. The volume is at most 0.23 here, so
            // the fill ends well before the sample begins.
            Assert.True(PixelChecks.Share(shot, new Rect(track.X + track.Width * 0.5f, track.Y + 4f, track.Width * 0.4f, track.Height - 8f), DialogLook.Negative) > 0.8, "The music slider's empty part does not show.");
            AssertOverTheBattle(window, host, panel);

            // The restart button asks the battle's scene to restart it; the close button shrinks the window away.
            var restarted = false;
            // Assigning the callback replaces the handler that was there, so the press is recorded
            // in the flag and the same pop-up can go on to be closed below.
            BattleManager.Instance!.GetComponent<BattleSceneConnector>()!.OnRestart = () => restarted = true;
            HomeWindowTests.Press(window, host, popup._surrenderButton!.SceneObject);
            Assert.True(restarted, "The restart button did not ask for a restart.");
            HomeWindowTests.Press(window, host, popup._closeButton!.SceneObject);
            // Both conditions are needed: IsAnimating is also false while the window stands fully
            // open, and the disabled background tells closed from open.
            Assert.True(Waits.Run(host, () => PopupWindow.Instance is { IsAnimating: false, _background.Enabled: false }), "The options did not close.");
            Assert.Equal(Vector3.Zero, PopupWindow.Instance!._base!.Transform.LocalScale);
        }

        // The engine is closed; a new one starts on the same data folder, off the closed engine's context.
        SynchronizationContext.SetSynchronizationContext(null);
        using (var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight))
        using (var host = ArenaDemoWindow.Open(window, _folder, BattlePopupsScene.Name))
        {
            // Rounding to whole percent moves the value by up to half a percent, hence the
            // tolerance: 0.2034 is stored as 20 and comes back as 0.20, which is 0.0034 off.
            Assert.Equal(chosen, SoundManager.Ins.VolumeBGM, 0.005f);
            Assert.Equal(SoundManager.Ins.VolumeBGM, SoundManager.Ins._AudioSourceBGM!.Volume);
            OpenOptions(window, host);
            Assert.Equal(SoundManager.Ins.VolumeBGM, Options!._bgmSlider!.Value);

            // A press beside the panel, on the window's blocker, closes it.
            HomeWindowTests.Press(window, host, new Vector2(20f, 20f));
            Assert.True(Waits.Run(host, () => PopupWindow.Instance is { IsAnimating: false, _background.Enabled: false }), "A press beside the options did not close them.");
        }
    }

    [EngineFact]
    public void TheUnitButtonOpensTheUnitDetailModalOverTheBattle()
    {
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        using var host = ArenaDemoWindow.Open(window, _folder, BattlePopupsScene.Name);

        HomeWindowTests.Press(window, host, Button(BattlePopupsScene.UnitButtonName));
        Assert.True(Waits.Run(host, () => Modal?.PrefabObj?.ActiveInHierarchy == true), "The unit detail did not open.");
        Screens.SettleForShot(host);
        var modal = Modal!;
        var view = modal.PrefabScript!;
        // Expected values below are worked out from this unit's own data, so the test does not
        // depend on which unit the demo shows.
        var unit = modal.Param!.Unit!;
        Assert.Equal(BattleTypes.eCellTeam.Player, BattleCore_View.Instance!.GetBattleUnit(unit.UnitParam)!.CurrentCellTeam);
        // A rarity class above zero shows a label such as G3; class zero hides the label and
        // leaves its text empty.
        Assert.Equal(unit.Master.RarityClass > 0, view.Genesis!.SceneObject.ActiveSelf);
        Assert.Equal(unit.Master.RarityClass > 0 ? "G" + unit.Master.RarityClass : "", view.Genesis.text);
        Assert.Equal(BattleCharaDetailModalController.SetPassiveText(unit.UnitParam!), view.SetPassiveName!.text);
        var passives = unit.UnitParam!.UnitPassives?.Length ?? 0;
        // At most two passives are shown: three passives light two entries, and a missing list
        // counts as none.
        Assert.Equal(Math.Min(passives, 2), view.QuorinPassives.Count(p => p.SceneObject.ActiveSelf));
        Assert.Equal(unit.UnitParam.WeaponId > 0, view.Weapon!.SceneObject.ActiveSelf);
        // Compares the two sequences in order and length, so each charm slot must be lit exactly
        // when the charm at the same position exists.
        Assert.Equal(BattleCharaDetailUpdateModalController.CharmsByKind(unit.UnitParam).Select(c => c is not null), view.Charms.Select(c => c.SceneObject.ActiveSelf));
        Assert.Equal(BattleManager.Instance!.SceneObject.Layer, view.Volume!.SceneObject.Layer);

        var shot = Shot(window, host, "unit-detail");
        var panel = UIGeometry.ScreenRect(view.SceneObject.Transform.Find("Panel")!.SceneObject.RectTransform!);
        // The panel's bottom band, under its widgets.
        Assert.True(PixelChecks.Share(shot, new Rect(panel.X + 20f, panel.Y + 8f, panel.Width - 40f, 16f), BattleCharaDetailModal.PanelColour, 30) > 0.9, "The unit detail's panel does not show.");
        Assert.True(PixelChecks.Share(shot, UIGeometry.ScreenRect(Button(BattlePopupsScene.UnitButtonName).RectTransform!), DialogLook.Positive, 30) < 0.1, "The demo's buttons are not under the dialog's shade.");

        HomeWindowTests.Press(window, host, view.CloseButton!.SceneObject);
        Assert.True(Waits.Run(host, () => Modal is null), "The close button did not close the unit detail.");
        Assert.NotNull(BattleManager.Instance);
    }

    [EngineFact]
    public void AnOrderStripTapOpensTheDetailBesideTheUnitWithItsPointerOverIt()
    {
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        using var host = ArenaDemoWindow.Open(window, _folder, BattleScene.ArenaName);
        var hud = BattleManager.Instance!.BattleUI!;
        // Entries without a unit, or whose unit has no view on the field, fail the condition and
        // are skipped. First throws if no opponent is in the strip.
        var entry = hud.Order!._orders.First(o => o.UnitParam is { } unit && BattleCore_View.Instance!.GetBattleUnit(unit)?.CurrentCellTeam == BattleTypes.eCellTeam.Enemy);

        HomeWindowTests.Press(window, host, entry._trunIconButton!.SceneObject);
        Assert.True(Waits.Run(host, () => hud.BattleCharaDetailUpdateModalController is { Filling.IsCompleted: true, MaskTimeline: not null }), "The detail and its pointer did not open.");
        Screens.SettleForShot(host);
        var detail = hud.BattleCharaDetailUpdateModalController!;
        var panel = hud.BattleDetailModal!.GetComponent<BattleCharaDetailUpdateModal>()!.ModalRectTransform!;
        // An opponent's unit puts the panel at the mirrored offset, the negative of PlayerSideX.
        Assert.Equal(-BattleCharaDetailUpdateModalController.PlayerSideX, panel.AnchoredPosition.X);
        var panelRect = UIGeometry.ScreenRect(panel);
        Assert.True(panelRect.X >= -0.5f && panelRect.XMax <= Screen.DefaultWidth / 2f, $"The panel of an opponent's unit is not wholly on the left half: {panelRect}.");

        // The ring stands where the unit's view is seen, half a unit above its feet.
        var mask = detail.MaskTimeline!.GetComponent<BattleCharaDetailMask>()!;
        var ring = mask._mask!.SceneObject.GetComponent<Image>()!;
        var unitView = BattleCore_View.Instance!.GetBattleUnit(entry.UnitParam)!;
        var seen = BattleManager.Instance!.CameraCtrl!.WorldToScreenPoint(unitView.WorldPosition + Vector3.UnitY * 0.5f);
        var ringRect = UIGeometry.ScreenRect(ring.SceneObject.RectTransform!);
        Assert.InRange(Vector2.Distance(ringRect.Center, new Vector2(seen.X, seen.Y)), 0f, 2f);
        var shot = Shot(window, host, "order-detail");
        // The ring pulses: its edge is looked for where the shot's frame drew it, which a long frame under load moves on.
        var drawn = UIGeometry.ScreenRect(ring.SceneObject.RectTransform!);
        var sprite = ring.Sprite!;
        // The colour to look for is read from the sprite itself, two texels in from its left edge
        // at mid-height, and multiplied by the image's tint. Adding the sprite's own offset keeps
        // this right when the sprite is only a part of its texture.
        var frame = sprite.Texture.GetPixel((int)sprite.Rect.X + 2, (int)(sprite.Rect.Y + sprite.Rect.Height / 2f)) * ring.Color;
        // A strip three pixels wide along the middle half of the ring's left side: for a ring at X
        // 100, Y 200 and 80 high, it covers X 101 to 104 and Y 220 to 260.
        var leftEdge = new Rect(drawn.X + 1f, drawn.Y + drawn.Height / 4f, 3f, drawn.Height / 2f);
        Assert.True(PixelChecks.Share(shot, leftEdge, frame, 60) > 0.6, "The pointer's ring does not show over the unit.");

        HomeWindowTests.Press(window, host, hud.BattleDetailModal!.GetComponent<BattleCharaDetailUpdateModal>()!.CloseButton!.SceneObject);
        Assert.True(Waits.Run(host, () => mask == null && !hud.BattleDetailModal!.ActiveSelf), "Closing the detail left its pointer.");
        Assert.Null(detail.MaskTimeline);
    }

    /// <summary>
    /// The options stand over the battle: inside their panel the screen stays as it is when the unit views and the HUD
    /// behind it are taken away, while outside it they show.
    /// </summary>
    private void AssertOverTheBattle(ScriptedWindow window, EngineHost host, Rect panel)
    {
        var camera = BattleManager.Instance!.CameraCtrl!;
        // ToList is essential: the filter asks which units are active, so a lazy query run again
        // after hiding them would find none to show again.
        var units = BattleCore_View.Instance!.BattleUnits.Values.Where(u => u.SceneObject.ActiveInHierarchy).ToList();
        // Counts units whose point 0.6 above the feet projects into the panel. With none there,
        // finding no changed pixels inside the panel would prove nothing.
        var behind = units.Select(u => camera.WorldToScreenPoint(u.WorldPosition + new Vector3(0f, 0.6f, 0f))).Count(p => panel.Contains(new Vector2(p.X, p.Y)));
        Assert.True(behind > 0, "No unit view stands behind the options panel.");
        var hud = BattleManager.Instance.BattleUI!.SceneObject;
        // A sparkle still fading from the last press would differ between the two shots and count
        // as a change.
        Assert.True(Waits.Run(host, Screens.TouchEffectFaded), "The touch effect did not fade.");
        var over = Shot(window, host, "options-over");
        foreach (var unit in units) unit.SceneObject.SetActive(false);
        hud.SetActive(false);
        var bare = Shot(window, host, "options-bare");
        // The scene is restored before the comparisons, and the caller goes on to press buttons in
        // it.
        hud.SetActive(true);
        foreach (var unit in units) unit.SceneObject.SetActive(true);

        // Pairs the pixels of the same area in both images and counts those whose channel
        // differences add up to more than 12: differences of 5, 4 and 3 are ignored, 5, 5 and 3
        // count.
        static int Changed(PngImage a, PngImage b, Rect area) =>
            PixelChecks.Pixels(a, area).Zip(PixelChecks.Pixels(b, area)).Count(p => Math.Abs(p.First.R - p.Second.R) + Math.Abs(p.First.G - p.Second.G) + Math.Abs(p.First.B - p.Second.B) > 12);
        // Leaves out the outer 1% on each side, where the panel's edge may blend with what lies
        // behind it.
        Assert.Equal(0, Changed(over, bare, Shrunk(panel, 0.98f)));
        // Screen Y grows upwards, so this is the full-width band between the panel's top and the
        // top of the window.
        var top = new Rect(0f, panel.YMax, Screen.DefaultWidth, Screen.DefaultHeight - panel.YMax);
        Assert.True(Changed(over, bare, top) > 1000, "The HUD and the unit views do not show beside the options.");
    }

    private static BattleCharaDetailModalController? Modal => VlSceneManager.GetController<BattleCharaDetailModalController>(VlSceneLayer.Modal, false);

    private static void OpenOptions(ScriptedWindow window, EngineHost host)
    {
        HomeWindowTests.Press(window, host, Button(BattlePopupsScene.OptionsButtonName));
        // Waits for the opening animation to end as well as for the pop-up to exist; a press aimed
        // at a panel still growing would use a rectangle that is about to change.
        Assert.True(Waits.Run(host, () => Options is not null && PopupWindow.Instance is { IsAnimating: false, _background.Enabled: true }), "The options did not open.");
        Assert.Equal(Vector3.One, PopupWindow.Instance!._base!.Transform.LocalScale);
    }

    private static SceneObject Button(string name) => SceneObject.Find(name)!;

    /// <summary>
    /// The path is relative to the pop-up's Panel child, so SurrenderButton/Text is looked up as
    /// Panel/SurrenderButton/Text.
    /// </summary>
    private static string Text(OptionPopup popup, string path) => popup.SceneObject.Transform.Find("Panel/" + path)!.SceneObject.GetComponent<vlText>()!.text;

    /// <summary>
    /// Scales a rectangle about its centre: X 100, Y 100, 200 wide and 100 high with share 0.5
    /// becomes X 150, Y 125, 100 wide and 50 high.
    /// </summary>
    private static Rect Shrunk(Rect rect, float share) =>
        new(rect.Center.X - rect.Width * share / 2f, rect.Center.Y - rect.Height * share / 2f, rect.Width * share, rect.Height * share);

    private PngImage Shot(ScriptedWindow window, EngineHost host, string step)
    {
        var file = Path.Combine(_folder, $"popups-{step}.png");
        // The request is fulfilled while a frame runs, so RunFrame has to come between it and the
        // ScreenshotSaved check.
        window.Window.RequestScreenshot(file);
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, "The screenshot of " + step + " was not written.");
        // Dispose deletes the test's folder, so a copy is left in the temp folder for viewing
        // afterwards; the next run overwrites it.
        File.Copy(file, Path.Combine(Path.GetTempPath(), $"quorin-popups-{step}.png"), overwrite: true);
        return PngImage.Read(file);
    }
}
