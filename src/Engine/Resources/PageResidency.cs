using ParcelRelay.Engine.Diagnostics;
using ParcelRelay.Engine.Rendering;

namespace ParcelRelay.Engine.Resources;

/// <summary>
/// Which atlas pages should be in memory. The game chooses art groups (those of the long-lived
/// scene and the current level); until it first chooses, a page becomes resident when a sprite is
/// first cut from it. A page asked for after the choice that is not part of it is made resident
/// on demand with one warning, so a level that forgot to name a group is noticed. The back end
/// compares <see cref="Generation"/> each frame and loads or lets go of pixels when it changes;
/// a host without a GPU loads nothing.
/// </summary>
public sealed class PageResidency
{
    private readonly List<Texture> pages = new();
    private readonly HashSet<Texture> warned = new();
    private readonly EngineLog? log;

    public PageResidency(EngineLog? log = null) => this.log = log;

    /// <summary>Every page of every loaded atlas.</summary>
    public IReadOnlyList<Texture> Pages => pages;

    /// <summary>Changes whenever a page becomes resident or stops being so.</summary>
    public int Generation { get; private set; }

    /// <summary>The game has chosen its groups at least once.</summary>
    public bool HasChosen { get; private set; }

    /// <summary>What the current choice was made for (a level template, say), as given to <see cref="Keep"/>.</summary>
    public object? ChosenFor { get; private set; }

    internal void Register(Texture page)
    {
        page.Residency = this;
        page.Resident = false;
        pages.Add(page);
    }

    /// <summary>A page outside the choice is warned about when it is used.</summary>
    public bool WarnsOnDemand { get; private set; }

    /// <summary>
    /// Keeps exactly the pages of these groups. With <paramref name="complete"/> false the choice is
    /// only where to start (a level that has not said which groups it needs): other pages still
    /// come on demand, silently.
    /// </summary>
    public void Keep(IReadOnlyCollection<string> groups, object? chosenFor = null, bool complete = true)
    {
        HasChosen = true;
        ChosenFor = chosenFor;
        WarnsOnDemand = complete;
        foreach (var page in pages)
        {
            var keep = groups.Contains(page.Group);
            if (page.Resident != keep)
            {
                page.Resident = keep;
                Generation++;
            }
        }
    }

    /// <summary>Called whenever a page is about to be used: makes it resident, warning once after a choice.</summary>
    public void Use(Texture page, string what)
    {
        if (page.Resident)
        {
            return;
        }
        page.Resident = true;
        Generation++;
        if (HasChosen && WarnsOnDemand && warned.Add(page))
        {
            log?.Warning($"{what} is on page '{page.Name}' of art group '{page.Group}', which the current level "
                + "does not name; the page is loaded on demand");
        }
    }
}
