using Quorin.EndToEnd.Tests.TestProcesses;
using Quorin.Engine;
using Velloran.Common;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Quorin.EndToEnd.Tests.Waits;
using BattleType = Velloran.Quorin.Logic.BattleLogicDefine.BattleType;

namespace Quorin.EndToEnd.Tests.DeveloperTools;

/// <summary>
/// The UI agent of a developer's start: from a new data folder it takes the title road (start, language,
/// its confirmation, the terms, the downloads) and home's arrival dialogs by its own taps; at home it taps
/// Training, plays the battle through the HUD to the result, taps on to home, and ends the run there with
/// success, its log kept.
/// </summary>
[RunsLong(90)]
public sealed class AutoPilotWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-autopilot-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    // A new player of class 3: below it Training stays locked until the beginner quest is cleared.
    public Task FromANewDataFolderTheAgentTakesTheTitleRoadToHomeAndPlaysTrainingThroughTheHudToTheResultAndBackHome() => DeveloperGame.Started(_folder, new DeveloperRun { BattleSpeed = 4f }, 3, (window, host) =>
    {
        var pilot = AutoPilotManager.Ins;
        (AutoPilotManager.ResultCode Code, List<string> Lines)? ended = null;
        var scenes = new List<string>();
        var sawHome = false;
        var sawResult = false;
        var battleScales = new HashSet<float>();
        pilot.SetPilotOption(new AutoPilotManager.AutoPilotOption { AutoPilotTime = 400f, EndCallBack = (code, lines) => ended = (code, [.. lines]) });
        pilot.EnableAutoPilot(true);
        Assert.True(Run(host, () =>
        {
            if (VlSceneManager.CurrentScene?.EngineSceneName is { } name && (scenes.Count == 0 || scenes[^1] != name)) scenes.Add(name);
            // Home as the agent found it once its arrival pop-ups were done: the agent may tap Training in the very
            // frame the last one's close ends, so no frame need show home with no dialog at all.
            if (!sawHome && PlayerRoads.HomeUsable())
            {
                sawHome = true;
                DeveloperGame.Shoot(_folder, window, host, "autopilot-home");
            }
            if (BattleManager.Instance?.BattleUI is { IsAutoPilotPlayable: true }) battleScales.Add(Time.TimeScale);
            var result = VlSceneManager.GetController<ResultModalController>(VlSceneLayer.Modal, false) is { FadeAlpha: >= 1f };
            if (result && !sawResult) DeveloperGame.Shoot(_folder, window, host, "autopilot-result");
            sawResult |= result;
            return ended is not null;
        }, within: TimeSpan.FromSeconds(400)), "The run did not end: " + string.Join(" > ", scenes) + " " + Log()[^Math.Min(Log().Length, 3000)..]);

        Assert.True(ended!.Value.Code == AutoPilotManager.ResultCode.Success, ended.Value.Code + ": " + string.Join("\n", ended.Value.Lines));
        Assert.True(sawHome, "Home was never usable: " + string.Join(" > ", scenes));
        Assert.Equal("TitleScene", scenes[1]);
        Assert.Contains("Battle", scenes);
        Assert.True(sawResult, "No result was shown.");
        // The developer's battle speed while the agent chose cards.
        Assert.Contains(4f, battleScales);
        Assert.Equal(typeof(SceneHomeArena), VlSceneManager.CurrentScene!.GetType());
        Assert.False(pilot.IsWork);
    });
}
