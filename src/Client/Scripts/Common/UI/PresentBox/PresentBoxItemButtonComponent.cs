using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using VlPkg.Util;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>
/// One gift's row: its picture, name, count, message and deadline, and the get button, or the button
/// that explains why it cannot be received. In the guild box the deadline counts down every frame.
/// </summary>
public sealed class PresentBoxItemButtonComponent : Behaviour
{
    public const string TemplateName = "UI/Common/PresentBoxItemButtonComponent";

    public static readonly Vector2 Size = new(480f, 150f);

    private DateTimeOffset _limitTimeCache;
    private PresentBoxModalController.ModalMode modalModeCache = PresentBoxModalController.ModalMode.PresentBox;

    public PresentPrizeWidgets Prize { get; private set; } = new();

    public vlText? ItemDetailText { get; set; }

    public vlText? DueDateText { get; set; }

    public vlButton? GetButton { get; set; }

    public vlButton? NoGetButton { get; set; }

    /// <summary>Makes the deadline count down to <paramref name="limit"/> from now on.</summary>
    public void SetGuildLimitTime(DateTimeOffset limit)
    {
        _limitTimeCache = limit;
        modalModeCache = PresentBoxModalController.ModalMode.GuildPresentBox;
        WriteCountdown();
    }

    protected override void Update()
    {
        if (modalModeCache == PresentBoxModalController.ModalMode.GuildPresentBox) WriteCountdown();
    }

    private void WriteCountdown() => DueDateText?.SetText(CountdownText(_limitTimeCache - VlUtil.UtcNowDateTime));

    /// <summary>The time left by its largest whole part: days, else hours, else minutes, else seconds (never below 0).</summary>
    public static string CountdownText(TimeSpan left)
    {
        var (key, value) = left.TotalDays >= 1 ? ("COMMON_EVENT_PROGRESS_DAY", (long)left.TotalDays)
            : left.TotalHours >= 1 ? ("COMMON_EVENT_PROGRESS_HOUR", (long)left.TotalHours)
            : left.TotalMinutes >= 1 ? ("COMMON_EVENT_PROGRESS_MINUTE", (long)left.TotalMinutes)
            : ("COMMON_EVENT_PROGRESS_SECOND", Math.Max(0L, (long)left.TotalSeconds));
        return vlText.GetTextByKeyFormat(key, value.ToString(System.Globalization.CultureInfo.InvariantCulture)) ?? "";
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var centre = new Vector2(0.5f, 0.5f);
        var root = UILayout.Place("PresentBoxItemButtonComponent", null, centre, centre, Vector2.Zero, Size);
        DialogLook.Fill(root, DialogLook.Field).RaycastTarget = false;
        var view = root.AddComponent<PresentBoxItemButtonComponent>();
        const float textWidth = 230f;
        view.Prize = PresentPrizeWidgets.Build(root, 8f, 8f, textWidth);
        var textX = 8f + PresentPrizeWidgets.IconSize + 12f;
        view.ItemDetailText = DialogLook.Text(Box("ItemDetailText", root, textX, 64f, textWidth, 52f), 15f, TextAnchor.UpperLeft, DialogLook.Frame);
        view.ItemDetailText.Label.Wrap = true;
        // The sender's message is shown as written, markup and all.
        view.ItemDetailText.Label.RichText = false;
        view.DueDateText = Label(Box("DueDateText", root, 8f, 118f, Size.X - 140f, 24f), 14f, DialogLook.Frame, TextAnchor.MiddleLeft);
        view.GetButton = Button("GetButton", root, "PESENT_BOX_GET_BUTTON", DialogLook.Positive, Size.X - 118f, 40f, 108f, 56f);
        view.NoGetButton = Button("NoGetButton", root, "PESENT_BOX_NO_GET_BUTTON", DialogLook.Negative, Size.X - 118f, 40f, 108f, 56f, 16f);
        view.NoGetButton.SceneObject.SetActive(false);
        return root;
    }
}
