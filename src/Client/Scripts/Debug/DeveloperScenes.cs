using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.ApiDebug;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The developer scenes a developer's start enters (--scene): the test scene itself, or the test scene
/// with a harness and its panel: the jackpot check, the game API harness, the battle-room harness, the
/// asset tester and the skeleton check.
/// </summary>
public static class DeveloperScenes
{
    public static readonly IReadOnlyList<string> Names = ["test", "jackpot-check", "api-debug", "battle-mock", "asset-tester", "skeleton-check"];

    /// <summary>The jackpot sets the jackpot check offers.</summary>
    public static readonly IReadOnlyList<int> JackpotSets = [1, 2, 3];

    /// <summary>The scene the boot ends in, by its option name.</summary>
    public static SceneKey FirstScene(string? scene) => scene is null ? SceneKey.TitleLaunch : SceneKey.Test;

    /// <summary>Once the test scene stands, adds the named harness and its panel (for the test scene itself, nothing).</summary>
    public static void Place(string? scene)
    {
        if (scene is null or "test") return;
        var owner = new SceneObject("DeveloperScene");
        EngineObject.DontDestroyOnLoad(owner);
        owner.AddComponent<Arrival>().Scene = scene;
    }

    private static void Build(SceneObject owner, string scene)
    {
        var panel = owner.AddComponent<DeveloperPanel>();
        panel.Title = scene;
        switch (scene)
        {
            case "jackpot-check":
                var jackpot = owner.AddComponent<JackpotAnimCheck>();
                foreach (var set in JackpotSets) panel.Buttons.Add(("Jackpot " + set, () => jackpot.PlayJackpot(set)));
                break;
            case "api-debug":
                var api = owner.AddComponent<ApiDebug>();
                panel.Buttons.Add(("Token request", api.TokeRequestButton));
                panel.Buttons.Add(("Login request", api.LoginRequestButton));
                break;
            case "battle-mock":
                var mock = owner.AddComponent<ApiBattleMock>();
                mock.UserNameA = ReadOut(owner, "UserNameA");
                mock.StatusA = ReadOut(owner, "StatusA");
                mock.UserNameB = ReadOut(owner, "UserNameB");
                mock.StatusB = ReadOut(owner, "StatusB");
                mock.TextTurn = ReadOut(owner, "TextTurn");
                panel.Lines = () => [mock.UserNameA.text + "  " + mock.StatusA.text, mock.UserNameB.text + "  " + mock.StatusB.text, mock.TextTurn.text];
                panel.Buttons.Add(("Join", mock.OnClickJoin));
                panel.Buttons.Add(("Leave", mock.OnClickLeave));
                panel.Buttons.Add(("Send turn end", mock.OnClickSendTurnEnd));
                break;
            case "skeleton-check":
                _ = SkeletonCheckScene.BuildAsync(owner, panel, new AssetLoader(owner));
                break;
            case "asset-tester":
                owner.AddComponent<AddressableTester>();
                panel.Lines = static () => [DeveloperSettings.Current.AssetStorageUrl.Length > 0 ? "storage: " + DeveloperSettings.Current.AssetStorageUrl : "no asset storage in developer.json"];
                break;
        }
    }

    // A label that is never drawn: the panel reads its text out.
    private static vlText ReadOut(SceneObject owner, string name)
    {
        var label = new SceneObject(name);
        label.Transform.SetParent(owner.Transform);
        label.AddComponent<Label>();
        return label.AddComponent<vlText>();
    }

    private sealed class Arrival : Behaviour
    {
        public string Scene { get; set; } = "";

        protected override void Update()
        {
            if (VlSceneManager.CurrentScene is not SceneTest || SceneUtil.IsMoveScene) return;
            Enabled = false;
            Build(SceneObject, Scene);
        }
    }
}
