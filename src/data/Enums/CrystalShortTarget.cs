namespace TovrinV5.Data;

/// <summary>Production facility whose missing amount crystals paid for.</summary>
public enum CrystalShortTarget
{
    None = 0,
    Inn = 1,
    Camp = 2,
    HeroBase = 3,
    Training = 4,
    MagicLabo = 5,
    End = 6,
}
