using Grpc.AspNetCore.Server;
using Grpc.AspNetCore.Server.Model;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Microsoft.Extensions.Logging;
using Quorin.DevServer.Hosting;
using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Quorin.DevServer.Battle;

/// <summary>
/// The battle server in a web host: the battle hub (gRPC, on the host's HTTP/2 endpoint), the rooms
/// stepped 30 times a second, and the matchmaking endpoints of the web server. The host registers
/// gRPC (<c>AddGrpc</c>) and then calls <see cref="AddBattleServer"/> before it builds and
/// <see cref="MapBattleServer"/> after.
/// </summary>
public static class BattleServer
{
    public static IServiceCollection AddBattleServer(this IServiceCollection services, BattleServerOptions options, IBattlePlayers players)
    {
        services.AddSingleton(options);
        services.AddSingleton(players);
        services.TryAddSingleton(provider => new RefusalLog(provider.GetRequiredService<ILogger<RefusalLog>>(), options.Time));
        services.AddSingleton<IBattleLogger, RoomLogger>();
        services.AddSingleton<BattleRooms>();
        services.AddSingleton<OpenCalls>();
        services.AddSingleton<BattleHubService>();
        // A call larger than any request a room takes is refused by its length, before it is read.
        services.Configure<GrpcServiceOptions<BattleHubService>>(hub => hub.MaxReceiveMessageSize = BattleHubFrames.MaxCallBytes);
        services.AddSingleton<IServiceMethodProvider<BattleHubService>, BattleHubService.Methods>();
        services.AddHostedService<RoomStepper>();
        return services;
    }

    public static void MapBattleServer(this IEndpointRouteBuilder routes)
    {
        ArgumentNullException.ThrowIfNull(routes);
        routes.MapGrpcService<BattleHubService>();
        MatchmakingEndpoints.Map(routes, routes.ServiceProvider.GetRequiredService<BattleRooms>(), routes.ServiceProvider.GetRequiredService<IBattlePlayers>());
    }

    /// <summary>The number of rooms the server holds now.</summary>
    public static int RoomCount(IServiceProvider services) => services.GetRequiredService<BattleRooms>().Count;
}
