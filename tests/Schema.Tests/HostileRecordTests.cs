/*
 * Pairs each record type of the two union formatters with each HostileFill and checks that it
 * survives Wire.Write and Wire.Read. Cases hands out the pairs as names; the theory turns them
 * back into a type and a fill, lets HostileValues build the record and sends it as the only
 * element of a batch.
 */
using System.Text.Json;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.Schema.Tests;

/// <summary>Every request and answer of the game API, filled with <see cref="HostileValues"/>, through the encoders both ways.</summary>
public sealed class HostileRecordTests
{
    private static readonly Type[] Records =
        [.. new RequestUnionFormatter().Cases.Select(c => c.RecordType), .. new ResponseUnionFormatter().Cases.Select(c => c.RecordType)];

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var type in Records)
        {
            foreach (var fill in Enum.GetNames<HostileFill>()) cases.Add(type.Name, fill);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_record_with_extreme_numbers_unknown_enumeration_values_and_nulls_reads_back_as_it_was_written(string recordType, string fill)
    {
        // Single throws if two types share a simple name, so names must stay unique across both
        // unions.
        var type = Records.Single(t => t.Name == recordType);
        var record = HostileValues.Filled(type, Enum.Parse<HostileFill>(fill));
        var batch = record is IRequest request ? (object)new ApiRequest { ReqList = [request] } : new ApiResponse { ResList = [(IResponse)record!] };

        var again = batch is ApiRequest sent ? (object)Wire.Read<ApiRequest>(Wire.Write(sent)).ReqList![0]! : Wire.Read<ApiResponse>(Wire.Write((ApiResponse)batch)).ResList![0]!;

        // JSON written as the concrete type compares content instead of references.
        Assert.Equal(JsonSerializer.Serialize(record, type), JsonSerializer.Serialize(again, type));
    }
}
