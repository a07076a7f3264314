using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>One present of the player's gift box, over the server's gift record, with the prize it holds.</summary>
public sealed class PresentBoxModel
{
    private ProtoUserPrizeReceiveData? _protoUserPrizeReceiveData;
    private PrizeRewardModel? _prizeRewardModel;

    public PresentBoxModel()
    {
    }

    public PresentBoxModel(ProtoUserPrizeReceiveData? data) => UpdateData(data);

    public enum ReceiveStatusType
    {
        NotReceive = 0,
        Received = 1,
    }

    public long UserPrizeReceiveId => _protoUserPrizeReceiveData?.UserPrizeReceiveId ?? 0;

    public int PrizeCategoryId => _protoUserPrizeReceiveData?.PrizeCategoryId ?? 0;

    public int Value => _protoUserPrizeReceiveData?.Value ?? 0;

    public int Num => _protoUserPrizeReceiveData?.Num ?? 0;

    public int ExValue => _protoUserPrizeReceiveData?.ExValue ?? 0;

    /// <summary>The sender's note shown with the present.</summary>
    public string? Message => _protoUserPrizeReceiveData?.Message;

    public DateTimeOffset ReceiveLimitTime => _protoUserPrizeReceiveData?.ReceiveLimitTime ?? default;

    public ReceiveStatusType ReceiveStatus => (ReceiveStatusType)(_protoUserPrizeReceiveData?.ReceiveStatus ?? 0);

    public DateTimeOffset PrizeTime => _protoUserPrizeReceiveData?.PrizeTime ?? default;

    /// <summary>The count in "COMMON_ITEM_NUM_FORMAT", written in plain digits (1200, not 1,200).</summary>
    public string NumString => MessageKeyText.Format("COMMON_ITEM_NUM_FORMAT", Num.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public PrizeRewardModel? PrizeRewardModel => _prizeRewardModel;

    /// <summary>Takes the gift record and builds its prize from the record's four numbers; an absent record is ignored.</summary>
    public void UpdateData(ProtoUserPrizeReceiveData? data)
    {
        if (data is null) return;
        _protoUserPrizeReceiveData = data;
        _prizeRewardModel = new PrizeRewardModel(new ProtoPrizeRewardData
        {
            PrizeCategory = data.PrizeCategoryId,
            PrizeValue = data.Value,
            PrizeNum = data.Num,
            ExValue = data.ExValue,
        });
    }

    /// <summary>A model sharing the source's gift record and prize.</summary>
    public static PresentBoxModel ToCopy(PresentBoxModel source)
    {
        ArgumentNullException.ThrowIfNull(source);
        return new PresentBoxModel { _protoUserPrizeReceiveData = source._protoUserPrizeReceiveData, _prizeRewardModel = source._prizeRewardModel };
    }
}

/// <summary>The gift box: the presents waiting, those received before, those the last request received, and the server's counts.</summary>
public sealed class PresentBoxListModel
{
    public List<PresentBoxModel> PrizeList { get; } = [];

    public List<PresentBoxModel> HistoryList { get; } = [];

    public List<PresentBoxModel> ReceivePrizeList { get; } = [];

    /// <summary>Never written by the model.</summary>
    public short Status { get; set; }

    /// <summary>Presents waiting; the header and submenu show the gift badge while it is above 0.</summary>
    public int Count { get; set; }

    public int ReceiveCount { get; set; }

    /// <summary>
    /// Applies a gift box answer. The waiting and history lists come from a gift box request of its own,
    /// each replacing the held one (a missing one empties it); the home request's part updates the
    /// counts and the received list alone.
    /// </summary>
    public void UpdateData(PrizeRecieveResponse? response, bool isHomeRequest)
    {
        if (response is null) return;
        if (!isHomeRequest)
        {
            Refill(PrizeList, response.PrizeList);
            Refill(HistoryList, response.HistoryList);
        }
        Count = response.Count;
        ReceiveCount = response.ReceiveCount;
        Refill(ReceivePrizeList, response.ReceivePrizeList);
    }

    private static void Refill(List<PresentBoxModel> list, ProtoUserPrizeReceiveData?[]? records)
    {
        list.Clear();
        foreach (var record in records ?? []) list.Add(new PresentBoxModel(record));
    }
}
