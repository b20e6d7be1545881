using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;

namespace ParcelRelay.Game.Widgets.Scroll;

/// <summary>One cell of a scroll list: its size, and the object it shows.</summary>
public class UIScrollItem : Component
{
    /// <summary>Optional art behind the cell's object, stretched to the cell less <see cref="backgroundInset"/> on each side.</summary>
    public SpriteRenderer? background;

    public float backgroundInset = 0.02f;

    private Vector2 itemSize;
    private GameObject? childObj;
    private Vector3 childLocalPosition;
    private Component? childComponent;

    public Vector2 ItemSize
    {
        get => itemSize;
        set
        {
            itemSize = value;
            if (background is not null)
            {
                background.DrawMode = SpriteDrawMode.Sliced;
                background.Size = Vector2.Max(Vector2.Zero, value - new Vector2(2f * backgroundInset));
            }
        }
    }

    /// <summary>The object shown in the cell; it becomes the cell's child at the cell's centre.</summary>
    public GameObject? ChildObj
    {
        get => childObj;
        set
        {
            childObj = value;
            if (value is null)
            {
                return;
            }
            value.Transform.SetParent(Transform, false);
            value.Transform.LocalPosition = Vector3.Zero;
            // Whatever the cell shows is clipped to the list's window like the cell itself.
            if (Transform.Parent?.GameObject.GetComponent<UIScrollView>() is { } view)
            {
                view.MaskContent(value);
            }
        }
    }

    public Vector3 ChildLocalPosition
    {
        get => childLocalPosition;
        set
        {
            childLocalPosition = value;
            if (childObj is not null)
            {
                childObj.Transform.LocalPosition = value;
            }
        }
    }

    /// <summary>A component of the child that the owner wants to find again from the cell.</summary>
    public Component? ChildComponent { get => childComponent; set => childComponent = value; }

    /// <summary>The cell's centre in world units.</summary>
    internal Vector2 Center
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }
}
