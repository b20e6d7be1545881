using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Levels.Menu;

namespace ParcelRelay.Game.Testing;

/// <summary>What the game shows and what it waits for.</summary>
public sealed partial class LevelFixture
{
    /// <summary>The first component of that type in the level's tree (inactive ones too).</summary>
    public T? Find<T>() where T : class => Level?.GameObject.GetComponentInChildren<T>(includeInactive: true);

    /// <summary>Every component of that type in the level's tree (inactive ones too).</summary>
    public List<T> FindAll<T>() where T : class
    {
        var found = new List<T>();
        Level?.GameObject.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }

    /// <summary>The first object of that name in any living tree, depth first.</summary>
    public GameObject? FindObject(string name)
    {
        var roots = World.Objects.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i].IsAlive && FindBelow(roots[i], name) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Whether the level's touch controller watches the object.</summary>
    public bool IsWatched(GameObject obj) => Touch?.GetWatchObject(obj) is not null;

    /// <summary>
    /// What the level waits for the child to tap: the first watched, active object of the level's
    /// own tree that is not the back button (the coin counter, watched in some levels, is not the level's).
    /// </summary>
    public GameObject? WaitingObject()
    {
        if (Level is not { } level || Touch is not { isWait: false } touch)
        {
            return null;
        }
        foreach (var record in touch.list_objects)
        {
            if (record.SelfObj.IsAlive && record.SelfObj.ActiveInHierarchy && !touch.list_UnprocessedObjects.Contains(record.SelfObj)
                && record.SelfObj.Transform.IsChildOf(level.Transform)
                && record.SelfComponent is not MainMenu_Button { selfButtonType: MainMenu_Button.BUTTON_TYPE.back })
            {
                return record.SelfObj;
            }
        }
        return null;
    }

    /// <summary>Names of the sprites the camera now shows (active, visible and inside the view), in tree order.</summary>
    public List<string> SpritesShown()
    {
        var shown = new List<string>();
        if (World.MainCamera is not { } camera)
        {
            return shown;
        }
        var centre = camera.Transform.Position;
        var halfWidth = camera.ViewWidth / 2f;
        var halfHeight = camera.ViewHeight / 2f;
        var renderers = new List<SpriteRenderer>();
        var roots = World.Objects.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i].IsAlive)
            {
                roots[i].GetComponentsInChildren(renderers);
            }
        }
        foreach (var renderer in renderers)
        {
            var bounds = renderer.Bounds;
            if (renderer.Sprite is { } sprite && renderer.Color.A > 0f
                && bounds.Max.X > centre.X - halfWidth && bounds.Min.X < centre.X + halfWidth
                && bounds.Max.Y > centre.Y - halfHeight && bounds.Min.Y < centre.Y + halfHeight)
            {
                shown.Add(sprite.Name);
            }
        }
        return shown;
    }

    private static GameObject? FindBelow(GameObject obj, string name)
    {
        if (obj.Name == name)
        {
            return obj;
        }
        var children = obj.Transform.ChildCount;
        for (var i = 0; i < children; i++)
        {
            if (FindBelow(obj.Transform.GetChild(i).GameObject, name) is { } found)
            {
                return found;
            }
        }
        return null;
    }
}
