namespace Velmora.Tests;

[Collection(StaticState.Name)]
public sealed class TemplateContentTests
{
    [Fact]
    public void Every_template_and_picture_loads_with_all_that_it_names()
    {
        // Templates name the game's components, which are found only once its assembly is loaded.
        GC.KeepAlive(typeof(GlobalVariable));
        var problems = ContentCheck.Problems();
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }
}
