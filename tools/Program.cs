using System.CommandLine;
using Velmora.Tools;

return new RootCommand { ArtCommand.Art(), ArtCommand.View(), ArtCommand.Check() }.Parse(args).Invoke();
