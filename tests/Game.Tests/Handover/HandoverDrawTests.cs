/*
 * Checks the random choices of the hand-over level: the toy's number, the background and the
 * recipient. The first test draws numbers directly, the second starts a seeded HandoverGame per
 * visit and gathers what each one shows. Fixed seeds make both repeatable.
 */
using ParcelRelay.Game.Levels.Handover;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Tests.Shell;

namespace ParcelRelay.Game.Tests.Handover;

/// <summary>The background, the recipient and the toy are each drawn afresh, uniformly from all of them.</summary>
[Collection(GameCollection.Name)]
public sealed class HandoverDrawTests
{
    [Fact]
    public void Toy_numbers_run_from_one_to_eight_both_included()
    {
        GameRandom.Reseed(11);
        var seen = new HashSet<int>();
        for (var i = 0; i < 400; i++)
        {
            var number = Level_06_Gift.DrawToyNumber();
            Assert.InRange(number, 1, 8);
            seen.Add(number);
        }
        // Eight different values within 1 to 8 mean that each number came up, both ends included.
        Assert.Equal(8, seen.Count);
        Assert.Equal("Level_06_Gifts_08", Level_06_Gift.ToySprite(8));
    }

    [Fact]
    public void Visits_show_every_background_and_every_recipient_and_the_toy_drawn()
    {
        var backgrounds = new HashSet<int>();
        var recipients = new HashSet<int>();
        // Stops as soon as four of each have been seen, or after 12 seeds. The 4 has to match the
        // lengths checked at the end, or the loop could stop too soon.
        for (var seed = 0; seed < 12 && (backgrounds.Count < 4 || recipients.Count < 4); seed++)
        {
            using var handover = new HandoverGame(seed);
            var level = handover.Level;
            var bg = level.script_BgController!;
            Assert.Single(bg.list_Bg, b => b.GameObject.ActiveSelf);
            Assert.True(bg.list_Bg[bg.CurrentIndex].GameObject.ActiveSelf);
            backgrounds.Add(bg.CurrentIndex);
            recipients.Add(level.script_CharactersController!.CharacterIndex);
            Assert.Equal(Level_06_Gift.ToySprite(handover.Toy.ToyNumber), handover.Toy.script_Sprite!.GetTextureName());
        }
        Assert.Equal(Level_06_BgBuilder.Backgrounds.Length, backgrounds.Count);
        Assert.Equal(Level_06_CharacterTemplate.Looks.Length, recipients.Count);
    }
}
