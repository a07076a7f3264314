using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>An answer element of the batch; its record type travels as a union key.</summary>
[MessagePackFormatter(typeof(ResponseUnionFormatter))]
public interface IResponse;
