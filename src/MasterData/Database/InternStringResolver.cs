using MessagePack;
using MessagePack.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>
/// Decodes texts through the process-wide string pool, so that equal texts of all tables (and of
/// successive databases) share one instance; every other type goes to the wrapped resolver.
/// </summary>
internal sealed class InternStringResolver(IFormatterResolver inner) : IFormatterResolver
{
    public IFormatterResolver Inner { get; } = inner;

    public IMessagePackFormatter<T>? GetFormatter<T>() =>
        typeof(T) == typeof(string) ? (IMessagePackFormatter<T>)(object)InternStringFormatter.Instance : Inner.GetFormatter<T>();

    internal sealed class InternStringFormatter : IMessagePackFormatter<string?>
    {
        public static readonly InternStringFormatter Instance = new();

        public void Serialize(ref MessagePackWriter writer, string? value, MessagePackSerializerOptions options) => writer.Write(value);

        public string? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
        {
            var text = reader.ReadString();
            return text is null ? null : string.Intern(text);
        }
    }
}
