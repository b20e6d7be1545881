using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Widgets.Tutorial;

/// <summary>The hint hand as levels copy it: the hand's picture with its controller, hidden until started.</summary>
public sealed class TutorialHandTemplate : IObjectTemplate
{
    public const string HandSprite = "Common_TutorialHand";

    /// <summary>Drawn above the level's own pictures.</summary>
    public int SortingOrder { get; init; } = 100;

    public GameObject Build(World world, Transform? parent)
    {
        var hand = world.CreateObject("TutorialHand", parent);
        var sprite = hand.AddComponent(new SpriteRenderer
        {
            Sprite = GameAtlas.Sprite(world, HandSprite),
            SortingOrder = SortingOrder,
            Color = new Color(0f, 0f, 0f, 0f),
        });
        hand.AddComponent(new TutorialHandController { selfSprite = sprite });
        return hand;
    }
}
