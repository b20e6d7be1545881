using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Particles;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Levels.Menu;

namespace ParcelRelay.Game.Shell.Kit;

/// <summary>
/// What a level template builds its tree with: plain objects, sprites with their wrapper, buttons,
/// texts, particle bursts by preset name and touchable pieces, all under the level's root unless
/// another parent is given. Pieces that need the level's touch controller get it from here.
/// Made by <see cref="LevelTemplate.BeginLevel{T}"/>.
/// </summary>
public sealed class LevelKit
{
    /// <summary>Drawing order of the top-left back button.</summary>
    public const int BackButtonOrder = 300;

    public const string BackButtonSprite = "Common_Button_Back";

    public LevelKit(World world, GameObject root, GamesMainTouchableController level, TouchableObjectController touch)
    {
        World = world;
        Root = root;
        Level = level;
        Touch = touch;
    }

    public World World { get; }

    public GameObject Root { get; }

    /// <summary>The level's controller on the root.</summary>
    public GamesMainTouchableController Level { get; }

    /// <summary>The level's one touch controller.</summary>
    public TouchableObjectController Touch { get; }

    /// <summary>How buttons and the back button are hit-tested: by their sprite, or by a box collider of its size.</summary>
    public touchType ButtonHitTest => Touch.useTouchBy == touchType.touchTestBy_collider
        ? touchType.touchTestBy_collider
        : touchType.touchTestBy_SpriteRender;

    /// <summary>An empty object at <paramref name="localPosition"/>.</summary>
    public GameObject Object(string name, Vector3 localPosition, Transform? parent = null)
    {
        var obj = World.CreateObject(name, parent ?? Root.Transform);
        obj.Transform.LocalPosition = localPosition;
        return obj;
    }

    /// <summary>An object showing <paramref name="spriteName"/> (nothing when empty) with the wrapper levels swap pictures through.</summary>
    public SpriteRenderControllier Sprite(string name, string spriteName, Vector3 localPosition, int sortingOrder, Transform? parent = null) =>
        AddSprite(Object(name, localPosition, parent), spriteName, sortingOrder);

    /// <summary>A still picture: a plain sprite renderer for art that never changes its picture (map, dots), tinted by <paramref name="color"/>.</summary>
    public SpriteRenderer Picture(string name, string spriteName, Vector3 localPosition, int sortingOrder, Transform? parent = null,
        Color? color = null) =>
        Object(name, localPosition, parent).AddComponent(new SpriteRenderer
        {
            Sprite = GameAtlas.Sprite(World, spriteName),
            SortingOrder = sortingOrder,
            Color = color ?? Color.White,
        });

    /// <summary>Puts a sprite renderer and its wrapper on an existing object.</summary>
    public SpriteRenderControllier AddSprite(GameObject obj, string spriteName, int sortingOrder) =>
        AddSprite(World, obj, spriteName, sortingOrder);

    /// <summary>The same, for builders that work on an object outside any level (pop-ups, tests).</summary>
    public static SpriteRenderControllier AddSprite(World world, GameObject obj, string spriteName, int sortingOrder)
    {
        var renderer = obj.AddComponent(new SpriteRenderer
        {
            Sprite = spriteName.Length > 0 ? GameAtlas.Sprite(world, spriteName) : null,
            SortingOrder = sortingOrder,
        });
        return obj.AddComponent(new SpriteRenderControllier { selfSprite = renderer, aset = GameAtlas.Of(world) });
    }

    /// <summary>
    /// A button showing <paramref name="spriteName"/>; <paramref name="button"/> comes with its
    /// level data set. It is hit-tested as the level's touch controller tests buttons.
    /// </summary>
    public T Button<T>(string name, string spriteName, Vector3 localPosition, int sortingOrder, T button, Transform? parent = null)
        where T : ButtonsMain
    {
        var sprite = Sprite(name, spriteName, localPosition, sortingOrder, parent);
        button.selfTouchType = ButtonHitTest;
        if (button.selfTouchType == touchType.touchTestBy_collider)
        {
            sprite.GameObject.AddComponent(new BoxCollider2D { Size = sprite.selfSprite?.Sprite?.Size ?? new Vector2(0.4f) });
        }
        if (button is MainMenu_Button menuButton)
        {
            menuButton.selfSpriteRenderControllier = sprite;
        }
        return Piece(sprite.GameObject, button);
    }

    /// <summary>The back button of the top-left corner (placed there when the level starts).</summary>
    public MainMenu_Button BackButton() =>
        Button("Button_Back", BackButtonSprite, new Vector3(0f, 0f, MainMenu_Button.CornerZ), BackButtonOrder,
            new MainMenu_Button { selfButtonType = MainMenu_Button.BUTTON_TYPE.back });

    /// <summary>A line of text in the game's font, centred on its position.</summary>
    public TextMesh Text(string name, string text, Vector3 localPosition, float characterSize, Color color, int sortingOrder,
        Transform? parent = null) =>
        Object(name, localPosition, parent).AddComponent(new TextMesh
        {
            Font = GameAtlas.Font(World),
            Text = text,
            CharacterSize = characterSize,
            Color = color,
            SortingOrder = sortingOrder,
        });

    /// <summary>A particle burst of a preset of <see cref="ParticlePresets"/>, drawn at <paramref name="sortingOrder"/>.</summary>
    public ParticleSystem Burst(string preset, string name, Vector3 localPosition, int sortingOrder, Transform? parent = null)
    {
        var particles = ParticlePresets.Create(World, preset);
        particles.SortingOrder = sortingOrder;
        return Object(name, localPosition, parent).AddComponent(particles);
    }

    /// <summary>
    /// Adds a piece of the level to <paramref name="obj"/>; a piece that works the level's touch
    /// controller itself is handed it here.
    /// </summary>
    public T Piece<T>(GameObject obj, T piece) where T : Component
    {
        if (piece is ILevelTouchPiece touchPiece)
        {
            touchPiece.script_TouchableObjectController = Touch;
        }
        return obj.AddComponent(piece);
    }
}
