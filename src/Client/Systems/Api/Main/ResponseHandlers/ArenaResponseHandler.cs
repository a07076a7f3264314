using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>The player's trophy arena: its record and received rewards when present, its reward and drop lists always.</summary>
public sealed class ArenaResponseHandler : ResponseHandler<ArenaResponse>
{
    protected override void Apply(ArenaResponse response, ApiRequest request) => ArenaManager.Ins.TrophyArena.UpdateData(response);
}
