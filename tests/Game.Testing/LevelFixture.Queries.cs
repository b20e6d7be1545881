using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell.Kit;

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

    /// <summary>The level controllers whose trees are alive, in tree order.</summary>
    public List<GamesMainTouchableController> LiveLevels()
    {
        var levels = new List<GamesMainTouchableController>();
        var roots = World.Objects.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i].IsAlive && roots[i].GetComponent<GamesMainTouchableController>() is { } level)
            {
                levels.Add(level);
            }
        }
        return levels;
    }

    /// <summary>Whether the level's touch controller watches the object.</summary>
    public bool IsWatched(GameObject obj) => Touch?.GetWatchObject(obj) is not null;

    /// <summary>What the level waits for the child to tap (see <see cref="LevelProbe.WaitingObject"/>).</summary>
    public GameObject? WaitingObject() => LevelProbe.WaitingObject();

    /// <summary>
    /// Why a tap on <paramref name="target"/> would not reach it, or null when it would: something
    /// shown above the banner strip must also be outside the touch controller's own bottom strip, or
    /// the child's press is dropped (a moving camera can leave that strip behind).
    /// </summary>
    public string? WhyATapIsDropped(GameObject target)
    {
        if (Touch is not { } touch)
        {
            return null;
        }
        var point = TapPoint(target);
        var shownAboveStrip = ScreenOf(target).Y > World.Screen.Height * touch.bannerBackHeightRatio;
        return touch.limitTouchZone && touch.IsInBottomStrip(point) && shownAboveStrip
            ? $"{Level?.currentLevel} ({Levels.Map.Level_07_General.mapLevelNext} next): the press on {target.Name} at {point} would be dropped"
            : null;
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
