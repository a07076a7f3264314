using Quorin.Demos;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scenes;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.PixelChecks;

namespace Quorin.EndToEnd.Tests.UISystem;

/// <summary>
/// The views no screen opens, in their demo over the built content, by the mouse: the equipment change draws the
/// pictures of both weapons, the page selector moves its check mark with its arrows, the gacha result list draws its
/// pictures, scrolls by its arrow and closes on a tap beside its row once its background lets touches through, and
/// the skill card's level-up result draws the card's picture, name and both effects, and closes, the level sort menu
/// closes on a tap beside it, the draw result opens its "No contest" pop-up without a report button, the OK/No prompt
/// draws its message and goes on No; a unit's reveal of a
/// box opening, in a demo of its own, draws the figure, the class emblem, the special card and the passives' pictures.
/// </summary>
public sealed class UnopenedViewsWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-unopened-views-" + Guid.NewGuid().ToString("N"));

    public UnopenedViewsWindowTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [EngineFact]
    public void TheViewsDrawTheirPicturesAndAnswerTheMouse()
    {
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        using var host = new EngineHost(window);
        Application.PersistentDataPath = Path.Combine(_folder, "data");
        AssetSystem.Reset();
        AssetSystem.BuiltInFolder = Path.Combine(Path.GetDirectoryName(DesktopProgram.OwnBuildAssembly)!, "BuiltInAssets");
        try
        {
            ResourceLocationList.InitializeAsyncForTitleBack().GetAwaiter().GetResult();
            GameContent.InstallBuiltInAsync().GetAwaiter().GetResult();
            UnopenedViewsScene.Register();
            SynchronizationContext.SetSynchronizationContext(host.Context);
            SceneManager.LoadScene(UnopenedViewsScene.Name);

            // The weapon change: both pictures drawn.
            Image[] Weapons() => [.. Slot("WeaponChange")?.GetComponentsInChildren<EquipIconComponent>().Select(i => i.EquipIcon!).Where(i => i is { Enabled: true, Sprite: not null }) ?? []];
            var selector = () => Slot("Paging")?.GetComponentInChildren<UnitPagingForNftViewComponent>();
            Assert.True(Waits.Run(host, () => Weapons().Length == 2 && selector() is not null && Screens.Settled()), "The weapon change's pictures did not arrive.");
            var views = Shot(window, host, "views");
            Assert.All(Weapons(), image => Assert.True(ShowsSprite(views, image, UIGeometry.ScreenRect((RectTransform)image.Transform)) > 0.8, "A weapon's picture is not drawn."));

            // The page selector: Next checks page 2, Last shows pages 3 to 5 with the fifth checked.
            Press(window, host, selector()!.NextButton!.SceneObject);
            Assert.Equal(["1", "2", "3"], PageNumbers(selector()!));
            Assert.Equal("2", Checked(selector()!)!.text);
            Press(window, host, selector()!.LastButton!.SceneObject);
            Assert.Equal(["3", "4", "5"], PageNumbers(selector()!));
            var paged = Shot(window, host, "paged");
            Assert.Equal("5", Checked(selector()!)!.text);
            Assert.True(Share(paged, UIGeometry.ScreenRect(Checked(selector()!)!.SceneObject.RectTransform!), DeckLook.Selection) > 0.5, "The checked page is not marked.");

            // The gacha result list: one cell per reward, pictures faded in; the arrow scrolls; a tap beside the row closes it.
            Press(window, host, Slot("GachaResultButton")!);
            ShopGachaGetItemModalController? List() => VlSceneManager.GetController<ShopGachaGetItemModalController>(VlSceneLayer.Modal, false);
            Assert.True(Waits.Run(host, () => List() is { } list && list.Cells.Count == UnopenedViewsScene.Draw.Length
                && list.Cells.All(c => c.UnitButton?.PrefabObj?.GetComponentInChildren<OutGameUnit>() is { SceneObject.ActiveInHierarchy: true }
                    || c.PrefabScript is { ItemIconImage.Enabled: true, thisCanvas.Alpha: >= 0.99f }) && Screens.Settled()), "The drawn rewards' pictures did not arrive.");
            var list = List()!;
            var gacha = Shot(window, host, "gacha-result");
            var weapon = list.Cells[1].PrefabScript!.ItemIconImage!;
            Assert.True(ShowsSprite(gacha, weapon, UIGeometry.ScreenRect((RectTransform)weapon.Transform)) > 0.8, "The drawn weapon's picture is not drawn.");
            var content = list.PrefabScript!.Contents!.SceneObject.RectTransform!;
            Press(window, host, list.PrefabScript.ArrowRightButton!.SceneObject);
            Assert.True(Waits.Run(host, () => content.AnchoredPosition.X < -100f), $"The right arrow did not scroll the row ({content.AnchoredPosition.X}).");
            Assert.True(Waits.Run(host, () => !list.IsTouchBlocked), "The background held the touches for good.");
            Press(window, host, list.PrefabScript.Transform.Find("Panel/CloseNote")!.SceneObject);
            Assert.True(Waits.Run(host, () => List() is null), "A tap beside the row did not close the list.");

            // The card's level-up result.
            Press(window, host, Slot("CardLevelUpButton")!);
            CardLevelUpResultModalController? Result() => VlSceneManager.GetController<CardLevelUpResultModalController>(VlSceneLayer.Modal, false);
            Assert.True(Waits.Run(host, () => Result()?.PrefabScript?.SkillCardIconImage?.Sprite is not null && Screens.Settled()), "The card's picture did not arrive.");
            var result = Result()!.PrefabScript!;
            var card = Shot(window, host, "card-level-up");
            Assert.True(ShowsSprite(card, result.SkillCardIconImage!, UIGeometry.ScreenRect((RectTransform)result.SkillCardIconImage!.Transform)) > 0.8, "The card's picture is not drawn.");
            Assert.All(new[] { result.SkillCardNameText!, result.BeforeText!, result.AfterText! }, text => Assert.NotEqual("", text.text));
            Assert.NotEqual(result.BeforeText!.text, result.AfterText!.text);
            Press(window, host, result.CloseButton!.SceneObject);
            Assert.True(Waits.Run(host, () => Result() is null), "The level-up result did not close.");

            // The level sort menu: a tap beside its panel closes it.
            Press(window, host, Slot("SortMenuButton")!);
            QuorinSortComponent? SortMenu() => EngineObject.FindObjectsOfType<QuorinSortComponent>().FirstOrDefault();
            Assert.True(Waits.Run(host, () => SortMenu() is not null), "The sort menu did not open.");
            var area = UIGeometry.ScreenRect(SortMenu()!.CloseArea!.SceneObject.RectTransform!);
            window.Pointer = new System.Numerics.Vector2(area.X + 10f, area.Y + 10f);
            host.RunFrame();
            window.Tap();
            Assert.True(Waits.Run(host, () => SortMenu() is null), "A tap beside the sort menu did not close it.");

            // The draw result: its "No contest" pop-up draws its text; outside a battle there is no report button.
            Press(window, host, Slot("DrawResultButton")!);
            BattleResultDrawModalController? Draw() => VlSceneManager.GetController<BattleResultDrawModalController>(VlSceneLayer.Modal, false);
            PopTextComponent? Pop() => EngineObject.FindObjectsOfType<PopTextComponent>().FirstOrDefault(p => p.Message?.text == "No contest");
            Assert.True(Waits.Run(host, () => Draw() is not null && Pop() is not null && Screens.Settled()), "The draw result's pop-up did not open.");
            var draw = Shot(window, host, "draw-result");
            Assert.False(Draw()!.PrefabScript!.ReportButton!.SceneObject.ActiveInHierarchy, "The report button shows outside a ranked battle.");
            Assert.True(Pixels(draw, UIGeometry.ScreenRect(Pop()!.Message!.SceneObject.RectTransform!)).Distinct().Count() > 2, "The pop-up's text is not drawn.");
            VlSceneManager.CloseController(Draw()!, true);
            host.RunFrame();

            // The OK/No prompt: its message drawn; No answers and removes it.
            Assert.True(Waits.Run(host, () => Pop() is null), "The draw result's pop-up stayed.");
            Press(window, host, Slot("PromptButton")!);
            DeleteChangeMenuComponent? Prompt() => EngineObject.FindObjectsOfType<DeleteChangeMenuComponent>().FirstOrDefault();
            Assert.True(Waits.Run(host, () => Prompt() is not null && Screens.Settled()), "The prompt did not open.");
            var asked = Shot(window, host, "prompt");
            Assert.Equal(UnopenedViewsScene.PromptMessage, Prompt()!.MessageText!.text);
            Assert.True(Pixels(asked, UIGeometry.ScreenRect(Prompt()!.MessageText!.SceneObject.RectTransform!)).Distinct().Count() > 2, "The prompt's message is not drawn.");
            Press(window, host, Prompt()!.NoButton!.SceneObject);
            Assert.True(Waits.Run(host, () => Prompt() is null), "No did not end the prompt.");

            // A unit's reveal, in its own demo: figure, class emblem, special card and both passives with their pictures.
            UnitRevealScene.Register();
            SceneManager.LoadScene(UnitRevealScene.Name);
            NftBoxOpenQuorinModalController? Reveal() => VlSceneManager.GetController<NftBoxOpenQuorinModalController>(VlSceneLayer.Modal, false);
            Assert.True(Waits.Run(host, () => Reveal() is { IsLoadingCompleted: true, OutGameUnit: not null, SpecialCard.PrefabObj: not null } reveal
                && reveal.PrefabScript!.PassiveSkillViewList.Take(2).All(p => p.PassiveIcon!.Icon is { Enabled: true, Sprite: not null }) && Screens.Settled()), "The unit's reveal did not draw.");
            var unit = Reveal()!.PrefabScript!;
            var shown = Shot(window, host, "unit-reveal");
            var emblem = unit.ClassIconView.ClassIcon!.Icon!;
            Assert.True(ShowsSprite(shown, emblem, UIGeometry.ScreenRect((RectTransform)emblem.Transform)) > 0.6, "The class emblem is not drawn.");
            Assert.True(Pixels(shown, UIGeometry.ScreenRect(unit.QuorinPos!.Parent!.SceneObject.RectTransform!)).Distinct().Count() > 20, "The unit's figure is not drawn.");
            Assert.True(unit.SpecialSkillView.Base!.ActiveSelf);
            Assert.Equal([true, true, false], unit.PassiveSkillViewList.Select(p => p.Base!.ActiveSelf));
            foreach (var passive in unit.PassiveSkillViewList.Take(2))
            {
                var icon = passive.PassiveIcon!.Icon!;
                Assert.True(ShowsSprite(shown, icon, UIGeometry.ScreenRect((RectTransform)icon.Transform)) > 0.6, $"The picture of {passive.NameText!.text} is not drawn.");
            }
            Assert.Equal(UnitRevealScene.Passives.Select(p => p.Level.ToString(System.Globalization.CultureInfo.InvariantCulture)), unit.PassiveSkillViewList.Take(2).Select(p => p.NameText!.text[(p.NameText.text.LastIndexOf("Lv", StringComparison.Ordinal) + 2)..]));
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(null);
            AssetSystem.Reset();
            Application.PersistentDataPath = null;
        }
    }

    private static SceneObject? Slot(string name) => EngineObject.FindObjectsOfType<Transform>().FirstOrDefault(t => t.SceneObject.Name == name && t.Parent?.SceneObject.Name == "Screen")?.SceneObject;

    private static string[] PageNumbers(UnitPagingForNftViewComponent selector) =>
        [.. selector.PagingButtonParent!.GetComponentsInChildren<PagingForNtfViewButtonComponent>().Select(b => b.NumberText!.text)];

    private static vlText? Checked(UnitPagingForNftViewComponent selector) =>
        selector.PagingButtonParent!.GetComponentsInChildren<PagingForNtfViewButtonComponent>().SingleOrDefault(b => b.CheckMark!.ActiveSelf)?.NumberText;

    private static void Press(ScriptedWindow window, EngineHost host, SceneObject button)
    {
        window.Pointer = UIGeometry.ScreenRect(button.RectTransform!).Center;
        host.RunFrame();
        window.Tap();
        host.RunFrame();
        host.RunFrame();
        host.RunFrame();
    }

    private PngImage Shot(ScriptedWindow window, EngineHost host, string name)
    {
        var file = Path.Combine(_folder, name + ".png");
        window.Window.RequestScreenshot(file);
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, $"The screenshot {name} was not written.");
        File.Copy(file, Path.Combine(Path.GetTempPath(), "quorin-unopened-views-" + name + ".png"), overwrite: true);
        return PngImage.Read(file);
    }
}
