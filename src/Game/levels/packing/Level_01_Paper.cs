using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels.Packing;

/// <summary>The sheet of wrapping paper: it waits just past the left edge and slides in first.</summary>
public class Level_01_Paper : Level_01_ItemGeneral
{
    public override void Init()
    {
        GameObject.SetActive(true);
        var width = MeasuredRect().Width;
        SetWorldX(-UsefulFeatures.CameraSize.X / 2f - width / 2f);
    }

    protected override void OnShowStart() => AudioController.instance?.PlaySoundEffect(SOUND_TYPE.Packing_PaperShow);
}
