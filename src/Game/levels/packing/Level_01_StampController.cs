using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Particles;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell.Kit;

namespace ParcelRelay.Game.Levels.Packing;

/// <summary>
/// The last step of packing: wires the stamp to the logo. The logo blinks once the stamp has slid
/// in; the stamp's first contact ends the drag and starts the automatic stamping; the press shows
/// the logo with a star burst; the stamp then slides out and the stage reports completion.
/// </summary>
public class Level_01_StampController : Component, ILevelTouchPiece
{
    /// <summary>The level's touch controller, handed over by the template.</summary>
    public TouchableObjectController? script_TouchableObjectController { get; set; }

    public actionStampController? OnStampControllerComplete;

    public Level_01_StampLogo? script_StampLogo;
    public Level_01_StampTool? script_StampTool;

    /// <summary>Star burst at the moment of stamping.</summary>
    public ParticleSystem? particleStar;

    public void Init()
    {
        script_StampLogo?.OnColorUpdate(0f);
        if (script_StampTool is not { } tool)
        {
            return;
        }
        tool.Init();
        tool.OnStampToolShowComplete = OnStampToolShowComplete;
        tool.OnStampToolLogoIntersect = OnStampToolLogoIntersect;
        tool.OnStampToolStamp = OnStampToolStamp;
        tool.OnStampToolStampComplete = OnStampToolStampComplete;
        tool.OnStampToolHideComplete = OnStampToolHideComplete;
    }

    public void Show() => script_StampTool?.Show();

    private void OnStampToolShowComplete()
    {
        script_StampLogo?.Help();
        if (script_StampTool is { } tool)
        {
            script_TouchableObjectController?.AddWatchObject(tool.GameObject, tool, tool.selfTouchType, true);
        }
    }

    private void OnStampToolLogoIntersect()
    {
        if (script_StampTool is not { } tool)
        {
            return;
        }
        // The stamp leaves the finger at once, although the finger is still down.
        script_TouchableObjectController?.ClearMoovingList();
        script_TouchableObjectController?.RemoveWatchObject(tool.GameObject);
        tool.Stamp(script_StampLogo?.stampToolPosGO1, script_StampLogo?.stampToolPosGO2);
    }

    private void OnStampToolStamp()
    {
        particleStar?.Play();
        script_StampLogo?.Show();
    }

    private void OnStampToolStampComplete() => script_StampTool?.Hide();

    private void OnStampToolHideComplete() => OnStampControllerComplete?.Invoke();
}
