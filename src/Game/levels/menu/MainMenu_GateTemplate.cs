/*
 * Assembles the check once, closed, and hands its gate component the references it works through
 * later: panel, instruction text, keys and close button. Build makes the panel first because the
 * other pieces hang from it, and AddKeys fills the gate's key list. No clicks are wired here:
 * MainMenu_ParentalGate does that in its Awake, and draws the puzzle on each Open.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell.Kit;

namespace ParcelRelay.Game.Levels.Menu;

/// <summary>The grown-up check's tree: a dimmed view, a panel, the instruction, ten digit keys and a close button.</summary>
public static class MainMenu_GateTemplate
{
    private const int Columns = 5;
    private const float KeyScale = 0.6f;
    private const float KeyStepX = 0.44f;
    /// <summary>
    /// One height per row of keys, so ten keys in Columns of 5 need exactly these two entries;
    /// fewer columns would index past the end.
    /// </summary>
    private static readonly float[] RowY = { -0.12f, -0.49f };
    private static readonly Color Ink = new(0.17f, 0.13f, 0.2f, 1f);

    public static MainMenu_ParentalGate Build(LevelKit kit, int sortingOrder)
    {
        var root = kit.Object("ParentalGate", Vector3.Zero);
        // The gate sits on the root, outside the panel it switches on and off.
        var gate = kit.Piece(root, new MainMenu_ParentalGate());
        var panel = kit.Object("Panel", new Vector3(0f, -0.05f, -25f), root.Transform);
        gate.panelGO = panel;

        var dim = kit.Sprite("Dim", "PopUp_Fade", Vector3.Zero, sortingOrder, panel.Transform);
        dim.Transform.LocalScale = new Vector3(150f, 75f, 1f);
        if (dim.selfSprite is { } dimRenderer)
        {
            dimRenderer.Color = new Color(0f, 0f, 0f, 0.6f);
        }
        kit.Sprite("Board", "PopUp_Adv_Panel", Vector3.Zero, sortingOrder + 1, panel.Transform);
        kit.Text("Title", "For grown-ups:", new Vector3(0f, 0.36f, 0f), 0.14f, Ink, sortingOrder + 3, panel.Transform);
        gate.script_Instruction = kit.Text("Instruction", "", new Vector3(0f, 0.19f, 0f), 0.14f, Ink, sortingOrder + 3, panel.Transform);
        // Keys draw at +2, above the board, and their digits at +3.
        AddKeys(kit, panel.Transform, gate, sortingOrder + 2);
        gate.script_ButtonClose = kit.Button("Button_Close", "Common_Button_Exit", new Vector3(1.18f, 0.68f, 0f), sortingOrder + 4,
            new ButtonsMain(), panel.Transform);
        // Closed until a store button opens it.
        panel.SetActive(false);
        return gate;
    }

    // The keys sit in a shrunken holder: a button swells and settles back to its own scale 1.
    private static void AddKeys(LevelKit kit, Transform panel, MainMenu_ParentalGate gate, int sortingOrder)
    {
        var holder = kit.Object("Keys", Vector3.Zero, panel);
        holder.Transform.LocalScale = new Vector3(KeyScale, KeyScale, 1f);
        for (var i = 0; i < 10; i++)
        {
            // Dividing by KeyScale cancels the holder's shrinking, so spacing is in panel units:
            // key 5 is column 0, row 1, giving (-0.88, -0.49) on the panel.
            var position = new Vector3((i % Columns - (Columns - 1) / 2f) * KeyStepX, RowY[i / Columns], 0f) / KeyScale;
            var key = kit.Button($"Key_{i}", "Common_SidePanel_Cell", position, sortingOrder, new MainMenu_GateDigit(), holder.Transform);
            key.script_Text = kit.Text("Digit", "", Vector3.Zero, 0.3f, Ink, sortingOrder + 1, key.Transform);
            // Only a starting digit; DrawPuzzle reshuffles them at every opening.
            key.SetDigit(i);
            gate.list_Digits.Add(key);
        }
    }
}
