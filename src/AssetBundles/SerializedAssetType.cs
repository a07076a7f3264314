using System.Text.Json.Serialization;

namespace Velloran.Quorin.Addressable;

/// <summary>An asset kind as the location list names it: the code module and the full class name.</summary>
public sealed record SerializedAssetType
{
    public SerializedAssetType()
    {
    }

    public SerializedAssetType(string assemblyName, string className)
    {
        AssemblyName = assemblyName;
        ClassName = className;
    }

    [JsonPropertyName("m_AssemblyName")]
    public string AssemblyName { get; set; } = "";

    [JsonPropertyName("m_ClassName")]
    public string ClassName { get; set; } = "";
}
