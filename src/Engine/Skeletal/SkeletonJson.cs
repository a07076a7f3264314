/*
 * Turns the bytes or text of a skeleton file into a SkeletonData, with the file's names resolved
 * to objects and indices. Both public overloads have Formats.Skeleton parse the input into plain
 * entries, then hand those to a new Reader, which checks and links them. The Reader works in
 * dependency order (atlases, bones, slots, skins, events, animations, mixes), since each stage
 * looks names up in lists that earlier stages filled. What breaks a rule is reported through Fault
 * as a ContentFormatException that names the file and usually the place within it.
 */
using System.Numerics;
using Quorin.ContentFormats;
using Format = Quorin.ContentFormats.Skeletons;

namespace Quorin.Engine.Skeletal;

/// <summary>Reads a skeleton file (docs/formats/skeleton.md); its atlases are found by address through <paramref name="atlases"/>.</summary>
public static class SkeletonJson
{
    /// <param name="name">The skeleton's name when the file gives none, and what it is called in errors (its address).</param>
    /// <param name="atlases">The atlas at an address, or null when there is none.</param>
    /// <exception cref="ContentFormatException">The file does not follow the format, or names something it lacks.</exception>
    public static SkeletonData Read(ReadOnlySpan<byte> utf8, string name, Func<string, Atlas?> atlases)
    {
        ArgumentNullException.ThrowIfNull(atlases);
        return new Reader(name).Read(Formats.Skeleton.Read(utf8, name), atlases);
    }

    /// <inheritdoc cref="Read(ReadOnlySpan{byte}, string, Func{string, Atlas?})"/>
    public static SkeletonData Read(string json, string name, Func<string, Atlas?> atlases)
    {
        ArgumentNullException.ThrowIfNull(atlases);
        return new Reader(name).Read(Formats.Skeleton.Read(json, name), atlases);
    }

    /// <summary>
    /// Holds the lists of one file while it is read. They start empty and only grow, so a Reader
    /// serves a single Read: a second one would find the first file's bones and slots still there.
    /// </summary>
    private sealed class Reader(string file)
    {
        /// <summary>
        /// Kept in the order the file lists them, because FindRegion takes the first atlas that has
        /// a region.
        /// </summary>
        private readonly List<Atlas> _atlases = [];
        /// <summary>
        /// A bone's position here is its Index, and a bone is added only after it has been read, so
        /// ReadBone sees just the bones listed before it.
        /// </summary>
        private readonly List<BoneData> _bones = [];
        /// <summary>
        /// A slot's position here is its Index, which skins, timelines and draw orders use in place
        /// of the slot's name.
        /// </summary>
        private readonly List<SlotData> _slots = [];
        private readonly List<EventData> _events = [];

        public SkeletonData Read(Format.SkeletonFile root, Func<string, Atlas?> atlases)
        {
            // Atlases are fetched up front, so a missing one fails the read even if no attachment
            // would use it.
            foreach (var address in root.Atlases ?? []) _atlases.Add(atlases(address) ?? throw Fault("", $"uses the atlas \"{address}\", which was not found"));
            foreach (var bone in root.Bones ?? []) _bones.Add(ReadBone(bone));
            foreach (var slot in root.Slots ?? []) _slots.Add(ReadSlot(slot));
            var skins = new List<Skin>();
            // Unique runs before Add, so the new skin is compared with the earlier ones and not
            // with itself.
            foreach (var skin in root.Skins ?? []) skins.Add(Unique(skins, ReadSkin(skin), s => s.Name, "skin"));
            // Events must be complete before the animations are read, because EventKey takes its
            // default values from this list.
            foreach (var key in root.Events ?? []) _events.Add(Unique(_events, ReadEvent(key), e => e.Name, "event"));
            var animations = new List<AnimationData>();
            foreach (var animation in root.Animations ?? []) animations.Add(Unique(animations, ReadAnimation(animation), a => a.Name, "animation"));
            var defaultMix = Finite(root.DefaultMix, "defaultMix");
            if (defaultMix < 0f) throw Fault("", "has a negative \"defaultMix\"");
            var mixes = (root.Mixes ?? []).Select(m => ReadMix(m, animations)).ToList();
            // SkeletonData's constructor refuses an unknown initial skin too, but with an
            // ArgumentException; checking here first reports it as a fault of the file.
            if (root.Skin is { } initialSkin && !skins.Exists(s => s.Name == initialSkin)) throw Fault("", $"starts in the skin \"{initialSkin}\", which it lacks");
            return new SkeletonData(root.Skeleton ?? file, _bones, _slots, skins, _events, animations, _atlases, defaultMix, mixes, root.Skin);
        }

        private BoneData ReadBone(Format.Bone entry)
        {
            // With no name to show, the message falls back on the count of bones read so far,
            // which is a zero-based position: an unnamed third bone is reported at "bone 2".
            var where = $"bone \"{Named(entry.Name, $"bone {_bones.Count}")}\"";
            BoneData? parent = null;
            if (entry.Parent is { } parentName)
            {
                // Only earlier bones can be found, so a bone naming itself or a later bone as its
                // parent is refused. This gives the parents-first order SkeletonData demands and
                // rules out cycles.
                parent = _bones.Find(b => b.Name == parentName) ?? throw Fault(where, $"names the parent \"{parentName}\", which is not a bone listed before it");
            }
            // The count is the position the bone gets when the caller adds it, matching the
            // constructor's rule that Index equals position.
            var bone = new BoneData(_bones.Count, entry.Name, parent)
            {
                Length = Finite(entry.Length, where),
                X = Finite(entry.X, where),
                Y = Finite(entry.Y, where),
                Rotation = Finite(entry.Rotation, where),
                ScaleX = Finite(entry.ScaleX, where),
                ScaleY = Finite(entry.ScaleY, where),
                ShearX = Finite(entry.ShearX, where),
                ShearY = Finite(entry.ShearY, where),
            };
            return Unique(_bones, bone, b => b.Name, "bone");
        }

        private SlotData ReadSlot(Format.Slot entry)
        {
            var where = $"slot \"{Named(entry.Name, $"slot {_slots.Count}")}\"";
            // As with bones, the index is the position the slot is about to take; the bone it
            // hangs on must already be in the list.
            var slot = new SlotData(_slots.Count, entry.Name, Bone(entry.Bone, where))
            {
                Color = Colour(entry.Color, where),
                AttachmentName = entry.Attachment,
            };
            return Unique(_slots, slot, s => s.Name, "slot");
        }

        private Skin ReadSkin(Format.Skin entry)
        {
            var skin = new Skin(Named(entry.Name, "a skin"));
            var where = $"skin \"{skin.Name}\"";
            foreach (var attachment in entry.Attachments ?? [])
            {
                var slot = Slot(attachment.Slot, where + ", an attachment");
                var attachmentWhere = $"{where}, attachment \"{slot.Name}/{Named(attachment.Name, $"{where}, an attachment of slot \"{slot.Name}\"")}\"";
                // Attachments are keyed by slot and name together, so one name may recur in
                // different slots of a skin but not twice in the same slot.
                if (skin.GetAttachment(slot.Index, attachment.Name) is not null) throw Fault(attachmentWhere, "is given twice");
                skin.SetAttachment(slot.Index, ReadAttachment(attachment, attachmentWhere));
            }
            return skin;
        }

        private TexturedAttachment ReadAttachment(Format.Attachment entry, string where)
        {
            // An attachment without a region of its own uses the region that shares its name:
            // "arm" alone is cut from region "arm".
            var regionName = entry.Region ?? entry.Name;
            var region = FindRegion(regionName) ?? throw Fault(where, $"uses the region \"{regionName}\", which no atlas of the skeleton has");
            var color = Colour(entry.Color, where);
            switch (entry.Type ?? "region")
            {
                case "region":
                    // Size has no fallback, unlike the type, the region name and the colour, so
                    // leaving out either number is a fault.
                    if (entry.Width is not { } width || entry.Height is not { } height) throw Fault(where, "needs a \"width\" and a \"height\"");
                    return new RegionAttachment(entry.Name, region,
                        Finite(entry.X, where), Finite(entry.Y, where), Finite(entry.Rotation, where),
                        Finite(entry.ScaleX, where), Finite(entry.ScaleY, where), Finite(width, where), Finite(height, where))
                    { Color = color };
                case "mesh":
                    var vertices = Points(entry.Vertices, "vertices", where);
                    var uvs = Points(entry.Uvs, "uvs", where);
                    // An ArgumentException from the mesh's constructor becomes a fault of the
                    // file, so callers see one kind of exception and learn which attachment is at
                    // fault.
                    try
                    {
                        return new MeshAttachment(entry.Name, region, vertices, uvs, [.. entry.Triangles ?? []]) { Color = color };
                    }
                    catch (ArgumentException error)
                    {
                        throw Fault(where, $"is not a whole mesh: {error.Message}");
                    }
                case var other:
                    throw Fault(where, $"has the unknown type \"{other}\" (region or mesh)");
            }
        }

        private EventData ReadEvent(Format.Event entry)
        {
            var where = $"event \"{Named(entry.Name, "an event")}\"";
            // These values are the defaults for keys that fire the event; a missing string becomes
            // "", so EventKey has a non-null one to fall back on.
            return new EventData(entry.Name) { Int = entry.Int, Float = Finite(entry.Float, where), String = entry.String ?? "" };
        }

        private AnimationData ReadAnimation(Format.Animation entry)
        {
            var where = $"animation \"{Named(entry.Name, "an animation")}\"";
            var timelines = new List<SkeletonTimeline>();
            // The timelines and AnimationData are built inside the try so that an
            // ArgumentException from their constructors is reported with the animation's name.
            try
            {
                foreach (var keys in entry.Bones ?? [])
                {
                    var bone = Bone(keys.Bone, where + ", a bone");
                    var boneWhere = $"{where}, bone \"{bone.Name}\"";
                    // Keys gives null for a missing or empty group, so a bone gets timelines only
                    // for what the animation really moves.
                    if (Keys(keys.Rotate, boneWhere, "rotate", (k, w) => new ScalarKey(Time(k.Time, w), Finite(k.Angle, w), Curve(k.Curve, w))) is { } rotate) timelines.Add(new RotateTimeline(bone.Index, rotate));
                    // An axis left out counts as 0 here but as 1 for scale: a key with only x = 2
                    // gives (2, 0) as a translation and (2, 1) as a scale.
                    if (Keys(keys.Translate, boneWhere, "translate", (k, w) => new VectorKey(Time(k.Time, w), Vector(k, 0f, w), Curve(k.Curve, w))) is { } translate) timelines.Add(new TranslateTimeline(bone.Index, translate));
                    if (Keys(keys.Scale, boneWhere, "scale", (k, w) => new VectorKey(Time(k.Time, w), Vector(k, 1f, w), Curve(k.Curve, w))) is { } scale) timelines.Add(new ScaleTimeline(bone.Index, scale));
                }
                foreach (var keys in entry.Slots ?? [])
                {
                    var slot = Slot(keys.Slot, where + ", a slot");
                    var slotWhere = $"{where}, slot \"{slot.Name}\"";
                    if (Keys(keys.Color, slotWhere, "color", (k, w) => new ColorKey(Time(k.Time, w), Colour(k.Color, w), Curve(k.Curve, w))) is { } color) timelines.Add(new ColorTimeline(slot.Index, color));
                    // Attachment keys carry no curve, and the name is passed on without being
                    // looked up in the skins.
                    if (Keys(keys.Attachment, slotWhere, "attachment", (k, w) => new AttachmentKey(Time(k.Time, w), k.Name)) is { } attachment) timelines.Add(new AttachmentTimeline(slot.Index, attachment));
                }
                if (Keys(entry.DrawOrder, where, "drawOrder", (k, w) => new DrawOrderKey(Time(k.Time, w), DrawOrder(k.Order, w))) is { } drawOrder) timelines.Add(new DrawOrderTimeline(_slots.Count, drawOrder));
                var events = (entry.Events ?? []).Select((k, i) => EventKey(k, $"{where}, event key {i}")).ToList();
                return new AnimationData(entry.Name, timelines, events);
            }
            catch (ArgumentException error)
            {
                throw Fault(where, $"has keys out of order: {error.Message}");
            }
        }

        private SkeletonEvent EventKey(Format.EventKey key, string where)
        {
            var data = _events.Find(e => e.Name == key.Name) ?? throw Fault(where, $"fires the event \"{key.Name}\", which the skeleton does not declare");
            // Each value falls back on its own: if the event declares Int 3 and Float 0.5, a key
            // giving only Int 7 fires with 7 and 0.5. An explicit 0 counts as given and replaces
            // the default.
            return new SkeletonEvent(data, Time(key.Time, where), key.Int ?? data.Int, key.Float is { } value ? Finite(value, where) : data.Float, key.String ?? data.String);
        }

        private int[]? DrawOrder(IReadOnlyList<string>? names, string where)
        {
            if (names is null) return null;
            // Entry i of the result is the index of the slot named at place i: with slots a, b, c,
            // the order "c", "a", "b" gives [2, 0, 1].
            var order = names.Select(n => _slots.Find(s => s.Name == n)?.Index ?? throw Fault(where, $"orders the slot \"{n}\", which the skeleton lacks")).ToArray();
            // Known names, the full length and no repeats together make the array a permutation of
            // the slots. For three slots, "a", "a", "b" has the right length but only two distinct
            // entries, so it fails.
            if (order.Length != _slots.Count || order.Distinct().Count() != order.Length) throw Fault(where, $"does not name each of the {_slots.Count} slots once");
            return order;
        }

        private AnimationMix ReadMix(Format.Mix entry, List<AnimationData> animations)
        {
            var where = $"mix \"{entry.From}\" to \"{entry.To}\"";
            if (!animations.Exists(a => a.Name == entry.From) || !animations.Exists(a => a.Name == entry.To)) throw Fault(where, "names an animation the skeleton lacks");
            var duration = Finite(entry.Duration, where);
            // A duration of 0 is accepted; only values below it are refused.
            return duration >= 0f ? new AnimationMix(entry.From, entry.To, duration) : throw Fault(where, "has a negative duration");
        }

        /// <summary>
        /// The keys are read at once as the list is built, so faults surface here, and the
        /// zero-based position of the key goes into the place they name.
        /// </summary>
        private static List<T>? Keys<TKey, T>(IReadOnlyList<TKey>? keys, string where, string group, Func<TKey, string, T> read) =>
            keys is { Count: > 0 } ? [.. keys.Select((key, i) => read(key, $"{where}, {group} key {i}"))] : null;

        /// <summary>
        /// Finite runs first so that NaN is reported as not finite, not as negative. Order between
        /// keys is not checked here.
        /// </summary>
        private float Time(float time, string where) => Finite(time, where) is var seconds and >= 0f ? seconds : throw Fault(where, "has a negative time");

        private Vector2 Vector(Format.VectorKey key, float fallback, string where) => new(Finite(key.X ?? fallback, where), Finite(key.Y ?? fallback, where));

        private KeyCurve Curve(Format.Curve? curve, string where)
        {
            switch (curve)
            {
                case null or { Name: "linear" }:
                    return KeyCurve.Linear;
                case { Name: "stepped" }:
                    return KeyCurve.Stepped;
                // Reached by names other than the two above, so the cases below see only curves
                // without a name.
                case { Name: { } other }:
                    throw Fault(where, $"has the unknown curve \"{other}\" (linear, stepped or four Bézier numbers)");
                // Both x must lie in 0 to 1 so that time never runs backwards along the curve; y
                // is free, which lets a value overshoot. [0.5, -0.5, 0.5, 1.5] passes, while [1.2,
                // 0, 0.5, 1] falls to the default case.
                case { Bezier: [var x1, var y1, var x2, var y2] } when x1 is >= 0f and <= 1f && x2 is >= 0f and <= 1f:
                    return KeyCurve.Bezier(x1, y1, x2, y2);
                default:
                    throw Fault(where, "has a Bézier curve that is not [x1, y1, x2, y2] with both x from 0 to 1");
            }
        }

        private List<Vector2> Points(IReadOnlyList<float>? numbers, string field, string where)
        {
            numbers ??= [];
            // An even count keeps the index 2 * i + 1 below in range: [0, 0, 10, 5] becomes (0, 0)
            // and (10, 5), and a missing list becomes no points.
            if (numbers.Count % 2 != 0) throw Fault(where, $"has an odd count of \"{field}\" numbers");
            return [.. Enumerable.Range(0, numbers.Count / 2).Select(i => new Vector2(numbers[2 * i], numbers[2 * i + 1]))];
        }

        private BoneData Bone(string boneName, string where) =>
            _bones.Find(b => b.Name == boneName) ?? throw Fault(where, $"names the bone \"{boneName}\", which the skeleton lacks");

        private SlotData Slot(string slotName, string where) =>
            _slots.Find(s => s.Name == slotName) ?? throw Fault(where, $"names the slot \"{slotName}\", which the skeleton lacks");

        private AtlasRegion? FindRegion(string regionName)
        {
            // When two atlases have a region of the same name, the one listed first in the file
            // wins.
            foreach (var atlas in _atlases)
            {
                if (atlas.FindRegion(regionName) is { } region) return region;
            }
            return null;
        }

        /// <summary>
        /// Hands the item back without adding it, so a caller can check and add in one expression;
        /// the item must not be in the list yet, or it would clash with itself.
        /// </summary>
        private T Unique<T>(List<T> existing, T item, Func<T, string> nameOf, string kind)
        {
            var itemName = nameOf(item);
            return existing.Exists(e => nameOf(e) == itemName) ? throw Fault("", $"has two of the {kind} \"{itemName}\"") : item;
        }

        private string Named(string name, string where) => name.Length > 0 ? name : throw Fault(where, "needs a \"name\"");

        private float Finite(float value, string where) => float.IsFinite(value) ? value : throw Fault(where, "has a number that is not finite");

        /// <summary>A colour "#RRGGBB[AA]"; white when none is given.</summary>
        private Color Colour(string? hex, string where)
        {
            if (hex is null) return Color.White;
            try
            {
                // Color.FromHex signals bad text with a FormatException, which is turned into a
                // fault naming the place and the text.
                return Color.FromHex(hex);
            }
            catch (FormatException)
            {
                throw Fault(where, $"has \"{hex}\", which is not a colour (#RRGGBB or #RRGGBBAA)");
            }
        }

        /// <summary>The fault of the file at a place of it ("" the skeleton as a whole).</summary>
        private ContentFormatException Fault(string where, string problem) =>
            Formats.Skeleton.Fault(file, where.Length == 0 ? problem : $"at {where} {problem}");
    }
}
