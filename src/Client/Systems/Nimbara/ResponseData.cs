/*
 * Holds the data NimbaraHandler exchanges with the host: ParseResponse fills an answer from its
 * query string, PurchaseItem sends a purchase request as one, and WndProc reads the native struct.
 */
namespace Nimbara;

/// <summary>One answer of the host.</summary>
public sealed class ResponseData
{
    public string from { get; set; } = "";

    public string result { get; set; } = "";

    public string tran { get; set; } = "";

    public string code { get; set; } = "";

    public string item { get; set; } = "";

    public string inputText { get; set; } = "";

    public string tempText { get; set; } = "";

    /// <summary>
    /// Part 1 restarts the collected text and the part equal to end delivers it: with end 3, parts
    /// 1 and 2 only accumulate.
    /// </summary>
    public int seq { get; set; }

    public int end { get; set; }

    public bool isSp { get; set; }

    public int count { get; set; }
}

/// <summary>One purchase request.</summary>
public sealed class PurchaseData
{
    /// <summary>
    /// PurchaseItem overwrites this, so a caller's value is lost.
    /// </summary>
    public string transactionId { get; set; } = "";

    public string imgUrl { get; set; } = "";

    public string amount { get; set; } = "";

    public string itemName { get; set; } = "";

    public string code { get; set; } = "";

    public string item { get; set; } = "";
}

/// <summary>The payload of a <see cref="NimbaraHandler.WM_COPYDATA"/> message, in the platform's layout.</summary>
[System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)]
public struct COPYDATASTRUCT
{
    public IntPtr dwData;
    /// <summary>
    /// Byte length of the data at lpData; WndProc treats a negative one as zero.
    /// </summary>
    public int cbData;
    public IntPtr lpData;
}
