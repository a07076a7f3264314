using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>A request element of the batch; its record type travels as a union key.</summary>
[MessagePackFormatter(typeof(RequestUnionFormatter))]
public interface IRequest;
