using Vantorel.Workshop.Soaks;

namespace Vantorel.Workshop.Checks;

static class ErrandChecks
{
    /// <summary>A soak's errand that names a screen, an account or a command wrongly would never run, and say nothing.</summary>
    [Check]
    static IEnumerable<Problem> EveryErrandNamesWhatExists()
    {
        if (!Directory.Exists(Repo.PathOf(Errand.Folder)))
            yield break;
        foreach (string file in Directory.EnumerateFiles(Repo.PathOf(Errand.Folder), "*.drive").Order())
        {
            ContentException? mistake = null;
            try
            {
                Errand.Load(file);
            }
            catch (ContentException caught)
            {
                mistake = caught;
            }
            if (mistake != null)
                yield return new(mistake.Place, mistake.Problem);
        }
    }
}
