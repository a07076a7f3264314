/*
 * Checks the C# source text that GenerateEnumUtil writes for enum members and for the lookup
 * classes that go with them. Each test passes element objects and a StringWriter, then compares
 * the text, either whole or by the lines that differ between value kinds. Rejected names leave no
 * trace in the text, so the first test also reads the game log from a temporary data folder. The
 * last test covers the indent helper, the test for the NONE element and the default output
 * settings.
 */
using OrrLibrary.Scripts.Generator;
using OrrLibrary.Scripts.Utils;

namespace Quorin.Client.Tests.Core;

public sealed class GenerateEnumUtilTests
{
    [Fact]
    public void MembersAreAlignedAnnotatedAndInvalidNamesSkipped()
    {
        using var folder = new DataFolderScope();
        // The fixed line ending makes the text equal on each platform; the writer would otherwise
        // use the system's own.
        var writer = new StringWriter { NewLine = "\n" };
        // The last four entries cover the name rules: empty, digits only and a hyphen are
        // rejected, while an underscore is accepted.
        AutoEnumElement[] entries =
        [
            new() { name = "NONE", integer = 0 },
            new() { name = "Head", integer = 1, displayName = "頭", detail = "the head bone" },
            new() { name = "Spare", integer = 2, deepSettings = { isHide = true } },
            new() { name = "", integer = 3 },
            new() { name = "123", integer = 4 },
            new() { name = "Left-Arm", integer = 5 },
            new() { name = "Right_Arm", integer = 6 },
        ];

        GenerateEnumUtil.WriteEnum(writer, 1, entries);

        // Indent 1 gives members two tabs, one level inside the enum. Names are filled to 11
        // characters before the equals sign: Right_Arm has 9 and gets two spaces, NONE has 4 and
        // gets seven. The detail becomes a trailing comment. Spare is hidden and so gets an empty
        // display name, while NONE, which has no display name either, gets no attribute.
        Assert.Equal(
            "\t\tNONE       = 0,\n" +
            "\t\t[EnumDisplayName(\"頭\")]\n" +
            "\t\tHead       = 1,\t// the head bone\n" +
            "\t\t[EnumDisplayName(\"\")]\n" +
            "\t\tSpare      = 2,\n" +
            "\t\tRight_Arm  = 6,\n",
            writer.ToString());
        // The game log indents the further lines of an entry.
        var log = folder.LogText;
        Assert.Contains("error: 名前が空です。\n  内部値：3", log, StringComparison.Ordinal);
        Assert.Contains("error: 名前が数字だけです。\n  名前：123 , 内部値：4", log, StringComparison.Ordinal);
        Assert.Contains("error: 名前に半英数字と_以外が含まれています。\n  名前：Left-Arm , 内部値：5", log, StringComparison.Ordinal);
    }

    /// <summary>
    /// With no entries not even an empty class shell is written.
    /// </summary>
    [Fact]
    public void NoEntriesWriteNothing()
    {
        var writer = new StringWriter();
        GenerateEnumUtil.WriteEnum(writer, 0, []);
        GenerateEnumUtil.WriteGetValue(writer, 0, "Empty", Array.Empty<AutoEnumElement>());
        Assert.Equal("", writer.ToString());
    }

    [Fact]
    public void IntegerValuesGetATableAndAnAccessor()
    {
        var writer = new StringWriter { NewLine = "\n" };
        AutoIntEnumElement[] entries = [new() { name = "Head", integer = 1, intValue = 10 }, new() { name = "Tail", integer = 2, intValue = -3 }];

        GenerateEnumUtil.WriteGetValue(writer, 1, "UnitBoneType", entries);

        // Here the class starts at the given indent itself. The generated table is built on first
        // use of Dict, and a key missing from it logs an error and returns 0 instead of throwing.
        // The doubled backslash stands for the \n escape in the generated source, not for a line
        // break.
        Assert.Equal(
            "\tpublic static class UnitBoneTypeExtensions\n" +
            "\t{\n" +
            "\t\tprivate static Dictionary<UnitBoneType, int>? _dict;\n" +
            "\n" +
            "\t\tpublic static Dictionary<UnitBoneType, int> Dict => _dict ??= new Dictionary<UnitBoneType, int>\n" +
            "\t\t{\n" +
            "\t\t\t{ UnitBoneType.Head, 10 },\n" +
            "\t\t\t{ UnitBoneType.Tail, -3 },\n" +
            "\t\t};\n" +
            "\n" +
            "\t\tpublic static int IntValue(this UnitBoneType key)\n" +
            "\t\t{\n" +
            "\t\t\tif (Dict.TryGetValue(key, out var value)) return value;\n" +
            "\t\t\tDebug.LogError(\"値の定義がない列挙数です。\\nUnitBoneTypeの生成をご確認ください。：\" + key);\n" +
            "\t\t\treturn 0;\n" +
            "\t\t}\n" +
            "\t}\n",
            writer.ToString());
    }

    /// <summary>
    /// The element type selects the literal form, the accessor's name and its return type. Floats
    /// are written with four decimals and an f suffix, so 0.5 becomes 0.5000f, and quotes inside
    /// strings are escaped to keep the generated code valid. The string accessor falls back to an
    /// empty string.
    /// </summary>
    [Fact]
    public void OtherValueKindsWriteTheirLiterals()
    {
        var floats = new StringWriter();
        GenerateEnumUtil.WriteGetValue(floats, 0, "Speed", [new AutoFloatEnumElement { name = "Slow", floatValue = 0.5f }]);
        Assert.Contains("{ Speed.Slow, 0.5000f },", floats.ToString(), StringComparison.Ordinal);
        Assert.Contains("public static float FloatValue(this Speed key)", floats.ToString(), StringComparison.Ordinal);

        var strings = new StringWriter();
        GenerateEnumUtil.WriteGetValue(strings, 0, "Word", [new AutoStringEnumElement { name = "Quote", stringValue = "say \"hi\"" }]);
        Assert.Contains("{ Word.Quote, \"say \\\"hi\\\"\" },", strings.ToString(), StringComparison.Ordinal);
        Assert.Contains("public static string StringValue(this Word key)", strings.ToString(), StringComparison.Ordinal);
        Assert.Contains("return \"\";", strings.ToString(), StringComparison.Ordinal);

        var addresses = new StringWriter();
        GenerateEnumUtil.WriteGetValue(addresses, 0, "Icon", [new AutoAssetAddressEnumElement { name = "Star", address = "Icons/star" }]);
        Assert.Contains("{ Icon.Star, \"Icons/star\" },", addresses.ToString(), StringComparison.Ordinal);
        Assert.Contains("public static string ToAddress(this Icon key)", addresses.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void GeneratorHelpers()
    {
        Assert.Equal("\t\t\t", GenerateEnumUtil.GetIndent(3));
        Assert.True(EnumGenerator.IsNoneElement(new AutoEnumElement { name = "NONE" }));
        // The match is case-sensitive: only the upper-case spelling counts.
        Assert.False(EnumGenerator.IsNoneElement(new AutoEnumElement { name = "None" }));
        var generator = new IntEnumGenerator();
        Assert.Equal("Assets/xxxx/scripts/Generated", generator.filePath);
        Assert.Equal("xxxx.Generated.Enum", generator.namespaceName);
    }
}
