/*
 * Fills a world with a camera and a grid of sprites sharing one texture, each moving, scaling or
 * rotating without end. Sprite properties derive from the index alone, so each run builds the same
 * load.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Engine.Tweening;

namespace ParcelRelay.Bench;

/// <summary>A busy scene: many sprites, each with a tween that never ends.</summary>
internal static class SpriteTweenScene
{
    public static void Build(World world, int count)
    {
        world.CreateObject("Camera").AddComponent<Camera>().Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var texture = new Texture("bench", "Atlas/bench.png", 1024, 1024);
        var sprite = new Sprite("Dot", texture, new Rect(0f, 0f, 64f, 64f), new Vector2(0.5f, 0.5f), 400f);
        var kinds = new[] { LoopType.PingPong, LoopType.Loop };
        for (var i = 0; i < count; i++)
        {
            var obj = world.CreateObject("Sprite " + i);
            // Integer division picks the row, 50 sprites to each: i = 51 is column 1, row 1, at
            // (-1.63, -0.855, -0.051).
            obj.Transform.LocalPosition = new Vector3(-1.7f + i % 50 * 0.07f, -0.9f + i / 50 * 0.045f, -i * 0.001f);
            var renderer = obj.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.SortingOrder = i % 3;
            // The remainders by 2 and 3 share no factor, so each of the three tween kinds meets
            // both loop types within six sprites.
            var options = new TweenOptions { Time = 0.5f + i % 7 * 0.1f, Loop = kinds[i % 2], Ease = (EaseType)(i % 31) };
            switch (i % 3)
            {
                case 0:
                    world.Tweens.MoveBy(obj, new Vector3(0.05f, 0.05f, 0f), options);
                    break;
                case 1:
                    world.Tweens.ScaleTo(obj, new Vector3(1.5f, 1.5f, 1f), options);
                    break;
                default:
                    world.Tweens.RotateBy(obj, new Vector3(0f, 0f, 1f), options);
                    break;
            }
        }
    }
}
