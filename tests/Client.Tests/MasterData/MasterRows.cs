using System.Security.Cryptography;
using System.Text;
using MessagePack;
using VlPkg.Cryptography;

namespace Quorin.Client.Tests.MasterData;

/// <summary>Master rows built through their one constructor, their table bodies and enciphered assets.</summary>
internal static class MasterRows
{
    /// <summary>A row of the record type with the primary key (its first field) given and the named fields set; the rest zero.</summary>
    public static object Row(Type record, int key, params (string Field, object? Value)[] fields)
    {
        var constructor = record.GetConstructors().Single();
        var parameters = constructor.GetParameters();
        var arguments = parameters.Select(p => p.ParameterType.IsValueType ? Activator.CreateInstance(p.ParameterType) : null).ToArray();
        arguments[0] = key;
        foreach (var (field, value) in fields)
        {
            var index = Array.FindIndex(parameters, p => string.Equals(p.Name, field, StringComparison.OrdinalIgnoreCase));
            Assert.True(index >= 0, $"{record.Name} has no field {field}.");
            arguments[index] = value;
        }
        return constructor.Invoke(arguments);
    }

    public static T Row<T>(int key, params (string Field, object? Value)[] fields)
        where T : class => (T)Row(typeof(T), key, fields);

    /// <summary>A table body: the rows as one MessagePack array.</summary>
    public static byte[] Body(Type record, IEnumerable<object> rows)
    {
        var array = Array.CreateInstance(record, rows.Count());
        var i = 0;
        foreach (var row in rows)
        {
            array.SetValue(row, i++);
        }
        return MessagePackSerializer.Serialize(array.GetType(), array, MessagePackSerializerOptions.Standard);
    }

    public static byte[] Body<T>(params T[] rows)
        where T : class => Body(typeof(T), rows);

    /// <summary>
    /// Enciphers a body as the master-data build does: AES-CBC with PKCS7 padding, the key the first
    /// 16 bytes of PBKDF2-HMAC-SHA1 (1000 rounds) over the configured password and salt, the IV equal to the key.
    /// </summary>
    public static byte[] Encipher(byte[] plain, string? password = null)
    {
        var settings = CryptoSettings.Current;
        var key = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password ?? settings.MasterDataPassword),
            Encoding.UTF8.GetBytes(settings.AesIv), 1000, HashAlgorithmName.SHA1, 16);
        using var aes = Aes.Create();
        aes.Key = key;
        return aes.EncryptCbc(plain, key, PaddingMode.PKCS7);
    }
}
