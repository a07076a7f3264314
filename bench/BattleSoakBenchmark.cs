using System.Diagnostics;
using Quorin.EndToEnd.Tests;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Platform;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.Benchmarks.GameAtHome;

namespace Quorin.Benchmarks;

/// <summary>
/// The game's memory over computer arena battles played as a player's taps play them, in a real window
/// (under Xvfb) against the development server in the process: home's arena button, the battle entry's
/// one-versus-one button, the matching
/// screen until the computer team comes, turn ends until the battle may be given up, the battle menu's
/// give-up and its two questions, the result's tap, the battle entry's footer home button, home's
/// arrival dialogs. After each battle, at home, the process's memory once the collector has run, the
/// managed heap, the database library's, the textures on the graphics device and the scene's objects; the growth per battle
/// from the third on, beside home's own memory before the first battle (the peer).
/// </summary>
public sealed class BattleSoakBenchmark : IBenchmark
{
    private const double GoalMegabytesPerBattle = 0.5;
    private const int FlatFrom = 3;
    // Every give-up costs trophies: half-way into this class a player stays in it over 20 of them, where from the
    // development server's usual class 3 the thirteenth falls into class 2, whose arena the beginner quest locks.
    private const int ArenaClass = 6;
    private static readonly TimeSpan BattlePatience = TimeSpan.FromSeconds(120);

    public string Name => "battle-soak";

    private static int Battles => int.TryParse(Environment.GetEnvironmentVariable("QUORIN_BENCHMARK_BATTLES"), out var n) && n > FlatFrom ? n : 20;

    private static string lastMessage = "nothing";

    private static ResultModalController? Result => VlSceneManager.GetController<ResultModalController>(VlSceneLayer.Modal, false);

    public void Run(TextWriter output)
    {
        // The soak's memory is the program's only with the program's runtime settings (its project turns profile-guided tiering off).
        if (!ProgramSettings.Applied(Program))
        {
            ProgramSettings.RunAs(Program, Name, output);
            return;
        }
        // As the desktop program does first.
        NativeHeap.ShareArenas();
        Soak(output);
    }

    private const string Program = "Quorin.Desktop";

    private static void Soak(TextWriter output) => RunScripted("Battle soak benchmark", output, (window, host) =>
    {
        var hands = new Hands(window, host);
        var home = Measure(host);
        output.WriteLine($"home before the first battle: {home}");
        var after = new List<Sample>();
        var clock = Stopwatch.StartNew();
        for (var battle = 1; battle <= Battles; battle++)
        {
            if (PlayOne(hands) is { } failure)
            {
                output.WriteLine($"failed in battle {battle}: {failure}");
                break;
            }
            var sample = Measure(host);
            after.Add(sample);
            output.WriteLine($"after battle {battle,2} ({clock.Elapsed.TotalSeconds:F0} s): {sample}");
        }
        if (after.Count <= FlatFrom) return;
        var tail = after.Skip(FlatFrom - 1).ToList();
        var slope = Slope(tail.Select(s => s.ProcessMegabytes).ToList());
        var managed = Slope(tail.Select(s => s.ManagedMegabytes).ToList());
        var committed = Slope(tail.Select(s => s.CommittedMegabytes).ToList());
        var sqlite = Slope(tail.Select(s => s.SqliteMegabytes).ToList());
        var textures = Slope(tail.Select(s => s.TextureMegabytes).ToList());
        var anonymous = Slope(tail.Select(s => s.AnonymousMegabytes).ToList());
        var files = Slope(tail.Select(s => s.FileMegabytes).ToList());
        var shared = Slope(tail.Select(s => s.SharedMegabytes).ToList());
        var methods = Slope(tail.Select(s => (double)s.MethodsCompiled).ToList());
        var cHeap = Slope(tail.Select(s => s.CHeap.InUseMegabytes).ToList());
        var cHeapFree = Slope(tail.Select(s => s.CHeap.FreeMegabytes).ToList());
        output.WriteLine($"growth a battle from battle {FlatFrom} to {after.Count}: process {slope:F2} MB (anonymous {anonymous:F2}, files {files:F2}, shared {shared:F2}; the C heap {cHeap:F2} in use, {cHeapFree:F2} kept free), managed heap {managed:F2} MB ({committed:F2} committed), the database library {sqlite:F2} MB, textures {textures:F2} MB, {methods:F0} methods compiled");
        output.WriteLine($"process memory after the last battle / home before the first: {after[^1].ProcessMegabytes:F0} / {home.ProcessMegabytes:F0} MB = {after[^1].ProcessMegabytes / home.ProcessMegabytes:F2}");
        output.WriteLine($"goal (at most {GoalMegabytesPerBattle} MB a battle from the third on): {(slope <= GoalMegabytesPerBattle ? "holds" : "missed")}");
    }, options => options with { NewPlayersArenaClass = ArenaClass });

    /// <summary>One battle from a usable home back to a usable home; the reason when a step did not come.</summary>
    private static string? PlayOne(Hands hands)
    {
        hands.Settle();
        if (!hands.Run(() => Messages(hands) && HomeUsable())) return "home's messages do not close; " + Where();
        var homeView = (HomeArenaViewController)VlSceneManager.CurrentMainUI!;
        // A message the tap brings up (a player who gave up often is told of the penalty) is closed and the button tapped again.
        for (var tap = 0; !AtBattleEntry(); tap++)
        {
            if (tap == 3) return $"no battle entry from home (the tap said {lastMessage}); " + Where();
            hands.Press(homeView.PrefabScript!.ArenaButton!._button!.SceneObject);
            hands.Run(() => Messages(hands) && AtBattleEntry(), TimeSpan.FromSeconds(10));
            if (!AtBattleEntry()) hands.Run(() => Messages(hands) && HomeUsable());
        }
        hands.Settle();
        hands.Press(((TagBattleViewController)VlSceneManager.CurrentMainUI!).PrefabScript!.SoloButton!.SceneObject);
        if (!hands.Run(() => VlSceneManager.CurrentScene?.EngineSceneName == "Battle" && !SceneUtil.IsMoveScene, BattlePatience)) return "no battle scene; " + Where();
        // The developers' battle speed, so that the opening and the turns take fewer frames.
        DebugManager.Instance.BattleTimeScale = 4f;
        for (var presses = 0; ; presses++)
        {
            if (presses > 10 * SystemSettings.EnableGiveUpByTurn) return "the turn end does not end the turns; " + Where();
            if (!hands.Run(() => HandShown() || Ended(), BattlePatience)) return "no hand; " + Where();
            if (Ended()) return "the battle ended before it could be given up";
            if (BattleCore_View.Instance?.CurrentTurn >= SystemSettings.EnableGiveUpByTurn) break;
            var hud = BattleManager.Instance!.BattleUI!;
            hands.Press(hud._turnEndButton!._turnEndButton!.SceneObject);
            // With nothing aimed the button asks first; the question's confirmation submits the same way.
            if (!hud.IsCardSelectionCompleted) hud.OnCardSelectEnd(false);
        }
        if (GiveUp(hands) is { } failure) return failure;
        if (!hands.Run(() => Result?.PrefabScript?.TapScreenButton?.SceneObject.ActiveInHierarchy == true && Result.FadeAlpha >= 1f, BattlePatience)) return "no result; " + Where();
        hands.Press(Result!.PrefabScript!.TapScreenButton!.SceneObject);
        if (!hands.Run(() => AtBattleEntry() || Result is null, TimeSpan.FromSeconds(2)) && Result is { } result) hands.Press(result.PrefabScript!.TapScreenButton!.SceneObject);
        if (!hands.Run(() => Overlays(hands) && AtBattleEntry(), BattlePatience)) return "no battle entry; " + Where();
        hands.Settle();
        var entry = (TagBattleViewController)VlSceneManager.CurrentMainUI!;
        hands.Press(entry.Footer!.PrefabScript!.FooterButtonList[HomeFooterComponentController.TabType.Home].Button!.SceneObject);
        return hands.Run(() => Overlays(hands) && CloseArrivals() && Messages(hands) && HomeUsable(), BattlePatience) ? null : "no home; " + Where();
    }

    /// <summary>The battle menu's give-up and both of its questions' confirmations.</summary>
    private static string? GiveUp(Hands hands)
    {
        static NoOverlayModalController? Question() => VlSceneManager.GetController<NoOverlayModalController>(VlSceneLayer.Modal, false);
        hands.Press(BattleManager.Instance!.BattleUI!._menu!._menuButton!.SceneObject);
        if (!hands.Run(() => SceneObject.Find("GiveUpButton")?.ActiveInHierarchy == true && SceneObject.Find("GiveUpButton")!.GetComponent<vlButton>()!.Interactable)) return "no battle menu";
        hands.Settle();
        hands.Press(SceneObject.Find("GiveUpButton")!);
        if (!hands.Run(() => Question()?.PrefabScript?.ButtonRight?.ActiveInHierarchy == true)) return "no give-up question";
        var first = Question();
        hands.Settle();
        hands.Press(first!.PrefabScript!.ButtonRight!);
        if (!hands.Run(() => Question() is { } second && second != first && second.PrefabScript?.ButtonRight?.ActiveInHierarchy == true)) return "no second give-up question";
        hands.Settle();
        hands.Press(Question()!.PrefabScript!.ButtonRight!);
        return null;
    }

    /// <summary>Taps away what stands over the screens after a battle: the advanced missions and the battle pass's reward; true when none stands.</summary>
    private static bool Overlays(Hands hands)
    {
        if (VlSceneManager.GetController<AchievementNotificationComponentController>(VlSceneLayer.Overlay, false) is { CurrentState: AchievementNotificationComponentController.AchievementNotificationState.Open } missions)
        {
            hands.Press(missions.Panels[0]._closeButton!.SceneObject);
            return false;
        }
        if (VlSceneManager.GetController<BattlePassRewardGetModalController>(VlSceneLayer.Modal, false) is { } reward)
        {
            if (reward is { IsCloseable: true, PrefabScript.TapToClose: { } tap }) hands.Press(tap);
            return false;
        }
        return true;
    }

    /// <summary>Taps a message dialog home shows on arrival (a class lost after many defeats) closed by its right button, or its only one; true when none is open.</summary>
    private static bool Messages(Hands hands)
    {
        if (VlSceneManager.GetController<MessageModalController>(VlSceneLayer.Modal, false) is not { PrefabScript: { } dialog }) return true;
        var button = new[] { dialog.ButtonRight, dialog.ButtonLeft, dialog.CloseButton?.SceneObject }.FirstOrDefault(b => b is { ActiveInHierarchy: true });
        if (button is not null)
        {
            lastMessage = Message();
            hands.Settle();
            hands.Press(button);
        }
        return false;
    }

    private static string Message() => VlSceneManager.GetController<MessageModalController>(VlSceneLayer.Modal, false)?.PrefabScript is { } dialog
        ? $"\"{dialog.Title?.text}: {dialog.Message?.text}\"" : "";

    private static bool AtBattleEntry() => VlSceneManager.CurrentScene is SceneTagBattle && !SceneUtil.IsMoveScene && VlSceneManager.CurrentMainUI is TagBattleViewController { Footer.PrefabScript: not null };

    private static bool HomeUsable() =>
        VlSceneManager.CurrentMainUI is HomeArenaViewController { IsOpenModalListCompleted: true, OutGameUnits.Count: 3 } && !SceneUtil.IsMoveScene && !UIUtil.IsVisibleLoadingOverlay();

    private static bool HandShown() => BattleManager.Instance?.BattleUI is { IsOperable: true, IsCardSelectionCompleted: false } hud && hud._turnEndButton?._turnEndButton is { Interactable: true } button
        && button.SceneObject.ActiveInHierarchy;

    private static bool Ended() => BattleLogicManager.Ins?.BattleLogic is { IsBattleEnd: true };

    private static string Where() =>
        $"scene {VlSceneManager.CurrentScene}, screen {VlSceneManager.CurrentMainUI}, modal {VlSceneManager.GetLatestController(VlSceneLayer.Modal, false)} {Message()}, moving {SceneUtil.IsMoveScene}, phase {BattleLogicManager.Ins?.CurrentPhase}";

    /// <summary>The memory at this point, after a few frames and the collector's full, compacting run.</summary>
    private static Sample Measure(EngineHost host)
    {
        for (var i = 0; i < 30; i++) host.RunFrame();
        for (var i = 0; i < 2; i++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
        host.RunFrame();
        var committed = GC.GetGCMemoryInfo(GCKind.Any).TotalCommittedBytes / 1048576d;
        using var process = Process.GetCurrentProcess();
        var (resident, anonymous, files, shared) = (process.WorkingSet64 / 1048576d, Resident("RssAnon:"), Resident("RssFile:"), Resident("RssShmem:"));
        // What the C heap still holds freed and would hand back (a look that itself hands it back, so the figures were read before).
        var trimmed = 0d;
        if (Environment.GetEnvironmentVariable("QUORIN_BENCHMARK_TRIM") == "1")
        {
            NativeHeap.Trim();
            trimmed = anonymous - Resident("RssAnon:");
        }
        var heap = CHeapAccount.Read();
        if (Environment.GetEnvironmentVariable("QUORIN_BENCHMARK_MAPS") is { Length: > 0 } maps) File.Copy("/proc/self/smaps", Path.Combine(maps, $"smaps-{DateTime.UtcNow:HHmmss}.txt"), true);
        var window = (ScriptedWindow)host.Backend;
        var textures = window.Window.UploadedTextures;
        var targets = window.Window.RenderTargets;
        return new Sample(resident, GC.GetTotalMemory(false) / 1048576d, textures.Count, textures.Bytes / 1048576d,
            targets.Count, targets.Bytes / 1048576d, EngineObject.FindObjectsOfType<Transform>(includeInactive: true).Count, anonymous, files, committed, trimmed,
            SQLitePCL.raw.sqlite3_memory_used() / 1048576d, heap, shared, System.Runtime.JitInfo.GetCompiledMethodCount());
    }

    /// <summary>A line of the kernel's account of the process's resident memory, in MB; 0 where there is none.</summary>
    private static double Resident(string key)
    {
        const string Status = "/proc/self/status";
        if (!File.Exists(Status)) return 0;
        var line = File.ReadLines(Status).FirstOrDefault(l => l.StartsWith(key, StringComparison.Ordinal));
        return line is null ? 0 : double.Parse(line[key.Length..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture) / 1024d;
    }

    /// <summary>The least-squares growth per step of a series.</summary>
    private static double Slope(List<double> values)
    {
        var n = values.Count;
        var meanX = (n - 1) / 2d;
        var meanY = values.Average();
        var num = 0d;
        var den = 0d;
        for (var i = 0; i < n; i++)
        {
            num += (i - meanX) * (values[i] - meanY);
            den += (i - meanX) * (i - meanX);
        }
        return num / den;
    }

    private readonly record struct Sample(
        double ProcessMegabytes, double ManagedMegabytes, int Textures, double TextureMegabytes, int Targets, double TargetMegabytes, int Objects, double AnonymousMegabytes, double FileMegabytes,
        double CommittedMegabytes, double TrimmedMegabytes, double SqliteMegabytes, CHeapAccount.Figures CHeap, double SharedMegabytes, long MethodsCompiled)
    {
        public override string ToString() =>
            $"process {ProcessMegabytes:F1} MB (anonymous {AnonymousMegabytes:F1}, files {FileMegabytes:F1}, shared {SharedMegabytes:F1}; {TrimmedMegabytes:F1} more a trim of the C heap would free; the C heap {CHeap.InUseMegabytes:F1} in use, {CHeap.FreeMegabytes:F1} kept free), managed heap {ManagedMegabytes:F1} MB ({CommittedMegabytes:F1} committed), the database library {SqliteMegabytes:F1} MB, {Textures} textures {TextureMegabytes:F1} MB, {Targets} render textures {TargetMegabytes:F1} MB, {Objects} scene objects, {MethodsCompiled} methods compiled";
    }

    /// <summary>Taps by the window's scripted pointer, a press and a release at the widget's centre, and frames run until a condition holds.</summary>
    private sealed class Hands(ScriptedWindow window, EngineHost host)
    {
        public void Press(SceneObject widget)
        {
            window.Pointer = UIGeometry.ScreenRect(widget.RectTransform!).Center;
            host.RunFrame();
            window.Pressed = true;
            host.RunFrame();
            window.Pressed = false;
            host.RunFrame();
        }

        public bool Run(Func<bool> condition, TimeSpan? within = null)
        {
            var clock = Stopwatch.StartNew();
            while (!condition())
            {
                if (clock.Elapsed > (within ?? Patience)) return false;
                host.RunFrame();
            }
            return true;
        }

        /// <summary>A few frames for the screen to stand still (a closing dialog's blocker, a button's fade-in).</summary>
        public void Settle()
        {
            for (var i = 0; i < 20; i++) host.RunFrame();
        }
    }
}
