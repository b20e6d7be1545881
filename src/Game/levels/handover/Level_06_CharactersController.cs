using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels.Handover;

/// <summary>Makes one recipient, drawn afresh on every visit, and passes on its arrival.</summary>
public sealed class Level_06_CharactersController : Component
{
    public actionCharactersController? OnCharactersControllerShowComplete;

    /// <summary>Where the recipient stops (its feet).</summary>
    public GameObject? showPositionGO;

    public List<IObjectTemplate> list_CharacterPrefabs = new();

    private Level_06_Character? script_Character;

    /// <summary>The recipient made by <see cref="Init"/>, if any.</summary>
    public Level_06_Character? Character => script_Character;

    /// <summary>Which template the recipient was made from, or -1.</summary>
    public int CharacterIndex { get; private set; } = -1;

    public void Init()
    {
        if (list_CharacterPrefabs.Count == 0)
        {
            World.Log.Warning($"'{Name}' has no recipients");
            return;
        }
        CharacterIndex = GameRandom.Range(0, list_CharacterPrefabs.Count);
        var obj = World.Instantiate(list_CharacterPrefabs[CharacterIndex], Transform);
        script_Character = obj.GetComponent<Level_06_Character>();
        if (script_Character is not { } character)
        {
            World.Log.Warning($"'{obj.Name}' is not a recipient");
            return;
        }
        character.OnCharacterShowComplete = OnCharacterShowComplete;
        character.Init(showPositionGO?.Transform.Position ?? Transform.Position);
    }

    /// <summary>The recipient walks in; with none to show, the hand-over goes on at once.</summary>
    public void Show()
    {
        if (script_Character is { } character)
        {
            character.Show();
        }
        else
        {
            OnCharacterShowComplete();
        }
    }

    public void Happy() => script_Character?.Happy();

    private void OnCharacterShowComplete() => OnCharactersControllerShowComplete?.Invoke();
}
