/*
 * Keeps a key's number and its printed label in step: SetDigit writes both, while setting the
 * field alone leaves the old figure showing.
 */
using System.Globalization;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Input;

namespace ParcelRelay.Game.Levels.Menu;

/// <summary>One digit key of the grown-up check.</summary>
public class MainMenu_GateDigit : ButtonsMain
{
    public int digit;

    public TextMesh? script_Text;

    public void SetDigit(int value)
    {
        digit = value;
        if (script_Text is { } text)
        {
            text.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
