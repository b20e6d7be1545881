using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Widgets.Coins;

/// <summary>
/// One flying-coin effect: a handful of coins burst out around the start point and fly to the end
/// point. The number of pieces is for the eye only; <see cref="CoinValue"/> is what the effect is worth.
/// </summary>
public sealed class GameCoinsEffector : Component
{
    public const int MinPieces = 4;
    /// <summary>Excluded: an effect has 4, 5 or 6 pieces.</summary>
    public const int MaxPiecesExcluded = 7;
    public const float BurstTime = 0.5f;
    public const float PieceDelayStep = 0.025f;
    public const float BurstDistance = 0.3f;

    public actionGameCoinsEffector? OnGameCoinsEffectorComplete;

    /// <summary>Template of one flying coin.</summary>
    public IObjectTemplate? prefab_GameCoin;

    private readonly List<GameCoin> list_Coins = new();
    private actionGameCoin? onCoinArrived;
    private int coinValue;
    private bool isUpdateTextValue;
    private bool isComplete;

    public int CoinValue => coinValue;

    /// <summary>The coins this flight brings to the counter (its gain, as far as the 999 limit let it in).</summary>
    internal int ArrivingCoins { get; set; }

    /// <summary>When set, the counter counts to its new number only once this effect has finished.</summary>
    public bool IsUpdateTextValue
    {
        get => isUpdateTextValue;
        set => isUpdateTextValue = value;
    }

    /// <summary>The pieces still flying.</summary>
    public IReadOnlyList<GameCoin> Coins => list_Coins;

    protected override void Awake()
    {
        onCoinArrived = OnCoinArrived;
    }

    /// <summary>Starts the effect from <paramref name="startPoint"/> to <paramref name="endPoint"/> (world units).</summary>
    public void Show(Vector3 startPoint, Vector3 endPoint, int value)
    {
        coinValue = value;
        Transform.Position = startPoint;
        var count = GameRandom.Range(MinPieces, MaxPiecesExcluded);
        for (var i = 0; i < count; i++)
        {
            if (CreatePiece() is not { } piece)
            {
                continue;
            }
            piece.OnGameCoinHideComplete = onCoinArrived;
            list_Coins.Add(piece);
            piece.Show(startPoint, endPoint, BurstTime, i * PieceDelayStep, 360f / count * i, BurstDistance);
        }
        if (list_Coins.Count == 0)
        {
            // No piece could be made: the effect is over before it began.
            Complete();
        }
    }

    private GameCoin? CreatePiece()
    {
        if (prefab_GameCoin is null)
        {
            World.Log.Warning("the flying-coin effect has no coin template");
            return null;
        }
        var obj = World.Instantiate(prefab_GameCoin, Transform);
        if (obj.GetComponent<GameCoin>() is { } piece)
        {
            return piece;
        }
        World.Log.Warning($"the flying-coin template '{obj.Name}' has no coin");
        obj.Destroy();
        return null;
    }

    private void OnCoinArrived(GameCoin coin)
    {
        list_Coins.Remove(coin);
        if (list_Coins.Count == 0)
        {
            Complete();
        }
    }

    private void Complete()
    {
        if (isComplete)
        {
            return;
        }
        isComplete = true;
        OnGameCoinsEffectorComplete?.Invoke(this);
        GameObject.Destroy();
    }
}
