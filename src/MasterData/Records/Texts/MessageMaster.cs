using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One message key with its text in six languages.</summary>
[MessagePackFormatter(typeof(MessageMasterFormatter))]
public sealed class MessageMaster : IMessageMaster
{
    public MessageMaster(
        int messageId,
        string? searchKey,
        string? textJp,
        string? textEn,
        string? textAr,
        string? textKo,
        string? textCh,
        string? textTw)
    {
        MessageId = messageId;
        SearchKey = searchKey;
        TextJp = textJp;
        TextEn = textEn;
        TextAr = textAr;
        TextKo = textKo;
        TextCh = textCh;
        TextTw = textTw;
    }

    public int MessageId { get; }

    /// <summary>The message key; the row with the lowest id wins among rows of one key.</summary>
    public string? SearchKey { get; }

    /// <summary>Shown unchanged, even when empty.</summary>
    public string? TextJp { get; }

    /// <summary>Also the text of the other languages where theirs is empty.</summary>
    public string? TextEn { get; }

    public string? TextAr { get; }

    public string? TextKo { get; }

    public string? TextCh { get; }

    public string? TextTw { get; }
}
