using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Quorin.Engine;
using Quorin.Engine.Platform.CloudHost;
using Velloran.Quorin;
using VlPkg.Singleton;
using VlPkg.Util;

namespace Nimbara;

/// <summary>
/// The bridge to a cloud-gaming host that does some of the phone's work itself: purchases, text
/// input, copying text, opening pages, rebooting and telling the player's device. Requests go out
/// as custom events, each a label and a query string; answers come back as query strings and go to
/// the one callback slot, which is emptied by the first answer delivered. The host's line is off
/// unless the desktop program is started with its socket configured.
/// </summary>
public sealed class NimbaraHandler : AbstractVlSingleton<NimbaraHandler>
{
    public const string UserIdArgument = "--nimbara-user-id";

    /// <summary>The window message that carries the host's answers.</summary>
    public const int WM_COPYDATA = 74;
    private const string ReceivedPrefix = "WndProc received: ";
    private const string GestureCompleted = "gesturecompleted";
    private const string Submit = "submit";

    private static readonly Ambient<string> NimbaraIdSlot = new(static () => "");
    private static readonly Ambient<string> MultiLineTextSlot = new(static () => "");

    private static readonly Ambient<bool> IsSpSlot = new();

    public static bool isSp
    {
        get => IsSpSlot.Value;
        private set => IsSpSlot.Value = value;
    }

    private static readonly Ambient<bool> IsPurchasingSlot = new();

    public static bool isPurchasing
    {
        get => IsPurchasingSlot.Value;
        private set => IsPurchasingSlot.Value = value;
    }

    private static readonly Ambient<int> CustomEventSeqSlot = new();

    public static int customEventSeq
    {
        get => CustomEventSeqSlot.Value;
        private set => CustomEventSeqSlot.Value = value;
    }

    /// <summary>The host's line: the installed services' (the desktop program's own).</summary>
    public static CloudHostChannel Channel => Velloran.Quorin.GameServices.Current.CloudHost;

    private static readonly Ambient<Action<ResponseData>?> Callbacks = new();

    public static event Action<ResponseData>? OnCallback
    {
        add => Callbacks.Value += value;
        remove => Callbacks.Value -= value;
    }

    public static NimbaraHandler Ins => Instance;

    /// <summary>The player's id on the host: the argument after "--nimbara-user-id", else a new GUID; fixed for the run.</summary>
    public static string NimbaraId
    {
        get
        {
            if (NimbaraIdSlot.Value.Length > 0) return NimbaraIdSlot.Value;
            var args = Environment.GetCommandLineArgs();
            var at = Array.IndexOf(args, UserIdArgument);
            NimbaraIdSlot.Value = at >= 0 && at + 1 < args.Length ? args[at + 1] : Guid.NewGuid().ToString("D");
            return NimbaraIdSlot.Value;
        }
    }

    public static void OpenURL(string openUrl) => Send(NimbaraRequests.OpenUrl, ("url", openUrl));

    /// <summary>Registers the callback and asks the host to sell the item, with a transaction id of the player's id and the local time.</summary>
    public static void PurchaseItem(PurchaseData purchaseData, Action<ResponseData>? pCallback)
    {
        ArgumentNullException.ThrowIfNull(purchaseData);
        OnCallback += pCallback;
        ConsoleLog("Set pCallback" + pCallback);
        isPurchasing = true;
        purchaseData.transactionId = "NB-" + NimbaraId + "-" + VlUtil.Clock.GetLocalNow().ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        purchaseData.imgUrl = SystemSettings.MarketUrl + "web/images/shop/shop_icon.png";
        Send(NimbaraRequests.PurchaseItem,
            ("tran", purchaseData.transactionId), ("userId", NimbaraId), ("img", purchaseData.imgUrl),
            ("amount", purchaseData.amount), ("name", purchaseData.itemName), ("code", purchaseData.code), ("item", purchaseData.item));
    }

    public static void InputTextSingleLine(string initText, string tilte, string placeholder, string label) =>
        Send(NimbaraRequests.InputTextSingleLine, ("label", label), ("tilte", tilte), ("placeholder", placeholder), ("text", initText));

    public static void InputTextMultiLine(string initText, string tilte, string placeholder, string label) =>
        Send(NimbaraRequests.InputTextMultiLine, ("label", label), ("tilte", tilte), ("placeholder", placeholder), ("text", initText));

    public static void GetPlayerEnvironment() => Send(NimbaraRequests.GetPlayerEnvironment);

    public static void CopyText(string text, string title) => Send(NimbaraRequests.CopyText, ("text", text), ("title", title));

    public static void Reboot() => Send(NimbaraRequests.Reboot);

    public static void ConsoleLog(string log) => Send(NimbaraRequests.ConsoleLog, ("data", log));

    public static string QsEncode(IEnumerable<KeyValuePair<string, string>> parameters) => QueryString.Encode(parameters);

    /// <summary>Counts the event and hands it to the host; true when the host took it. The handler then exists to take the answers each frame.</summary>
    public static bool SendCustomEvent(string label, string data)
    {
        customEventSeq++;
        if (Channel.IsConfigured) _ = Ins;
        return FKvoSendCustomEvent(label, data);
    }

    /// <summary>The host's custom-event call; on the desktop the host's line takes the event. True when the host accepted it.</summary>
    public static bool FKvoSendCustomEvent(string p_cLabel, string p_cData) => Channel.SendCustomEvent(p_cLabel, p_cData);

    /// <summary>
    /// The window procedure of a build whose host answers by window messages: a <see cref="WM_COPYDATA"/>
    /// message's bytes are the answer's text, handled as a message of the host's line; others are ignored. Always 0.
    /// </summary>
    public static IntPtr WndProc(IntPtr hWnd, uint msg, IntPtr wParam, IntPtr lParam)
    {
        if (msg != WM_COPYDATA || lParam == IntPtr.Zero) return IntPtr.Zero;
        var payload = Marshal.PtrToStructure<COPYDATASTRUCT>(lParam);
        var bytes = new byte[Math.Max(payload.cbData, 0)];
        if (bytes.Length > 0 && payload.lpData != IntPtr.Zero) Marshal.Copy(payload.lpData, bytes, 0, bytes.Length);
        HandleMessage(Encoding.UTF8.GetString(bytes));
        return IntPtr.Zero;
    }

    // The desktop build hears the host on its line, so there is no window procedure to install: the hooks answer 0 and do nothing.
    public static IntPtr SetWindowLongPtr(IntPtr hWnd, int nIndex, IntPtr dwNewLong) => IntPtr.Zero;

    public static IntPtr CallWindowProc(IntPtr lpPrevWndFunc, IntPtr hWnd, uint msg, IntPtr wParam, IntPtr lParam) => IntPtr.Zero;

    public static IntPtr GetActiveWindow() => IntPtr.Zero;

    public static void WndProcInterceptor(IntPtr hwndToIntercept)
    {
    }

    public static OrderedDictionary<string, string> ParseQueryString(string? query) => QueryString.Parse(query);

    /// <summary>
    /// The fields of an answer, keys in order: "from" and "result" always; the others only after
    /// "from", by its request. None when a number does not parse (the message is dropped).
    /// </summary>
    public static ResponseData? ParseResponse(string? receivedString)
    {
        var response = new ResponseData();
        var fromSeen = false;
        foreach (var (key, value) in QueryString.Parse(receivedString))
        {
            switch (key)
            {
                case "from":
                    response.from = value;
                    fromSeen = true;
                    continue;
                case "result":
                    response.result = value;
                    continue;
            }
            if (!fromSeen) continue;
            if (!Take(response, key, value)) return null;
        }
        return response;
    }

    /// <summary>One message of the host: its answer goes to the callback slot by the request it answers.</summary>
    public static void HandleMessage(string receivedString)
    {
        var text = receivedString.Replace("\0", "", StringComparison.Ordinal);
        ConsoleLog(ReceivedPrefix + text);
        if (ParseResponse(text) is not { } response) return;
        if (response.from == NimbaraRequests.PurchaseItem)
        {
            if (response.result == NimbaraPurchaseStatus.Received || response.result == NimbaraPurchaseStatus.Purchase) return;
            if (Callbacks.Value is null) ConsoleLog("WndProc purchaseItem OnCallback null");
            else Deliver(response);
        }
        else if (response.from == NimbaraRequests.InputTextSingleLine)
        {
            if (response.result.StartsWith(Submit, StringComparison.Ordinal)) Deliver(response);
        }
        else if (response.from == NimbaraRequests.InputTextMultiLine)
        {
            if (!response.result.StartsWith(Submit, StringComparison.Ordinal)) return;
            MultiLineTextSlot.Value = response.seq == 1 ? response.tempText : MultiLineTextSlot.Value + response.tempText;
            if (response.seq != response.end) return;
            response.inputText = MultiLineTextSlot.Value;
            Deliver(response);
        }
        else if (response.from == NimbaraRequests.CorvaneStatus && response.result == GestureCompleted && isPurchasing && response.count == 1)
        {
            isPurchasing = false;
            Deliver(new ResponseData { from = NimbaraRequests.PurchaseItem, result = NimbaraPurchaseStatus.PurchaseCancel });
        }
    }

    protected override void Update()
    {
        while (Channel.TryReceive(out var message)) HandleMessage(message);
    }

    private static void Send(string request, params (string Key, string Value)[] pairs) =>
        SendCustomEvent(request, QsEncode([new("req", request), .. pairs.Select(pair => new KeyValuePair<string, string>(pair.Key, pair.Value ?? ""))]));

    private static bool Take(ResponseData response, string key, string value)
    {
        switch (response.from, key)
        {
            case ("purchaseItem", "tran"):
                response.tran = value;
                return true;
            case ("purchaseItem", "code"):
                response.code = value;
                return true;
            case ("inputTextSingleLine", "text"):
                response.inputText = value;
                return true;
            case ("inputTextMultiLine", "text"):
                response.tempText = value;
                return true;
            case ("inputTextMultiLine", "seq"):
                return TryNumber(value, number => response.seq = number);
            case ("inputTextMultiLine", "end"):
                return TryNumber(value, number => response.end = number);
            case ("getPlayerEnvironment", "isSP"):
                response.isSp = value == "1";
                isSp = response.isSp;
                return true;
            case ("corvaneStatus", "count"):
                return TryNumber(value, number => response.count = number);
            default:
                return true;
        }
    }

    private static bool TryNumber(string value, Action<int> store)
    {
        if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)) return false;
        store(number);
        return true;
    }

    private static void Deliver(ResponseData response)
    {
        var callback = Callbacks.Value;
        Callbacks.Value = null;
        callback?.Invoke(response);
    }
}
