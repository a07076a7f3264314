using Quorin.Engine;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>A short notice on the Overlay layer that closes itself after its showing time; it locks the UI for its first second.</summary>
public sealed class MessageOverlayController : OverlayPrefabController<MessageOverlay>
{
    public const float MSG_LENGTH = 2.0f;
    public const float LOCK_LENGTH = 1.0f;

    public enum Key
    {
        Init = 0,
    }

    /// <summary>The text as it stands, else the key's text; <see cref="Time"/> seconds shown, the default when 0 or less.</summary>
    public readonly record struct Parameter(string Message, string MessageKey, float Time);

    private float m_msgTime;
    private bool m_isUILock = true;
    private float m_timer;

    public bool IsLock => m_isUILock;

    public override string Name => MessageOverlay.TemplateName;

    protected override void Initialize()
    {
        var parameter = VlDataManager.GetData(Key.Init, new Parameter("", "", 0f), dataRemove: true);
        m_msgTime = parameter.Time > 0f ? parameter.Time : MSG_LENGTH;
        m_timer = 0f;
        m_isUILock = true;
        if (PrefabScript is not { } view) return;
        var body = !string.IsNullOrEmpty(parameter.Message) ? parameter.Message
            : !string.IsNullOrEmpty(parameter.MessageKey) ? vlText.GetTextByKey(parameter.MessageKey)
            : "";
        view.Message?.SetText(body);
        MessageDialog.OnClick(view.BtnClose, OnTapClose);
    }

    protected override void OnUpdate()
    {
        m_timer += Time.DeltaTime;
        if (m_timer > LOCK_LENGTH || m_timer > m_msgTime) m_isUILock = false;
        if (m_timer > m_msgTime) Close();
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    private void OnTapClose()
    {
        m_timer = 0f;
        Close();
    }
}
