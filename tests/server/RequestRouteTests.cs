/*
 * Compiles the game's source with Roslyn, collects the HTTP method and path of the requests found
 * in it, and checks that the running server has a route for them. Compile builds the compilation,
 * and Find walks it twice: first to list the calls and index them by the method called, then to
 * turn addresses and names into paths. The index must be complete before the second walk, because
 * a name that arrives as a parameter is traced back through the callers of its method. An address
 * at the server's root or a name that cannot be followed raises an exception, so it cannot drop
 * out of the check unseen.
 */
using System.Xml.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Velmora.Tests;

/// <summary>Every request that the game's code can make has a route on the server, for the method that the game uses.</summary>
public sealed class RequestRouteTests : ServerTest
{
    [Fact]
    public void EveryRequestOfTheGameHasARoute()
    {
        // An empty result would leave nothing unanswered and pass the check below, so three known
        // requests first prove that the scan still finds both GET and POST.
        var requests = GameRequests.Find();
        Assert.Contains(("POST", "/api/status_cycle"), requests);
        Assert.Contains(("GET", "/api/GetArabicList"), requests);
        Assert.Contains(("POST", "/api/friend_cancel"), requests);

        // Routes are compared as whole strings such as "POST /api/friend_cancel", so the method,
        // the path and its case must all match.
        var routes = Server.Routes.ToHashSet();
        var unanswered = requests.Select(request => $"{request.Method} {request.Path}").Where(route => !routes.Contains(route));
        Assert.True(!unanswered.Any(), "The server has no route for:\n" + string.Join('\n', unanswered));
    }

    /// <summary>
    /// Reads the game's source and follows the name of every request to where it is written: from the web requests that
    /// start at the server's root, and from every parameter <c>strApi</c> of the request layer, back through the callers.
    /// </summary>
    private static class GameRequests
    {
        /// <summary>
        /// Compared with the full display name of a method's containing type, so it has to follow
        /// the class if that is renamed or moved.
        /// </summary>
        private const string Layer = "Velmora.Game.NetworkManager";
        private const string NameParameter = "strApi";

        public static HashSet<(string Method, string Path)> Find()
        {
            var compilation = Compile();
            var found = new HashSet<(string, string)>();
            // Holds, for each method definition, the arguments of its calls. Each list of
            // arguments keeps the semantic model of its own tree, since a model answers only for
            // nodes of the tree it was made from.
            var callers = new Dictionary<IMethodSymbol, List<(ArgumentListSyntax Arguments, SemanticModel Model)>>(
                SymbolEqualityComparer.Default);
            var calls = new List<(IMethodSymbol Method, ArgumentListSyntax Arguments, SemanticModel Model)>();

            foreach (var tree in compilation.SyntaxTrees)
            {
                var model = compilation.GetSemanticModel(tree);
                foreach (var node in tree.GetRoot().DescendantNodes())
                {
                    // The base type covers both "new X(...)" and the target-typed "new(...)". A
                    // creation with only an initializer has no argument list and is passed over.
                    var arguments = node switch
                    {
                        InvocationExpressionSyntax invocation => invocation.ArgumentList,
                        BaseObjectCreationExpressionSyntax creation => creation.ArgumentList,
                        _ => null,
                    };
                    if (arguments != null && model.GetSymbolInfo(node).Symbol is IMethodSymbol method)
                    {
                        // Calls to a generic method with different type arguments have different
                        // symbols. The original definition gives them one key, which Names uses
                        // again to look up callers.
                        method = method.OriginalDefinition;
                        calls.Add((method, arguments, model));
                        if (!callers.TryGetValue(method, out var list))
                            callers[method] = list = [];
                        list.Add((arguments, model));
                    }
                }
            }

            foreach (var (method, arguments, model) in calls)
            {
                // Requests made directly: a call named Get counts as GET, and any other method or
                // constructor of the type as POST. The address is taken from the first argument.
                if (method.ContainingType.ToDisplayString() == "Velmora.Engine.WebRequest" && arguments.Arguments.Count > 0)
                {
                    var verb = method.Name == "Get" ? "GET" : "POST";
                    foreach (var path in UrlPaths(arguments.Arguments[0].Expression, model))
                        found.Add((verb, path));
                }
                else if (method.ContainingType.ToDisplayString() == Layer
                    && method.Parameters.FirstOrDefault(p => p.Name == NameParameter) is { } parameter
                    && Argument(arguments, method, parameter) is { } name)
                {
                    // Requests through the layer are POST. If the name is itself a parameter,
                    // Names may return several values for this one call, and the set drops
                    // repeats.
                    foreach (var value in Names(name, model, callers, []))
                        found.Add(("POST", "/api/" + value));
                }
            }

            return found;
        }

        // The paths below the server of an address such as SERVER_URL + "BadWords"; none for other hosts.
        private static IEnumerable<string> UrlPaths(ExpressionSyntax url, SemanticModel model)
        {
            // Only a sum whose left side is a property of the request layer is an address on the
            // server. Anything else yields no path.
            if (url is not BinaryExpressionSyntax { RawKind: (int)SyntaxKind.AddExpression } sum
                || model.GetSymbolInfo(sum.Left).Symbol is not IPropertySymbol { ContainingType: var owner } root
                || owner.ToDisplayString() != Layer)
                return [];
            // Asking for the constant value accepts a const field as well as a literal.
            var tail = model.GetConstantValue(sum.Right);
            // SERVER_URL stands for the API folder, so "BadWords" becomes "/api/BadWords", while
            // what follows SERVER_URL_Base is already the whole path.
            return root.Name switch
            {
                "SERVER_URL" when tail is { HasValue: true, Value: string name } => ["/api/" + name],
                "SERVER_URL_Base" when tail is { HasValue: true, Value: string path } => [path],
                // A name that is passed on is found at the request layer's own call.
                _ when model.GetSymbolInfo(sum.Right).Symbol is IParameterSymbol { Name: NameParameter } => [],
                _ => throw new InvalidOperationException($"A request address that cannot be followed: {Where(url)}"),
            };
        }

        // Every value that a name can have: a constant, either side of a choice, or what the callers pass for a parameter.
        private static IEnumerable<string> Names(
            ExpressionSyntax name, SemanticModel model,
            Dictionary<IMethodSymbol, List<(ArgumentListSyntax Arguments, SemanticModel Model)>> callers,
            HashSet<IParameterSymbol> followed)
        {
            // Covers literals, const fields and sums of constants. A constant null is not a string
            // and ends in the exception below.
            if (model.GetConstantValue(name) is { HasValue: true, Value: string value })
                return [value];
            // Which side is taken is known only at run time, so both count: a choice between "a"
            // and "b" needs a route for each.
            if (name is ConditionalExpressionSyntax choice)
                return [.. Names(choice.WhenTrue, model, callers, followed), .. Names(choice.WhenFalse, model, callers, followed)];
            if (name is ParenthesizedExpressionSyntax inner)
                return Names(inner.Expression, model, callers, followed);
            if (model.GetSymbolInfo(name).Symbol is IParameterSymbol { ContainingSymbol: IMethodSymbol method } parameter)
            {
                // Stops methods that pass the name to each other, or to themselves, from being
                // followed forever. A parameter met again adds nothing, because its callers are
                // already being read on the first visit.
                if (!followed.Add(parameter))
                    return [];
                // A method without callers gives no names. Calls that leave the parameter to its
                // default are skipped, and each argument is read with the model of the caller's
                // tree.
                return callers.GetValueOrDefault(method.OriginalDefinition, [])
                    .Select(call => (Argument: Argument(call.Arguments, method, parameter), call.Model))
                    .Where(call => call.Argument != null)
                    .SelectMany(call => Names(call.Argument!, call.Model, callers, followed))
                    .ToList();
            }

            throw new InvalidOperationException($"A request name that cannot be followed: {Where(name)}");
        }

        /// <summary>
        /// Finds the expression passed for a parameter, first by name and then by position. The
        /// result is null when the argument at that position is missing or is named for another
        /// parameter, as when the call relies on a default value.
        /// </summary>
        private static ExpressionSyntax? Argument(ArgumentListSyntax arguments, IMethodSymbol method, IParameterSymbol parameter)
        {
            var named = arguments.Arguments.FirstOrDefault(a => a.NameColon?.Name.Identifier.Text == parameter.Name);
            if (named != null)
                return named.Expression;
            var index = method.Parameters.IndexOf(parameter);
            return index < arguments.Arguments.Count && arguments.Arguments[index].NameColon == null
                ? arguments.Arguments[index].Expression
                : null;
        }

        /// <summary>
        /// Roslyn counts lines from zero, hence the one added.
        /// </summary>
        private static string Where(SyntaxNode node) =>
            $"{node} at {node.GetLocation().GetLineSpan().Path}:{node.GetLocation().GetLineSpan().StartLinePosition.Line + 1}";

        private static CSharpCompilation Compile()
        {
            var game = Path.GetFullPath(Path.Combine(Assets.Root, "../src/game"));
            var options = CSharpParseOptions.Default.WithLanguageVersion(LanguageVersion.Latest);
            // Each tree keeps its file's path so that Where can report it. The global usings come
            // from the build and not from a source file, so a generated tree supplies them.
            var trees = Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
                .Select(file => CSharpSyntaxTree.ParseText(File.ReadAllText(file), options, file))
                .Append(CSharpSyntaxTree.ParseText(GlobalUsings(Path.Combine(game, "Velmora.Game.csproj")), options))
                .ToList();

            // The runtime lists its assemblies in one string, joined by the path separator.
            // Libraries beside the tests are added only if their file name is not in that list,
            // which avoids referencing one twice. The game's built assembly is left out because
            // its types are compiled here from source.
            var platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
            var known = platform.Select(Path.GetFileName).ToHashSet();
            var references = platform
                .Concat(Directory.EnumerateFiles(AppContext.BaseDirectory, "*.dll").Where(file => !known.Contains(Path.GetFileName(file))))
                .Where(file => Path.GetFileName(file) is not ("Velmora.Game.dll" or "Velmora.Tests.dll" or "Velmora.Driver.dll"))
                .Select(file => MetadataReference.CreateFromFile(file));

            var compilation = CSharpCompilation.Create(
                "Velmora.Game", trees, references, new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));
            // Calls that do not bind have no symbol and would be missed silently, so the scan goes
            // ahead only on source without errors. Ten messages are enough to show the cause.
            var errors = compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).Take(10).ToList();
            Assert.True(errors.Count == 0, "The game's source does not compile here:\n" + string.Join('\n', errors));
            return compilation;
        }

        // The usings that the SDK adds, and those of the project file.
        private static string GlobalUsings(string project)
        {
            // Each name becomes a line such as "global using global::System.Linq;".
            string[] implicitUsings =
                ["System", "System.Collections.Generic", "System.IO", "System.Linq", "System.Net.Http", "System.Threading",
                 "System.Threading.Tasks"];
            var own = XDocument.Load(project).Descendants("Using").Select(element => (string)element.Attribute("Include")!);
            return string.Concat(implicitUsings.Concat(own).Select(name => $"global using global::{name};\n"));
        }
    }
}
