/*
 * Stands between the level and its meters, so that the level deals with a lean and not with a
 * particular meter. Init hooks every listed meter to the same three forwarders, which carry no
 * word of which meter spoke. SetEnable then picks a meter by its side, and Active finds the one in
 * play by asking each in turn.
 */
using ParcelRelay.Engine.Core;
using static ParcelRelay.Game.Levels.Loading.Balloon.Level_04_Balloon_BucketController;

namespace ParcelRelay.Game.Levels.Loading.Balloon;

/// <summary>The two tap meters, one for each lean: brings in the right one and passes its reports on.</summary>
public class Level_04_Balloon_ButtonProgressController : Component
{
    public actionLevel_04_Balloon? OnButtonProgressControllerComplete;
    public actionLevel_04_Balloon? OnButtonProgressControllerFail;
    public actionLevel_04_Balloon_Value? OnOnButtonProgressControllerUpdate;

    public List<Level_04_Balloon_ButtonProgress> list_ButtonProgress = new();

    public void Init()
    {
        for (var i = 0; i < list_ButtonProgress.Count; i++)
        {
            var meter = list_ButtonProgress[i];
            meter.Init();
            // The forwarders look up this controller's own delegates when called, so the level may
            // assign those after Init.
            meter.OnButtonProgressComplete = Complete;
            meter.OnButtonProgressFail = Fail;
            meter.OnButtonProgressUpdate = Update;
        }
    }

    public void SetEnable(SIDE side, bool isTutorialShow)
    {
        for (var i = 0; i < list_ButtonProgress.Count; i++)
        {
            if (list_ButtonProgress[i].side == side)
            {
                // Written on every call, so a hint asked for in one turn does not carry over to
                // the next.
                list_ButtonProgress[i].IsTutorialShow = isTutorialShow;
                list_ButtonProgress[i].SetActive(true);
                return;
            }
        }
    }

    public void SetDisable()
    {
        for (var i = 0; i < list_ButtonProgress.Count; i++)
        {
            list_ButtonProgress[i].SetActive(false);
        }
    }

    /// <summary>The meter now in play, or none.</summary>
    public Level_04_Balloon_ButtonProgress? Active
    {
        get
        {
            for (var i = 0; i < list_ButtonProgress.Count; i++)
            {
                if (list_ButtonProgress[i].IsActive)
                {
                    return list_ButtonProgress[i];
                }
            }
            return null;
        }
    }

    private void Complete() => OnButtonProgressControllerComplete?.Invoke();

    private void Fail() => OnButtonProgressControllerFail?.Invoke();

    /// <summary>
    /// The float parameter makes this an overload, apart from the parameterless per-frame Update of
    /// Component.
    /// </summary>
    private void Update(float value) => OnOnButtonProgressControllerUpdate?.Invoke(value);
}
