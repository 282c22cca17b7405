/*
 * Defines the characters with which a fortress plan is drawn and ties each one to a facility kind,
 * a width in cells and a table id. Find turns a character into its PlanSign, and
 * TierLevels.LevelOf uses the sign's TableId to pick the row from which it reads the level.
 */
using static TovrinV5.Data.FacilityType;

namespace TovrinV5.Data;

/// <summary>A sign of a <see cref="FortressPlan"/>: it is written once for each cell that its kind covers.</summary>
public sealed record PlanSign(char Sign, FacilityType Kind, int Width, string TableId)
{
    public bool IsStairs => Kind is BlockStaircaseL or BlockStaircaseR;
    /// <summary>
    /// Stairs count as ground too, so test IsStairs first where the two need different handling.
    /// </summary>
    public bool IsGround => Kind == Block || IsStairs;
}

/// <summary>The signs of fortress plans.</summary>
public static class PlanLegend
{
    /// <summary>
    /// Find takes the first match, so a character must not be used twice; case counts, as 'G' is
    /// GoldTank and 'g' is GoldPomp. TableId is no key: both staircases share bdg_9002 and both
    /// walls bdg_0206.
    /// </summary>
    public static readonly IReadOnlyList<PlanSign> Signs =
    [
        new('=', Block, 2, "bdg_0011"),
        new('/', BlockStaircaseL, 2, "bdg_9002"),
        new('\\', BlockStaircaseR, 2, "bdg_9002"),
        new('F', Fortress, 3, "bdg_0001"),
        new('G', GoldTank, 2, "bdg_0005"),
        new('g', GoldPomp, 2, "bdg_0004"),
        new('M', ManaTank, 2, "bdg_0003"),
        new('m', ManaPomp, 2, "bdg_0002"),
        new('I', Inn, 2, "bdg_0006"),
        new('H', HeroBase, 2, "bdg_0013"),
        new('R', Training, 3, "bdg_0007"),
        new('L', MagicLabo, 2, "bdg_0010"),
        new('Y', AlchemyLab, 2, "bdg_AlchemyLab"),
        new('U', GuardCamp, 2, "bdg_0219"),
        new('A', ArrowTower, 1, "bdg_0009"),
        new('C', CannonTower, 2, "bdg_0008"),
        new('O', Mortar, 1, "bdg_hakugekihou"),
        new('T', SniperTrent, 2, "bdg_SniperTrent"),
        new('S', MagicShooter, 1, "bdg_MagicShooter"),
        new('[', Wall_L, 1, "bdg_0206"),
        new(']', Wall_R, 1, "bdg_0206"),
        new('*', TrapBom, 1, "trp_0002"),
        new('v', TrapTrabasami, 1, "trp_0001"),
        new('^', TrapFlyingBlock, 1, "trp_0003"),
        new('x', TrapMetalCage, 1, "trp_0004"),
        new('p', DecoPlanting, 1, "DecoPlanting"),
        new('w', DecoWindmill, 1, "DecoWindmill"),
        new('o', DecoFountain, 1, "DecoFountain"),
        new('c', DecoCactus, 1, "DecoCactus"),
        new('f', DecoFlowerbed, 1, "DecoFlowerbed"),
        new('b', DecoBonfire, 1, "DecoBonfire"),
    ];

    /// <summary>
    /// A character without an entry gives null.
    /// </summary>
    public static PlanSign? Find(char sign) => Signs.FirstOrDefault(entry => entry.Sign == sign);
}
