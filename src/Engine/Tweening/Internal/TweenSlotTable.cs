namespace ParcelRelay.Engine.Tweening;

/// <summary>
/// Maps handles to live tweens. Each slot counts its generation up whenever its tween ends, so an
/// old handle to a reused slot no longer matches and can neither stop nor query the new tween.
/// </summary>
internal sealed class TweenSlotTable
{
    private readonly List<Tween?> tweens = new();
    private readonly List<int> generations = new();
    private readonly Stack<int> freeSlots = new();

    public TweenHandle Add(Tween tween)
    {
        int slot;
        if (freeSlots.Count > 0)
        {
            slot = freeSlots.Pop();
            tweens[slot] = tween;
        }
        else
        {
            slot = tweens.Count;
            tweens.Add(tween);
            generations.Add(1);
        }
        tween.Slot = slot;
        return new TweenHandle(slot, generations[slot]);
    }

    public Tween? Find(TweenHandle handle)
    {
        var slot = handle.Slot;
        if (slot < 0 || slot >= tweens.Count || generations[slot] != handle.Generation)
        {
            return null;
        }
        return tweens[slot];
    }

    public void Remove(Tween tween)
    {
        var slot = tween.Slot;
        tweens[slot] = null;
        generations[slot]++;
        freeSlots.Push(slot);
    }
}
