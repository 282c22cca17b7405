/*
 * Checks how labels measure, shrink, wrap and translate their text, then whether the fonts and the
 * drawing loop hold up for real game content. Labels are shown through the UiFixture and either
 * measured or drawn to bitmaps. Label.Translate is static, so the test that replaces it restores
 * it in a finally block.
 */
using SkiaSharp;

namespace Velmora.Tests;

[Collection(StaticState.Name)]
public class LabelTests : UiFixture
{
    private const string Prose = "Draws mana from deep beneath the rock, by day and by night.";

    /// <summary>
    /// With no size the text is one line of 24. A width alone shrinks it to fit, wrapping at 200
    /// makes three or four lines, and a full box both shrinks and wraps. Overflow None ignores the
    /// box. Ranges leave room for the font's exact widths.
    /// </summary>
    [Theory]
    [InlineData("", 500, 900, 24, 24)]
    [InlineData("width='300'", 280, 300, 8, 16)]
    [InlineData("width='200' overflow='Wrap'", 150, 200, 72, 96)]
    [InlineData("size='200,40'", 150, 200, 30, 44)]
    [InlineData("size='200,40' overflow='None'", 500, 900, 24, 24)]
    public void FitsItsBoxAsSoonAsTheTextIsSet(string settings, float narrowest, float widest, float lowest, float highest)
    {
        // The label is inactive, so its measures cannot come from a frame or a drawing.
        Show($"""<Label name="Text" active="false" fontSize="20" {settings} />""");
        var label = Ui.Get<Label>("Text");
        label.Text = Prose;
        Assert.InRange(label.TextWidth, narrowest, widest);
        Assert.InRange(label.TextHeight, lowest, highest);
    }

    [Fact]
    public void ShapedArabicWrapsFromItsRightEnd()
    {
        Show("""<Label name="Text" width="90" overflow="Wrap" />""");
        var label = Ui.Get<Label>("Text");
        // The expected picture, with the line break put in by hand. Shaped text runs in drawing
        // order, so its first words are at the right end; wrapping from the left would put the
        // last word on the upper line.
        label.Text = ArabicShaper.Shape("مرحبا بكم") + "\n" + ArabicShaper.Shape("هناك");
        label.Overflow = Overflow.None;
        // One unit more than the widest line: enough for the first two words, too narrow for the
        // third.
        label.Width = label.TextWidth + 1;
        using var byHand = Draw();

        (label.Text, label.Overflow) = (ArabicShaper.Shape("مرحبا بكم هناك"), Overflow.Wrap);
        using var wrapped = Draw();
        // Guards the comparison below, which two blank pictures would pass as well.
        Assert.Contains(SKColors.White, wrapped.Pixels);
        Assert.True(byHand.Bytes.SequenceEqual(wrapped.Bytes));
    }

    [Fact]
    public void AKeyFollowsTheTextsUntilATextIsSet()
    {
        var original = Label.Translate;
        try
        {
            Show("""<Label name="Title" key="OK" text="" />""");
            Label.Translate = key => key + "!";
            // Cloned before a text is set, so the copy still follows the key and answers the
            // second change of Translate with "OK?". Setting a text, even an empty one, cuts the
            // original loose.
            var copy = Ui.Child("Title").Clone(Ui).Get<Label>();
            Ui.Get<Label>("Title").Text = "";
            Label.Translate = key => key + "?";
            Assert.Equal(("", "OK?"), (Ui.Get<Label>("Title").Text, copy.Text));
        }
        finally
        {
            Label.Translate = original;
        }
    }

    [Fact]
    public void TheFontsCoverEveryCharacterThatTheGameShows()
    {
        var texts = Directory.GetFiles(Path.Combine(Assets.Root, "texts"), "*.txt", SearchOption.AllDirectories).Select(File.ReadAllText);

        // Read as source, since each fixed text answers in one language at a time.
        var game = Path.Combine(Assets.Root, "../src/game");
        var fixedTexts = Directory.GetFiles(game, "FixedText*.cs", SearchOption.AllDirectories).Select(File.ReadAllText);
        // 0x7D codes from 0xFE80 reach up to 0xFEFC, the last of the joined forms that shaping can
        // put in a text.
        var arabicForms = string.Concat(Enumerable.Range(0xFE80, 0x7D).Select(code => (char)code));
        var shown = string.Concat(texts.Concat(fixedTexts)) + arabicForms + "←（）×±•";
        // Proves that the source files were found and read; with no texts the check below would
        // have little to test.
        Assert.Contains("編集", shown);
        Assert.DoesNotContain(shown.Distinct(), c => !char.IsControl(c) && !Typeface.Named(Typeface.Title).Covers(c));
    }

    [Fact]
    public void AStillScreenAllocatesNothing()
    {
        Assets.Create("Scenes/KitSheet");
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        var canvas = surface.Canvas;
        // Particles keep moving, so a screen that has them is not still.
        foreach (var effect in Scene.Roots.SelectMany(root => root.AllInChildren<Particles>()))
            effect.Node.Destroy();

        // The first frames may fill caches; what is counted starts after them. The counter covers
        // this thread alone.
        Frames(3);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(3);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                Loop.Step();
                Renderer.Draw(canvas);
            }
        }
    }
}
