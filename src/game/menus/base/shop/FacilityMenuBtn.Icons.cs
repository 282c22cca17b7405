/*
 * Maps item IDs, building types, monuments, special decorations and worker offers to picture
 * names. _Begin puts IconFolder in front of such a name to load the picture and turns an empty
 * name into a null picture, so an ID or type with no arm here gives a card without a picture
 * rather than an exception. The methods are plain lookups and keep no state.
 */
using static TovrinV5.Data.FacilityType;

namespace Velmora.Game;

// The pictures of the cards; an empty name is no picture.
public sealed partial class FacilityMenuBtn
{
    public const string IconFolder = "design/UI/ShopIcon/";

    private const string StoreIcon = "icon_0196";

    /// <summary>
    /// IDs match exactly, case included. Some of them also occur in GetAlchemyIconFile with other
    /// pictures: Resource001 is icon_0153 here and icon_0230 there, so the two lookups can't be
    /// merged.
    /// </summary>
    public static string GetIconFile(string data) => data switch
    {
        "Gold001" => "icon_0143",
        "Gold002" => "icon_0145",
        "Gold003" => "icon_0147",
        "Mana001" => "icon_0138",
        "Mana002" => "icon_0140",
        "Mana003" => "icon_0142",
        "Resource001" => "icon_0153",
        "Resource002" => "icon_0155",
        "Resource003" => "icon_0157",
        "Crystal001" => "icon_0148",
        "Crystal002" => "icon_0149",
        "Crystal003" => "icon_0150",
        "Crystal004" => "icon_0151",
        "Crystal005" => "icon_0152",
        "Shield001" => "icon_0074",
        "Shield002" => "icon_0075",
        "Shield003" => "icon_0076",
        ShopItemID.AddFriend => "icon_0198",
        ShopItemID.AddRecovery => "icon_0199",
        ShopItemID.ChangeName or ShopItemID.RandomGifts => "icon_0078",
        _ => "",
    };

    /// <summary>
    /// The bare names come from the static using of FacilityType; members of the other enums need
    /// their prefix. Mirrored pairs such as Wall_L and Wall_R share one picture.
    /// </summary>
    public static string GetIconFile(FacilityType eType) => eType switch
    {
        Block => "icon_0057",
        BlockStaircaseL or BlockStaircaseR => "icon_0058",
        GoldPomp => "icon_0055",
        GoldTank => "icon_0056",
        ManaPomp or Obstacle01 or Obstacle02 => "icon_0053",
        ManaTank => "icon_0054",
        Inn => "icon_0059",
        Training => "icon_0060",
        MagicLabo => "icon_0061",
        HeroBase => "icon_0062",
        CannonTower => "icon_0063",
        ArrowTower => "icon_0064",
        Wall_L or Wall_R => "icon_0065",
        GuardCamp => "icon_0066",
        SniperTrent => "icon_0067",
        TrapTrabasami => "icon_0068",
        TrapBom => "icon_0069",
        TrapFlyingBlock => "icon_0070",
        TrapMetalCage => "icon_0071",
        MagicShooter => "icon_0072",
        Mortar => "icon_0073",
        DecoFountain => "icon_0168",
        DecoWindmill => "icon_0169",
        DecoCactus => "icon_0170",
        DecoFlowerbed => "icon_0171",
        DecoPlanting => "icon_0172",
        DecoBonfire => "icon_0173",
        AlchemyLab => "icon_0236",
        _ => "",
    };

    public static string GetIconFile(MonumentType eType) => eType switch
    {
        MonumentType.BattleTime => "icon_0216",
        MonumentType.HeroDown => "icon_0215",
        _ => "",
    };

    public static string GetIconFile(SpecialDecoType eType) => eType switch
    {
        SpecialDecoType.HeroTimeUp => "icon_0221",
        SpecialDecoType.HeroSkillUp => "icon_0222",
        _ => "",
    };

    public static string GetAlchemyIconFile(string data) => data switch
    {
        "Resource001" or "Resource002" => "icon_0230",
        "Resource003" or "Resource004" => "icon_0231",
        "Resource005" => "icon_0232",
        _ => "",
    };

    /// <summary>
    /// Exact pairs stand before the discards because the first match wins: (2, 3) gives icon_0234,
    /// and 2 with another count gives icon_0233. Added numbers other than 1 and 2, such as the
    /// offer of three, reach the last arm.
    /// </summary>
    private static string _GetWorkerIconFile(int iAdded, int iWorkers) => (iAdded, iWorkers) switch
    {
        (1, GlobalVariable.MaxWorkers) => "icon_0137",
        (1, _) => "icon_0136",
        (2, 3) => "icon_0234",
        (2, _) => "icon_0233",
        _ => "icon_0235",
    };
}
