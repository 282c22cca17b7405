using System.Text.RegularExpressions;

namespace Velmora.Server;

/// <summary>Serves the asset bundles of the content folder.</summary>
internal sealed partial class BundleArea : IArea
{
    public void Map(Api api) => api.Routes.MapGet("/asset/Android/{name}", context =>
    {
        var name = (string)context.Request.RouteValues["name"]!;
        var path = Path.Combine(api.Content.Directory, "bundles", name);
        var result = PlainFileName().IsMatch(name) && File.Exists(path) ? Results.File(path) : Results.NotFound();
        return result.ExecuteAsync(context);
    });

    // Words joined by single dots: nothing that could name a folder, a parent or a drive.
    [GeneratedRegex(@"\A[A-Za-z0-9_-]+(\.[A-Za-z0-9_-]+)+\z")]
    private static partial Regex PlainFileName();
}
