using System.Text;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>
/// The hub's streaming method and the 32-bit ids of its calls and pushes. Each id is the FNV-1a
/// hash of the method's name in UTF-8, spelled as the battle server spells it ("Responce").
/// </summary>
public static class BattleHubMethodIds
{
    public const string ServiceName = "IBattleHub";
    public const string MethodName = "Connect";

    // Client to server.
    public const int JoinAsync = unchecked((int)0xD4492763);
    public const int ReJoinAsync = unchecked((int)0xF6D35DE4);
    public const int RequestAsync = 0x7C816C86;
    public const int JoinLobbyAsync = unchecked((int)0xCFEC3F01);
    public const int ReJoinLobbyAsync = unchecked((int)0xA07BB3EC);

    // Server to client.
    public const int OnJoin = unchecked((int)0xB2AA5F80);
    public const int OnResponce = unchecked((int)0xCC915A7F);
    public const int OnErrorResponce = unchecked((int)0xBC8E1329);
    public const int OnBattleResultResponce = 0x2FAF68F0;

    private const uint OffsetBasis = 0x811C9DC5;
    private const uint Prime = 0x01000193;

    /// <summary>The FNV-1a 32-bit hash of the name's UTF-8 bytes, as a signed id.</summary>
    public static int Of(string methodName)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        var hash = OffsetBasis;
        foreach (var b in Encoding.UTF8.GetBytes(methodName))
        {
            hash ^= b;
            hash *= Prime;
        }
        return unchecked((int)hash);
    }
}
