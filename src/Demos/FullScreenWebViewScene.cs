using System.Globalization;
using Quorin.Engine.Platform.WebView;
using Quorin.Engine.Scenes;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Demos;

/// <summary>
/// The full-screen web view, which nothing in the game opens (--scene web-view-full-screen), over an
/// information page that a stand-in for the web server answers: a heading, a line and a link that posts
/// "closeview", which closes it ("full-screen page: closed" is printed).
/// </summary>
public static class FullScreenWebViewScene
{
    public const string Name = "web-view-full-screen";

    public const string Heading = "A page over the whole screen";

    public const string CloseLink = "Close this page";

    public static readonly string Page = "<h1>" + Heading + "</h1><p>The game's web server shows this page without a title or buttons.</p>"
        + "<p><a href=\"" + WebViewObject.MessageScheme + "closeview\">" + CloseLink + "</a></p>";

    public static void Register() => SceneManager.Register(Name, _ => ModalScenes.Build(Open));

    private static void Open()
    {
        WebViewObject.Fetcher = static (_, _) => Task.FromResult(new PageResponse(200, Page));
        VlDataManager.SetData(WebViewForFullScreenModalController.Key.Init, new WebViewForFullScreenModalController.Parameter
        {
            Url = ApiSettings.GetHttpURL(string.Format(CultureInfo.InvariantCulture, SystemSettings.InfomationEndpoint, 1, 0), true),
            Header = WebviewComponentController.DefaultWebviewHeader,
        });
        VlSceneManager.OpenModal(new WebViewForFullScreenModalController(), static _ => Console.WriteLine("full-screen page: closed"));
    }
}
