/*
 * Works out which templates a scene or battle will need and loads them early, by two separate
 * routes. The fixed lists go through _StartLoads, which runs one coroutine for each path, and
 * IsLoadAsync polls those. The paths that depend on the two armies are gathered into m_HsLoadPath
 * by BattleLoadInit, and ResourcesLoad then walks that set, so gathering has to come first.
 * IsLoadAsync knows nothing of this second route; its end is the end of the coroutine.
 */
using System.Collections;
using static TovrinV5.Data.EffectType;

namespace Velmora.Game;

/// <summary>Loads templates before they are needed: those of every scene, and the effects of home and battle.</summary>
public sealed class EffectLoadManager : Service<EffectLoadManager>
{
    /// <summary>
    /// A set, so units or spells that share an effect add its path once.
    /// </summary>
    private readonly HashSet<string> m_HsLoadPath = [];
    /// <summary>
    /// Holds only the loads of the last _StartLoads call. While it is empty, IsLoadAsync answers
    /// true.
    /// </summary>
    private readonly List<ResourcesLoadInfo> m_pLoadList = [];
    /// <summary>
    /// This flag and the next are set when their loads start, not when they finish, and Reset
    /// leaves them alone, so each list is started once per instance.
    /// </summary>
    private bool m_bMapEditorEffect;
    private bool m_bBattleEffect;

    /// <summary>
    /// Forgets the gathered paths only; loads already running go on and still count in IsLoadAsync.
    /// </summary>
    public void Reset() => m_HsLoadPath.Clear();

    /// <summary>Whether the latest list has been loaded.</summary>
    public bool IsLoadAsync() => m_pLoadList.TrueForAll(pInfo => pInfo.IsLoad());

    public void FirstLoadInit()
    {
        Reset();
        _StartLoads(
        [
            FadeManager.InTemplate, FadeManager.WaitTemplate, FadeManager.OutTemplate, "Prefab/UI/DialogBox",
            "Prefab/UI/LaboAdvancedMenu",
        ]);
    }

    public void MapEditorEffectLoadInit()
    {
        // A repeated call leaves m_pLoadList as it is, so IsLoadAsync goes on reporting whichever
        // list was started last.
        if (m_bMapEditorEffect)
            return;

        _StartLoads(_Paths(GetMana, GetGold, GetResource, GetCrystal, GetGarnestone, GetBravequoise, HeroAura, Training,
            HeroBase, MagicLabo, HeroWaitTime, FacilityBoost, SlimeBreak, RedSlimeBreak, UpgradeComp));
        m_bMapEditorEffect = true;
    }

    public void BattleEffectLoadInit()
    {
        if (m_bBattleEffect)
            return;

        // MagicThunder00 stands apart because it needs a suffix, which _Paths cannot pass.
        _StartLoads(
        [
            .. _Paths(Break, DamageObject, DamageUnit, Arrow, Cannonball, MagicShooter, MortarBom),
            GetEffectPath(MagicThunder00, "04"),
            .. _Paths(BreakStage, BreakRush01, BreakRush02, FctStun, Muzzle, MagicSquare, Portal_02, SkillSquare, MetalCage,
                ThreeNuts, ThreeNutsEx, BreakDownBG_02, BreakDownBG_03, BreakDownBG_04, BreakDownBG_Front, ResultFever),
        ]);
        m_bBattleEffect = true;
    }

    /// <summary>Gathers the effects of both armies, for <see cref="ResourcesLoad"/>.</summary>
    public void BattleLoadInit()
    {
        // Without this, the paths of the previous battle would be loaded again along with the new
        // ones.
        Reset();
        var pCharaMng = CharacterManager.Instance;
        // Unit types with a capacity number of zero are skipped, as are such spells below.
        foreach (var pUnit in UnitManager.m_pUnitData.m_pEmployUnit.Where(pUnit => pUnit.GetCapacityNum() > 0))
        {
            var eType = pUnit.GetCharacterType();
            // The level decides which variants are needed. A rented unit brings its own; for the
            // others it comes from the character manager.
            SetCharaEfPath(m_HsLoadPath, eType, pUnit.IsRental() ? pUnit.GetLevel() : pCharaMng.GetUnitLevel(eType));
        }

        foreach (var pMagic in GlobalVariable.GetMagicInfoList().Where(pMagic => pMagic.GetCapacityNum() > 0))
            SetMagicEfPath(m_HsLoadPath, pMagic.GetMagicType());

        var pEnemy = GlobalVariable.m_pEnemySaveData;
        var pGuards = pEnemy.pEmployUnit.Where(pUnit => pUnit.IsCamp()).Select(pUnit => pUnit.GetCharacterType());
        // Guards count whatever their type, but this second list adds heroes only. Union then
        // drops repeats, so a type found in both is handled once.
        var pHeroes = pEnemy.pUnit.Select(pUnit => pUnit.GetCharacterType()).Where(eType => pCharaMng.IsHeroType(eType));
        foreach (var eType in pGuards.Union(pHeroes))
            SetCharaEfPath(m_HsLoadPath, eType, pCharaMng.GetEnemyUnitLevel(eType));
    }

    /// <summary>Loads the gathered paths, one a frame.</summary>
    public IEnumerator ResourcesLoad()
    {
        // Walks a copy, because the loop spans many frames and a path added to the set meanwhile
        // would break the enumeration.
        foreach (var strPath in m_HsLoadPath.ToList())
        {
            // The result is not needed here, since ResourcesLoadManager keeps it for later
            // callers.
            ResourcesLoadManager.Load(strPath);
            yield return null;
        }
    }

    /// <summary>The template of an effect, or "" for one that is never preloaded. The suffix picks among its variants.</summary>
    public static string GetEffectPath(EffectType eType, string strSuffix = "") =>
        eType is <= None or >= Max or CannonSmoke or AlchemyLabo or GoldSlimeBreak ? "" : EffectKinds.GetPath(eType, strSuffix);

    /// <summary>
    /// Adds to the caller's set and removes nothing; a type without an arm adds nothing. Arms are
    /// tried from the top, so the higher level must stand first: an archer of level 20 gets
    /// CupidArrow and DarkArrow, one of level 12 CupidArrow and FireArrow, one of level 5
    /// CupidArrow alone.
    /// </summary>
    public static void SetCharaEfPath(HashSet<string> pPaths, CharacterType eType, int iLevel) => pPaths.UnionWith(eType switch
    {
        CharacterType.PC_CARBUNCLE => _Paths(Storm),
        CharacterType.PC_ARCHER when iLevel >= 18 => _Paths(CupidArrow, DarkArrow),
        CharacterType.PC_ARCHER when iLevel >= 12 => _Paths(CupidArrow, FireArrow),
        CharacterType.PC_ARCHER => _Paths(CupidArrow),
        CharacterType.PC_FAIRY => _Variants(Recovery, "_03"),
        CharacterType.PC_KNIGHT => _Variants(AttackHatk01, "L", "R"),
        CharacterType.PC_WIZARD => _Variants(MagicThunderBall, "01"),
        CharacterType.PC_SUCCUBUS => _Variants(HeartBom, iLevel >= 18 ? ["01", "03"] : ["01"]),
        CharacterType.HERO_MASTERKNIGHT => _Hero("01", SkillSonic),
        CharacterType.HERO_BARUKYURIA => _Hero("02", AttackStormG, SkillStorm),
        CharacterType.HERO_MASTERMAHO =>
            [.. _Variants(MagicThunderBall, iLevel >= 18 ? ["01", "03"] : ["01"]), .. _Hero("03", SkillUniverse)],
        CharacterType.HERO_MASTERMICHAEL => _Hero("04", SkillHeal),
        CharacterType.HERO_NIGUGURATOFU_1 => _Hero("05", SkillProce),
        CharacterType.HERO_REDDRAGON => _Hero("06", AttackFlame, SkillMeteo),
        CharacterType.HERO_LEVIATHAN => _Hero("07", AttackStormB, SkillCascade),
        CharacterType.HERO_ECHIDNA =>
            [GetEffectPath(HeartBom, "03"), GetEffectPath(HeartBomExplostion, "03"), .. _Hero("08", SkillWind, SkillWindBom)],
        CharacterType.HERO_VALKYRIE => _Hero("09", AttackThunder, SkillGrand),
        CharacterType.HERO_NIGUGURATOFU_2 => [.. _Variants(AttackHatk02, "L", "R"), .. _Hero("10", SkillDead)],
        _ => [],
    });

    /// <summary>
    /// Works like SetCharaEfPath but without levels. Rolling adds five paths, one for each suffix.
    /// </summary>
    public static void SetMagicEfPath(HashSet<string> pPaths, MagicType eType) => pPaths.UnionWith(eType switch
    {
        MagicType.Explosion => _Paths(MagicExplosion, MagicExplosionCenter),
        MagicType.FreshFlash => _Paths(Heal),
        MagicType.ClockUp => _Paths(MagicClockUp),
        MagicType.Rolling => _Variants(MagicRolling, "01", "02", "03", "04", "05"),
        MagicType.Typhoon => _Paths(MagicTyphoon),
        MagicType.Fever => _Paths(MagicFever01, MagicFever02),
        _ => [],
    });

    private static string[] _Paths(params EffectType[] eTypes) => [.. eTypes.Select(eType => GetEffectPath(eType))];

    /// <summary>
    /// One effect in several variants, whereas _Paths takes several effects without a suffix.
    /// </summary>
    private static string[] _Variants(EffectType eType, params string[] strSuffixes) =>
        [.. strSuffixes.Select(strSuffix => GetEffectPath(eType, strSuffix))];

    /// <summary>
    /// Adds the hero's own variant of Skill_Range to its effects, so _Hero("01", SkillSonic) gives
    /// two paths.
    /// </summary>
    private static string[] _Hero(string strRange, params EffectType[] eTypes) =>
        [.. _Paths(eTypes), GetEffectPath(Skill_Range, strRange)];

    private void _StartLoads(string[] strPaths)
    {
        // Loads of an earlier list keep running but are no longer waited for.
        m_pLoadList.Clear();
        foreach (var strPath in strPaths)
        {
            m_pLoadList.Add(new ResourcesLoadInfo());
            // Load gives up a frame before it works, so IsLoadAsync cannot turn true within this
            // call when there are paths.
            Run(m_pLoadList[^1].Load(strPath));
        }
    }
}
