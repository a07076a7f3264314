using System.Globalization;
using System.Text;

namespace VlPkg.Util;

public static partial class VlUtil
{
    /// <summary>The composite format of the text; when formatting fails, logs it and returns the format text.</summary>
    public static string Format(string format, params object?[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException error)
        {
            Debug.LiveLogError("Format Error: " + format + " is " + error.Message);
            return format;
        }
    }

    public static string ReplaceStr(string text, string oldValue, string newValue) =>
        string.IsNullOrEmpty(text) ? text : text.Replace(oldValue, newValue, StringComparison.Ordinal);

    /// <summary>One number per field between separators; a field that is not a number gives 0.</summary>
    public static int[] StringToIntArray(string text, char separator) =>
        Array.ConvertAll(text.Split(separator), field => int.TryParse(field, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0);

    public static string[] StringToStringArray(string text, char separator) => text.Split(separator);

    /// <summary>"h" and the first 8 of the bytes' lower-case hexadecimal digits, left-padded with zeros to 32.</summary>
    public static string ConvertHashByteToString(byte[] bytes)
    {
        var hex = new StringBuilder(bytes.Length * 2);
        foreach (var b in bytes) hex.Append(b.ToString("x2", CultureInfo.InvariantCulture));
        return "h" + hex.ToString().PadLeft(32, '0')[..8];
    }

    /// <summary>True when every bit of the target is set in the bit field.</summary>
    public static bool IsEnableBf(int bitField, int target) => (bitField & target) == target;
}
