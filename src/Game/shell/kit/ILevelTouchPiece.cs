using ParcelRelay.Game.Input;

namespace ParcelRelay.Game.Shell.Kit;

/// <summary>
/// A piece of a level that watches or unwatches itself (or others) on its level's touch
/// controller. The template hands it the controller when it builds the piece, so the piece never
/// looks for it through the current level's static instance.
/// </summary>
public interface ILevelTouchPiece
{
    TouchableObjectController? script_TouchableObjectController { get; set; }
}
