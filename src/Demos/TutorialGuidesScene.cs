using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.Scenes;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.Demos;

/// <summary>
/// The two components that open a tutorial guide, which no screen of the game carries (--scene
/// tutorial-guides), with the guide books of the built content: a panel with a <see cref="TutorialGuideEnable"/>
/// is shown under the loading overlay, whose guide (the quests') opens once the overlay has gone, after
/// <see cref="OverlaySeconds"/>; a button with a <see cref="TutorialGuideButton"/> opens the home guide on a tap.
/// It prints "overlay closed" and, as each guide shows, its title and whether the overlay still shows ("guide Quests (overlay gone)").
/// </summary>
public static class TutorialGuidesScene
{
    public const string Name = "tutorial-guides";

    public const string GuideButton = "GuideButton";
    public const string ShownPanel = "ShownPanel";
    public const float OverlaySeconds = 1.5f;

    public static readonly TutorialRequest.GuideBit ButtonGuide = TutorialRequest.GuideBit.Home;
    public static readonly TutorialRequest.GuideBit ShownGuide = TutorialRequest.GuideBit.QUEST_BATTLE;

    public static void Register() => SceneManager.Register(Name, _ => Build());

    private static void Build()
    {
        var screen = GameScreen.Create();
        var top = new Vector2(0.5f, 1f);
        Label(UILayout.Place("Title", screen, top, top, new Vector2(0f, -40f), new Vector2(500f, 40f)), "tutorial guides", 26f);

        var panel = UILayout.Place(ShownPanel, screen, top, top, new Vector2(0f, -200f), new Vector2(420f, 120f));
        DialogLook.Fill(panel, ModalScenes.Band);
        Label(UILayout.Stretched("Text", panel), "shown under the loading overlay", 22f);
        panel.AddComponent<TutorialGuideEnable>()._guideParam = new TutorialGuideModal.Param { GuideId = ShownGuide };
        panel.SetActive(false);

        var button = DialogLook.Button(GuideButton, screen, "", DialogLook.Positive, new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(240f, 64f));
        button.GetComponentInChildren<vlText>()?.SetText("Guide");
        button.SceneObject.AddComponent<TutorialGuideButton>()._guideParam = new TutorialGuideModal.Param { GuideId = ButtonGuide };

        screen.AddComponent<GuidePrinter>();
        _ = ShowUnderOverlay(panel);
    }

    /// <summary>Loads the shipped message table, as the start-up does, then shows the panel under the overlay for a while.</summary>
    private static async Task ShowUnderOverlay(SceneObject panel)
    {
        MessageDictionary.Attach();
        await MasterDataManager.TryLoad(false);
        if (panel == null) return;
        UIUtil.ShowLoadingOverlay(SpinnerType.Center);
        panel.SetActive(true);
        await EngineTask.Delay(OverlaySeconds);
        UIUtil.CloseLoadingOverlay();
        Console.WriteLine("overlay closed");
    }

    private static void Label(SceneObject place, string text, float size) => DialogLook.Text(place, size, TextAnchor.MiddleCenter, Color.White).SetText(text);

    /// <summary>Prints the title of each guide as its pages show, with whether the loading overlay still shows.</summary>
    private sealed class GuidePrinter : Behaviour
    {
        private TutorialModalController? _printed;

        protected override void Update()
        {
            if (VlSceneManager.GetController<TutorialModalController>(VlSceneLayer.Modal, false) is not { } guide || guide == _printed) return;
            if (guide.PrefabScript?.TitleText?.text is not { Length: > 0 } title) return;
            _printed = guide;
            Console.WriteLine($"guide {title} (overlay {(UIUtil.IsVisibleLoadingOverlay() ? "shown" : "gone")})");
        }
    }
}
