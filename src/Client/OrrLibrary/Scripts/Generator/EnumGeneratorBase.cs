namespace OrrLibrary.Scripts.Generator;

/// <summary>The data of one generated enumeration: where it goes and its members.</summary>
public abstract class EnumGeneratorBase<TElement>
    where TElement : AutoEnumElement
{
    public const string NONE_NAME = "NONE";
    public const int NONE_INTEGER = 0;

    public string filePath = "Assets/xxxx/scripts/Generated";
    public string namespaceName = "xxxx.Generated.Enum";
    public string enumName = "";
    public string detail = "";
    public List<TElement> list = [];
    public bool addNoneButton;
    public bool generateButton;

    public static bool IsNoneElement(TElement element) => element.name == NONE_NAME;

    // The editor's buttons; the application writes no source files.
    public void GenerateEnumFile()
    {
    }

    public void AddNoneButton()
    {
    }
}

public sealed class EnumGenerator : EnumGeneratorBase<AutoEnumElement>;

public sealed class IntEnumGenerator : EnumGeneratorBase<AutoIntEnumElement>;

public sealed class FloatEnumGenerator : EnumGeneratorBase<AutoFloatEnumElement>;

public sealed class StringEnumGenerator : EnumGeneratorBase<AutoStringEnumElement>;

public sealed class AssetAddressEnumGenerator : EnumGeneratorBase<AutoAssetAddressEnumElement>;
