/*
 * Checks which registry of the serializer's chain answers for a type. The chain asks its links in
 * order and the first that has a formatter wins, so the tests compare formatter instances by
 * reference: the chain must return the very object that the expected registry returns.
 * AnsweringResolver takes the place of the registries that callers pass in; as it accepts every
 * type, anything placed after it is reached only if the order is wrong.
 */
using MessagePack;
using MessagePack.Formatters;
using MessagePack.Resolvers;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Api.Main.Shared.Resolvers;
using BattleMessages = Velloran.Quorin.Api.BattleStreaming.Shared;
using BattleMessageResolver = Velloran.Quorin.Api.BattleStreaming.Shared.Resolvers.ApiMessagePackResolver;

namespace Quorin.Schema.Tests;

/// <summary>The order in which the serializer's chain asks its registries, and who answers what.</summary>
public sealed class ResolverChainTests
{
    [Fact]
    public void The_chain_asks_built_ins_game_api_battle_and_master_data_registries_then_the_standard_set()
    {
        var hub = new AnsweringResolver();
        var database = new AnsweringResolver();
        var records = new AnsweringResolver();

        // The first argument of Links goes between the game API and battle message registries, the
        // second between battle messages and the standard set. Within a group the given order is
        // kept.
        Assert.Equal(
            [
                BuiltinResolver.Instance, PrimitiveObjectResolver.Instance, ApiMessagePackResolver.Instance, hub,
                BattleMessageResolver.Instance, database, records, StandardResolver.Instance,
            ],
            ApiResolverChain.Links([hub], [database, records]));
        // With no extra registries the five fixed links remain in the same order.
        Assert.Equal(
            [BuiltinResolver.Instance, PrimitiveObjectResolver.Instance, ApiMessagePackResolver.Instance, BattleMessageResolver.Instance, StandardResolver.Instance],
            ApiResolverChain.Links([], []));
    }

    [Fact]
    public void The_game_api_registry_answers_every_schema_type_of_the_default_chain()
    {
        var chain = ApiMessagePackOptions.Default.Resolver;

        foreach (var type in ApiTypeTable.Schema.Types)
        {
            // The same instance proves that no earlier link, such as the built-in one, claims a
            // schema type.
            Assert.Same(Formatter(ApiMessagePackResolver.Instance, type), Formatter(chain, type));
        }

        // Asked first, the standard set would make a union formatter of its own from the attribute.
        Assert.NotSame(ApiMessagePackResolver.Instance.GetFormatter<IResponse>(), StandardResolver.Instance.GetFormatter<IResponse>());
    }

    [Fact]
    public void Registries_placed_later_never_take_a_type_from_an_earlier_one()
    {
        var hub = new AnsweringResolver();
        var masterData = new AnsweringResolver();
        var chain = ApiResolverChain.Create([hub], [masterData]);

        // Both added registries would answer these types as well, so each check fails if one of
        // them moves ahead of the link named.
        Assert.Same(ApiMessagePackResolver.Instance.GetFormatter<MissionInfo>(), chain.GetFormatter<MissionInfo>());
        Assert.Same(ApiMessagePackResolver.Instance.GetFormatter<IResponse[]>(), chain.GetFormatter<IResponse[]>());
        Assert.Same(BuiltinResolver.Instance.GetFormatter<decimal>(), chain.GetFormatter<decimal>());
        Assert.Same(BuiltinResolver.Instance.GetFormatter<string[]>(), chain.GetFormatter<string[]>());
        Assert.Same(PrimitiveObjectResolver.Instance.GetFormatter<object>(), chain.GetFormatter<object>());

        // The battle hub's registry comes before the battle message registry.
        Assert.Same(hub.GetFormatter<BattleMessages.BattleTeamParameter>(), chain.GetFormatter<BattleMessages.BattleTeamParameter>());
    }

    [Fact]
    public void The_master_data_registries_answer_before_the_standard_set_and_after_the_battle_messages()
    {
        var masterData = new AnsweringResolver();
        var withMasterData = ApiResolverChain.Create([], [masterData]);
        var without = ApiResolverChain.Create([], []);

        // The standard set could also serve MasterRow by its attribute, so this holds only while
        // the added registry stands before it.
        Assert.Same(masterData.GetFormatter<MasterRow>(), withMasterData.GetFormatter<MasterRow>());
        Assert.NotNull(without.GetFormatter<MasterRow>());
        // Without a master data registry the request falls through to the standard set.
        Assert.IsNotType<AnsweringResolver.Formatter<MasterRow>>(without.GetFormatter<MasterRow>());
        Assert.Same(
            BattleMessageResolver.Instance.GetFormatter<BattleMessages.BattleTeamParameter>(),
            withMasterData.GetFormatter<BattleMessages.BattleTeamParameter>());
        Assert.Same(
            BattleMessageResolver.Instance.GetFormatter<BattleMessages.BattleUnitBodyPartsData>(),
            withMasterData.GetFormatter<BattleMessages.BattleUnitBodyPartsData>());
        // BattleUnitBodyPartsData exists both in the game API and in the battle messages. They are
        // different types, and each must get the formatter of its own registry.
        Assert.Same(ApiMessagePackResolver.Instance.GetFormatter<BattleUnitBodyPartsData>(), withMasterData.GetFormatter<BattleUnitBodyPartsData>());
    }

    /// <summary>
    /// The type is known only at run time, so the generic method is closed over it by reflection.
    /// </summary>
    private static object? Formatter(IFormatterResolver resolver, Type type) =>
        typeof(IFormatterResolver).GetMethod(nameof(IFormatterResolver.GetFormatter))!.MakeGenericMethod(type).Invoke(resolver, null);

    /// <summary>A stand-in for a later registry: it answers every type with a formatter of its own.</summary>
    private sealed class AnsweringResolver : IFormatterResolver
    {
        /// <summary>
        /// It never returns null, so a chain that reaches this resolver asks no further.
        /// </summary>
        public IMessagePackFormatter<T> GetFormatter<T>() => Formatter<T>.Instance;

        public sealed class Formatter<T> : IMessagePackFormatter<T>
        {
            /// <summary>
            /// The instance is static for each T, so Assert.Same can recognise an answer of this
            /// kind of resolver.
            /// </summary>
            public static readonly Formatter<T> Instance = new();

            public void Serialize(ref MessagePackWriter writer, T value, MessagePackSerializerOptions options) => writer.WriteNil();

            /// <summary>
            /// The tests only compare formatters and read nothing through them, so a call here is
            /// an error.
            /// </summary>
            public T Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options) => throw new NotSupportedException();
        }
    }
}

/// <summary>A record of another layer, which only the standard set knows when no registry claims it.</summary>
[MessagePackObject]
public sealed class MasterRow
{
    /// <summary>
    /// The integer key lets the standard set build a formatter for this type from its attributes.
    /// </summary>
    [Key(0)] public int Id { get; set; }
}
