using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;

namespace ParcelRelay.Engine.Animation;

/// <summary>
/// Draws a skeleton from a file under assets/ (format: <see cref="SkeletonDataReader"/>) with
/// sprites from the game atlas, and plays its animations on the game clock. Set
/// <see cref="SkeletonPath"/>, then drive <see cref="AnimationState"/> and tint <see cref="Skeleton"/>.
/// A missing file is one warning; the renderer then draws nothing and every call is harmless.
/// </summary>
public sealed class SkeletonAnimation : Renderer
{
    public const string DefaultAtlasPath = "Atlas/game.atlas";

    private string? skeletonPath;
    private string atlasPath = DefaultAtlasPath;
    private bool loaded;
    private SkeletonData? data;
    private Skeleton skeleton = null!;
    private AnimationState state = null!;
    private AttachmentQuad[] quads = Array.Empty<AttachmentQuad>();

    /// <summary>The skeleton file, e.g. "Animations/Coin.json". Changing it reloads and clears the tracks.</summary>
    public string? SkeletonPath
    {
        get => skeletonPath;
        set
        {
            skeletonPath = value;
            loaded = false;
        }
    }

    /// <summary>The atlas the slots' sprites come from.</summary>
    public string AtlasPath
    {
        get => atlasPath;
        set
        {
            atlasPath = value;
            loaded = false;
        }
    }

    /// <summary>The loaded data, or null when the file is missing or broken.</summary>
    public SkeletonData? Data
    {
        get
        {
            EnsureLoaded();
            return data;
        }
    }

    /// <summary>This object's bones and slots (an empty skeleton when the file is missing).</summary>
    public Skeleton Skeleton
    {
        get
        {
            EnsureLoaded();
            return skeleton;
        }
    }

    public AnimationState AnimationState
    {
        get
        {
            EnsureLoaded();
            return state;
        }
    }

    public override Bounds Bounds
    {
        get
        {
            Pose();
            var world = RenderMath.To2D(Transform.WorldMatrix);
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            var slots = skeleton.SlotArray;
            for (var i = 0; i < slots.Length; i++)
            {
                if (QuadOf(slots[i]) is not { } quad)
                {
                    continue;
                }
                var matrix = quad.Local * slots[i].Bone.WorldMatrix * world;
                for (var corner = 0; corner < 4; corner++)
                {
                    var point = Vector2.Transform(new Vector2(corner & 1, corner >> 1), matrix);
                    min = Vector2.Min(min, point);
                    max = Vector2.Max(max, point);
                }
            }
            var z = Transform.WorldMatrix.Translation.Z;
            return min.X > max.X
                ? new Bounds(new Vector3(world.Translation, z), Vector3.Zero)
                : new Bounds(new Vector3((min + max) / 2f, z), new Vector3((max - min) / 2f, 0f));
        }
    }

    protected internal override void Update()
    {
        EnsureLoaded();
        state.Update(World.Clock.DeltaTime);
        state.Apply(skeleton);
    }

    internal override void Emit(IRenderBackend backend)
    {
        Pose();
        var tint = Color;
        if (tint.A <= 0f)
        {
            return;
        }
        var world = RenderMath.To2D(Transform.WorldMatrix);
        var clip = ClipRect;
        var slots = skeleton.SlotArray;
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            var color = ColorMath.Multiply(ColorMath.Multiply(tint, slot.Color), slot.AnimatedColor);
            if (color.A <= 0f || QuadOf(slot) is not { } quad)
            {
                continue;
            }
            backend.Draw(new QuadDraw
            {
                Texture = quad.Texture,
                Source = quad.Source,
                Transform = quad.Local * slot.Bone.WorldMatrix * world,
                Color = color,
                Clip = clip,
            });
        }
    }

    private AttachmentQuad? QuadOf(Slot slot)
    {
        var index = slot.AttachmentIndex;
        return index >= 0 && index < quads.Length && !quads[index].IsEmpty ? quads[index] : null;
    }

    private void Pose()
    {
        EnsureLoaded();
        if (state.PoseDirty)
        {
            state.Apply(skeleton);
        }
    }

    /// <summary>Loads on first use, so that the file can be named after the component is added.</summary>
    private void EnsureLoaded()
    {
        if (loaded)
        {
            return;
        }
        if (GameObject is null)
        {
            throw new InvalidOperationException("add the skeleton animation to an object before using it");
        }
        loaded = true;
        data = AnimationFiles.Load(World.Resources, skeletonPath, SkeletonDataReader.Parse);
        skeleton = data is null ? Skeleton.Empty() : new Skeleton(data);
        state = new AnimationState(data, World.Log, skeletonPath ?? Name);
        quads = data is null ? Array.Empty<AttachmentQuad>() : CutSprites(data);
        if (skeletonPath is null)
        {
            World.Log.Warning($"skeleton animation on '{Name}' has no skeleton file");
        }
    }

    private AttachmentQuad[] CutSprites(SkeletonData skeletonData)
    {
        var atlas = World.Resources.LoadAtlas(atlasPath);
        var names = skeletonData.AttachmentNames;
        var result = new AttachmentQuad[names.Count];
        for (var i = 0; i < names.Count; i++)
        {
            var sprite = atlas?.FindSprite(names[i]);
            if (sprite is null)
            {
                if (atlas is not null)
                {
                    World.Log.Warning($"skeleton '{skeletonPath}': sprite '{names[i]}' is not in '{atlasPath}'");
                }
                continue;
            }
            result[i] = new AttachmentQuad(sprite);
        }
        return result;
    }
}
