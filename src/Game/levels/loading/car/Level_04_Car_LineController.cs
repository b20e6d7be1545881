/*
 * Links the level with the column of boxes: Init hooks the column's reports and has it filled, and
 * GetBox then asks it for one box per call. A box that arrives is passed on through
 * OnLineControllerStartLoading, while a refusal becomes OnLineControllerCompleteLoading.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Game.Levels.Loading.Car;

/// <summary>The loading line: asks the column for the next box and passes it on, or says the line is empty.</summary>
public class Level_04_Car_LineController : Component
{
    public actionLevel_04_Car_BoxEvent? OnLineControllerStartLoading;
    public actionLevel_04_Car? OnLineControllerCompleteLoading;
    public Level_04_Car_BoxController? script_BoxController;

    public void Init(int count)
    {
        if (script_BoxController is not { } boxes)
        {
            return;
        }
        var p = boxes.Transform.Position;
        boxes.Transform.Position = new Vector3(p.X, 0f, p.Z);
        // Both handlers are set before GenerateBox, so a report raised while the boxes are being
        // made would already find its listener.
        boxes.OnBoxControllerGetStart = OnBoxControllerGetStart;
        boxes.OnBoxControllerGetComplete = OnBoxControllerGetComplete;
        boxes.GenerateBox(count);
    }

    public void GetBox()
    {
        if (script_BoxController is null || !script_BoxController.GetBoxToPlay())
        {
            OnLineControllerCompleteLoading?.Invoke();
        }
    }

    private void OnBoxControllerGetStart()
    {
    }

    private void OnBoxControllerGetComplete(Level_04_Car_Box box) => OnLineControllerStartLoading?.Invoke(box);
}
