namespace Velmora.Game;

/// <summary>The title picture, and the size of the UI, that go with a screen's size.</summary>
public sealed record TitleLayout(string Picture, int Width, int Height)
{
    public static TitleLayout For(int iScreenWidth, int iScreenHeight) => (iScreenWidth, iScreenHeight) switch
    {
        (960, 544) or (1280, 720) => new("title_5_5s", iScreenWidth, iScreenHeight),
        (1280, 800) or (1920, 1200) or (2560, 1600) => new("title_16_10", 1280, 800),
        (1024, 768) or (2048, 1536) => new("title_pad", 1024, 768),
        (960, 640) => new("title_4_4s", 960, 640),
        _ => new("title_5_5s", 1136, 640),
    };
}
