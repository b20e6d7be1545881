/*
 * Plays a skeleton on two looping tracks beside an animator-driven character, and requires that a
 * settled run of stepping and drawing allocates nothing. Both live in one AnimationWorld, are
 * warmed up together, and are then measured in batches of 30 frames. Completion and quad counts
 * show that the measured work really took place.
 */
using ParcelRelay.Engine.Animation;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Testing;

namespace ParcelRelay.Engine.Tests.Animation;

public sealed class SteadyPlayAllocationTests : IDisposable
{
    /// <summary>
    /// The keys end at 0.5 s, ten frames of 0.05 s. The state's one transition leads back to
    /// itself, so state changes are exercised along with plain sampling.
    /// </summary>
    private const string Controller = """
        { "clips": { "bob": { "loop": true, "targets": {
              "": { "translate": [ { "time": 0, "x": 0, "y": 0 }, { "time": 0.5, "x": 0, "y": 1 } ] },
              "Face": { "alpha": [ { "time": 0, "alpha": 1 }, { "time": 0.5, "alpha": 0.5 } ] } } } },
          "states": [ { "name": "Bob", "clip": "bob", "transitions": [ { "to": "Bob", "exitTime": 1 } ] } ] }
        """;

    private readonly AnimationWorld fixture = new((SkeletonFixture.Path, SkeletonFixture.Text), ("Animations/Bob.json", Controller));

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Counts quads instead of storing them as RecordingBackend does, since a growing list could
    /// allocate inside the measurement.
    /// </summary>
    private sealed class CountingBackend : IRenderBackend
    {
        public int Quads { get; private set; }

        public void Begin(in ViewInfo view) => Quads = 0;

        public void Draw(in QuadDraw quad) => Quads++;

        public void End(float overlayAlpha)
        {
        }
    }

    [Fact]
    public void Playing_and_drawing_allocate_nothing_once_running()
    {
        var world = fixture.World;
        var skeleton = world.CreateObject("skeleton").AddComponent<SkeletonAnimation>();
        skeleton.SkeletonPath = SkeletonFixture.Path;
        var completions = 0;
        skeleton.AnimationState.SetAnimation(0, "move", true).Complete += _ => completions++;
        skeleton.AnimationState.SetAnimation(1, "swap", true);
        var character = world.CreateObject("character");
        // The child's name must match the clip's "Face" target for the alpha keys to have a sprite
        // to act on.
        world.CreateObject("Face", character.Transform).AddComponent<SpriteRenderer>();
        var animator = character.AddComponent<Animator>();
        animator.ControllerPath = "Animations/Bob.json";
        var backend = new CountingBackend();
        // Sixty frames cover 3 s, six lengths of the bob clip, so first-use work such as loading
        // and JIT compilation falls outside the measurement.
        for (var i = 0; i < 60; i++)
        {
            world.Step(AnimationWorld.Frame);
            world.Render(backend);
        }

        var allocated = SteadyAllocation.Least(SteadyAllocation.Tries, () =>
        {
            for (var i = 0; i < 30; i++)
            {
                world.Step(AnimationWorld.Frame);
                skeleton.Skeleton.SetSlotsAlpha(0.5f);
                world.Render(backend);
            }
        });

        Assert.Equal(0, allocated);
        // Includes completions from the warm-up; an idle skeleton would allocate nothing too, so
        // looping has to be proved.
        Assert.True(completions >= 8);
        Assert.True(backend.Quads > 0);
    }
}
