/*
 * Checks that the game's static access points follow the installed service root. The Facades table
 * pairs each property of GameServices with the static member that exposes it, and reflection over
 * the same type shows whether the table is complete. The tests then compare by reference: they
 * install one root, replace it with the one from SecondRoot for a scope, and expect each static
 * member to return the object held by the root in force. A last test runs two isolated flows side
 * by side to show that an installed root stays within its own flow.
 */
using System.Reflection;
using Nimbara;
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.Api.ErrorPolicy;
using Quorin.Client.Tests.UISystem.Framework;
using Quorin.Engine;
using Quorin.Engine.Platform.CloudHost;
using Quorin.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Connects;
using Velloran.Quorin.UISystem;

namespace Quorin.Client.Tests.Core;

public sealed class GameServicesTests
{
    /// <summary>Each service of the root and the static name the code reaches it by.</summary>
    private static readonly (string Service, Func<object?> Facade)[] Facades =
    [
        (nameof(GameServices.Api), static () => ApiSettings.Services),
        (nameof(GameServices.ErrorPolicy), static () => ApiSettings.ErrorPolicy),
        (nameof(GameServices.ClientFilters), static () => ApiSettings.ClientFilters),
        (nameof(GameServices.IsGameServerOffline), static () => ApiSettings.IsNetworkDead),
        (nameof(GameServices.Scenes), static () => SceneServices.Current),
        (nameof(GameServices.ErrorDialogs), static () => UIErrorModal.Dialogs),
        (nameof(GameServices.FreeDiscSpaceMB), static () => UIErrorModal.FreeDiscSpaceMB),
        (nameof(GameServices.UI), static () => UIServices.Current),
        (nameof(GameServices.Battle), static () => BattleLogicManager.Services),
        (nameof(GameServices.Notifications), static () => NotificationManager.Services),
        (nameof(GameServices.CurrentBattleType), static () => EventTimelineController.CurrentBattleType),
        (nameof(GameServices.StartingBattle), static () => TeamListModel.StartingBattle),
        (nameof(GameServices.Language), static () => PlayerDataHooks.Language),
        (nameof(GameServices.IsStreaming), static () => PlayerDataHooks.IsStreaming),
        (nameof(GameServices.IsHideCoin), static () => PlayerDataHooks.IsHideCoin),
        (nameof(GameServices.MessageText), static () => MessageKeyText.Lookup),
        (nameof(GameServices.AssetApi), static () => AssetTokenUtil.Api),
        (nameof(GameServices.AssetListUpdate), static () => AssetResponseHandler.ListUpdate),
        (nameof(GameServices.AddBoneFollowers), static () => UnitEffect.AddBoneFollowers),
        (nameof(GameServices.PlayUnitSe), static () => BattleUnit.PlaySe),
        (nameof(GameServices.ReadBatteryLevel), static () => MobileBatteryLevelUI.ReadBatteryLevel),
        (nameof(GameServices.ReplayHttp), static () => BattleReplayController.Http),
        (nameof(GameServices.Store), static () => PurchaseManager.MakeStore),
        (nameof(GameServices.CloudHost), static () => NimbaraHandler.Channel),
        (nameof(GameServices.EngineLog), static () => EngineLog.Sink),
    ];

    /// <summary>
    /// Both name lists are sorted before comparison, so row order is free, but a public property
    /// added to GameServices without a row in the table fails here.
    /// </summary>
    [Fact]
    public void EveryServiceOfTheRootHasItsFacade() =>
        Assert.Equal(Services().Select(service => service.Name).Order(), Facades.Select(facade => facade.Service).Order());

    [Fact]
    public void InAReplacementScopeEveryFacadeAnswersFromTheSecondRootAndNoneFromTheFirst()
    {
        // The empty "with" copies the current root into a new object, giving the later Assert.Same
        // an instance that belongs to this test.
        var first = GameServices.Current with { };
        GameServices.Install(first);
        var second = SecondRoot();
        // This precondition gives the next checks their meaning: if a service were the same object
        // in both roots, a facade still reading the first root would go unnoticed. A service that
        // is null in both would fail here too.
        Assert.All(Services(), service => Assert.NotSame(service.GetValue(first), service.GetValue(second)));

        using (GameServices.Replace(second))
        {
            Assert.Same(second, GameServices.Current);
            // The delegates are compared as objects and not called, so the AssetListUpdate that
            // throws does no harm. The services must be reference types, since a boxed value would
            // be a new object on each read.
            Assert.All(Facades, facade => Assert.Same(Service(second, facade.Service), facade.Facade()));
            Assert.Equal("second: KEY", MessageKeyText.Get("KEY"));
        }

        // Disposing the replacement scope has to bring back the very root that was installed
        // before it, not a copy.
        Assert.Same(first, GameServices.Current);
        Assert.All(Facades, facade => Assert.Same(Service(first, facade.Service), facade.Facade()));
    }

    [Fact]
    public async Task ARootInstalledByOneTestIsNotSeenByAnotherRunningAtTheSameTime()
    {
        // The barrier lets neither flow read its text until both have installed their roots. With
        // shared state the later installation would win and both results would carry the same
        // name.
        using var bothInstalled = new Barrier(2);

        // Isolate wraps the start of the pool task, so the installation and the read happen in one
        // isolated run. Each flow needs a thread of its own, because SignalAndWait blocks until
        // the other arrives.
        Task<string> Run(string name) => Ambient.Isolate(() => Task.Run(() =>
        {
            GameServices.Install(GameServices.Current with { MessageText = key => name + ": " + key });
            bothInstalled.SignalAndWait();
            return MessageKeyText.Get("KEY");
        }));

        Assert.Equal(["a: KEY", "b: KEY"], await Task.WhenAll(Run("a"), Run("b")));
    }

    /// <summary>A root whose every service is another object than the game's own.</summary>
    private static GameServices SecondRoot()
    {
        // The recorders and the PlayUnitSe and EngineLog delegates write to one list. It only has
        // to exist, as no test here reads it.
        var trace = new List<string>();
        return new GameServices
        {
            Api = new RecordingServices(trace),
            ErrorPolicy = new RecordingPolicy(trace),
            ClientFilters = () => [],
            IsGameServerOffline = () => true,
            Scenes = new NoSceneServices(),
            ErrorDialogs = new RecordingDialogs(trace),
            FreeDiscSpaceMB = () => 1,
            UI = new RecordingUIServices(),
            Battle = new BattleConnectionServices(),
            Notifications = new NotificationServices(),
            CurrentBattleType = () => null,
            StartingBattle = new StartingBattle(),
            Language = () => LanguageModel.LanguageType.Korean,
            IsStreaming = () => true,
            IsHideCoin = () => true,
            MessageText = key => "second: " + key,
            AssetApi = new GameAssetApi(),
            AssetListUpdate = (_, _) => throw new InvalidOperationException(),
            AddBoneFollowers = _ => null,
            PlayUnitSe = trace.Add,
            ReadBatteryLevel = () => 0.5f,
            ReplayHttp = new HttpClient(),
            Store = () => new Shop.ScriptedStore(),
            CloudHost = new CloudHostChannel(null),
            EngineLog = (_, message) => trace.Add(message),
        };
    }

    /// <summary>
    /// The public instance filter leaves out static members such as Current, which is the root and
    /// not a service.
    /// </summary>
    private static IEnumerable<PropertyInfo> Services() => typeof(GameServices).GetProperties(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>
    /// The name must be that of a public property; an unknown one fails at the null-forgiving
    /// access. The table's nameof entries keep the names in step with renames.
    /// </summary>
    private static object? Service(GameServices root, string name) => typeof(GameServices).GetProperty(name)!.GetValue(root);

    /// <summary>
    /// Fixed answers suffice, because the tests compare this object by identity and read none of
    /// its values.
    /// </summary>
    private sealed class StartingBattle : TeamListModel.IStartingBattle
    {
        public bool IsReplayWithDebugFormation => false;

        public Velloran.Quorin.Api.BattleStreaming.Shared.BattleTeamParameter? DebugPlayerParameter => null;

        public Velloran.Quorin.Logic.BattleLogicDefine.BattleType BattleType => Velloran.Quorin.Logic.BattleLogicDefine.BattleType.Arena;

        public bool IsFightingRoad => false;

        public Velloran.Quorin.Api.BattleStreaming.Shared.BattleTeamParameter? TutorialPlayerTeam => null;
    }
}
