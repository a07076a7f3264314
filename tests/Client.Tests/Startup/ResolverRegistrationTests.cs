using MessagePack;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;

namespace Quorin.Client.Tests.Startup;

/// <summary>The serializer's default chain that the start-up registers holds every registry of the game, each answering its own types.</summary>
public sealed class ResolverRegistrationTests
{
    // Mended: the chain left out the table database's registry, so the master tables' arrays fell to the
    // standard set at the chain's end.
    [Fact]
    public void TheTableArraysAreAnsweredByTheTableDatabasesRegistry()
    {
        StartupController.RegisterResolvers();
        var chain = MessagePackSerializer.DefaultOptions.Resolver;
        Assert.Same(MasterMemoryResolver.Instance.GetFormatter<UnitMaster[]>(), chain.GetFormatter<UnitMaster[]>());
        Assert.Same(MasterMemoryResolver.Instance.GetFormatter<MessageMaster[]>(), chain.GetFormatter<MessageMaster[]>());
    }
}
