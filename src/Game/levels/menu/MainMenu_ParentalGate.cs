using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels.Menu;

/// <summary>
/// A check that a grown-up is at the controls before the game leaves for a store page. It names
/// four different digits in words ("tap seven, two, nine, four") over ten shuffled digit keys: a
/// child who cannot read yet has no way in, and random tapping passes once in ten thousand tries,
/// since one wrong key closes the check and it must be opened again from the menu. The desktop
/// mouse is a single finger, so a check that needs two fingers at once would lock grown-ups out.
/// </summary>
public class MainMenu_ParentalGate : Component
{
    public const int DigitsToTap = 4;

    private static readonly string[] DigitWords =
    {
        "zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine",
    };

    private static readonly Color TappedColor = new(0.55f, 0.55f, 0.55f, 1f);

    public actionParentalGate? OnParentalGatePass;
    public actionParentalGate? OnParentalGateClose;

    /// <summary>Everything the check shows; inactive while it is closed (the template builds it so).</summary>
    public GameObject? panelGO;

    public TextMesh? script_Instruction;
    public List<MainMenu_GateDigit> list_Digits = new();
    public ButtonsMain? script_ButtonClose;

    /// <summary>The menu's touch controller, which the keys join while the check is open.</summary>
    public TouchableObjectController? script_TouchableObjectController;

    private readonly List<int> sequence = new(DigitsToTap);
    private readonly List<int> keyDigits = new(10);
    private int tapped;

    public bool IsOpen { get; private set; }

    /// <summary>The digits to tap, in order, for the check now open.</summary>
    public IReadOnlyList<int> Sequence => sequence;

    protected override void Awake()
    {
        for (var i = 0; i < list_Digits.Count; i++)
        {
            list_Digits[i].OnButtonsMainAction = OnDigitClick;
        }
        if (script_ButtonClose is { } close)
        {
            close.OnButtonsMainAction = OnCloseClick;
        }
    }

    /// <summary>Draws a new puzzle and shows it; does nothing while it is already open.</summary>
    public void Open()
    {
        if (IsOpen)
        {
            return;
        }
        IsOpen = true;
        tapped = 0;
        DrawPuzzle();
        panelGO?.SetActive(true);
        for (var i = 0; i < list_Digits.Count; i++)
        {
            Watch(list_Digits[i]);
        }
        if (script_ButtonClose is { } close)
        {
            Watch(close);
        }
    }

    /// <summary>Closes without passing.</summary>
    public void Close() => Finish(passed: false);

    private void DrawPuzzle()
    {
        keyDigits.Clear();
        for (var d = 0; d < DigitWords.Length; d++)
        {
            keyDigits.Insert(GameRandom.Range(0, keyDigits.Count + 1), d);
        }
        for (var i = 0; i < list_Digits.Count; i++)
        {
            list_Digits[i].SetDigit(keyDigits[i % keyDigits.Count]);
            SetKeyColor(list_Digits[i], Color.White);
        }
        sequence.Clear();
        sequence.AddRange(UsefulFeatures.GenerateRandomList(0, DigitWords.Length, DigitsToTap));
        if (script_Instruction is { } text)
        {
            text.Text = "tap " + string.Join(", ", sequence.Select(d => DigitWords[d]));
        }
    }

    private void OnDigitClick(ButtonsMain button)
    {
        if (!IsOpen || button is not MainMenu_GateDigit key)
        {
            return;
        }
        if (key.digit != sequence[tapped])
        {
            AudioController.instance?.PlaySoundEffect(SOUND_TYPE.Common_Failure);
            Finish(passed: false);
            return;
        }
        tapped++;
        SetKeyColor(key, TappedColor);
        if (tapped == sequence.Count)
        {
            Finish(passed: true);
        }
    }

    private void OnCloseClick(ButtonsMain button) => Finish(passed: false);

    private void Finish(bool passed)
    {
        if (!IsOpen)
        {
            return;
        }
        IsOpen = false;
        for (var i = 0; i < list_Digits.Count; i++)
        {
            script_TouchableObjectController?.RemoveWatchObject(list_Digits[i].GameObject);
        }
        if (script_ButtonClose is { } close)
        {
            script_TouchableObjectController?.RemoveWatchObject(close.GameObject);
        }
        panelGO?.SetActive(false);
        if (passed)
        {
            OnParentalGatePass?.Invoke(this);
        }
        OnParentalGateClose?.Invoke(this);
    }

    private void Watch(ButtonsMain button) =>
        script_TouchableObjectController?.AddWatchObject(button.GameObject, button, button.selfTouchType, false);

    private static void SetKeyColor(MainMenu_GateDigit key, Color color)
    {
        if (key.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Color = color;
        }
    }
}
