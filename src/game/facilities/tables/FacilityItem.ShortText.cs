/*
 * Picks the short description for a shop card. GetDescShort goes by facility type and turns to
 * ArticleDescShort, which goes by item ID, when the type is None. For other types DescShortOf
 * supplies a message key, and a type without a key shows its enum name instead.
 */
namespace Velmora.Game;

// The few words on the back of a shop card.
public sealed partial class FacilityItem
{
    /// <summary>
    /// The arms are tried from the top, so the fixed names win before any message is looked up.
    /// Obstacle01, for instance, has no key and answers with its own name, while a number that the
    /// enum does not define gives an empty string, because Enum.GetName returns null for it.
    /// </summary>
    public string GetDescShort() => m_eFacilityType switch
    {
        FacilityType.None => ArticleDescShort(),

        // Kinds that the shop never sells answer with a bare name. Values that have two names are spelt out.
        FacilityType.StaircaseL => nameof(FacilityType.FacilityStart),
        FacilityType.FacilityEnd => nameof(FacilityType.FacilityEnd),
        FacilityType.RemovalObstacle_L or FacilityType.RemovalObstacle_R => nameof(FacilityType.RemovalObstacle_L),
        _ when DescShortOf(m_eFacilityType) is { } eText => MessageManager.GetText(eText),
        _ => Enum.GetName(m_eFacilityType) ?? "",
    };

    /// <summary>
    /// Reached for articles, and also for a facility whose ID FacilityTypeOf does not know. An ID
    /// missing from this list gives an empty text.
    /// </summary>
    private string ArticleDescShort() => m_itemID switch
    {
        "AddFriend" => MessageManager.GetText(Msg.FCT_BUY_FRIEND_DESC),
        "AddRecovery" => MessageManager.GetText(Msg.FCT_BUY_RECOVERY_DESC),
        "Shield001" => MessageManager.GetText(Msg.FCT_SHIELD_001_DESC),
        "Shield002" => MessageManager.GetText(Msg.FCT_SHIELD_002_DESC),
        "Shield003" => MessageManager.GetText(Msg.FCT_SHIELD_003_DESC),
        "RandomGifts" => FixedText.RandomGiftsDescription,
        "ChangeName" => FixedText.ChangeNameDescription,
        _ => "",
    };

    /// <summary>
    /// Null tells GetDescShort to fall back on the enum name, so a new type without an arm here
    /// shows its identifier to the player. Keys do not always follow the type names: Training uses
    /// LABO_DESC_SHORT while MagicLabo uses MAGICLABO_DESC_SHORT, and GoldTank uses the GOLDKEEPER
    /// text.
    /// </summary>
    private static Msg? DescShortOf(FacilityType eType) => eType switch
    {
        FacilityType.BlockStaircaseL or FacilityType.BlockStaircaseR or FacilityType.StaircaseR => Msg.FCT_STAIRCASEBLOCK_DESC,
        FacilityType.Wall_L or FacilityType.Wall_R => Msg.WALL_DESC_SHORT,
        FacilityType.Block => Msg.BLOCK_DESC_SHORT,
        FacilityType.GoldPomp => Msg.GOLDPIT_DESC_SHORT,
        FacilityType.Training => Msg.LABO_DESC_SHORT,
        FacilityType.Inn => Msg.ARMYCOTTAGE_DESC_SHORT,
        FacilityType.ManaPomp => Msg.MANAPOMP_DESC_SHORT,
        FacilityType.ManaTank => Msg.MANATANK_DESC_SHORT,
        FacilityType.ArrowTower => Msg.ARCHERTOWER_DESC_SHORT,
        FacilityType.CannonTower => Msg.CANNONTOWER_DESC_SHORT,
        FacilityType.GuardCamp => Msg.GUARDCAMP_DESC_SHORT,
        FacilityType.MagicLabo => Msg.MAGICLABO_DESC_SHORT,
        FacilityType.HeroBase => Msg.HERO_BASE_DESC_SHORT,
        FacilityType.SniperTrent => Msg.SNIPER_TRENT_DESC_SHORT,
        FacilityType.TrapBom => Msg.TRAP_BOM_DESC_SHORT,
        FacilityType.GoldTank => Msg.GOLDKEEPER_DESC_SHORT,
        FacilityType.TrapTrabasami => Msg.TRAP_TORABASAMI_DESC_SHORT,
        FacilityType.TrapFlyingBlock => Msg.TRAP_FLYING_BLOCK_DESC_SHORT,
        FacilityType.TrapMetalCage => Msg.TRAP_METAL_CAGE_DESC_SHORT,
        FacilityType.MagicShooter => Msg.MAGIC_SHOOTER_DESC_SHORT,
        FacilityType.Mortar => Msg.MORTAR_DESC_SHORT,
        FacilityType.DecoCactus => Msg.DECOCACTUS_DESC_SHORT,
        FacilityType.DecoWindmill => Msg.DECOWINDMILL_DESC_SHORT,
        FacilityType.DecoFountain => Msg.DECOFOUNTAIN_DESC_SHORT,
        FacilityType.DecoBonfire => Msg.DECOBONFIRE_DESC_SHORT,
        FacilityType.DecoPlanting => Msg.DECOPLANTING_DESC_SHORT,
        FacilityType.DecoFlowerbed => Msg.DECOFLOWERBED_DESC_SHORT,
        FacilityType.AlchemyLab => Msg.ALCHEMYLAB_DESC_SHORT,
        _ => null,
    };
}
