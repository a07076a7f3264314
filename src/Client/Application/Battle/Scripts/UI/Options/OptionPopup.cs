using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;

namespace Quorin;

/// <summary>
/// The options pop-up: the music and effect volumes on two sliders that start at the saved volumes and change
/// them as they move, a button that restarts the battle and one that closes the pop-up. It opens in the scene's
/// <see cref="PopupWindow"/>.
/// </summary>
public sealed class OptionPopup : PopupBase
{
    public const string FilePath = "UI/OptionPopup";
    public const string BgmKey = "OPTION_BGM";
    public const string SeKey = "OPTION_SE";
    public const string SurrenderKey = "OPTION_SURRENDER";

    public Slider? _bgmSlider { get; set; }

    public Slider? _seSlider { get; set; }

    public vlButton? _surrenderButton { get; set; }

    public vlButton? _closeButton { get; set; }

    /// <summary>Loads the pop-up's template and opens it in the scene's window; nothing when the scene has no window.</summary>
    public static void Open()
    {
        if (Resources.Load<Template>(FilePath) is { } template) PopupWindow.Instance?.Open(template);
    }

    public override void Initialize()
    {
        var sound = SoundManager.Ins;
        _bgmSlider?.SetValueWithoutNotify(sound.VolumeBGM);
        _seSlider?.SetValueWithoutNotify(sound.VolumeSE);
        _bgmSlider?.ValueChanged.AddListener(OnBgmChanged);
        _seSlider?.ValueChanged.AddListener(OnSeChanged);
        UIUtil.AddClickListenerForvlButton(_surrenderButton, OnSurrender);
        UIUtil.AddClickListenerForvlButton(_closeButton, Close);
    }

    public void Close() => PopupWindow.Instance?.Close();

    public static void OnBgmChanged(float value) => SoundManager.Ins.ChangeVolumeBGM(value);

    public static void OnSeChanged(float value) => SoundManager.Ins.ChangeVolumeSE(value);

    public static void OnSurrender() => BattleManager.Instance?.RestartBattle();

    [Template(FilePath)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("OptionPopup", null);
        var popup = root.AddComponent<OptionPopup>();
        var panel = DialogLook.DialogPanel(root, new Vector2(440f, 400f));
        popup._closeButton = DialogLook.CloseButton(panel);
        popup._bgmSlider = VolumeRow(panel, "Bgm", BgmKey, 110f);
        popup._seSlider = VolumeRow(panel, "Se", SeKey, 10f);
        popup._surrenderButton = DialogLook.Button("SurrenderButton", panel, SurrenderKey, DialogLook.Negative, new Vector2(0.5f, 0.5f), new Vector2(0f, -120f), new Vector2(300f, 64f));
        return root;
    }

    /// <summary>A row of a volume: its name above a slider from silent to full.</summary>
    private static Slider VolumeRow(SceneObject panel, string name, string key, float y)
    {
        var centre = new Vector2(0.5f, 0.5f);
        DialogLook.Text(UILayout.Place(name + "Label", panel, centre, centre, new Vector2(0f, y + 30f), new Vector2(360f, 34f)), 24f, TextAnchor.MiddleLeft, DialogLook.Ink, key);
        var track = UILayout.Place(name + "Slider", panel, centre, centre, new Vector2(0f, y - 14f), new Vector2(360f, 26f));
        DialogLook.Fill(track, DialogLook.Negative);
        var fill = UILayout.Place("Fill", track, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        DialogLook.Fill(fill, DialogLook.Positive).RaycastTarget = false;
        var handle = UILayout.Place("Handle", track, centre, centre, Vector2.Zero, new Vector2(30f, 40f));
        DialogLook.Fill(handle, DialogLook.Frame).RaycastTarget = false;
        var slider = track.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        return slider;
    }
}
