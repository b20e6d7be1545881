using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels.Menu;

/// <summary>The pieces level templates are made of: sprites with their wrapper, buttons, texts.</summary>
public static class TemplateParts
{
    /// <summary>An object showing <paramref name="spriteName"/>, with the sprite wrapper the levels use.</summary>
    public static SpriteRenderControllier Sprite(World world, Transform parent, string name, string spriteName,
        Vector3 localPosition, int sortingOrder)
    {
        var obj = world.CreateObject(name, parent);
        obj.Transform.LocalPosition = localPosition;
        var renderer = obj.AddComponent(new SpriteRenderer
        {
            Sprite = GameAtlas.Sprite(world, spriteName),
            SortingOrder = sortingOrder,
        });
        return obj.AddComponent(new SpriteRenderControllier { selfSprite = renderer, aset = GameAtlas.Of(world) });
    }

    /// <summary>A button hit-tested by its own sprite; <paramref name="button"/> comes with its level data set.</summary>
    public static T Button<T>(World world, Transform parent, string name, string spriteName, Vector3 localPosition,
        int sortingOrder, T button) where T : ButtonsMain
    {
        var sprite = Sprite(world, parent, name, spriteName, localPosition, sortingOrder);
        button.selfTouchType = touchType.touchTestBy_SpriteRender;
        if (button is MainMenu_Button menuButton)
        {
            menuButton.selfSpriteRenderControllier = sprite;
        }
        return sprite.GameObject.AddComponent(button);
    }

    /// <summary>The top-left back button every level but the menu carries.</summary>
    public static MainMenu_Button BackButton(World world, Transform parent) =>
        Button(world, parent, "Button_Back", "Common_Button_Back", new Vector3(0f, 0f, MainMenu_Button.CornerZ), 300,
            new MainMenu_Button { selfButtonType = MainMenu_Button.BUTTON_TYPE.back });

    /// <summary>A line of text in the game's font, centred on its position.</summary>
    public static TextMesh Text(World world, Transform parent, string name, string text, Vector3 localPosition,
        float characterSize, Color color, int sortingOrder)
    {
        var obj = world.CreateObject(name, parent);
        obj.Transform.LocalPosition = localPosition;
        return obj.AddComponent(new TextMesh
        {
            Font = GameAtlas.Font(world),
            Text = text,
            CharacterSize = characterSize,
            Color = color,
            SortingOrder = sortingOrder,
        });
    }

    /// <summary>The level's touch controller, on its own child of the root.</summary>
    public static TouchableObjectController TouchController(World world, Transform parent)
    {
        var obj = world.CreateObject("TouchableObjectController", parent);
        return obj.AddComponent(new TouchableObjectController
        {
            useTouchBy = touchType.touchTestBy_SpriteRender,
            touchObjectReturn = TOUCH_OBJECT_RETURN.z_order_front,
        });
    }
}
