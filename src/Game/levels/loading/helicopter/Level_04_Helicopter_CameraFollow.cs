using System.Numerics;
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Game.Levels.Loading.Helicopter;

/// <summary>
/// Keeps the camera over the loader, sideways only, and carries the level's on-screen controls
/// (the back button, the arrows) along so they stay where they are in the view. The camera is
/// moved, never adopted, so it cannot leave with the level's tree.
/// </summary>
public class Level_04_Helicopter_CameraFollow : Component
{
    /// <summary>Objects that stay put in the view.</summary>
    public List<Transform> list_OnScreen = new();

    private bool isFollowing;

    /// <summary>Puts the camera over the loader at height 0 and starts following.</summary>
    public void Follow()
    {
        isFollowing = true;
        Update();
    }

    /// <summary>Stops following and puts the camera back in the middle of the world.</summary>
    public void Release()
    {
        isFollowing = false;
        if (World.MainCamera is { } camera)
        {
            camera.Transform.Position = new Vector3(0f, 0f, camera.Transform.Position.Z);
        }
    }

    protected override void Update()
    {
        if (!isFollowing || World.MainCamera is not { } camera)
        {
            return;
        }
        var view = camera.Transform.Position;
        var dx = Transform.Position.X - view.X;
        var dy = -view.Y;
        if (dx == 0f && dy == 0f)
        {
            return;
        }
        camera.Transform.Position = new Vector3(view.X + dx, 0f, view.Z);
        for (var i = 0; i < list_OnScreen.Count; i++)
        {
            if (list_OnScreen[i] is { } t && t.GameObject.IsAlive)
            {
                t.Position += new Vector3(dx, dy, 0f);
            }
        }
    }
}
