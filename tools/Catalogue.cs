namespace Velmora.Tools;

/// <summary>Finds the classes that implement an interface and runs each, so that adding one touches no other file.</summary>
internal static class Catalogue
{
    /// <returns>The exit code: a class that fails does not stop the others, but fails the command.</returns>
    public static int Run<T>(string filter, bool parallel, Action<T> run)
    {
        var all = typeof(T).Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(T)) && !type.IsAbstract)
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .ToList();
        var chosen = all.FindAll(type => type.Name.Contains(filter, StringComparison.OrdinalIgnoreCase));
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine($"Nothing matches '{filter}' in {string.Join(", ", all.Select(type => type.Name))}.");
            return 1;
        }

        var exitCode = 0;
        var options = new ParallelOptions { MaxDegreeOfParallelism = parallel ? Environment.ProcessorCount : 1 };
        Parallel.ForEach(chosen, options, type =>
        {
            try
            {
                run((T)Activator.CreateInstance(type)!);
            }
            catch (Exception failure)
            {
                Console.Error.WriteLine($"{type.Name} failed: {failure}");
                exitCode = 1;
            }
        });
        return exitCode;
    }
}
