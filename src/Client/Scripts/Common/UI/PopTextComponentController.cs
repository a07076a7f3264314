using System.Collections;
using Quorin.Engine.Animation;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>A short message over everything: it opens on the Overlay layer, plays its pop clip once and closes itself.</summary>
public sealed class PopTextComponentController : AbstractVlResourcePrefabController<PopTextComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public readonly record struct Parameter(string MessageKey, string MessageValue);

    private bool _isOpening;

    /// <summary>True from <see cref="OpenAndGet"/> until the pop text closes itself.</summary>
    public bool IsOpening => _isOpening;

    public override string Name => PopTextComponent.TemplateName;

    public static void Open(string messageKey) => Open(new Parameter(messageKey, ""), new PopTextComponentController());

    /// <summary>Opens the pop text and returns it, so the caller can wait until <see cref="IsOpening"/> turns false.</summary>
    public static PopTextComponentController OpenAndGet(string messageKey)
    {
        var controller = new PopTextComponentController { _isOpening = true };
        Open(new Parameter(messageKey, ""), controller);
        return controller;
    }

    /// <summary>Shows the key's text formatted with the values (the key itself when it has no text).</summary>
    public static void OpenByFormat(string messageKey, string[] param) =>
        Open(new Parameter("", vlText.GetTextByKeyFormat(messageKey, param) ?? ""), new PopTextComponentController());

    protected override void Initialize()
    {
        var parameter = VlDataManager.GetData(Key.Init, new Parameter("", ""), dataRemove: true);
        if (PrefabScript is not { } view) return;
        if (!string.IsNullOrEmpty(parameter.MessageKey)) view.Message?.SetText(vlText.GetTextByKey(parameter.MessageKey));
        else if (!string.IsNullOrEmpty(parameter.MessageValue)) view.Message?.SetText(parameter.MessageValue);
        view.StartCoroutine(CloseWhenPlayed(view));
    }

    private static void Open(Parameter parameter, PopTextComponentController controller)
    {
        VlDataManager.SetData(Key.Init, parameter);
        VlSceneManager.OpenOverlay(controller, null);
    }

    /// <summary>Closes the pop text once the state of its animator's first layer has played to the end; at once without an animator.</summary>
    private IEnumerator CloseWhenPlayed(PopTextComponent view)
    {
        if (view.GetComponent<ViewAnimator>() is { } animator)
        {
            do yield return null;
            while (animator != null && UIUtil.NormalizedTime(animator, 0) < 1f);
        }
        _isOpening = false;
        VlSceneManager.CloseController(this, false);
    }
}
