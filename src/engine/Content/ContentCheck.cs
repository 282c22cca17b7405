namespace Velmora.Engine;

/// <summary>Loads every template, clip, palette, picture and sound, and lists what is wrong with them.</summary>
public static class ContentCheck
{
    public static List<string> Problems()
    {
        var problems = new List<string>();
        CheckAll(Assets.Templates.Folders, Assets.Templates.PathsIn, CheckTemplate, problems);
        CheckAll(Assets.Art.Folders, Assets.Art.PathsIn, path => Assets.Picture(path).Validate(), problems);
        CheckAll([""], _ => Assets.SoundPaths, path => Assets.Sound(path), problems);
        return [.. problems.Distinct()];
    }

    private static void CheckTemplate(string path)
    {
        if (Assets.FindTemplate(path) is not { } template)
            return;
        foreach (var component in template.CreateDetached().AllInChildren<Component>())
            Assets.Templates.FindSource(path)!.Guard(component.Validate);
    }

    private static void CheckAll(
        IEnumerable<string> folders, Func<string, IEnumerable<string>> pathsIn, Action<string> check, List<string> problems)
    {
        foreach (var folder in folders)
        {
            Attempt(() =>
            {
                foreach (var path in pathsIn(folder))
                    Attempt(() => check(path));
            });
        }

        void Attempt(Action step)
        {
            try
            {
                step();
            }
            catch (ContentException error)
            {
                problems.Add(error.Message);
            }
        }
    }
}
