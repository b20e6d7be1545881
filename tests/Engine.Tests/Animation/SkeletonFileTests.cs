/*
 * Checks how skeleton files are read and what a component does when its file or a sprite is
 * missing or broken. The reader throws a FormatException for bad text, while the component turns a
 * failed load into one logged warning and draws nothing. Tests of the reader pass it text
 * directly; the others write files into the temporary assets folder and go through MakeSkeleton.
 * One test copies a real asset from the repository, so an edit to that asset can change its
 * result.
 */
using ParcelRelay.Engine.Animation;

namespace ParcelRelay.Engine.Tests.Animation;

public sealed class SkeletonFileTests : IDisposable
{
    private readonly AnimationWorld fixture = new((SkeletonFixture.Path, SkeletonFixture.Text));

    public void Dispose() => fixture.Dispose();

    private SkeletonAnimation MakeSkeleton(string path)
    {
        var animation = fixture.World.CreateObject("skeleton").AddComponent<SkeletonAnimation>();
        animation.SkeletonPath = path;
        return animation;
    }

    [Fact]
    public void A_skeleton_file_is_read_with_its_bones_slots_sprites_and_animations()
    {
        var data = SkeletonDataReader.Parse(SkeletonFixture.Text);

        Assert.Equal(new[] { "root", "arm" }, data.Bones.Select(b => b.Name));
        // Parent is an index into the bone list, here that of "root".
        Assert.Equal(0, data.Bones[1].Parent);
        Assert.Equal(0.5f, data.Bones[1].X);
        Assert.Equal(new[] { "back", "hand" }, data.Slots.Select(s => s.Name));
        // The last two hex digits of "ff000080" are the alpha: 80 hex is 128.
        Assert.Equal(128f / 255f, data.Slots[1].Color.A, 4);
        // Each sprite name is listed once, in order of first use: "Dot" from the slots, then
        // "Star" from the "swap" timeline.
        Assert.Equal(new[] { "Dot", "Star" }, data.AttachmentNames);
        Assert.Equal(1f, data.FindAnimation("move")!.Duration);
        // A null-name key counts towards the length, as "swap" ends with one at 0.8 s.
        Assert.Equal(0.8f, data.FindAnimation("swap")!.Duration);
        Assert.Null(data.FindAnimation("jump"));
    }

    /// <summary>
    /// The faults in order: unclosed JSON, a root that is not an object, no bones, a parent listed
    /// after its child, a repeated bone name, a position that is not a number, a slot on an unknown
    /// bone, a bad colour, an animation of an unknown bone, an unknown timeline, a timeline without
    /// keys, a colour timeline on a bone, keys that go back in time, and an unsupported curve.
    /// Parents must come before their children.
    /// </summary>
    [Theory]
    [InlineData("{ \"bones\": [ { \"name\": \"root\" } ")]
    [InlineData("[]")]
    [InlineData("{ \"bones\": [] }")]
    [InlineData("{ \"bones\": [ { \"name\": \"a\", \"parent\": \"b\" }, { \"name\": \"b\" } ] }")]
    [InlineData("{ \"bones\": [ { \"name\": \"a\" }, { \"name\": \"a\" } ] }")]
    [InlineData("{ \"bones\": [ { \"name\": \"a\", \"x\": \"left\" } ] }")]
    [InlineData("{ \"bones\": [ { \"name\": \"a\" } ], \"slots\": [ { \"name\": \"s\", \"bone\": \"b\" } ] }")]
    [InlineData("{ \"bones\": [ { \"name\": \"a\" } ], \"slots\": [ { \"name\": \"s\", \"bone\": \"a\", \"color\": \"red\" } ] }")]
    [InlineData("{ \"bones\": [ { \"name\": \"a\" } ], \"animations\": { \"x\": { \"bones\": { \"b\": {} } } } }")]
    [InlineData("{ \"bones\": [ { \"name\": \"a\" } ], \"animations\": { \"x\": { \"bones\": { \"a\": { \"wiggle\": [] } } } } }")]
    [InlineData("{ \"bones\": [ { \"name\": \"a\" } ], \"animations\": { \"x\": { \"bones\": { \"a\": { \"rotate\": [] } } } } }")]
    [InlineData("{ \"bones\": [ { \"name\": \"a\" } ], \"animations\": { \"x\": { \"bones\": { \"a\": { \"color\": [ {} ] } } } } }")]
    [InlineData("{ \"bones\": [ { \"name\": \"a\" } ], \"animations\": { \"x\": { \"bones\": { \"a\": { \"rotate\": [ { \"time\": 1 }, { \"time\": 0.5 } ] } } } } }")]
    [InlineData("{ \"bones\": [ { \"name\": \"a\" } ], \"animations\": { \"x\": { \"bones\": { \"a\": { \"rotate\": [ { \"curve\": \"bezier\" } ] } } } } }")]
    public void A_broken_skeleton_file_is_a_format_error(string text)
    {
        Assert.Throws<FormatException>(() => SkeletonDataReader.Parse(text));
    }

    [Theory]
    [InlineData("Animations/Missing.json", null)]
    [InlineData("Animations/Broken.json", "{ \"bones\": 3 }")]
    [InlineData("Animations/Garbage.json", "not json at all")]
    public void A_missing_or_broken_file_is_one_warning_and_draws_nothing(string path, string? text)
    {
        // A null text leaves the file unwritten, which is the missing-file case.
        if (text is not null)
        {
            fixture.Write(path, text);
        }
        var animation = MakeSkeleton(path);
        // A second object with the same path, so the check below shows that the warning is given
        // once per file and not once per object.
        var second = MakeSkeleton(path);

        // Without data the state still returns an entry and Skeleton is still an object, so game
        // code can use both without null checks.
        animation.AnimationState.SetAnimation(0, "animation", true).TimeScale = 0f;
        second.Skeleton.SetSlotsAlpha(0.5f);
        fixture.Step(3);

        Assert.Single(fixture.Log.Warnings);
        Assert.Contains(path, fixture.Log.Warnings[0], StringComparison.Ordinal);
        Assert.Null(animation.Data);
        Assert.Empty(fixture.Render().Quads);
    }

    [Fact]
    public void A_sprite_missing_from_the_atlas_is_one_warning_and_the_other_slots_still_draw()
    {
        fixture.Write("Animations/Odd.json", """
            { "bones": [ { "name": "root" } ],
              "slots": [ { "name": "a", "bone": "root", "attachment": "Nowhere" }, { "name": "b", "bone": "root", "attachment": "Dot" } ] }
            """);
        // The slot with the unknown sprite comes first, so the quad that remains shows that
        // drawing went on past it.
        MakeSkeleton("Animations/Odd.json");

        var quads = fixture.Render().Quads;

        Assert.Single(quads);
        Assert.Contains("'Nowhere'", Assert.Single(fixture.Log.Warnings), StringComparison.Ordinal);
    }

    [Fact]
    public void Objects_showing_the_same_file_share_its_data_and_pose_apart()
    {
        var first = MakeSkeleton(SkeletonFixture.Path);
        var second = MakeSkeleton(SkeletonFixture.Path);

        first.AnimationState.SetAnimation(0, "lift", true);
        fixture.Step();

        // The parsed data is one shared object, but each component has its own bones: "lift"
        // raises the first arm to 3 and leaves the second at its setup y of 0.
        Assert.Same(first.Data, second.Data);
        Assert.Equal(3f, first.Skeleton.FindBone("arm")!.Y);
        Assert.Equal(0f, second.Skeleton.FindBone("arm")!.Y);
    }

    /// <summary>
    /// The coin is full width at 0 s and 0.5 s and narrowest at 0.25 s, where 0.06 of the 0.1 unit
    /// sprite leaves 0.006.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.25f, 0.06f)]
    [InlineData(0.5f, 1f)]
    public void The_coin_example_spins_by_squashing_its_coin_sprite_in_x(float time, float scaleX)
    {
        // Copied into the temporary folder because the world loads from its own assets root, where
        // the small atlas supplies "Common_Coin".
        fixture.Write("Animations/Coin.json", File.ReadAllText(Path.Combine(RepositoryRoot(), "assets", "Animations", "Coin.json")));
        var coin = MakeSkeleton("Animations/Coin.json");

        coin.AnimationState.SetAnimation(0, "animation", true).TrackTime = time;
        var quad = Assert.Single(fixture.Render().Quads);

        Assert.Empty(fixture.Log.Warnings);
        Assert.Equal("Common_Coin", coin.Data!.AttachmentNames[0]);
        Assert.Equal(0.1f * scaleX, quad.Transform.M11, 3);
        Assert.Equal(0.1f, quad.Transform.M22, 4);
    }

    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test output folder until a folder holds the solution file. Parent is
        // null above the drive root, which ends the loop and leads to the exception below.
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "ParcelRelay.slnx")))
        {
            folder = folder.Parent;
        }
        return folder?.FullName ?? throw new InvalidOperationException("repository root not found");
    }
}
