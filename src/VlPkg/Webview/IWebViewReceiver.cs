namespace VlPkg.Webview;

/// <summary>Receives what a web view's page reports.</summary>
public interface IWebViewReceiver
{
    void onJavaScript(string message);

    void onError(string message);

    void onHttpError(string message);

    void onStarted(string message);

    void onHooked(string message);
}
