using ParcelRelay.Engine.Core;

namespace ParcelRelay.Engine.Animation;

/// <summary>
/// A slot of a skeleton instance: the sprite it shows now and two colours. <see cref="Color"/>
/// belongs to the game (fades set its alpha) and animations never touch it; colour keys drive
/// <see cref="AnimatedColor"/>. Drawn colour = renderer colour × Color × AnimatedColor.
/// </summary>
public sealed class Slot
{
    internal Slot(SlotData data, Bone bone)
    {
        Data = data;
        Bone = bone;
        Color = data.Color;
        SetToSetupPose();
    }

    public SlotData Data { get; }

    public Bone Bone { get; }

    public Color Color { get; set; }

    public Color AnimatedColor { get; internal set; } = Color.White;

    /// <summary>Index into the skeleton's attachment names, or -1 when the slot shows nothing.</summary>
    public int AttachmentIndex { get; internal set; }

    /// <summary>Puts back the setup sprite and clears the animated tint; <see cref="Color"/> stays.</summary>
    public void SetToSetupPose()
    {
        AttachmentIndex = Data.Attachment;
        AnimatedColor = Color.White;
    }
}
