using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>Asks for the settings needed before login.</summary>
[MessagePackObject]
public sealed class PreSystemConfRequest : IRequest
{
}
