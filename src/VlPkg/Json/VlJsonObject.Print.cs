using System.Text;

namespace VlPkg.Json;

public sealed partial class VlJsonObject
{
    /// <summary>The tree as compact text, strings in quotes.</summary>
    public string print() => print(0, true, null, false).ToString();

    /// <summary>The tree as compact text, strings without quotes; a string value gives its raw text.</summary>
    public string responsePrint() => print(0, false, null, false).ToString();

    public override string ToString() => print();

    /// <summary>Prints into <paramref name="builder"/> (a new one when none); <paramref name="_send"/> quotes strings.</summary>
    public StringBuilder print(int depth, bool _send, StringBuilder? builder, bool readable)
    {
        builder ??= new StringBuilder();
        switch (type)
        {
            case Type.STRING:
                if (_send) builder.Append('"').Append(str).Append('"');
                else builder.Append(str);
                break;
            case Type.NUMBER:
                AppendNumber(builder);
                break;
            case Type.BOOL:
                builder.Append(b ? "true" : "false");
                break;
            case Type.OBJECT or Type.ARRAY when Count > 0:
                AppendContainer(depth, _send, builder, readable);
                break;
            default:
                builder.Append("null");
                break;
        }
        return builder;
    }

    private void AppendNumber(StringBuilder builder)
    {
        if (double.IsPositiveInfinity(n)) builder.Append(PositiveInfinityText);
        else if (double.IsNegativeInfinity(n)) builder.Append(NegativeInfinityText);
        else if (n == Math.Floor(n) && Math.Abs(n) < long.MaxValue) builder.Concat((long)n);
        else builder.Concat(n);
    }

    private void AppendContainer(int depth, bool _send, StringBuilder builder, bool readable)
    {
        var isObject = type == Type.OBJECT;
        builder.Append(isObject ? '{' : '[');
        if (readable) builder.Append('\n');
        for (var i = 0; i < list!.Count; i++)
        {
            if (readable) builder.Append('\t', depth + 1);
            if (isObject) builder.Append('"').Append(keys[i]).Append("\":");
            list[i].print(depth + 1, _send, builder, readable);
            builder.Append(',');
            if (readable) builder.Append('\n');
        }
        // Drop the last separator, keeping the line feed of the readable form.
        builder.Length -= readable ? 2 : 1;
        if (readable) builder.Append('\n').Append('\t', depth);
        builder.Append(isObject ? '}' : ']');
    }
}
