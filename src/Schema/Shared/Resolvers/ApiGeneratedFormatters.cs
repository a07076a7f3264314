using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared.Resolvers;

/// <summary>
/// The formatters generated at build time for the [MessagePackObject] records of this assembly, the arrays
/// and enumerations their fields use and the two unions. The game API registry hands them out.
/// </summary>
[GeneratedMessagePackResolver]
internal sealed partial class ApiGeneratedFormatters;
