/*
 * Checks how VlJsonObject turns JSON text into a tree of typed nodes, how its typed getters
 * convert members, and how the tree is printed back. Most tests parse a short literal, then read
 * it through GetInt, GetString, the array getters or print and compare exact results. The parser
 * and the getters split the work: a node keeps the source text of a string, and the getter decodes
 * it. The last tests pin limits rather than values: nesting depth and the memory a parse may
 * allocate.
 */
using System.Text;
using VlPkg.Json;

namespace Quorin.Client.Tests.Storage;

public sealed class JsonReaderTests
{
    /// <summary>
    /// A getter's default covers a missing member and a text that is no number, so "x" read as an
    /// integer gives -1 while "12" gives 12. A null member counts as present: GetString returns an
    /// empty text for it, not the default.
    /// </summary>
    [Fact]
    public void ObjectMembersReadByKind()
    {
        var json = new VlJsonObject("""{"A":1,"B":"x","C":true,"D":null,"E":1.5,"F":"12"}""");
        Assert.True(json.IsObject);
        Assert.Equal(6, json.Count);
        Assert.Equal(1, json.GetInt("A", -1));
        Assert.Equal(12, json.GetInt("F", -1));
        Assert.Equal(-1, json.GetInt("B", -1));
        Assert.Equal(-1, json.GetInt("missing", -1));
        Assert.Equal("x", json.GetString("B", "?"));
        Assert.Equal("true", json.GetString("C", "?"));
        Assert.Equal("", json.GetString("D", "?"));
        Assert.Equal("?", json.GetString("missing", "?"));
        Assert.Equal(1.5f, json.GetFloat("E", 0));
        Assert.Equal(12f, json.GetFloat("F", 0));
        Assert.Equal(9f, json.GetFloat("B", 9));
        Assert.True(json.HasField("D"));
        // Passes through the node's conversion to bool, where a missing member counts as false.
        Assert.False(json["missing"]);
        Assert.Equal(VlJsonObject.Type.NULL, json["D"]!.type);
        // Six members have the indexes 0 to 5, so 6 is one past the end; either side out of range
        // gives null instead of an exception.
        Assert.Null(json[6]);
        Assert.Null(json[-1]);
    }

    [Fact]
    public void StringsKeepTheirSourceTextAndTypedReadsDecodeIt()
    {
        var json = new VlJsonObject("""{"A":"q\"b\\s\/\b\f\n\r\t\u00e9\u0041\x","B":["a\"b","c"],"C":[null]}""");
        Assert.Equal("""q\"b\\s\/\b\f\n\r\t\u00e9\u0041\x""", json["A"]!.str);
        Assert.Equal("q\"b\\s/\b\f\n\r\téA\\x", json.GetString("A", ""));
        Assert.Equal(["a\"b", "c"], json.GetStringArray("B"));
        Assert.Empty(json.GetStringArray("C"));
        Assert.Empty(json.GetStringArray("missing"));
    }

    [Fact]
    public void IntArraysSkipNullHeadedArrays()
    {
        // Elements are converted one by one: 3.9 is cut to 3, the text "4" is parsed, and true
        // gives 0. An empty array is held as one null element, which the getter turns into an
        // empty array or, with isNullable, into null.
        var json = new VlJsonObject("""{"A":[1,-2,3.9,"4",true],"B":[],"C":5}""");
        Assert.Equal([1, -2, 3, 4, 0], json.GetIntArray("A", isNullable: false)!);
        Assert.Empty(json.GetIntArray("B", isNullable: false)!);
        Assert.Null(json.GetIntArray("B", isNullable: true));
        Assert.Null(json.GetIntArray("C", isNullable: true));
        Assert.NotNull(json.GetJsonObject("C"));
        Assert.Null(new VlJsonObject("[1]").GetJsonObject("C"));
    }

    /// <summary>
    /// Blank text counts as null, the literals match in any of the cases shown, and the quoted
    /// INFINITY becomes a number although it is written as a string.
    /// </summary>
    [Theory]
    [InlineData("  ", VlJsonObject.Type.NULL)]
    [InlineData("null", VlJsonObject.Type.NULL)]
    [InlineData("TRUE", VlJsonObject.Type.BOOL)]
    [InlineData("False", VlJsonObject.Type.BOOL)]
    [InlineData("\"INFINITY\"", VlJsonObject.Type.NUMBER)]
    [InlineData("\"text\"", VlJsonObject.Type.STRING)]
    [InlineData("-12.5e-1", VlJsonObject.Type.NUMBER)]
    [InlineData("\t[1]\n", VlJsonObject.Type.ARRAY)]
    [InlineData("{\"A\":1}", VlJsonObject.Type.OBJECT)]
    public void TopLevelForms(string text, VlJsonObject.Type type) => Assert.Equal(type, new VlJsonObject(text).type);

    [Fact]
    public void LiteralsAndInfinity()
    {
        Assert.False(new VlJsonObject("FALSE").b);
        Assert.True(new VlJsonObject("true").b);
        Assert.Equal(double.PositiveInfinity, new VlJsonObject("\"INFINITY\"").n);
        Assert.Equal(double.NegativeInfinity, new VlJsonObject("\"NEGINFINITY\"").n);
        // Infinity has no JSON number form, so printing must give the quoted names back for the
        // text to survive a round trip.
        Assert.Equal("[\"INFINITY\",\"NEGINFINITY\"]", new VlJsonObject("[\"INFINITY\",\"NEGINFINITY\"]").print());
        Assert.Equal(-1.25, new VlJsonObject("-12.5e-1").n);
        Assert.Null(new VlJsonObject((string?)null).str);
    }

    [Fact]
    public void NestedValuesAndWhitespace()
    {
        // The comma inside "x, y" must not split the member. An empty object is held as one member
        // with an empty name and a null value, which is why C prints that way; responsePrint
        // differs by leaving string values unquoted.
        var json = new VlJsonObject(" { \"A\" : [ 1 , { \"B\" : \"x, y\" } ] , \"C\" : { } } ");
        Assert.Equal(["A", "C"], json.keys);
        var array = json["A"]!;
        Assert.Equal(2, array.Count);
        Assert.Equal("x, y", array[1]!.GetString("B", ""));
        Assert.Equal("""{"A":[1,{"B":"x, y"}],"C":{"":null}}""", json.print());
        Assert.Equal("""{"A":[1,{"B":x, y}],"C":{"":null}}""", json.responsePrint());
    }

    [Fact]
    public void ReadablePrintIndentsOneTabPerLevel()
    {
        var json = new VlJsonObject("""{"A":1,"B":[true,"x"]}""");
        // With null for the builder, print makes one itself and returns it.
        var text = json.print(0, true, null, readable: true).ToString();
        Assert.Equal("{\n\t\"A\":1,\n\t\"B\":[\n\t\ttrue,\n\t\t\"x\"\n\t]\n}", text);
    }

    [Fact]
    public void PrintAppendsToAGivenBuilder()
    {
        var builder = new StringBuilder("x=");
        Assert.Same(builder, new VlJsonObject(3.0).print(0, true, builder, false));
        Assert.Equal("x=3", builder.ToString());
    }

    /// <summary>
    /// 9007199254740993 is 2^53 + 1, which a double cannot hold, so the literal is already rounded
    /// to ...992 before it is printed. 3000000000.5 lies beyond the int range and must still keep
    /// its fraction.
    /// </summary>
    [Theory]
    [InlineData(0.1, "0.1")]
    [InlineData(1.5, "1.5")]
    [InlineData(123.0, "123")]
    [InlineData(-7.0, "-7")]
    [InlineData(-0.25, "-0.25")]
    [InlineData(9007199254740993.0, "9007199254740992")]
    [InlineData(1e300, "1E+300")]
    [InlineData(3000000000.5, "3000000000.5")]
    public void NumbersPrint(double value, string text) => Assert.Equal(text, new VlJsonObject(value).print());

    [Fact]
    public void NumbersPastTheIntegerRangeKeepTheirLow32Bits()
    {
        // 5000000000 - 4294967296 = 705032704, the low 32 bits. The fraction of -2.9 is cut
        // towards zero, not rounded down to -3.
        var json = new VlJsonObject("""{"A":5000000000,"B":-2.9}""");
        Assert.Equal(705032704, json.GetInt("A", 0));
        Assert.Equal(-2, json.GetInt("B", 0));
    }

    private static string Nested(int depth, string leaf) => new string('[', depth) + leaf + new string(']', depth);

    [Fact]
    public void NestingIsReadUpTo64LevelsAndADeeperTextIsRefused()
    {
        // The object and 63 arrays make exactly 64 levels. The loop takes 62 steps from the first
        // array to the innermost one, whose element is 7.
        var deepest = new VlJsonObject("""{"A":""" + Nested(63, "7") + "}");
        var element = deepest["A"]!;
        for (var level = 1; level < 63; level++) element = element[0]!;
        Assert.Equal(7, element[0]!.GetInt(0));

        Assert.Throws<InvalidDataException>(() => new VlJsonObject(Nested(65, "7")));
        // A stack overflow would end the test process, so very deep text has to end in an
        // exception that can be caught.
        Assert.Throws<InvalidDataException>(() => new VlJsonObject(Nested(10_000, "")));
    }

    [Fact]
    public void NestedElementsAreParsedInPlaceWithoutACopyOfTheirTextPerLevel()
    {
        var text = Nested(60, "\"" + new string('x', 500_000) + "\"");
        // The counter is per thread, so tests running in parallel do not disturb it, and it is
        // read after the text is built. The text has 500,122 characters, about 1 MB, which puts
        // the ceiling near 4 MB.
        var before = GC.GetAllocatedBytesForCurrentThread();

        var json = new VlJsonObject(text);

        // The leaf's own text is the one copy; 60 copies of the nested texts would be 60 MB.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4L * text.Length * sizeof(char));
        Assert.Equal(VlJsonObject.Type.ARRAY, json.type);
    }
}
