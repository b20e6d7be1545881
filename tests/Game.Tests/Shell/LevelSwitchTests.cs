/*
 * Checks how the level controller replaces one level with another: which template it builds, when
 * the old level goes and when the new one appears. Tests start a world with three small templates,
 * ask for a level through CreateLevel and step a few frames, because the new level is built on a
 * later frame and not inside the call. Build counts on the templates and the names of the living
 * roots show the result.
 */
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Tests.Shell;

[Collection(GameCollection.Name)]
public class LevelSwitchTests
{
    /// <summary>
    /// Only this level carries the trigger that asks for a switch from inside a frame.
    /// </summary>
    private readonly TestLevelTemplate first = new(LEVEL_TYPE.Packing, "First", root => root.AddComponent(new LevelSwitchTrigger()));
    private readonly TestLevelTemplate map = new(LEVEL_TYPE.Map, "Map");
    private readonly TestLevelTemplate menu = new(LEVEL_TYPE.Menu, "Menu");

    private GameTestWorld StartWithFirstLevel()
    {
        // The order matters: the template at the front is built at start-up and is also the
        // fallback for a type without a template.
        var game = new GameTestWorld([first, map, menu]);
        Assert.True(game.Host.StepUntil(() => game.LevelNames() == "First", 10));
        return game;
    }

    [Fact]
    public void Start_up_builds_the_first_template_although_it_asks_for_the_menu()
    {
        using var game = StartWithFirstLevel();

        Assert.Equal(1, first.BuildCount);
        Assert.Equal(0, menu.BuildCount);
        Assert.Same(game.LiveLevels()[0], GamesMainTouchableController.instance);
        Assert.Same(LevelPrefabController.instance, InitCore.mc_this!.mc_LevelPrefabController);
        Assert.Equal(60, game.World.Clock.TargetFrameRate);
    }

    [Fact]
    public void The_first_creation_ignores_the_type_asked_for()
    {
        using var game = StartWithFirstLevel();

        // No old level is passed, which makes this count as a first creation: the front template
        // is built again, giving 2, although a Map template exists.
        LevelPrefabController.instance!.CreateLevel(LEVEL_TYPE.Map);
        game.Host.Step(2);

        Assert.Equal(2, first.BuildCount);
        Assert.Equal(0, map.BuildCount);
    }

    /// <summary>
    /// Final has no template in the list and falls back to the front one, while Packing finds that
    /// same template by its own type.
    /// </summary>
    [Theory]
    [InlineData(LEVEL_TYPE.Map, "Map")]
    [InlineData(LEVEL_TYPE.Menu, "Menu")]
    [InlineData(LEVEL_TYPE.Final, "First")]
    [InlineData(LEVEL_TYPE.Packing, "First")]
    public void A_switch_builds_the_template_of_the_type_or_else_the_first(LEVEL_TYPE type, string expected)
    {
        using var game = StartWithFirstLevel();
        var old = GamesMainTouchableController.instance!;

        LevelPrefabController.instance!.CreateLevel(type, old);
        game.Host.Step(2);

        Assert.Equal(expected, game.LevelNames());
        Assert.False(old.IsAlive);
        var level = game.LiveLevels()[0];
        Assert.Same(level, GamesMainTouchableController.instance);
        Assert.Equal(LevelPrefabController.LevelRootPosition, level.Transform.Position);
    }

    [Theory]
    [InlineData("between frames")]
    [InlineData("frame hook")]
    [InlineData("delayed call")]
    public void Exactly_one_frame_passes_without_a_level(string askedFrom)
    {
        using var game = StartWithFirstLevel();
        var old = GamesMainTouchableController.instance!;
        var trigger = old.GetComponent<LevelSwitchTrigger>()!;
        trigger.Target = LEVEL_TYPE.Map;
        // The request comes from outside a frame, from the level's update or from a delayed call;
        // the last two happen during the first step of the loop below.
        if (askedFrom == "between frames")
        {
            LevelPrefabController.instance!.CreateLevel(LEVEL_TYPE.Map, old);
        }
        else
        {
            trigger.FromDelayedCall = askedFrom == "delayed call";
            trigger.Armed = true;
        }

        var seen = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            game.Host.Step();
            seen.Add(game.LevelNames());
        }

        // The first step ends with the old level gone and nothing in its place, the second builds
        // the map and the third shows that it stays. The count of 1 rules out a second build.
        Assert.Equal(["", "Map", "Map"], seen);
        Assert.Equal(1, map.BuildCount);
    }

    [Fact]
    public void A_second_request_before_the_creation_replaces_the_first()
    {
        using var game = StartWithFirstLevel();
        var old = GamesMainTouchableController.instance!;

        LevelPrefabController.instance!.CreateLevel(LEVEL_TYPE.Map, old);
        LevelPrefabController.instance!.CreateLevel(LEVEL_TYPE.Menu, old);
        game.Host.Step(3);

        Assert.Equal("Menu", game.LevelNames());
        // The map must never have been built, not merely built and then removed.
        Assert.Equal(0, map.BuildCount);
    }

    [Fact]
    public void An_empty_level_list_shows_nothing_and_warns()
    {
        using var game = new GameTestWorld([]);

        game.Host.Step(3);

        Assert.Equal("", game.LevelNames());
        // Three frames pass but there is exactly one warning, so the failed creation is not
        // repeated on each frame.
        Assert.Single(game.Log.Warnings);
    }
}
