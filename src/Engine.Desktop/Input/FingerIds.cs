using NumericsVector2 = System.Numerics.Vector2;

namespace ParcelRelay.Engine.Desktop.Input;

/// <summary>
/// Gives SDL's finger ids (any 64-bit number) the small ids the game uses: the lowest free one
/// while the finger is down, and remembers where each held finger is.
/// </summary>
internal sealed class FingerIds
{
    private readonly List<(long Sdl, int Id, NumericsVector2 Position)> down = new();
    private readonly List<(int, NumericsVector2)> snapshot = new();

    public int Count => down.Count;

    /// <summary>The held fingers, for reading only until the next change.</summary>
    public List<(int Id, NumericsVector2 Position)> Held
    {
        get
        {
            snapshot.Clear();
            foreach (var finger in down)
            {
                snapshot.Add((finger.Id, finger.Position));
            }
            return snapshot;
        }
    }

    public int Press(long sdlId, NumericsVector2 position)
    {
        var index = IndexOf(sdlId);
        if (index >= 0)
        {
            // Down twice without an up between: the same finger, pressed anew.
            down[index] = (sdlId, down[index].Id, position);
            return down[index].Id;
        }
        var id = 0;
        while (IsTaken(id))
        {
            id++;
        }
        down.Add((sdlId, id, position));
        return id;
    }

    public int? Move(long sdlId, NumericsVector2 position)
    {
        var index = IndexOf(sdlId);
        if (index < 0)
        {
            return null;
        }
        down[index] = (sdlId, down[index].Id, position);
        return down[index].Id;
    }

    public int? Lift(long sdlId)
    {
        var index = IndexOf(sdlId);
        if (index < 0)
        {
            return null;
        }
        var id = down[index].Id;
        down.RemoveAt(index);
        return id;
    }

    public List<(int Id, NumericsVector2 Position)> LiftAll()
    {
        var held = new List<(int, NumericsVector2)>(Held);
        down.Clear();
        return held;
    }

    private bool IsTaken(int id)
    {
        for (var i = 0; i < down.Count; i++)
        {
            if (down[i].Id == id)
            {
                return true;
            }
        }
        return false;
    }

    private int IndexOf(long sdlId)
    {
        for (var i = 0; i < down.Count; i++)
        {
            if (down[i].Sdl == sdlId)
            {
                return i;
            }
        }
        return -1;
    }
}
