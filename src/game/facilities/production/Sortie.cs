/*
 * Finds out whether a living character of another group is close to a building, and drops
 * characters from above that building onto the ground. SendWalker and SendDefender share _Send,
 * which picks level, mode and group by side; the walker then also gets its strolling state. The
 * caller keeps the characters it is given and hands walkers back through Recall.
 */
namespace Velmora.Game;

/// <summary>Lets characters out of a guard camp or a hero base: to stroll at home, or to meet attackers.</summary>
public static class Sortie
{
    /// <summary>Three cells beyond the neighbouring one, on either side.</summary>
    private const int WatchReach = 4;

    public static bool IsAttackerNear(FacilityBaseClass pFacility)
    {
        var sHome = pFacility.GetBlockPos();
        foreach (var pChara in CharacterManager.Instance.Units)
        {
            if (pChara.IsDead() || pChara.GetGroupMask() == pFacility.GetGroupMask())
                continue;

            // Reset for each character, so that no cell carries over from the one before.
            var sCell = FacilityBlockPos.Unplaced;
            pChara.CulcBlockPos(ref sCell);
            // Only the building's own row counts: from x = 10 it sees cells 6 to 14.
            if (sCell.y == sHome.y && Math.Abs(sCell.x - sHome.x) <= WatchReach)
                return true;
        }
        return false;
    }

    /// <summary>
    /// One unit above the building's cell; the fall starts here.
    /// </summary>
    public static Vector3 GetStartPoint(FacilityBaseClass pFacility) =>
        MapManager.GetBlockPoint2WorldPos(pFacility.GetBlockPos()) + Vector3.UnitY;

    /// <returns>Null when there is no ground to land on.</returns>
    public static CharaBaseClass? SendWalker(FacilityBaseClass pFacility, CharacterType eType)
    {
        var pChara = _Send(pFacility, eType, "Chara", CharacterMode.Player);
        pChara?.InitWalkAroundState(pFacility.GetBlockPos());
        return pChara;
    }

    /// <returns>Null when there is no ground to land on.</returns>
    public static CharaBaseClass? SendDefender(FacilityBaseClass pFacility, CharacterType eType, string strName) =>
        _Send(pFacility, eType, strName, CharacterMode.Enemy);

    public static void Recall(List<CharaBaseClass> pWalkers)
    {
        pWalkers.ForEach(CharacterManager.Instance.ReleaseCharacter);
        // Empties the caller's own list, so that a second call does not release the same
        // characters again.
        pWalkers.Clear();
    }

    private static CharaBaseClass? _Send(FacilityBaseClass pFacility, CharacterType eType, string strName, CharacterMode eSide)
    {
        var vStart = GetStartPoint(pFacility);
        // Checked before anything is created, so that a failure leaves no character behind.
        if (!MapManager.GetCharacterFallPos(vStart, out var sLanding, bNoCheckZoc: true, bFlyType: false, bGimmickCheck: false))
            return null;

        var pCharaMng = CharacterManager.Instance;
        // Enemy mode stands for the defender here: it takes the enemy's unit level, battle mode
        // and the enemy group, while a walker takes the player's level and map edit mode.
        var bDefender = eSide == CharacterMode.Enemy;
        var pChara = pCharaMng.Create(eType, strName).Get<CharaBaseClass>();
        pChara.Initialize(eType);
        pChara.ChangeModelColor(bDefender ? pCharaMng.GetEnemyUnitLevel(eType) : pCharaMng.GetUnitLevel(eType));
        if (bDefender)
            pChara.InitBattleMode();
        else
            pChara.InitMapEditMode();
        pChara.InitFallState(vStart, sLanding);
        pChara.SetGroupMask(bDefender ? GroupMask.Enemy : GroupMask.Player);
        pChara.SetCharacterMode(eSide);
        return pChara;
    }
}
