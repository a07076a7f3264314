using Grpc.Core;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One call on its way through the client filters: its method, its request and its headers in order.</summary>
public sealed class RequestContext(string methodPath, object request)
{
    /// <summary>As "IQuorinService/Access".</summary>
    public string MethodPath { get; } = methodPath;

    public object Request { get; } = request;

    /// <summary>The call headers; filters add, replace in place and remove entries by name.</summary>
    public Metadata Headers { get; } = [];
}
