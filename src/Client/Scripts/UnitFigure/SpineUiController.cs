using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.Skeletal;
using Quorin.Engine.UI;
using Velloran.Quorin;

namespace Quorin;

/// <summary>
/// A unit figure's skeleton as the interface screens use it: animations on track 0 with a completion
/// action, a pause on the current pose, time scale, colour, one material for every part, skins, part
/// textures swapped through the graphic's own override map, and sprites hung on bones.
/// </summary>
public sealed class SpineUiController : SkeletonController
{
    private readonly Dictionary<string, Texture> _parts = new(StringComparer.Ordinal);
    private readonly List<UIAttachmentToBone> _attachments = [];
    private SkeletonGraphic? _skeletonGraphic;
    private RectTransform? _rectTransform;
    private RectTransform? _rectParent;

    /// <summary>The figure's skeleton graphic; the one on the same object when not set.</summary>
    public SkeletonGraphic? SkeletonGraphic
    {
        get => _skeletonGraphic != null ? _skeletonGraphic : _skeletonGraphic = GetComponent<SkeletonGraphic>();
        set => _skeletonGraphic = value;
    }

    /// <summary>What every hung sprite is copied from; the plain hung sprite when not set.</summary>
    public Template? OriginalAttachmentToBone { get; set; }

    public RectTransform? RectTransform => _rectTransform ??= SceneObject.RectTransform;

    public RectTransform? RectParent => _rectParent ??= Transform.Parent as RectTransform;

    /// <summary>The atlas materials' textures by material name.</summary>
    public IReadOnlyDictionary<string, Texture> Parts => _parts;

    /// <summary>The hung sprites made so far, in the order they were made.</summary>
    public IReadOnlyList<UIAttachmentToBone> Attachments => _attachments;

    protected override SkeletonAnimation? Driven => SkeletonGraphic?.SkeletonAnimation;

    /// <summary>Records the texture of every atlas material by its name.</summary>
    public void Initialize()
    {
        if (SkeletonGraphic == null)
        {
            Debug.LogError("_skeletonGraphic null", SceneObject);
            return;
        }
        if (Driven?.SkeletonData is not { } data)
        {
            Debug.LogError("_skeletonGraphic.SkeletonDataAsse null", SceneObject);
            return;
        }
        if (data.Atlases.Count == 0)
        {
            Debug.LogError("atlasAssets null", SceneObject);
            return;
        }
        foreach (var page in data.Atlases.SelectMany(atlas => atlas.Pages))
        {
            if (page.Material is { } material && page.Texture is { } texture) _parts[material.Name] = texture;
        }
    }

    /// <summary>
    /// Plays the animation on track 0; a speed of 0 or more becomes the animation state's time scale. The
    /// action runs once, at the next completion the state reports. Nothing for a name the skeleton lacks.
    /// </summary>
    public AnimationState? PlayAnimation(string animName, bool isLoop, float speed, Action<TrackEntry>? OnAnimCompleted = null)
    {
        if (Driven is not { AnimationState: { } state } skeleton) return null;
        if (string.IsNullOrEmpty(animName) || skeleton.SkeletonData?.FindAnimation(animName) is not { } animation) return null;
        if (speed >= 0f) state.TimeScale = speed;
        state.SetAnimation(0, animation, isLoop);
        void Completed(TrackEntry entry)
        {
            state.Complete -= Completed;
            OnAnimCompleted?.Invoke(entry);
        }
        state.Complete += Completed;
        return state;
    }

    /// <summary>Shows the current animation's pose at its current time and stops the graphic there.</summary>
    public void PauseFirstFrame()
    {
        if (Driven is not { } skeleton) return;
        skeleton.Advance(0f);
        skeleton.TimeScale = 0f;
    }

    public void SetColor(Color color)
    {
        if (SkeletonGraphic is { } graphic) graphic.Color = color;
    }

    /// <summary>Draws the skeleton and every hung sprite with the material.</summary>
    public void ChangeAllPartMaterial(Material? skeltonGraphicMaterial)
    {
        if (SkeletonGraphic is { } graphic) graphic.Material = skeltonGraphicMaterial;
        foreach (var attachment in _attachments)
        {
            if (attachment != null && attachment.Image != null) attachment.Image.Material = skeltonGraphicMaterial;
        }
    }

    /// <summary>Draws the texture in the place of that atlas material's, on this figure alone; an unknown name changes nothing.</summary>
    public void ChangePartTexture(string materialName, Texture texture)
    {
        if (SkeletonGraphic is not { } graphic || !_parts.TryGetValue(materialName, out var own)) return;
        graphic.TextureOverride[own] = texture;
    }

    /// <summary>Hangs a copy of the attachment template under <paramref name="parent"/> at the sibling index, on the named bone, placed at once.</summary>
    public UIAttachmentToBone AddAttachment(Sprite sprite, Transform parent, int siblingIndex, string boneName, Transform attachmentTransform)
    {
        var copy = (OriginalAttachmentToBone ?? UIAttachmentToBone.DefaultTemplate).Instantiate(parent);
        copy.SetActive(true);
        var attachment = copy.GetComponent<UIAttachmentToBone>() ?? throw new InvalidOperationException($"The hung sprite template of \"{Name}\" has no {nameof(UIAttachmentToBone)}.");
        attachment.Initialize(attachmentTransform, sprite, FindBone(boneName));
        attachment.FollowBone();
        copy.Transform.SetSiblingIndex(siblingIndex);
        _attachments.Add(attachment);
        return attachment;
    }

    /// <summary>Places the figure's pivot where it sits in its parent's rectangle.</summary>
    public void MatchPos()
    {
        if (RectTransform is not { } own || RectParent is not { } parent) return;
        var size = parent.Rect.Size;
        Transform.LocalPosition = new Vector3((own.Pivot.X - 0.5f) * size.X, (own.Pivot.Y - 0.5f) * size.Y, 0f);
    }

    /// <summary>Scales the figure evenly to fit its parent's rectangle, then places it.</summary>
    public void MatchSize()
    {
        if (RectTransform is not { } own || RectParent is not { } parent)
        {
            Debug.LogError("Can't Match RectTransform Size in SpineUi.", SceneObject);
            return;
        }
        var scale = Math.Min(parent.Rect.Width / own.Rect.Width, parent.Rect.Height / own.Rect.Height);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        MatchPos();
    }

    /// <summary>Forgets the hung sprites; they stay where they are.</summary>
    public void ClearAttachment() => _attachments.Clear();

    protected override void OnDestroy()
    {
        _parts.Clear();
        _attachments.Clear();
        _skeletonGraphic = null;
        _rectTransform = _rectParent = null;
    }
}
