using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>Asks for the server-delivered settings.</summary>
[MessagePackObject]
public sealed class SystemConfRequest : IRequest
{
}
