using Quorin.Engine;
using Velloran.Quorin.Connects;

namespace Velloran.Quorin.Api.BattleStreaming;

/// <summary>
/// The transports and neighbours of the battle connection, a part of the game's services
/// (<see cref="GameServices.Battle"/>). What is missing makes the battles that need it fail to connect: without a hub client no
/// server battle, without an on-device host no computer, tutorial, demo, quest or replay battle,
/// without the game API no battle whose start the game API records.
/// </summary>
public sealed class BattleConnectionServices
{
    /// <summary>Makes the hub client of one server battle; the game's own client of the battle hub by default.</summary>
    public Func<IBattleStreamingHubClient>? CreateHubClient { get; init; } = static () => new BattleStreamingHubClient();

    /// <summary>Attaches the on-device host to the manager's object; the game's own host by default.</summary>
    public Func<SceneObject, IBattleStreamingLocalServer>? AttachLocalServer { get; init; } = static owner => owner.AddComponent<BattleStreamingLocalServer>();

    /// <summary>The game API calls of on-device battles; the game's own request components by default.</summary>
    public IBattleGameApi? GameApi { get; init; } = new BattleGameApi();

    public IBattlePlayerData PlayerData { get; init; } = new BattlePlayerDataFromStore();
}
