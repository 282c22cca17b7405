using SkiaSharp;

namespace Velmora.Tests;

/// <summary>A small UI with a mouse to use on it. Points are UI units, from the centre of the screen.</summary>
public abstract class UiFixture : IDisposable
{
    protected UiFixture() => Loop.Reset();

    protected Node Ui { get; private set; } = null!;

    /// <summary>What the UI's owner has heard so far.</summary>
    protected List<string> Heard => Ui.Get<UiListener>().Heard;

    public void Dispose()
    {
        Loop.Reset();
        GC.SuppressFinalize(this);
    }

    protected static void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Loop.Step();
    }

    protected static void MoveTo(float x, float y)
    {
        InputFeed.MovePointer(Screen.FromUi(new Vector2(x, y)));
        Step();
    }

    protected static void Press(float x, float y)
    {
        MoveTo(x, y);
        InputFeed.SetButton(true);
        Step();
    }

    protected static void Release()
    {
        InputFeed.SetButton(false);
        Step();
    }

    protected static void Click(float x, float y)
    {
        Press(x, y);
        Release();
    }

    protected static SKBitmap Draw()
    {
        var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        Renderer.Draw(canvas);
        return bitmap;
    }

    protected void Show(string content)
    {
        Ui = Template.Parse($"""<Node name="UI"><UiRoot /><UiListener />{content}</Node>""").Create();
        Step();
    }
}

/// <summary>Stands for the window that owns the widgets.</summary>
public sealed class UiListener : Component, IClickHandler
{
    public List<string> Heard { get; } = [];

    public void OnClick(Node button) => Heard.Add(button.Name);

    public void Named() => Heard.Add("named");

    public void Entered(Node input) => Heard.Add("entered " + input.Get<TextInput>().Text);

    /// <summary>As a chat does: takes the line, empties the field and keeps typing in it.</summary>
    public void EnteredAgain(Node input)
    {
        Entered(input);
        var field = input.Get<TextInput>();
        field.Text = "";
        field.Focus();
    }

    /// <summary>As a form might: takes the line and goes on to the next field.</summary>
    public void EnteredThenNext(Node input)
    {
        Entered(input);
        Node.Get<TextInput>("Next").Focus();
    }
}
