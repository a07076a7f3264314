using Quorin.Engine;
using Quorin.Engine.Skeletal;
using Quorin.Engine.UI;

namespace Quorin;

/// <summary>
/// The artists' skeleton check: unit skeletons with body-part textures and equipment sprites applied as
/// the game applies them, and a drop-down of the first skeleton's animations that plays the chosen one
/// on it. The preview copies of an attachment template serve only outside the running game: their
/// parent's parent is hidden.
/// </summary>
public sealed class SpineCheck : Behaviour
{
    private readonly List<string> _animationList = [];
    private readonly List<SpineController> _spineControllers = [];

    // The preview's copies of the attachment template; the running game makes none.
    private readonly List<SceneObject> _equipmentRenderers = [];

    public Toggle? _toggle { get; set; }

    public Dropdown? _select { get; set; }

    public List<SkeletonAnimation> _skeletonAnimations { get; set; } = [];

    public SceneObject? _originalDebugAttachment { get; set; }

    public Transform? _equipmentRendererParent { get; set; }

    public SpineLocationSettings? _spineLocationSettings { get; set; }

    public List<UnitBodyPart> _bodyParts { get; set; } = [];

    public List<UnitEquipment> _equipments { get; set; } = [];

    public IReadOnlyList<string> AnimationList => _animationList;

    public IReadOnlyList<SpineController> SpineControllers => _spineControllers;

    public IReadOnlyList<SceneObject> EquipmentRenderers => _equipmentRenderers;

    protected override void Awake()
    {
        _animationList.Clear();
        if (_skeletonAnimations.Count > 0 && _skeletonAnimations[0].SkeletonData is { } data) _animationList.AddRange(data.Animations.Select(static a => a.Name));
        if (_select != null)
        {
            _select.Options.Clear();
            _select.Options.AddRange(_animationList);
            _select.RefreshShownValue();
            _select.ValueChanged.RemoveAllListeners();
            _select.ValueChanged.AddListener(Play);
        }
        _spineControllers.Clear();
        foreach (var animation in _skeletonAnimations)
        {
            if (animation.GetComponent<SpineController>() is not { } controller) continue;
            controller.Initalize(0);
            controller.ResetMaterialOverride();
            controller.SetMaterialOverride();
            _spineControllers.Add(controller);
        }
        _equipmentRendererParent?.Parent?.SceneObject.SetActive(false);
        UpdateSpine();
        if (_toggle != null)
        {
            _toggle.ValueChanged.RemoveAllListeners();
            _toggle.ValueChanged.AddListener(ShowDropdown);
        }
    }

    /// <summary>Applies the parts: body textures to the first skeleton, every equipment's sprites to each, cleared first.</summary>
    public void UpdateSpine()
    {
        foreach (var part in _bodyParts)
        {
            if (_spineControllers.Count > 0 && part.Texture is { } texture) _spineControllers[0].ChangePartTexture(part.MaterialName, texture);
            part.SceneObject.SetActive(false);
        }
        foreach (var controller in _spineControllers)
        {
            controller.ClearAttachment();
            foreach (var equipment in _equipments)
            {
                foreach (var attachment in equipment.Attachments)
                {
                    if (attachment.Sprite is not { } sprite || attachment.OffsetTransform is not { } offset) continue;
                    if (_spineLocationSettings?.GetLocation(attachment.LocationType) is not { } location) continue;
                    controller.AddAttachment(sprite, location.OrderInLayer, 0, location.BoneName, offset, isReverse: false);
                }
                equipment.SceneObject.SetActive(false);
            }
        }
    }

    public void ShowDropdown(bool on) => _select?.SceneObject.SetActive(on);

    private void Play(int index)
    {
        if (index < 0 || index >= _animationList.Count || _skeletonAnimations.Count == 0) return;
        _skeletonAnimations[0].AnimationState?.SetAnimation(0, _animationList[index], true);
    }
}
