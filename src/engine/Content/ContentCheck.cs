/*
 * Finds problems by loading each resource and collecting the messages of the ContentExceptions
 * this raises. CheckAll walks the paths folder by folder and runs each check in its own Attempt,
 * so one broken resource does not hide the next. Templates also have their components validated.
 */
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
        // Two templates that use a style from the same unreadable folder raise the same message,
        // which is listed once.
        return [.. problems.Distinct()];
    }

    /// <summary>Throws at the first component that the template leaves unusable, or that calls a method nobody has.</summary>
    public static void Check(Template template, bool isScene)
    {
        // Works on a detached copy, so validation does not touch the template's original tree.
        foreach (var component in template.CreateDetached().AllInChildren<Component>())
        {
            component.Validate();
            MethodCall.Validate(component, isScene);
        }
    }

    private static void CheckTemplate(string path)
    {
        // Clips, palettes and styles end here. The lookup has already built the clip or palette,
        // so its errors have surfaced.
        if (Assets.FindTemplate(path) is not { } template)
            return;
        var isScene = path.StartsWith(Scene.Folder, StringComparison.OrdinalIgnoreCase);
        Assets.Templates.FindSource(path)!.Guard(() => Check(template, isScene));
    }

    private static void CheckAll(
        IEnumerable<string> folders, Func<string, IEnumerable<string>> pathsIn, Action<string> check, List<string> problems)
    {
        foreach (var folder in folders)
        {
            // The outer Attempt covers listing a folder, which reads its files and can itself
            // fail; the inner one covers a single resource.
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
