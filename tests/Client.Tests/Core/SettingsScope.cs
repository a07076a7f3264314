/*
 * Reads the public static properties and fields that SystemSettings declares when constructed, and
 * writes the values back on Dispose. Array settings are held by reference, so replacing an array
 * is undone but editing its elements is not.
 */
using System.Reflection;
using Velloran.Quorin;

namespace Quorin.Client.Tests.Core;

/// <summary>Keeps the settings as they were before a test and puts them back after it.</summary>
public sealed class SettingsScope : IDisposable
{
    private const BindingFlags Statics = BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private readonly List<(MemberInfo Member, object? Value)> _saved = [];

    public SettingsScope()
    {
        foreach (var member in Members()) _saved.Add((member, Read(member)));
    }

    /// <summary>Every setting: the public static properties and fields.</summary>
    public static IEnumerable<MemberInfo> Members() =>
        typeof(SystemSettings).GetProperties(Statics).Cast<MemberInfo>().Concat(typeof(SystemSettings).GetFields(Statics));

    /// <summary>
    /// Single throws if no setting, or more than one, has this name, so a misspelt name fails the
    /// test.
    /// </summary>
    public static object? Read(string name) => Read(Members().Single(member => member.Name == name));

    public void Dispose()
    {
        // Each saved member has to be writable, since SetValue throws otherwise.
        foreach (var (member, value) in _saved)
        {
            if (member is PropertyInfo property) property.SetValue(null, value);
            else ((FieldInfo)member).SetValue(null, value);
        }
    }

    private static object? Read(MemberInfo member) =>
        member is PropertyInfo property ? property.GetValue(null) : ((FieldInfo)member).GetValue(null);
}
