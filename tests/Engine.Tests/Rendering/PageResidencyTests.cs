/*
 * Checks when atlas pages are loaded and let go, and when that is worth a warning. Looking up a
 * sprite brings its page in; Keep names the groups to hold and drops the others. The tests watch
 * three results: each page's Resident flag, the warnings in the log, and the Generation number,
 * which has to move when the resident pages change and stay put otherwise.
 */
namespace ParcelRelay.Engine.Tests.Rendering;

public class PageResidencyTests
{
    private readonly AtlasFixture fixture = new();

    [Fact]
    public void Before_the_game_chooses_a_page_comes_in_silently_when_a_sprite_is_first_cut_from_it()
    {
        Assert.All(fixture.Residency.Pages, page => Assert.False(page.Resident));

        fixture.Atlas.FindSprite("Star");

        Assert.True(fixture.Page("menu").Resident);
        Assert.False(fixture.Page("packing").Resident);
        Assert.Empty(fixture.Log.Warnings);
    }

    [Fact]
    public void A_choice_keeps_only_its_groups_and_a_page_outside_it_comes_on_demand_with_one_warning()
    {
        fixture.Atlas.FindSprite("BoxA");
        fixture.Residency.Keep(["menu"]);
        Assert.True(fixture.Page("menu").Resident);
        Assert.False(fixture.Page("packing").Resident);
        // Taken after the first Keep, so the difference asserted below comes from the later
        // reloads and choice, not from this one.
        var generation = fixture.Residency.Generation;

        fixture.Atlas.FindSprite("BoxA");
        fixture.Atlas.FindSprite("BoxB");
        fixture.Residency.Keep(["menu"]);
        // Needed after the second Keep, which lets the packing page go again; this lookup makes it
        // resident for the last assertion and is a further chance for a wrong second warning.
        fixture.Atlas.FindSprite("BoxB");

        // Once per page, however often and after however many choices it is asked for.
        var warning = Assert.Single(fixture.Log.Warnings);
        Assert.Contains("game_packing_1", warning);
        Assert.Contains("'packing'", warning);
        Assert.NotEqual(generation, fixture.Residency.Generation);
        Assert.True(fixture.Page("packing").Resident);
    }

    [Fact]
    public void A_choice_that_is_only_a_start_takes_other_pages_on_demand_silently()
    {
        // With complete set to false, the lookup outside the choice that warns in the test above
        // stays silent.
        fixture.Residency.Keep(["menu"], complete: false);

        fixture.Atlas.FindSprite("BoxA");

        Assert.True(fixture.Page("packing").Resident);
        Assert.Empty(fixture.Log.Warnings);
    }

    [Fact]
    public void The_generation_stays_when_a_choice_changes_nothing_so_the_back_end_does_no_work()
    {
        fixture.Residency.Keep(["menu"]);
        var generation = fixture.Residency.Generation;

        fixture.Residency.Keep(["menu"]);
        // Star lies on the menu page, which is already resident, so the lookup has nothing to
        // load.
        fixture.Atlas.FindSprite("Star");

        Assert.Equal(generation, fixture.Residency.Generation);
    }

    [Fact]
    public void A_missing_name_is_reported_once()
    {
        Assert.Null(fixture.Atlas.FindSprite("Nope"));
        // The failed lookup above does not use up the first report; asking here does, separately
        // for each name.
        Assert.True(fixture.Atlas.FirstReportOfMissing("Nope"));
        Assert.False(fixture.Atlas.FirstReportOfMissing("Nope"));
        Assert.True(fixture.Atlas.FirstReportOfMissing("Other"));
    }
}
