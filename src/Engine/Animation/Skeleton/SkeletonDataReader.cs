/*
 * Turns skeleton JSON into a SkeletonData whose parts refer to each other by index instead of by
 * name. Parse must read bones, then slots, then animations, since each step looks names up in the
 * arrays built before it. One NameTable goes through both the slots and the attachment keys, so
 * their sprite indexes refer to the same list, and it becomes an array only after the last clip.
 * Number and colour keys are left to TimelineReader, while attachment keys are read here. Each
 * helper receives the place it reads as text, for use in error messages.
 */
using System.Text.Json;
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Engine.Animation;

/// <summary>
/// Reads a skeleton file (JSON; comments and trailing commas allowed). Lengths are world units
/// (400 atlas pixels make one), angles degrees counter-clockwise, times seconds.
/// <code>
/// {
///   "bones": [                                  // parents before children
///     { "name": "root" },
///     { "name": "body", "parent": "root", "x": 0, "y": 0.1, "rotation": 0, "scaleX": 1, "scaleY": 1 }
///   ],
///   "slots": [                                  // draw order: the first is drawn at the back
///     { "name": "body", "bone": "body", "attachment": "Atlas_Sprite_Name", "color": "ffffffff" }
///   ],
///   "animations": {
///     "animation": {
///       "bones": {
///         "body": {
///           "translate": [ { "time": 0, "x": 0, "y": 0 }, { "time": 0.5, "x": 0, "y": 0.05 } ],
///           "rotate":    [ { "time": 0, "angle": 0, "curve": "stepped" } ],
///           "scale":     [ { "time": 0, "x": 1, "y": 1 } ]
///         }
///       },
///       "slots": {
///         "body": {
///           "attachment": [ { "time": 0, "name": "Other_Sprite" }, { "time": 0.2, "name": null } ],
///           "color":      [ { "time": 0, "color": "ffffffff" } ],
///           "alpha":      [ { "time": 0, "alpha": 1 } ]
///         }
///       }
///     }
///   }
/// }
/// </code>
/// Bone keys give the bone's local values outright (they replace the setup pose, they do not add to
/// it); slot colour keys tint on top of the slot's own colour. Every fault is a
/// <see cref="FormatException"/> naming where it is.
/// </summary>
public static class SkeletonDataReader
{
    public static SkeletonData Parse(string text)
    {
        // The document is disposed on return and its elements die with it, so the result may hold
        // only strings, numbers and objects built from them, never a JsonElement.
        using var document = JsonFields.Parse(text);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("a skeleton file must hold an object");
        }
        var bones = ReadBones(root);
        var attachments = new NameTable();
        var slots = ReadSlots(root, bones, attachments);
        // Ordinal comparison makes animation names case-sensitive: "Walk" and "walk" are two
        // clips.
        var animations = new Dictionary<string, SkeletonClip>(StringComparer.Ordinal);
        var list = JsonFields.OptionalObject(root, "animations", "skeleton");
        // Animations are optional: without them the loop is skipped and the skeleton gets an empty
        // dictionary.
        if (list.ValueKind == JsonValueKind.Object)
        {
            foreach (var member in list.EnumerateObject())
            {
                // Assigning through the indexer means a later member with the same name replaces
                // the earlier clip.
                animations[member.Name] = ReadClip(member.Name, member.Value, bones, slots, attachments);
            }
        }
        return new SkeletonData(bones, slots, attachments.ToArray(), animations);
    }

    private static BoneData[] ReadBones(JsonElement root)
    {
        var array = JsonFields.OptionalArray(root, "bones", "skeleton");
        // The kind is tested first because GetArrayLength throws InvalidOperationException on
        // anything but an array, and callers expect a FormatException.
        if (array.ValueKind != JsonValueKind.Array || array.GetArrayLength() == 0)
        {
            throw new FormatException("skeleton: 'bones' must list at least one bone");
        }
        var bones = new BoneData[array.GetArrayLength()];
        var i = 0;
        foreach (var bone in array.EnumerateArray())
        {
            var where = $"bones[{i}]";
            var name = UniqueName(bone, bones, i, where);
            var parentName = JsonFields.Text(bone, "parent", where);
            // Only the first i bones are searched, as the rest of the array is still unfilled.
            // This also enforces parents before children: a bone naming itself or a later bone
            // gets -1 and is refused below. A bone without a parent also has -1, which is why the
            // check looks at parentName too. In the example file "root" gets -1 and "body" gets 0.
            var parent = parentName is null ? -1 : NamedIndex.Of(bones, i, parentName);
            if (parentName is not null && parent < 0)
            {
                throw new FormatException($"{where}: parent '{parentName}' must be a bone listed before it");
            }
            // Missing fields fall back to no offset, no turn and a scale of 1, so a bone with only
            // a name sits exactly on its parent.
            bones[i] = new BoneData(
                i,
                name,
                parent,
                JsonFields.Number(bone, "x", 0f, where),
                JsonFields.Number(bone, "y", 0f, where),
                JsonFields.Number(bone, "rotation", 0f, where),
                JsonFields.Number(bone, "scaleX", 1f, where),
                JsonFields.Number(bone, "scaleY", 1f, where));
            i++;
        }
        return bones;
    }

    private static SlotData[] ReadSlots(JsonElement root, BoneData[] bones, NameTable attachments)
    {
        var array = JsonFields.OptionalArray(root, "slots", "skeleton");
        if (array.ValueKind != JsonValueKind.Array)
        {
            // Unlike bones, slots may be left out; the skeleton then has nothing to draw but can
            // still be posed.
            return Array.Empty<SlotData>();
        }
        var slots = new SlotData[array.GetArrayLength()];
        var i = 0;
        foreach (var slot in array.EnumerateArray())
        {
            var where = $"slots[{i}]";
            var name = UniqueName(slot, slots, i, where);
            var boneName = JsonFields.RequiredText(slot, "bone", where);
            // All bones are read by now, so the whole array is searched and a slot may hang on any
            // of them.
            var bone = NamedIndex.Of(bones, bones.Length, boneName);
            if (bone < 0)
            {
                throw new FormatException($"{where}: no bone named '{boneName}'");
            }
            // Slots store the sprite's index in the shared table, not its name; SlotData uses -1
            // for a slot that starts empty.
            var attachment = attachments.IndexOf(JsonFields.Text(slot, "attachment", where));
            var color = JsonFields.ColorOr(slot, "color", Color.White, where);
            slots[i] = new SlotData(i, name, bone, attachment, color);
            i++;
        }
        return slots;
    }

    /// <summary>
    /// Builds one clip, turning each bone or slot name into the index its timelines carry as
    /// target. The arrays must therefore be the very ones that go into the SkeletonData.
    /// </summary>
    private static SkeletonClip ReadClip(string name, JsonElement clip, BoneData[] bones, SlotData[] slots, NameTable attachments)
    {
        var where = $"animations.{name}";
        if (clip.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException($"{where}: must be an object");
        }
        var boneTimelines = new List<PropertyTimeline>();
        var byBone = JsonFields.OptionalObject(clip, "bones", where);
        if (byBone.ValueKind == JsonValueKind.Object)
        {
            foreach (var member in byBone.EnumerateObject())
            {
                var bone = NamedIndex.Of(bones, bones.Length, member.Name);
                var at = $"{where}.bones.{member.Name}";
                // An unknown name is an error rather than skipped, since -1 as a target would fail
                // later as an array index in SkeletonClip.Apply.
                if (bone < 0 || member.Value.ValueKind != JsonValueKind.Object)
                {
                    throw new FormatException($"{at}: not a bone of this skeleton, or not an object");
                }
                // Appends to the shared list, so the timelines of all bones end up in one flat
                // array in file order.
                TimelineReader.Read(member.Value, bone, transforms: true, colours: false, null, boneTimelines, at);
            }
        }
        var slotTimelines = new List<PropertyTimeline>();
        var attachmentTimelines = new List<AttachmentTimeline>();
        var bySlot = JsonFields.OptionalObject(clip, "slots", where);
        if (bySlot.ValueKind == JsonValueKind.Object)
        {
            foreach (var member in bySlot.EnumerateObject())
            {
                var slot = NamedIndex.Of(slots, slots.Length, member.Name);
                var at = $"{where}.slots.{member.Name}";
                if (slot < 0 || member.Value.ValueKind != JsonValueKind.Object)
                {
                    throw new FormatException($"{at}: not a slot of this skeleton, or not an object");
                }
                TimelineReader.Read(member.Value, slot, transforms: false, colours: true, "attachment", slotTimelines, at);
                // Attachment keys hold sprite names, which cannot be blended like numbers, so they
                // go into their own timeline type instead of slotTimelines.
                var keys = JsonFields.OptionalArray(member.Value, "attachment", at);
                if (keys.ValueKind == JsonValueKind.Array)
                {
                    attachmentTimelines.Add(ReadAttachments(slot, keys, attachments, $"{at}.attachment"));
                }
            }
        }
        return new SkeletonClip(name, boneTimelines.ToArray(), slotTimelines.ToArray(), attachmentTimelines.ToArray());
    }

    private static AttachmentTimeline ReadAttachments(int slot, JsonElement keys, NameTable attachments, string where)
    {
        var times = TimelineReader.Times(keys, where);
        // Runs parallel to times: entry i is the sprite shown from time i. Keys at 0
        // "Other_Sprite" and 0.2 null give two times and two indexes, the second hiding the slot.
        var indexes = new int[times.Length];
        var i = 0;
        foreach (var key in keys.EnumerateArray())
        {
            // A sprite first named here joins the same table as the slots' own sprites, which is
            // why the table may not be turned into an array before every clip is read.
            indexes[i] = attachments.IndexOf(JsonFields.Text(key, "name", $"{where}[{i}]"));
            i++;
        }
        return new AttachmentTimeline(slot, times, indexes);
    }

    /// <summary>The item's "name", which none of the <paramref name="count"/> items read before may have.</summary>
    private static string UniqueName<T>(JsonElement item, T[] before, int count, string where) where T : INamed
    {
        var name = JsonFields.RequiredText(item, "name", where);
        // Only the filled part of the array is searched. Names must be unique because parents,
        // slots and timelines are found by name, and a second bearer could not be told from the
        // first.
        return NamedIndex.Of(before, count, name) < 0 ? name : throw new FormatException($"{where}: the name '{name}' is taken");
    }
}
