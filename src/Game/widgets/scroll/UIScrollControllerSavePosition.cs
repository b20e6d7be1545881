using System.Numerics;

namespace ParcelRelay.Game.Widgets.Scroll;

/// <summary>Where a named list's content stood when the list was destroyed; kept for the run.</summary>
public sealed class UIScrollControllerSavePosition
{
    private readonly string scrollName;
    private Vector3 scrollPosition;

    public UIScrollControllerSavePosition(string scrollName, Vector3 scrollPosition)
    {
        this.scrollName = scrollName;
        this.scrollPosition = scrollPosition;
    }

    public string ScrollName => scrollName;

    public Vector3 ScrollPosition { get => scrollPosition; set => scrollPosition = value; }
}
