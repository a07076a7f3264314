namespace OrrLibrary.Scripts.Generator;

/// <summary>One member of a generated enumeration.</summary>
public class AutoEnumElement
{
    public string name = "";
    public string displayName = "";
    public DeepSettings deepSettings = new();
    public string detail = "";

    /// <summary>The member's value.</summary>
    public int integer = -1;

    public sealed class DeepSettings
    {
        /// <summary>Hides the member in the editor's pickers.</summary>
        public bool isHide;
    }
}

public class AutoIntEnumElement : AutoEnumElement
{
    public int intValue;
}

public class AutoFloatEnumElement : AutoEnumElement
{
    public float floatValue;
}

public class AutoStringEnumElement : AutoEnumElement
{
    public string stringValue = "";
}

public class AutoAssetAddressEnumElement : AutoEnumElement
{
    public string address = "";
    public string guid = "";

    /// <summary>The referenced asset, by its address.</summary>
    public string target = "";
}
