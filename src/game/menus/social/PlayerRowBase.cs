namespace Velmora.Game;

/// <summary>A row about one player: name, level and leading hero, from the texts of a reply.</summary>
public abstract class PlayerRowBase : Component
{
    public static string DecodeName(string? strBase64) => ArabicShaper.Shape(Encryption.ConvertBase64ToString(strBase64));

    /// <summary>Levels and ranks travel from 0 and are shown from 1.</summary>
    public static string ShownLevel(string? strLevel) => $"{Column.ToInt(strLevel) + 1}";

    public Node GetNamePlate() => Node.Child("PlayerPlate");

    public Node GetInfoBtn() => Node.Child("InfoButton");

    public void Release() => Node.Get<Image>("HeroIcon").Picture = null;

    protected void _ShowPlayer(string strName, string strLevel, string strHeroID, string strHeroRank)
    {
        var eHero = (CharacterType)Column.ToInt(strHeroID);
        _SetText("PlayerPlate/Name", strName);
        _SetText("PlayerPlate/Level", ShownLevel(strLevel));
        _SetText("HeroIcon/Label", eHero == CharacterType.CHR_NONE ? "" : ShownLevel(strHeroRank));
        Node.Get<Image>("HeroIcon").Picture = Products.GetIcon(eHero, 0);
    }

    protected void _SetText(string strPath, string strText) => Node.Get<Label>(strPath).Text = strText;
}
