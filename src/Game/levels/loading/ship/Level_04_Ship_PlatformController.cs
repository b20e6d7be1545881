using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Shell;
using static ParcelRelay.Game.Levels.Loading.Ship.Level_04_Ship_ItemGeneral;

namespace ParcelRelay.Game.Levels.Loading.Ship;

/// <summary>
/// The loading on deck: it draws the parcels' colours in sets of four and the trays' colours, sends
/// the hook down with each parcel in turn, and says when a set is done (the camera should rise)
/// and when the last parcel has gone.
/// </summary>
public sealed class Level_04_Ship_PlatformController : Component
{
    public const int SetSize = (int)ITEM_COLOR.COUNT;
    public const float NextParcelDelay = 1f;

    public Action? OnPlatformControllerCameraUp;
    public Action? OnPlatformControllerComplete;

    public Level_04_Ship_PlatformHook? script_PlatformHook;
    public Level_04_Ship_HelpController? script_HelpController;
    public List<Level_04_Ship_Tray> list_Tray = new();
    public List<ITEM_COLOR> list_ColorGenerationNeed = new();

    /// <summary>Parcels dropped so far, counted when the hook has gone back up.</summary>
    public int boxThrowCount;

    private Action? onHookHideComplete;

    public void Init(int boxCount)
    {
        GenerateBoxSequence(boxCount);
        GenerateTraySequence();
        script_HelpController?.Init();
        if (script_PlatformHook is { } hook)
        {
            hook.releasedParent = Transform;
            hook.OnPlatformHookHideComplete = onHookHideComplete ??= OnPlatformHookHideComplete;
        }
    }

    /// <summary>Sends the next parcel down after <paramref name="delay"/> seconds and shows where it goes.</summary>
    public void Run(float delay)
    {
        if (list_ColorGenerationNeed.Count == 0)
        {
            return;
        }
        var color = list_ColorGenerationNeed[0];
        list_ColorGenerationNeed.RemoveAt(0);
        script_PlatformHook?.Show(color, delay);
        script_HelpController?.Show(color);
    }

    /// <summary>A tap: drops the hanging parcel, if one hangs ready.</summary>
    public void ThrowBox()
    {
        // Only a parcel actually let go hides the hint; a tap with none hanging does nothing.
        if (script_PlatformHook?.ThrowBox() is { } box)
        {
            script_HelpController?.Hide(box);
        }
    }

    /// <summary>Sets of the four colours, each in random order, cut off at <paramref name="boxCount"/>.</summary>
    public void GenerateBoxSequence(int boxCount)
    {
        list_ColorGenerationNeed.Clear();
        var pool = new List<ITEM_COLOR>(SetSize);
        while (list_ColorGenerationNeed.Count < boxCount)
        {
            pool.Clear();
            for (var c = 0; c < SetSize; c++)
            {
                pool.Add((ITEM_COLOR)c);
            }
            while (pool.Count > 0 && list_ColorGenerationNeed.Count < boxCount)
            {
                var index = GameRandom.Range(0, pool.Count);
                list_ColorGenerationNeed.Add(pool[index]);
                pool.RemoveAt(index);
            }
        }
    }

    /// <summary>Each colour goes to a tray drawn at random; trays beyond four keep no colour.</summary>
    public void GenerateTraySequence()
    {
        var trays = new List<Level_04_Ship_Tray>(list_Tray);
        for (var c = 0; c < SetSize && trays.Count > 0; c++)
        {
            var index = GameRandom.Range(0, trays.Count);
            trays[index].Init((ITEM_COLOR)c);
            trays.RemoveAt(index);
        }
    }

    private void OnPlatformHookHideComplete()
    {
        if (list_ColorGenerationNeed.Count == 0)
        {
            OnPlatformControllerComplete?.Invoke();
            return;
        }
        boxThrowCount++;
        if (boxThrowCount % SetSize != 0)
        {
            Run(NextParcelDelay);
            return;
        }
        if (script_PlatformHook is { } hook && World.MainCamera is { } camera)
        {
            var p = hook.Transform.Position;
            hook.Transform.Position = p with { Y = camera.Transform.Position.Y - UsefulFeatures.CameraSize.Y };
        }
        OnPlatformControllerCameraUp?.Invoke();
    }
}
