using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The title's main view over the title scene: the version and the player id, and the buttons of the
/// title's side functions (deleting the player's data, the support page, copying the id, clearing
/// the downloaded assets). Its root lets touches through to the title scene's start button.
/// </summary>
public sealed class TitleView : Behaviour
{
    public const string TemplateName = "UI/XD/002TitleView";

    public static readonly Color ButtonColor = Color.FromHex("#3D405BCC");

    /// <summary>The template's elements by name, read when the view is made.</summary>
    public LayoutPathCache uiCache { get; } = new();

    public vlText? appVersionText { get; set; }

    public vlButton? BtnUserDataDelete { get; set; }

    public vlText? BtnUserDataDeleteText { get; set; }

    public vlText? userIdText { get; set; }

    public vlButton? ContactButton { get; set; }

    public vlText? ContactButtonText { get; set; }

    public vlButton? CopyButton { get; set; }

    public vlText? CopyButtonText { get; set; }

    public vlButton? CacheClearButton { get; set; }

    public vlText? CacheClearButtonText { get; set; }

    /// <summary>An element named "StartButton" of the template, found when the view is made; the start button itself is the title scene's.</summary>
    public vlButton? startBtn { get; private set; }

    protected override void Awake()
    {
        foreach (var child in Transform.Children) uiCache.Add(child.SceneObject, child.SceneObject.Name);
        startBtn = uiCache.Find<vlButton>("StartButton");
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("TitleView", null);
        var view = root.AddComponent<TitleView>();
        var corner = Vector2.Zero;
        view.appVersionText = DialogLook.Text(UILayout.Place("AppVersion", root, corner, corner, new Vector2(130f, 24f), new Vector2(240f, 32f)), 20f, TextAnchor.MiddleLeft, Color.White);
        // The player id stands above the version: the loading spinner of the title's road keeps to the lower right corner.
        view.userIdText = DialogLook.Text(UILayout.Place("UserId", root, corner, corner, new Vector2(130f, 56f), new Vector2(240f, 32f)), 20f, TextAnchor.MiddleLeft, Color.White);
        var top = new Vector2(0f, 1f);
        (view.BtnUserDataDelete, view.BtnUserDataDeleteText) = SideButton("BtnUserDataDelete", root, top, new Vector2(75f, -40f));
        (view.ContactButton, view.ContactButtonText) = SideButton("ContactButton", root, top, new Vector2(205f, -40f));
        (view.CopyButton, view.CopyButtonText) = SideButton("CopyButton", root, top, new Vector2(335f, -40f));
        (view.CacheClearButton, view.CacheClearButtonText) = SideButton("CacheClearButton", root, top, new Vector2(465f, -40f));
        view.appVersionText.Label.RaycastTarget = false;
        view.userIdText.Label.RaycastTarget = false;
        return root;
    }

    private static (vlButton Button, vlText? Text) SideButton(string name, SceneObject parent, Vector2 anchor, Vector2 position)
    {
        var button = DialogLook.Button(name, parent, "", ButtonColor, anchor, position, new Vector2(120f, 48f));
        var text = button.Transform.Find("Text")?.GetComponent<vlText>();
        if (text != null) text.Label.FontSize = 18f;
        return (button, text);
    }
}
