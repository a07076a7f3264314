using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared.Resolvers;

/// <summary>
/// Finds the formatter of every game API record, record array and union. The type table and the
/// record formatters are generated at build time from the [MessagePackObject] records of this
/// assembly; each formatter is made once, on first use, and shared.
/// </summary>
[GeneratedMessagePackResolver]
public sealed partial class ApiMessagePackResolver;
