using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.Skeletal;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;

namespace Quorin;

/// <summary>
/// The unit's skeleton as the battle scene sees it: named animations on track 0, skins, the unit's own
/// copies of the atlas materials (so that part textures, dimming and fading touch this unit alone),
/// and charm sprites hung on bones that follow them every frame.
/// </summary>
public class SpineController : SkeletonController
{
    public static readonly Color WHITE = new(1f, 1f, 1f, 1f);

    private const string MissingMaterial = "マテリアルがnullのSpineがあります name=";
    private const string MissingBone = "boneがありません=";

    private readonly Dictionary<string, Material> _parts = new(StringComparer.Ordinal);
    private readonly List<AttachmentToBone> _attachments = [];
    private float _currentAlpha = 1f;
    private AssetLoader? _loader;

    /// <summary>Set in the template: where effects anchored to the unit take their position and rotation from.</summary>
    public Transform? Root { get; set; }

    /// <summary>Set in the template: what every hung sprite is copied from; the plain hung sprite when not set.</summary>
    public Template? OriginalAttachmentToBone { get; set; }

    /// <summary>Set in the template, else the skeleton of the same object once <see cref="Initalize"/> has run.</summary>
    public SkeletonAnimation? SkeletonAnimation { get; set; }

    /// <summary>The skeleton's renderer, taken from the same object by <see cref="Initalize"/>.</summary>
    public SkeletonRenderer? MeshRenderer { get; private set; }

    /// <summary>The unit's material copies by the name of the atlas material each copies.</summary>
    public IReadOnlyDictionary<string, Material> Parts => _parts;

    /// <summary>The hung sprites in the order they were added.</summary>
    public IReadOnlyList<AttachmentToBone> Attachments => _attachments;

    /// <summary>The controller's own asset loads, made by <see cref="Initalize"/> and released when it is destroyed.</summary>
    public AssetLoader? Loader => _loader;

    /// <summary>True when the skeleton has an animation state.</summary>
    public bool IsPlaying => SkeletonAnimation != null && SkeletonAnimation.AnimationState is not null;

    /// <summary>The alpha of the skeleton's own colour.</summary>
    public float SpineAlpha
    {
        set
        {
            if (Skeleton is { } skeleton) skeleton.Color = skeleton.Color with { A = value };
        }
    }

    protected override SkeletonAnimation? Driven => SkeletonAnimation;

    /// <summary>Prepares the controller; the renderer's sorting order from the template is kept as an offset to <paramref name="addOrderInLayer"/>.</summary>
    public virtual void Initalize(int addOrderInLayer)
    {
        if (SkeletonAnimation == null) SkeletonAnimation = GetComponent<SkeletonAnimation>();
        MeshRenderer = GetComponent<SkeletonRenderer>();
        if (MeshRenderer != null) MeshRenderer.SortingOrder += addOrderInLayer;
        _loader?.Dispose();
        _loader = new AssetLoader();
    }

    public virtual AnimationState? PlayAnimation(string animName, bool isLoop, float speed)
    {
        if (string.IsNullOrEmpty(animName) || SkeletonAnimation == null || SkeletonAnimation.AnimationState is not { } state) return null;
        if (SkeletonAnimation.SkeletonData?.FindAnimation(animName) is not { } animation) return null;
        // A negative speed keeps the time scale set before.
        if (speed >= 0f) SkeletonAnimation.TimeScale = speed;
        state.SetAnimation(0, animation, isLoop);
        return state;
    }

    /// <summary>Empties the renderer's material override table; the copies stay in <see cref="Parts"/>.</summary>
    public virtual void ResetMaterialOverride()
    {
        if (MeshRenderer != null) MeshRenderer.MaterialOverride.Clear();
    }

    /// <summary>Draws every atlas material through a copy of its own, found again by its name in <see cref="Parts"/>.</summary>
    public virtual void SetMaterialOverride()
    {
        if (MeshRenderer == null || SkeletonAnimation == null || SkeletonAnimation.SkeletonData is not { } data) return;
        foreach (var rendererMaterial in MeshRenderer.SharedMaterials)
        {
            if (rendererMaterial is null)
            {
                Debug.LogError(MissingMaterial + Name, SceneObject);
                continue;
            }
            foreach (var atlasMaterial in data.Atlases.SelectMany(a => a.Materials))
            {
                if (atlasMaterial is null)
                {
                    Debug.LogError(MissingMaterial + Name, SceneObject);
                    continue;
                }
                if (atlasMaterial.Shader.Name != rendererMaterial.Shader.Name) continue;
                var copy = new Material(atlasMaterial) { Name = atlasMaterial.Name };
                MeshRenderer.MaterialOverride[atlasMaterial] = copy;
                _parts[atlasMaterial.Name] = copy;
            }
        }
    }

    public void ChangePartTexture(string materialName, Texture2D texture) => ChangePartTexture(materialName, (Texture)texture);

    /// <summary>Sets the main texture of the unit's copy of that atlas material; a name without a copy changes nothing.</summary>
    public void ChangePartTexture(string materialName, Texture texture)
    {
        if (_parts.TryGetValue(materialName, out var part) && part.Shader.MainTextureProperty is { } property) part.SetTexture(property, texture);
    }

    /// <summary>Darkens the unit: its materials' "_Dim" and its hung sprites' colour, which keep the last alpha.</summary>
    public virtual void SetDim(float dim)
    {
        if (MeshRenderer == null) return;
        foreach (var material in MeshRenderer.SharedMaterials) material?.SetFloat(SkeletonShader.Dim, dim);
        var light = 1f - dim;
        foreach (var attachment in LiveAttachments()) attachment.Color = new Color(light * WHITE.R, light * WHITE.G, light * WHITE.B, _currentAlpha);
    }

    /// <summary>Fades the unit: its materials' "_Alpha" and its hung sprites' alpha.</summary>
    public virtual void SetAlpha(float alpha)
    {
        if (MeshRenderer == null) return;
        foreach (var material in MeshRenderer.SharedMaterials) material?.SetFloat(SkeletonShader.Alpha, alpha);
        foreach (var attachment in LiveAttachments()) attachment.Color = attachment.Color with { A = alpha };
        _currentAlpha = alpha;
    }

    /// <summary>Starts the unit's own effect on the skeleton's object, as the battle shows it: scale 1, nothing hidden.</summary>
    public void SetEffect(BattleUnitParameter unitParameter)
    {
        ArgumentNullException.ThrowIfNull(unitParameter);
        if (_loader is null || SkeletonAnimation == null) return;
        UnitEffect.InstanceEffect(_loader, unitParameter.Master.UnitId, SkeletonAnimation!.SceneObject, 1f, UnitEffect.HideTarget.None);
    }

    /// <summary>Hangs a sprite on the named bone, placed at once; without such a bone it stays where it was made.</summary>
    public void AddAttachment(Sprite sprite, int orderInLayer, int addOrderInLayer, string boneName, Transform offsetTransform, bool isReverse)
    {
        var copy = (OriginalAttachmentToBone ?? AttachmentToBone.DefaultTemplate).Instantiate(Transform);
        copy.SetActive(true);
        var attachment = copy.GetComponent<AttachmentToBone>() ?? throw new InvalidOperationException($"The hung sprite template of \"{Name}\" has no {nameof(AttachmentToBone)}.");
        var bone = FindBone(boneName);
        attachment.Initialize(offsetTransform, sprite, orderInLayer, addOrderInLayer, bone, isReverse);
        if (bone is not null) attachment.FollowBone();
        else Debug.LogError(MissingBone + boneName);
        _attachments.Add(attachment);
    }

    /// <summary>Destroys every hung sprite's object.</summary>
    public void ClearAttachment()
    {
        foreach (var attachment in _attachments)
        {
            if (attachment != null) Destroy(attachment.SceneObject);
        }
        _attachments.Clear();
    }

    protected override void LateUpdate()
    {
        foreach (var attachment in _attachments)
        {
            if (attachment != null) attachment.FollowBone();
        }
    }

    protected override void OnDestroy()
    {
        _parts.Clear();
        ResetMaterialOverride();
        _attachments.Clear();
        SkeletonAnimation = null;
        MeshRenderer = null;
        _loader?.Dispose();
        _loader = null;
    }

    private IEnumerable<SpriteRenderer> LiveAttachments()
    {
        foreach (var attachment in _attachments)
        {
            if (attachment != null && attachment.SpriteRenderer != null) yield return attachment.SpriteRenderer;
        }
    }
}
