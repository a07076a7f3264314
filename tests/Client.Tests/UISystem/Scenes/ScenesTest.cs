using Quorin.Client.Tests.Core;
using Quorin.Client.Tests.MasterData;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scenes;
using Quorin.MasterData.Tests.AllTables;
using Velloran.Quorin;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.Api;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.MasterRows;

namespace Quorin.Client.Tests.UISystem.Scenes;

/// <summary>
/// The game's screens on the headless engine with a virtual clock: the game's engine scenes, the
/// shared scene canvas, the UI setting and history, a scripted game API and recorded neighbours.
/// Events go into one trace, each after the transition's state when that has changed.
/// </summary>
public abstract class ScenesTest : IDisposable
{
    // Long enough for the transition's clips and any dialog's.
    protected const double ClipSeconds = 0.35;

    private string _lastState = "closed";

    /// <param name="soundDevice">The device the engine's mixer feeds; by default its silent one.</param>
    protected ScenesTest(Quorin.Engine.Audio.IAudioOutput? soundDevice = null)
    {
        SceneUtil.ForceClearScene();
        // The scenes are game scenes to the day-change check: no day has passed since the last call.
        Velloran.Quorin.Api.ApiSettings.lastDateTime = VlPkg.Util.VlUtil.UtcNowDateTime;
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        StandardError.CaptureInto(TextWriter.Null);
        Host = new HeadlessHost(soundDevice: soundDevice);
        Api = new ScriptedApi(Note);
        Services = new RecordingSceneServices(Note);
        GameServices.Install(GameServices.Current with { Scenes = Services });
        GameEngineScenes.Register();
        VlDataManager.SetData(VlUIDataKey.Setting, new UISetting());
        VlDataManager.SetData(VlUIDataKey.History, new UIHistory());
        VlDataManager.SetData(VlApiDataKey.Setting, Api);
        var eventSystem = new SceneObject("EventSystem");
        eventSystem.AddComponent<EventSystem>();
        EngineObject.DontDestroyOnLoad(eventSystem);
        GameEngineScenes.CreateCanvas();
        var probe = new SceneObject("TransitionProbe");
        probe.AddComponent<StateProbe>().Owner = this;
        EngineObject.DontDestroyOnLoad(probe);
        SceneManager.SceneLoaded += OnSceneLoaded;
        Host.Step();
    }

    protected HeadlessHost Host { get; }

    protected ScriptedApi Api { get; }

    protected RecordingSceneServices Services { get; }

    protected List<string> Trace { get; } = [];

    protected string[] LogErrors =>
        File.Exists(Debug.LogFilePath)
            ? [.. File.ReadAllLines(Debug.LogFilePath).Select(line => line[(line.IndexOf(' ', StringComparison.Ordinal) + 1)..])]
            : [];

    protected static SceneMoveTransitionController? Transition =>
        VlSceneManager.GetLatestController(VlSceneLayer.Transition, true) as SceneMoveTransitionController;

    /// <summary>The oldest message dialog on the Overlay layer, else on the Modal layer.</summary>
    protected static MessageModalController? Dialog =>
        VlSceneManager.GetController<MessageModalController>(VlSceneLayer.Overlay, false) ?? VlSceneManager.GetController<MessageModalController>(VlSceneLayer.Modal, false);

    /// <summary>Writes the transition's state when it has changed, then the event.</summary>
    public void Note(string entry)
    {
        Observe();
        Trace.Add(entry);
    }

    public void Observe()
    {
        var state = Transition is { } transition ? transition.TransitionState.ToString() : "closed";
        if (state == _lastState) return;
        _lastState = state;
        Trace.Add("state " + state);
    }

    /// <summary>Moves to the scene through the queue and steps until its callback has run.</summary>
    protected void Enter(IVlScene scene)
    {
        var done = false;
        SceneUtil.MoveScene(scene, () => done = true);
        Assert.True(Host.StepUntil(() => done, 600), "The move to " + scene.GetType().Name + " did not end.");
    }

    /// <summary>Opens the message table of a master store whose tables are all there, the message table with these texts.</summary>
    private protected FakeMasterAssets UseMasterData(params (string Key, string Text)[] messages) => UseMasterData([], messages);

    /// <summary>As above, with these tables' rows (each an array of one record type) in place of their empty tables.</summary>
    private protected FakeMasterAssets UseMasterData(Array[] tables, params (string Key, string Text)[] messages)
    {
        var assets = new FakeMasterAssets();
        foreach (var table in MasterTableList.Tables)
        {
            assets.Put(table.DbName, Body(typeof(UnitMaster).Assembly.GetType("Velloran.Quorin.MasterData." + table.Record)!, []));
        }
        foreach (var rows in tables)
        {
            var (name, body) = MasterFixture.Body(rows);
            assets.Put(name, body);
        }
        PutMessages(assets, messages);
        MessageDictionary.Attach();
        var load = Host.Run(() => MasterDataManager.TryLoad(false));
        Assert.True(Host.StepUntil(() => load.IsCompleted, MasterLoad.Patience));
        load.GetAwaiter().GetResult();
        return assets;
    }

    private protected static void PutMessages(FakeMasterAssets assets, params (string Key, string Text)[] messages) =>
        assets.Put("message_m", Body([.. messages.Select((m, i) => Row<MessageMaster>(i + 1, ("SearchKey", m.Key), ("TextEn", m.Text)))]));

    public void Dispose()
    {
        TearDown();
        AssetSystem.Reset();
        SceneManager.SceneLoaded -= OnSceneLoaded;
        SceneUtil.ForceClearScene();
        UIUtil.LockFlgForCloseLoadingOverlay = false;
        MessageDictionary.MessageLookup.Clear();
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        Host.Dispose();
        GC.SuppressFinalize(this);
        // Work still pending when the engine went would have made managers anew in it, and the next test would find them.
        Assert.False(VlSceneManager.Exists || VlDataManager.Exists, "A manager outlived the engine.");
    }

    /// <summary>Puts back what the test changed, before the engine goes.</summary>
    protected virtual void TearDown()
    {
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode) => Note("loaded " + scene.Name);

    private sealed class StateProbe : Behaviour
    {
        public ScenesTest? Owner { get; set; }

        protected override void LateUpdate() => Owner?.Observe();
    }
}
