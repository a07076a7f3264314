/*
 * Turns a skeleton's JSON text into a SkeletonData, checking names, ranges and references on the
 * way. The static Read parses the text, settles the skeleton's name and gives the root to a
 * Reader, whose lists of atlases, bones, slots and events fill up section by section. The order of
 * sections matters: slots look up bones, skins look up slots and atlas regions, animations look up
 * bones, slots and events, and mixes look up animations. A bone's or slot's position in its list
 * becomes its index, which attachments and timelines then use in place of the name.
 */
using System.Numerics;
using System.Text.Json;
using static Quorin.Engine.Skeletal.JsonFields;

namespace Quorin.Engine.Skeletal;

/// <summary>Reads a skeleton file (see skeleton-format.md); its atlases are found by address through <paramref name="atlases"/>.</summary>
public static class SkeletonJson
{
    /// <param name="name">The skeleton's name when the file gives none, and what it is called in errors (its address).</param>
    /// <param name="atlases">The atlas at an address, or null when there is none.</param>
    /// <exception cref="InvalidDataException">The file does not follow the format, or names something it lacks.</exception>
    public static SkeletonData Read(string json, string name, Func<string, Atlas?> atlases)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(atlases);
        // The elements belong to this document and cannot be read after it is disposed on return,
        // so the result may hold only strings and numbers taken out of them, and nothing that
        // reads an element later.
        using var document = Parse(json, $"The skeleton \"{name}\"");
        var root = Object(document.RootElement, $"The skeleton \"{name}\"");
        // Errors raised up to here call the skeleton by the name passed in. The reader's own
        // errors use the file's "skeleton" value when there is one, and that value also names the
        // result.
        var reader = new Reader(OptionalString(root, "skeleton", $"The skeleton \"{name}\"") ?? name);
        return reader.Read(root, atlases);
    }

    /// <summary>
    /// Holds the state of one read. The lists start empty and are never reset, so each instance
    /// must run its public Read only once; a second run would look up and number things among those
    /// of the first.
    /// </summary>
    private sealed class Reader(string name)
    {
        private readonly string _where = $"The skeleton \"{name}\"";
        private readonly List<Atlas> _atlases = [];
        private readonly List<BoneData> _bones = [];
        private readonly List<SlotData> _slots = [];
        private readonly List<EventData> _events = [];

        public SkeletonData Read(JsonElement root, Func<string, Atlas?> atlases)
        {
            // Atlases keep the order of the file, which decides between regions of the same name
            // in FindRegion.
            foreach (var address in Array(root, "atlases", _where))
            {
                var text = address.ValueKind == JsonValueKind.String ? address.GetString()! : throw Error(_where, "lists an atlas that is not an address");
                _atlases.Add(atlases(text) ?? throw Error(_where, $"uses the atlas \"{text}\", which was not found"));
            }
            // Each bone is added before the next is read, because ReadBone takes the new index
            // from the list's count and searches the list for the parent. Slots take their index
            // in the same way.
            foreach (var bone in Array(root, "bones", _where)) _bones.Add(ReadBone(bone));
            foreach (var slot in Array(root, "slots", _where)) _slots.Add(ReadSlot(slot));
            var skins = new List<Skin>();
            // Unique runs before Add, so the new item is compared only with earlier ones and never
            // with itself. The same pattern serves events and animations below.
            foreach (var skin in Array(root, "skins", _where)) skins.Add(Unique(skins, ReadSkin(skin), s => s.Name, "skin"));
            foreach (var key in Array(root, "events", _where)) _events.Add(Unique(_events, ReadEvent(key), e => e.Name, "event"));
            var animations = new List<AnimationData>();
            foreach (var animation in Array(root, "animations", _where)) animations.Add(Unique(animations, ReadAnimation(animation), a => a.Name, "animation"));
            var defaultMix = Number(root, "defaultMix", 0f, _where);
            if (defaultMix < 0f) throw Error(_where, "has a negative \"defaultMix\"");
            // Select is lazy, so ToList makes the checks of ReadMix run here, while the document
            // is still open and the animations are complete.
            var mixes = Array(root, "mixes", _where).Select(m => ReadMix(m, animations)).ToList();
            var initialSkin = OptionalString(root, "skin", _where);
            // Leaving out "skin" is allowed and gives null; a name that is given must match a skin
            // read above.
            if (initialSkin is not null && !skins.Exists(s => s.Name == initialSkin)) throw Error(_where, $"starts in the skin \"{initialSkin}\", which it lacks");
            return new SkeletonData(name, _bones, _slots, skins, _events, animations, _atlases, defaultMix, mixes, initialSkin);
        }

        private BoneData ReadBone(JsonElement element)
        {
            // Until the name is known, errors can point to the bone only by its position, counted
            // from 0. Once it is read, they use the name.
            var where = $"{_where}, bone {_bones.Count}";
            Object(element, where);
            var boneName = String(element, "name", where);
            where = $"{_where}, bone \"{boneName}\"";
            BoneData? parent = null;
            if (OptionalString(element, "parent", where) is { } parentName)
            {
                // Only bones already read can be found, so a parent has a lower index than its
                // child. This rules out cycles and a bone that is its own parent, and lets a pass
                // in list order meet parents first.
                parent = _bones.Find(b => b.Name == parentName) ?? throw Error(where, $"names the parent \"{parentName}\", which is not a bone listed before it");
            }
            var bone = new BoneData(_bones.Count, boneName, parent)
            {
                Length = Number(element, "length", 0f, where),
                X = Number(element, "x", 0f, where),
                Y = Number(element, "y", 0f, where),
                Rotation = Number(element, "rotation", 0f, where),
                ScaleX = Number(element, "scaleX", 1f, where),
                ScaleY = Number(element, "scaleY", 1f, where),
                ShearX = Number(element, "shearX", 0f, where),
                ShearY = Number(element, "shearY", 0f, where),
            };
            return Unique(_bones, bone, b => b.Name, "bone");
        }

        private SlotData ReadSlot(JsonElement element)
        {
            var where = $"{_where}, slot {_slots.Count}";
            Object(element, where);
            var slotName = String(element, "name", where);
            where = $"{_where}, slot \"{slotName}\"";
            // The attachment's name is kept unchecked, since the skins that could hold it are read
            // after the slots.
            var slot = new SlotData(_slots.Count, slotName, Bone(element, where))
            {
                Color = Colour(element, "color", Color.White, where),
                AttachmentName = OptionalString(element, "attachment", where),
            };
            return Unique(_slots, slot, s => s.Name, "slot");
        }

        private Skin ReadSkin(JsonElement element)
        {
            Object(element, _where + ", a skin");
            var skin = new Skin(String(element, "name", _where + ", a skin"));
            var where = $"{_where}, skin \"{skin.Name}\"";
            foreach (var entry in Array(element, "attachments", where))
            {
                Object(entry, where + ", an attachment");
                var slot = Slot(entry, where + ", an attachment");
                var attachmentName = String(entry, "name", $"{where}, an attachment of slot \"{slot.Name}\"");
                var attachmentWhere = $"{where}, attachment \"{slot.Name}/{attachmentName}\"";
                // The key is slot and name together: two slots may each have an attachment "blade"
                // in one skin, but one slot may not have it twice. Without this test the second
                // would go to SetAttachment under the same key.
                if (skin.GetAttachment(slot.Index, attachmentName) is not null) throw Error(attachmentWhere, "is given twice");
                skin.SetAttachment(slot.Index, ReadAttachment(entry, attachmentName, attachmentWhere));
            }
            return skin;
        }

        /// <summary>
        /// The region is resolved before the type is looked at, so both types need one that an
        /// atlas has. A missing "region" falls back to the attachment's own name, and a missing
        /// "type" means "region".
        /// </summary>
        private TexturedAttachment ReadAttachment(JsonElement element, string attachmentName, string where)
        {
            var regionName = OptionalString(element, "region", where) ?? attachmentName;
            var region = FindRegion(regionName) ?? throw Error(where, $"uses the region \"{regionName}\", which no atlas of the skeleton has");
            var color = Colour(element, "color", Color.White, where);
            switch (OptionalString(element, "type", where) ?? "region")
            {
                case "region":
                    // Number below falls back to 0, which would turn a forgotten size into an
                    // attachment of no size, so both fields are required first.
                    if (!Has(element, "width") || !Has(element, "height")) throw Error(where, "needs a \"width\" and a \"height\"");
                    return new RegionAttachment(attachmentName, region,
                        Number(element, "x", 0f, where), Number(element, "y", 0f, where), Number(element, "rotation", 0f, where),
                        Number(element, "scaleX", 1f, where), Number(element, "scaleY", 1f, where),
                        Number(element, "width", 0f, where), Number(element, "height", 0f, where))
                    { Color = color };
                case "mesh":
                    var vertices = Points(Numbers(element, "vertices", where), "vertices", where);
                    var uvs = Points(Numbers(element, "uvs", where), "uvs", where);
                    var triangles = Array(element, "triangles", where).Select((v, i) => Integer(v, $"{where}: \"triangles\"[{i}]")).ToList();
                    // The mesh constructor reports bad data as ArgumentException. It is turned
                    // into a format error here, so that the caller learns which attachment is at
                    // fault.
                    try
                    {
                        return new MeshAttachment(attachmentName, region, vertices, uvs, triangles) { Color = color };
                    }
                    catch (ArgumentException error)
                    {
                        throw Error(where, $"is not a whole mesh: {error.Message}");
                    }
                case var other:
                    throw Error(where, $"has the unknown type \"{other}\" (region or mesh)");
            }
        }

        /// <summary>
        /// The values read here are also the defaults for keys that fire this event, see EventKey.
        /// String is never null, because a missing one becomes empty.
        /// </summary>
        private EventData ReadEvent(JsonElement element)
        {
            Object(element, _where + ", an event");
            var eventName = String(element, "name", _where + ", an event");
            var where = $"{_where}, event \"{eventName}\"";
            return new EventData(eventName)
            {
                Int = Integer(element, "int", 0, where),
                Float = Number(element, "float", 0f, where),
                String = OptionalString(element, "string", where) ?? "",
            };
        }

        private AnimationData ReadAnimation(JsonElement element)
        {
            Object(element, _where + ", an animation");
            var animationName = String(element, "name", _where + ", an animation");
            var where = $"{_where}, animation \"{animationName}\"";
            var timelines = new List<SkeletonTimeline>();
            // The try spans the making of the timelines and of the animation, whose
            // ArgumentException is reported as keys out of order. InvalidDataException is not an
            // ArgumentException, so errors about a single field or key pass through with their own
            // text.
            try
            {
                foreach (var boneEntry in Array(element, "bones", where))
                {
                    Object(boneEntry, where + ", a bone");
                    var bone = Bone(boneEntry, where + ", a bone");
                    var boneWhere = $"{where}, bone \"{bone.Name}\"";
                    // Keys gives null when the bone has no such keys, and then no timeline is
                    // made. A field left out of a key takes the neutral value: 0 for angle and
                    // translation, 1 for scale.
                    if (Keys(boneEntry, "rotate", boneWhere, (k, w) => new ScalarKey(Time(k, w), Number(k, "angle", 0f, w), Curve(k, w))) is { } rotate) timelines.Add(new RotateTimeline(bone.Index, rotate));
                    if (Keys(boneEntry, "translate", boneWhere, (k, w) => new VectorKey(Time(k, w), new(Number(k, "x", 0f, w), Number(k, "y", 0f, w)), Curve(k, w))) is { } translate) timelines.Add(new TranslateTimeline(bone.Index, translate));
                    if (Keys(boneEntry, "scale", boneWhere, (k, w) => new VectorKey(Time(k, w), new(Number(k, "x", 1f, w), Number(k, "y", 1f, w)), Curve(k, w))) is { } scale) timelines.Add(new ScaleTimeline(bone.Index, scale));
                }
                foreach (var slotEntry in Array(element, "slots", where))
                {
                    Object(slotEntry, where + ", a slot");
                    var slot = Slot(slotEntry, where + ", a slot");
                    var slotWhere = $"{where}, slot \"{slot.Name}\"";
                    if (Keys(slotEntry, "color", slotWhere, (k, w) => new ColorKey(Time(k, w), Colour(k, "color", Color.White, w), Curve(k, w))) is { } color) timelines.Add(new ColorTimeline(slot.Index, color));
                    // A key without a "name" is valid and carries null. These keys have no curve,
                    // unlike the colour keys above.
                    if (Keys(slotEntry, "attachment", slotWhere, (k, w) => new AttachmentKey(Time(k, w), OptionalString(k, "name", w))) is { } attachment) timelines.Add(new AttachmentTimeline(slot.Index, attachment));
                }
                if (Keys(element, "drawOrder", where, (k, w) => new DrawOrderKey(Time(k, w), DrawOrder(k, w))) is { } drawOrder) timelines.Add(new DrawOrderTimeline(_slots.Count, drawOrder));
                // ToList has to stay inside the try and before the return: it reads the keys while
                // the document is open.
                var events = Array(element, "events", where).Select((k, i) => EventKey(k, $"{where}, event key {i}")).ToList();
                return new AnimationData(animationName, timelines, events);
            }
            catch (ArgumentException error)
            {
                throw Error(where, $"has keys out of order: {error.Message}");
            }
        }

        private SkeletonEvent EventKey(JsonElement key, string where)
        {
            Object(key, where);
            var eventName = String(key, "name", where);
            // The key needs the declared event both as its reference and for its defaults. If the
            // event declares "int" 5, a key without "int" fires with 5, while a key that says 0
            // fires with 0; an empty "string" likewise replaces the declared one.
            var data = _events.Find(e => e.Name == eventName) ?? throw Error(where, $"fires the event \"{eventName}\", which the skeleton does not declare");
            return new SkeletonEvent(data, Time(key, where), Integer(key, "int", data.Int, where), Number(key, "float", data.Float, where), OptionalString(key, "string", where) ?? data.String);
        }

        /// <summary>
        /// Gives slot indices in the order the key lists the names, or null when the key has no
        /// "order". With slots a, b, c at 0, 1, 2, the order ["c", "a", "b"] gives [2, 0, 1].
        /// </summary>
        private int[]? DrawOrder(JsonElement key, string where)
        {
            if (!Has(key, "order")) return null;
            var order = Array(key, "order", where).Select(v => v.ValueKind == JsonValueKind.String ? v.GetString()! : throw Error(where, "orders something that is not a slot name"))
                .Select(n => _slots.Find(s => s.Name == n)?.Index ?? throw Error(where, $"orders the slot \"{n}\", which the skeleton lacks")).ToArray();
            // The names are known to exist by now, so the right count without repeats proves that
            // each slot occurs once. With three slots, ["a", "a", "b"] has the right length but
            // only two distinct indices and fails.
            if (order.Length != _slots.Count || order.Distinct().Count() != order.Length) throw Error(where, $"does not name each of the {_slots.Count} slots once");
            return order;
        }

        private AnimationMix ReadMix(JsonElement element, List<AnimationData> animations)
        {
            Object(element, _where + ", a mix");
            var from = String(element, "from", _where + ", a mix");
            var to = String(element, "to", _where + ", a mix");
            var where = $"{_where}, mix \"{from}\" to \"{to}\"";
            if (!animations.Exists(a => a.Name == from) || !animations.Exists(a => a.Name == to)) throw Error(where, "names an animation the skeleton lacks");
            var duration = Number(element, "duration", 0f, where);
            // Zero is accepted, and it is also what a missing "duration" gives.
            return duration >= 0f ? new AnimationMix(from, to, duration) : throw Error(where, "has a negative duration");
        }

        /// <summary>
        /// Reads the keys in file order without sorting them. A missing field and an empty array
        /// both give null, so a caller never makes a timeline without keys. The text passed to read
        /// names the key by its position, as in "rotate key 2" for the third.
        /// </summary>
        private static List<T>? Keys<T>(JsonElement owner, string field, string where, Func<JsonElement, string, T> read)
        {
            if (!owner.TryGetProperty(field, out _)) return null;
            var keys = new List<T>();
            foreach (var key in Array(owner, field, where))
            {
                var keyWhere = $"{where}, {field} key {keys.Count}";
                keys.Add(read(Object(key, keyWhere), keyWhere));
            }
            return keys.Count > 0 ? keys : null;
        }

        /// <summary>
        /// A missing "time" counts as 0, so a key at the very start may leave it out.
        /// </summary>
        private static float Time(JsonElement key, string where) =>
            Number(key, "time", 0f, where) is var time and >= 0f ? time : throw Error(where, "has a negative time");

        /// <summary>
        /// Accepts three forms: no "curve" at all, which is linear, one of two words, or an array
        /// of four numbers.
        /// </summary>
        private static KeyCurve Curve(JsonElement key, string where)
        {
            if (!key.TryGetProperty("curve", out var curve)) return KeyCurve.Linear;
            if (curve.ValueKind == JsonValueKind.String)
            {
                return curve.GetString() switch
                {
                    "linear" => KeyCurve.Linear,
                    "stepped" => KeyCurve.Stepped,
                    var other => throw Error(where, $"has the unknown curve \"{other}\" (linear, stepped or four Bézier numbers)"),
                };
            }
            var points = Numbers(key, "curve", where);
            // The length is tested first, so the indexing after it cannot run past the end. Both x
            // must lie in 0 to 1 so that the curve never turns back along x and has one y for each
            // x. The y values are free to overshoot: [0.25, -0.5, 0.75, 1.5] passes, while [1.2,
            // 0, 0.75, 1] fails.
            if (points.Length != 4 || points[0] is < 0f or > 1f || points[2] is < 0f or > 1f)
            {
                throw Error(where, "has a Bézier curve that is not [x1, y1, x2, y2] with both x from 0 to 1");
            }
            return KeyCurve.Bezier(points[0], points[1], points[2], points[3]);
        }

        /// <summary>
        /// Pairs up a flat list: [1, 2, 3, 4] gives (1, 2) and (3, 4). An odd count is refused,
        /// since the last x would have no y; an empty list gives no points.
        /// </summary>
        private static List<Vector2> Points(float[] numbers, string field, string where)
        {
            if (numbers.Length % 2 != 0) throw Error(where, $"has an odd count of \"{field}\" numbers");
            return [.. Enumerable.Range(0, numbers.Length / 2).Select(i => new Vector2(numbers[2 * i], numbers[2 * i + 1]))];
        }

        /// <summary>
        /// Reads the owner's "bone" field and finds that bone among those read so far, so it may
        /// only be called once the bones section is done. Slot does the same for "slot" after the
        /// slots section.
        /// </summary>
        private BoneData Bone(JsonElement owner, string where)
        {
            var boneName = String(owner, "bone", where);
            return _bones.Find(b => b.Name == boneName) ?? throw Error(where, $"names the bone \"{boneName}\", which the skeleton lacks");
        }

        private SlotData Slot(JsonElement owner, string where)
        {
            var slotName = String(owner, "slot", where);
            return _slots.Find(s => s.Name == slotName) ?? throw Error(where, $"names the slot \"{slotName}\", which the skeleton lacks");
        }

        /// <summary>
        /// The first atlas that has the region wins, in the order the file lists the atlases; null
        /// leaves the error to the caller, who knows the attachment.
        /// </summary>
        private AtlasRegion? FindRegion(string regionName)
        {
            foreach (var atlas in _atlases)
            {
                if (atlas.FindRegion(regionName) is { } region) return region;
            }
            return null;
        }

        /// <summary>
        /// Returns the item itself so that the check can sit inside the Add call. Names are
        /// compared exactly, so "Arm" and "arm" count as two.
        /// </summary>
        private T Unique<T>(List<T> existing, T item, Func<T, string> nameOf, string kind)
        {
            var itemName = nameOf(item);
            return existing.Exists(e => nameOf(e) == itemName) ? throw Error(_where, $"has two of the {kind} \"{itemName}\"") : item;
        }
    }
}
