namespace Velmora.Game;

/// <summary>The backdrop that a stage asks for by number. Any other number keeps the scene's own.</summary>
public enum StageBackdrop
{
    Volcano = 1,
    NightSky,
    Cave,
    Orrin,
}

/// <summary>What each backdrop is made of.</summary>
public static class StageBackdropExtensions
{
    /// <summary>The template's name below "Prefab/BG", and the colour behind it.</summary>
    public static (string strName, Color cBackground)? GetLook(this StageBackdrop eBackdrop) => eBackdrop switch
    {
        StageBackdrop.Volcano => ("bg_Volcano", Color.FromBytes(37, 17, 17, 255)),
        StageBackdrop.NightSky => ("bg_NightSky", Color.Black),
        StageBackdrop.Cave => ("bg_Cave", Color.FromBytes(35, 39, 47, 255)),
        StageBackdrop.Orrin => ("bg_ORRIN", Color.FromBytes(128, 98, 159, 255)),
        _ => null,
    };
}
