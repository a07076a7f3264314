namespace VlPkg.Lua;

/// <summary>Marks a class for the Lua binding.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class VlLuaClassAttribute : Attribute
{
    public string module_name = "";
}

/// <summary>Gives a member the name it has in scripts.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class VlLuaNameAttribute(string name) : Attribute
{
    public string override_name = name;
}

/// <summary>Marks a member that gets no Lua binding.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class VlLuaIgnoreBindAttribute : Attribute;
