using Quorin.Engine.Networking;

namespace VlPkg.Util;

public static class ExtensionMethods
{
    /// <summary>Lets <c>await</c> wait for a running web request.</summary>
    public static VlWebRequestAwaiter GetAwaiter(this WebRequestOperation asyncOp) => new(asyncOp);
}
