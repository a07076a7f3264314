/*
 * Shows one icon frame as a selectable list cell. In a recycled list the base class calls LoadData
 * with the entry for an index, which starts the picture load, and then UpdateView, which refreshes
 * the selection mark. Taps and the selection check both use ProfileFrameId.
 */
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.UISystem;

namespace Quorin.UI;

/// <summary>A cell of the icon-frame list.</summary>
public sealed class ProfileIconFrameSelectButtonComponentController
    : ProfileSelectCellController<ProfileIconFrameSelectButtonComponent, ProfileIconFrameSelectButtonComponentController.Parameter>
{
    public sealed class Parameter : ProfileSelectCellParameter
    {
        public int ProfileFrameId { get; set; }

        public bool IsSmall { get; set; }
    }

    private AssetLoader? _loader;

    public const string TemplateName = "UI/Common/ProfileIconFrameSelectButtonComponent";

    public override string Name => TemplateName;

    public int ProfileFrameId => Param?.ProfileFrameId ?? -1;

    protected override int CellId => ProfileFrameId;

    protected override vlButton? Button => PrefabScript?.Button;

    protected override SceneObject? SelectRoot => PrefabScript?.SelectRoot;

    /// <summary>Keeps the parameter and loads its frame picture, the image disabled until it arrives.</summary>
    public override void LoadData(Parameter? param)
    {
        if (param == null) return;
        base.LoadData(param);
        // A recycled cell can still be loading the previous entry's frame, so that loader is
        // dropped before the next load starts.
        _loader?.Dispose();
        _loader = new AssetLoader();
        var image = PrefabScript?.FrameImage;
        if (image == null) return;
        image.Enabled = false;
        _loader.Load<Sprite>(ResourceLoadUtil.Address.ProfileIconFrame(param.ProfileFrameId, param.IsSmall), (_, sprite) =>
        {
            if (image == null) return;
            image.Sprite = sprite;
            // The success flag is ignored: a load that yields no sprite leaves the image disabled,
            // so no blank picture is drawn.
            image.Enabled = sprite != null;
        });
    }

    public override void UpdateView() => UpdateSelected();

    protected override void OnDestroy()
    {
        _loader?.Dispose();
        _loader = null;
        base.OnDestroy();
    }
}
