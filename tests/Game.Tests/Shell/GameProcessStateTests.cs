using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Tests.Shell;

/// <summary>
/// The reset between games puts back every process-wide value of the game: each static field of
/// the game's assembly that can change is set to something else, the reset runs, and the field
/// must hold what a fresh process holds. A new static that the reset forgets fails here.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class GameProcessStateTests : IDisposable
{
    // Values a fresh process draws at random: put back means drawn again within their range.
    private static readonly Dictionary<string, Func<object?, bool>> DrawnAtRandom = new()
    {
        [$"{nameof(GamesMainConfig)}.{nameof(GamesMainConfig.deliveryTransportID)}"] = value => value is >= 0 and < 5,
    };

    [Fact]
    public void The_reset_puts_back_every_changeable_static_of_the_game()
    {
        var fields = ChangeableStatics();
        Assert.NotEmpty(fields);
        GameProcessState.Reset();
        var fresh = fields.ToDictionary(field => field, field => Snapshot(field.GetValue(null)));

        var dirty = new Dictionary<FieldInfo, object?>();
        foreach (var field in fields)
        {
            dirty[field] = Dirty(field, fresh[field]);
        }
        GameProcessState.Reset();

        var forgotten = fields.Where(field => !PutBack(field, fresh[field], dirty[field])).Select(Name).ToList();
        Assert.True(forgotten.Count == 0, "the reset leaves these as a game changed them: " + string.Join(", ", forgotten));
    }

    public void Dispose() => GameProcessState.Reset();

    private static List<FieldInfo> ChangeableStatics()
    {
        var fields = new List<FieldInfo>();
        foreach (var type in typeof(GameProcessState).Assembly.GetTypes())
        {
            // Compiler-made classes hold cached lambdas, not game state.
            if (type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.IsGenericTypeDefinition)
            {
                continue;
            }
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!field.IsLiteral && !field.IsInitOnly)
                {
                    fields.Add(field);
                }
            }
        }
        return fields;
    }

    // A list is compared by its length; anything else as it is.
    private static object? Snapshot(object? value) => value is ICollection collection ? collection.Count : value;

    /// <summary>Gives the field a value a game could leave behind, and returns it.</summary>
    private static object? Dirty(FieldInfo field, object? fresh)
    {
        var type = field.FieldType;
        if (field.GetValue(null) is IList list)
        {
            list.Add(RuntimeHelpers.GetUninitializedObject(type.GetGenericArguments()[0]));
            return list;
        }
        object value = type switch
        {
            _ when type == typeof(bool) => !(bool)fresh!,
            _ when type == typeof(int) => (int)fresh! + 1000,
            _ when type == typeof(float) => (float)fresh! + 1f,
            _ when type == typeof(Vector2) => (Vector2)fresh! + Vector2.One,
            _ when type.IsEnum => OtherEnumValue(type, fresh!),
            _ when type.IsClass => RuntimeHelpers.GetUninitializedObject(type),
            _ => throw new InvalidOperationException($"no way to change {Name(field)} of type {type.Name}; teach this test one"),
        };
        field.SetValue(null, value);
        return value;
    }

    private static object OtherEnumValue(Type type, object fresh)
    {
        foreach (var value in Enum.GetValues(type))
        {
            if (!value.Equals(fresh))
            {
                return value;
            }
        }
        throw new InvalidOperationException($"{type.Name} has one value only");
    }

    private static bool PutBack(FieldInfo field, object? fresh, object? dirty)
    {
        var now = field.GetValue(null);
        if (DrawnAtRandom.TryGetValue(Name(field), out var inRange))
        {
            return inRange(now);
        }
        if (now is ICollection collection)
        {
            return Equals(collection.Count, fresh);
        }
        if (field.FieldType.IsClass)
        {
            // A new object of the fresh kind, or none where a fresh process has none.
            return fresh is null ? now is null : now is not null && !ReferenceEquals(now, dirty);
        }
        return Equals(now, fresh);
    }

    private static string Name(FieldInfo field) => $"{field.DeclaringType!.Name}.{field.Name}";
}
