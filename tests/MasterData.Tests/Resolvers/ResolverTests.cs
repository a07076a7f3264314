/*
 * Pins down which formatter each of the three resolvers hands out for a type, and the bytes those
 * formatters write and accept. One resolver serves record arrays, one serves single records and
 * battle enumerations, and one serves the few types of the file header. A resolver answers null
 * for a type it does not serve, so much of the checking is about those nulls. Generic lookups are
 * made through reflection where the type is known only at run time.
 */
using MessagePack;
using MessagePack.Formatters;
using Quorin.MasterData.Tests.AllTables;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.MasterData.Formatters;
using Velloran.Quorin.MasterData.Resolvers;
using static Quorin.MasterData.Tests.Fixtures.Pack;

namespace Quorin.MasterData.Tests.Resolvers;

public class ResolverTests
{
    /// <summary>
    /// Holds the header resolver alone, with no standard resolver behind it, so the pair tests
    /// cannot pass by means of the library's own tuple formatter.
    /// </summary>
    private static readonly MessagePackSerializerOptions HeaderOptions =
        MessagePackSerializerOptions.Standard.WithResolver(HeaderFormatterResolver.Instance);

    /// <summary>
    /// MemberData looks the name up on this class, so the list of record names is passed on from
    /// the all-tables tests.
    /// </summary>
    public static TheoryData<string> Records => AllTablesTests.Records;

    [Fact]
    public void TheArrayResolverServesRecordArraysAndTheRecordResolverServesRecords()
    {
        Assert.IsType<ArrayFormatter<MessageMaster>>(MasterMemoryResolver.Instance.GetFormatter<MessageMaster[]>());
        // The split is strict: the array resolver gives null for a single record, and the record
        // resolver gives null for an array. Decoding a table body therefore needs both, since the
        // array formatter asks for the element's formatter.
        Assert.Null(MasterMemoryResolver.Instance.GetFormatter<MessageMaster>());
        Assert.IsType<MessageMasterFormatter>(MasterDataMessagePackResolver.Instance.GetFormatter<MessageMaster>());
        Assert.Null(MasterDataMessagePackResolver.Instance.GetFormatter<MessageMaster[]>());
        Assert.Null(MasterMemoryResolver.Instance.GetFormatter<int>());
        Assert.Null(MasterDataMessagePackResolver.Instance.GetFormatter<string>());
        Assert.Null(MasterDataMessagePackResolver.Instance.GetFormatter<BattleLogicDefine.BattleType>());
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void EveryRecordKindHasItsArrayFormatterAndItsRecordFormatter(string record)
    {
        var kind = MasterKind.Of(record);
        // GetFormatter is generic, so it has to be closed over the run-time type before it can be
        // invoked; it takes no parameters, hence the null argument list.
        var arrays = typeof(IFormatterResolver).GetMethod(nameof(IFormatterResolver.GetFormatter))!;

        var array = arrays.MakeGenericMethod(kind.RecordType.MakeArrayType()).Invoke(MasterMemoryResolver.Instance, null);
        var row = arrays.MakeGenericMethod(kind.RecordType).Invoke(MasterDataMessagePackResolver.Instance, null);

        Assert.Equal(typeof(ArrayFormatter<>).MakeGenericType(kind.RecordType), array!.GetType());
        Assert.Equal(record + "Formatter", row!.GetType().Name);
    }

    [Fact]
    public void TheTwentyFourBattleEnumerationsHaveFormattersNamedAfterThem()
    {
        // GetNestedType is case-sensitive, so the spelling must match the nested type exactly,
        // including the small e of eCardKind.
        var names = new[]
        {
            "BuffBehavior", "BuffOffsetKind", "BuffTag", "CharmKind", "ConditionType", "CostType", "eCardKind",
            "EffectAttribute", "EffectType", "EffectValueCorrectionType", "EffectValueType", "ItemType",
            "MissionConditionsType", "PassiveKind", "ProfileItemBannerType", "QuestBattleWinConditionType",
            "SelectionPriorityType", "SelectType", "SkillCardVariation", "SummonAttribute", "TargetType",
            "UniqueVisualConditionType", "UnitClass", "UnitGender",
        };
        var getFormatter = typeof(IFormatterResolver).GetMethod(nameof(IFormatterResolver.GetFormatter))!;

        // An enumeration without a formatter yields null here instead of throwing, so the
        // comparison below shows which position is missing.
        var served = names.Select(n => getFormatter.MakeGenericMethod(typeof(BattleLogicDefine).GetNestedType(n)!)
            .Invoke(MasterDataMessagePackResolver.Instance, null)?.GetType().Name);

        Assert.Equal(names.Select(n => "BattleLogicDefine_" + n + "Formatter"), served);
    }

    [Fact]
    public void AnEnumerationIsWrittenShortestAndReadFromAnyIntegerForm()
    {
        var options = MessagePackSerializerOptions.Standard.WithResolver(MasterDataMessagePackResolver.Instance);
        Assert.IsType<BattleLogicDefine_UnitClassFormatter>(MasterDataMessagePackResolver.Instance.GetFormatter<BattleLogicDefine.UnitClass>());

        // The value 3 fits in a single byte. The value -128 is below the -32 that one byte can
        // hold, so it takes the D0 marker and one more byte.
        Assert.Equal("03", Convert.ToHexString(MessagePackSerializer.Serialize(BattleLogicDefine.UnitClass.Guardian, options)));
        Assert.Equal("D080", Convert.ToHexString(MessagePackSerializer.Serialize((BattleLogicDefine.UnitClass)(-128), options)));
        Assert.Equal(BattleLogicDefine.UnitClass.Guardian, MessagePackSerializer.Deserialize<BattleLogicDefine.UnitClass>(Hex("D2 00 00 00 03"), options));
        Assert.Equal(BattleLogicDefine.UnitClass.Guardian, MessagePackSerializer.Deserialize<BattleLogicDefine.UnitClass>(Hex("CC 03"), options));
        // CE 80 00 00 00 is 2147483648, one more than an int can hold, so reading fails instead of
        // wrapping to a negative value.
        Assert.Throws<MessagePackSerializationException>(() =>
            MessagePackSerializer.Deserialize<BattleLogicDefine.UnitClass>(Hex("CE 80 00 00 00"), options));
    }

    [Fact]
    public void TheCompositeMembersKeepOneFormatterPerTypeAndTheHeaderResolverMakesNewPairFormatters()
    {
        Assert.Same(MasterMemoryResolver.Instance.GetFormatter<UnitMaster[]>(), MasterMemoryResolver.Instance.GetFormatter<UnitMaster[]>());
        Assert.Same(MasterDataMessagePackResolver.Instance.GetFormatter<UnitMaster>(), MasterDataMessagePackResolver.Instance.GetFormatter<UnitMaster>());
        // Unlike the two composite members above, the header resolver builds a new pair or
        // dictionary formatter per call, so callers must not rely on reference equality.
        Assert.NotSame(HeaderFormatterResolver.Instance.GetFormatter<(int, int)>(), HeaderFormatterResolver.Instance.GetFormatter<(int, int)>());
        Assert.NotSame(HeaderFormatterResolver.Instance.GetFormatter<Dictionary<string, (int, int)>>(),
            HeaderFormatterResolver.Instance.GetFormatter<Dictionary<string, (int, int)>>());
    }

    [Fact]
    public void TheHeaderResolverServesOnlyTheHeaderTypes()
    {
        var header = HeaderFormatterResolver.Instance;

        Assert.NotNull(header.GetFormatter<string>());
        Assert.NotNull(header.GetFormatter<int>());
        Assert.Null(header.GetFormatter<long>());
        Assert.Null(header.GetFormatter<(long, long)>());
        // The match is on the exact type: string and int are both served, yet a dictionary made of
        // them is not, because the header's dictionary maps names to pairs.
        Assert.Null(header.GetFormatter<Dictionary<string, int>>());
        Assert.Null(header.GetFormatter<MessageMaster>());
    }

    /// <summary>
    /// 92 opens a two-element array and D2 marks a four-byte integer, so a pair takes 1 + 5 + 5 =
    /// 11 bytes whatever its values. Zero would fit in one byte, but the writer keeps the wide
    /// form.
    /// </summary>
    [Theory]
    [InlineData(0, 10, "92 D2 00000000 D2 0000000A")]
    [InlineData(-1, int.MaxValue, "92 D2 FFFFFFFF D2 7FFFFFFF")]
    public void AHeaderPairIsWrittenAsTwoFixedFiveByteIntegers(int offset, int length, string hex)
    {
        var bytes = MessagePackSerializer.Serialize((offset, length), HeaderOptions);

        Assert.Equal(Hex(hex), bytes);
        Assert.Equal((offset, length), MessagePackSerializer.Deserialize<(int, int)>(bytes, HeaderOptions));
    }

    /// <summary>
    /// Reading is looser than writing: 00 is a one-byte zero and CD 01 00 is a two-byte 256, and
    /// both are accepted.
    /// </summary>
    [Fact]
    public void AHeaderPairIsReadFromAnyIntegerForms() =>
        Assert.Equal((0, 256), MessagePackSerializer.Deserialize<(int, int)>(Hex("92 00 CD 01 00"), HeaderOptions));

    [Theory]
    [InlineData("C0", "Data is Nil, ValueTuple can not be null.")]
    [InlineData("93 00 01 02", "Invalid ValueTuple count")]
    public void AHeaderPairThatIsNotTwoIntegersFails(string hex, string message)
    {
        // The serializer may wrap what a formatter throws, so any exception type is accepted here
        // and the checks look at the innermost one. C0 is nil, and 93 announces three elements
        // instead of two.
        var error = Assert.ThrowsAny<Exception>(() => MessagePackSerializer.Deserialize<(int, int)>(Hex(hex), HeaderOptions));

        Assert.IsType<InvalidOperationException>(error.GetBaseException());
        Assert.Equal(message, RootMessage(error));
    }
}
