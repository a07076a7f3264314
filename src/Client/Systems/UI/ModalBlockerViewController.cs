using Quorin.Engine;
using Quorin.Engine.Tweening;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The dim, optionally blurred blocker every dialog puts below itself. The first blocker without
/// blur keeps every later one unblurred until the modal layer has emptied.
/// </summary>
public sealed class ModalBlockerViewController : AbstractVlResourcePrefabController<ModalBlockerView>
{
    public enum Key
    {
        Settings = 0,
    }

    /// <summary>What the dialog asks of its blocker, left in the registry under <see cref="Key.Settings"/>.</summary>
    public sealed class Settings
    {
        public Color color { get; init; } = Color.Clear;

        public Action? closeOnTap { get; init; }

        public bool useBlur { get; init; }
    }

    private static readonly Ambient<bool> ForceBlurOffSlot = new();

    public static bool ForceBlurOff
    {
        get => ForceBlurOffSlot.Value;
        set => ForceBlurOffSlot.Value = value;
    }

    public override string Name => ModalBlockerView.TemplateName;

    /// <summary>Animates the background's alpha to <paramref name="alpha"/> over <paramref name="time"/> seconds.</summary>
    public void FadeOut(float alpha, float time)
    {
        if (PrefabScript?.background is not { } background) return;
        Tweens.To(() => background.Color.A, a => background.Color = background.Color.WithAlpha(a), alpha, time).SetTarget(background);
    }

    protected override void Initialize()
    {
        var settings = VlDataManager.GetData<Settings?>(Key.Settings, null, dataRemove: true) ?? new Settings();
        if (PrefabScript is { } view)
        {
            if (view.background != null) view.background.Color = settings.color;
            if (settings.closeOnTap is { } tap && view.button != null)
            {
                view.button.Clicked.RemoveAllListeners();
                view.button.Clicked.AddListener(tap);
            }
        }
        if (settings.useBlur && !ForceBlurOff) UIServices.Current.BlurBackground(true);
        else ForceBlurOff = true;
    }

    /// <summary>The last blocker of the modal layer takes the blur away.</summary>
    protected override void OnDestroy()
    {
        if (VlSceneManager.GetControllerCount(VlSceneLayer.Modal) >= 1) return;
        UIServices.Current.BlurBackground(false);
        ForceBlurOff = false;
    }
}
