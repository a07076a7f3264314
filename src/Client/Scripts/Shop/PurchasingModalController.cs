/*
 * Shows one of two spinners with a pulsing label while a purchase is pending. The choice comes
 * from the Parameter stored under Key.Init, which must be in the registry by the time ShowView
 * reads it. ShowView first returns the modal to a blank state, then Show lights the chosen spinner
 * and starts its text; OnDestroy clears the registry entry and stops the animation.
 */
using Quorin.Engine.UI;
using Velloran.Quorin.Api;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>The modal over a store purchase: the spinner its <see cref="Parameter"/> names, its text pulsing, until the result closes it.</summary>
public sealed class PurchasingModalController : ModalPrefabController<PurchasingModal>
{
    private readonly SpinnerTextAnimation _text = new();

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public SpinnerType Spinner { get; init; }
    }

    public override string Name => PurchasingModal.TemplateName;

    public override bool CloseOnOutsideTouch => false;

    /// <summary>The spinner shown now.</summary>
    public SpinnerType CurrentSpinner { get; private set; }

    protected override void Initialize()
    {
    }

    protected override void ShowView()
    {
        var view = PrefabScript;
        view?.CenterSpinner.SetActiveSafe(false);
        view?.BottomSpinner.SetActiveSafe(false);
        CurrentSpinner = SpinnerType.None;
        switch (VlDataManager.GetData<Parameter?>(Key.Init, null)?.Spinner)
        {
            case SpinnerType.None:
                return;
            case SpinnerType.Center:
                Show(SpinnerType.Center, view?.CenterSpinner, view?.CenterText);
                break;
            // Also taken when no Parameter was stored: the switch value is then null, which
            // matches neither None nor Center, so the bottom spinner shows.
            default:
                Show(SpinnerType.Bottom, view?.BottomSpinner, view?.BottomText);
                break;
        }
    }

    /// <summary>Plays the waiting animation on the label.</summary>
    public void PlayTextAnimation(Label? label) => _text.Play(label);

    protected override void OnDestroy()
    {
        // Left in place, this entry would decide the spinner of a later opening that stores none.
        VlDataManager.RemoveData(Key.Init);
        _text.Stop();
    }

    private void Show(SpinnerType spinner, global::Quorin.Engine.SceneObject? root, Label? text)
    {
        CurrentSpinner = spinner;
        root.SetActiveSafe(true);
        PlayTextAnimation(text);
    }
}
