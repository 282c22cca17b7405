/*
 * Builds the command line of the development tools, parses the arguments and returns the invoked
 * command's result as the exit code. The two commands defined here go through Catalogue.Run, which
 * gets the name filter, whether to run in parallel and the work for one item; the others come
 * ready-made from their own classes.
 */
using System.CommandLine;
using Velmora.Tools;

// Templates name the game's components, which the engine finds only in assemblies that are loaded.
_ = typeof(GlobalVariable).Assembly.GetName();

var directory = new Argument<DirectoryInfo>("DIR") { Description = "Where the pictures go" };
var filter = new Argument<string>("FILTER")
{
    Description = "Only the classes whose name contains this, in any case",
    DefaultValueFactory = _ => "",
};

var shots = new Command("shots", "Save a PNG of every screen, window and art sheet") { directory, filter };
shots.SetAction(arguments => Catalogue.Run<IShots>(
    arguments.GetRequiredValue(filter),
    parallel: true,
    set => set.Take(new Album(arguments.GetRequiredValue(directory).FullName))));

var bench = new Command("bench", "Run the benchmarks and print one 'name value unit' line for each figure") { filter };
// Parallel is off here, unlike for the pictures, because benchmarks running side by side would
// compete for the processor and distort each other's figures.
bench.SetAction(arguments => Catalogue.Run<IBenchmark>(
    arguments.GetRequiredValue(filter),
    parallel: false,
    benchmark =>
    {
        foreach (var figure in benchmark.Measure())
            Console.WriteLine(figure);
    }));

var tools = new RootCommand("Development tools of Velmora Online.")
{
    shots, bench, ArtCommand.Art(), StorePictures.Command(), EventBundles.Command(), ArtCommand.View(), ArtCommand.Check(),
    BattleBenchmark.WindowCommand(), FirstUseBenchmark.WindowCommand(), IdleHomeBenchmark.WindowCommand(),
    FirstLaunchPresses.Command(),
};
return tools.Parse(args).Invoke();
