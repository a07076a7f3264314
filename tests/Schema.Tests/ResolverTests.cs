using MessagePack;
using MessagePack.Formatters;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Api.Main.Shared.Resolvers;

namespace Quorin.Schema.Tests;

/// <summary>The registry of the schema's formatters, and the counts of what it holds so far.</summary>
public sealed class ResolverTests
{
    private static readonly int[] RequestKeys =
        [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 19, 21, 22, 23, 24, 25, 27, 31, 32, 36, 39, 40, 41, 49, 54];

    private static readonly int[] ResponseKeys =
    [
        0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30,
        32, 35, 36, 37, 38, 39, 40, 46, 47, 48, 61, 62, 63, 71, 75, 76, 77, 78, 79, 80, 81, 82, 88, 89, 90, 97, 102,
    ];

    [Fact]
    public void Every_record_has_one_shared_formatter()
    {
        foreach (var type in RecordTypes.All)
        {
            var first = Formatter(type);
            Assert.NotNull(first);
            Assert.Same(first, Formatter(type));
        }
    }

    [Fact]
    public void Types_outside_the_schema_find_nothing_here()
    {
        Assert.Null(ApiMessagePackResolver.Instance.GetFormatter<int>());
        Assert.Null(ApiMessagePackResolver.Instance.GetFormatter<string>());
        Assert.Null(ApiMessagePackResolver.Instance.GetFormatter<DateTime>());
        Assert.Null(ApiMessagePackResolver.Instance.GetFormatter<int[]>());
        Assert.Null(ApiMessagePackResolver.Instance.GetFormatter<Uri>());
        Assert.Null(ApiMessagePackResolver.Instance.GetFormatter<Velloran.Quorin.Logic.FixedValue1000>());

        // Only the arrays that some record holds are registered, not one per record.
        Assert.NotNull(ApiMessagePackResolver.Instance.GetFormatter<ProtoShopPurchase>());
        Assert.Null(ApiMessagePackResolver.Instance.GetFormatter<ProtoShopPurchase[]>());
        Assert.NotNull(ApiMessagePackResolver.Instance.GetFormatter<ProtoShopPurchasePrize[]>());
    }

    [Fact]
    public void The_unions_their_arrays_and_the_field_enumeration_are_registered()
    {
        Assert.IsType<RequestUnionFormatter>(ApiMessagePackResolver.Instance.GetFormatter<IRequest>());
        Assert.IsType<ResponseUnionFormatter>(ApiMessagePackResolver.Instance.GetFormatter<IResponse>());
        Assert.IsType<ArrayFormatter<IRequest>>(ApiMessagePackResolver.Instance.GetFormatter<IRequest[]>());
        Assert.IsType<ArrayFormatter<IResponse>>(ApiMessagePackResolver.Instance.GetFormatter<IResponse[]>());
        Assert.NotNull(ApiMessagePackResolver.Instance.GetFormatter<UpdateUnitRequest.UnitLevelUpItemType>());
        Assert.Equal("97 00 00 C0 C0 C0 C0 03", Wire.Spaced(Wire.Write(new UpdateUnitRequest { UseUnitLevelUpItemType = UpdateUnitRequest.UnitLevelUpItemType.ClassGrowthItemEx })));
    }

    [Fact]
    public void The_schema_holds_the_records_of_its_first_half_and_the_envelope()
    {
        Assert.Equal(161 + 2, RecordTypes.All.Length);
        Assert.Equal(8, RecordTypes.All.Count(t => !RecordTypes.HasFields(t)));
        Assert.All(RecordTypes.All, t => Assert.Equal("Velloran.Quorin.Api.Main.Shared", t.Namespace));
    }

    [Fact]
    public void The_unions_hold_the_keys_built_so_far()
    {
        var requests = new RequestUnionFormatter().Cases.ToArray();
        var responses = new ResponseUnionFormatter().Cases.ToArray();

        Assert.Equal(RequestKeys, requests.Select(c => c.Key).Order());
        Assert.Equal(ResponseKeys, responses.Select(c => c.Key).Order());
        Assert.All(requests, c => Assert.True(typeof(IRequest).IsAssignableFrom(c.RecordType)));
        Assert.All(responses, c => Assert.True(typeof(IResponse).IsAssignableFrom(c.RecordType)));

        // Every record that claims to be a case is one, under exactly one key.
        var caseTypes = requests.Select(c => c.RecordType).Concat(responses.Select(c => c.RecordType)).ToList();
        Assert.Equal(caseTypes.Count, caseTypes.Distinct().Count());
        Assert.Equal(
            RecordTypes.All.Where(t => typeof(IRequest).IsAssignableFrom(t) || typeof(IResponse).IsAssignableFrom(t)).OrderBy(t => t.Name),
            caseTypes.OrderBy(t => t.Name));
    }

    [Fact]
    public void Every_case_travels_under_its_key()
    {
        foreach (var unionCase in new ResponseUnionFormatter().Cases)
        {
            var record = (IResponse)Activator.CreateInstance(unionCase.RecordType)!;
            var bytes = Wire.Write(record);

            Assert.Equal([0x92, 0xD2, .. BitConverter.GetBytes(unionCase.Key).Reverse()], bytes[..6]);
            Assert.IsType(unionCase.RecordType, Wire.Read<IResponse>(bytes));
        }

        foreach (var unionCase in new RequestUnionFormatter().Cases)
        {
            var bytes = Wire.Write((IRequest)Activator.CreateInstance(unionCase.RecordType)!);
            Assert.IsType(unionCase.RecordType, Wire.Read<IRequest>(bytes));
        }
    }

    private static object? Formatter(Type type) => typeof(IFormatterResolver).GetMethod(nameof(IFormatterResolver.GetFormatter))!
        .MakeGenericMethod(type).Invoke(ApiMessagePackResolver.Instance, null);
}
