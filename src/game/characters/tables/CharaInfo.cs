/*
 * Keeps the level-independent values of one unit kind and passes questions about a level on to the
 * CharaLevelInfo attached to it. The CharacterTables constructor attaches that with SetLevelInfo
 * once both tables are read. Without it, or for a level outside its rows, GetLevelItem returns a
 * zeroed item, so costs and attack time come out as 0. The attack texts were fetched when the row
 * was read, while the speed and priority texts are fetched on each call.
 */
namespace Velmora.Game;

/// <summary>What is fixed about a unit kind whatever its level: texts, gait, speed, size and whom it goes for.</summary>
public sealed partial class CharaInfo
{
    public CharacterType m_eType;
    public string m_strName = "";
    public CharaPersonalityType m_ePersonalityType;
    public CharaGaitType m_eSkyMode;
    /// <summary>
    /// Derived from m_eWalkSpeed when the row is read. The two have to change together, because
    /// movement speed is answered from this field and the speed text from the enum.
    /// </summary>
    public float m_fWalkSpeed;
    public CharaWalkSpeedType m_eWalkSpeed;
    public string m_sAttackType = "";
    public string m_sAttackTarget = "";
    /// <summary>
    /// Filled from five columns in a row, S first; the five enemy priorities follow directly after
    /// them in the table.
    /// </summary>
    public CharaAiParam m_eAiParamS, m_eAiParamA, m_eAiParamB, m_eAiParamC, m_eAiParamD;
    public CharaAiParam m_eEnemyAiParamS, m_eEnemyAiParamA, m_eEnemyAiParamB, m_eEnemyAiParamC, m_eEnemyAiParamD;
    public string m_strDesc = "";

    /// <summary>The room that one unit takes in an army or a camp.</summary>
    public int m_iRecastSize;

    public float m_fRecastTime;

    /// <summary>The unit looks for targets on every floor at once instead of clearing its own first.</summary>
    public bool m_bStairsPriority;

    /// <summary>
    /// Stays null for a kind that has no row in the level table.
    /// </summary>
    public CharaLevelInfo? m_plevelInfo;

    /// <summary>
    /// The speeds go in steps of 0.05. A value outside the enum gives 0, although SpeedOf can't
    /// produce one, as it turns unknown words into Normal.
    /// </summary>
    public static float GetWalkSpeed(CharaWalkSpeedType eSpeed) => eSpeed switch
    {
        CharaWalkSpeedType.VeryFast => 0.3f,
        CharaWalkSpeedType.Fast => 0.25f,
        CharaWalkSpeedType.Normal => 0.2f,
        CharaWalkSpeedType.Slow => 0.15f,
        CharaWalkSpeedType.VerySlow => 0.1f,
        _ => 0,
    };

    public CharacterType GetCharaType() => m_eType;
    public string GetName() => m_strName;
    public string GetDesc() => m_strDesc;
    public CharaPersonalityType GetCharaPersonalityType() => m_ePersonalityType;
    public CharaGaitType GetSkyMode() => m_eSkyMode;
    public float GetWalkSpeed() => m_fWalkSpeed;
    public string GetAttackType() => m_sAttackType;
    public string GetAttackTarget() => m_sAttackTarget;
    public CharaAiParam GetAiParamS() => m_eAiParamS;
    public CharaAiParam GetAiParamA() => m_eAiParamA;
    public CharaAiParam GetAiParamB() => m_eAiParamB;
    public CharaAiParam GetAiParamC() => m_eAiParamC;
    public CharaAiParam GetAiParamD() => m_eAiParamD;
    public CharaAiParam GetEnemyAiParamS() => m_eEnemyAiParamS;
    public CharaAiParam GetEnemyAiParamA() => m_eEnemyAiParamA;
    public CharaAiParam GetEnemyAiParamB() => m_eEnemyAiParamB;
    public CharaAiParam GetEnemyAiParamC() => m_eEnemyAiParamC;
    public CharaAiParam GetEnemyAiParamD() => m_eEnemyAiParamD;
    public int GetRecastSize() => m_iRecastSize;
    public float GetRecastTime() => m_fRecastTime;
    public bool GetStairsPriority() => m_bStairsPriority;
    public void SetLevelInfo(CharaLevelInfo? pLevelInfo) => m_plevelInfo = pLevelInfo;

    /// <summary>
    /// Covers two misses at once: the null check handles a kind without level rows, and GetItem
    /// itself gives a zeroed item for a level out of range. Callers can't tell such an item from a
    /// real row of zeros.
    /// </summary>
    public CharaLevelItem GetLevelItem(int iLevel) => m_plevelInfo?.GetItem(iLevel) ?? default;
    public AssetCostKind GetCostKind(int iLevel) => GetLevelItem(iLevel).m_eCostKind;
    public int GetCostNum(int iLevel) => GetLevelItem(iLevel).m_iCostNum;
    public int GetCrystalNum(int iLevel) => GetLevelItem(iLevel).m_iCrystalNum;

    /// <summary>The attack interval in frames.</summary>
    public int GetAttackTime(int iLevel) => (int)(GetLevelItem(iLevel).m_fAttackInterval * (int)FPS_VALUE.Value);

    /// <summary>
    /// Normal has no arm of its own and shares the fallback.
    /// </summary>
    public string GetWalkSpeedText() => MessageManager.GetText(m_eWalkSpeed switch
    {
        CharaWalkSpeedType.VeryFast => Msg.ADV_SPEED_VERY_FAST,
        CharaWalkSpeedType.Fast => Msg.ADV_SPEED_FAST,
        CharaWalkSpeedType.Slow => Msg.ADV_SPEED_SLOW,
        CharaWalkSpeedType.VerySlow => Msg.ADV_SPEED_VERY_SLOW,
        _ => Msg.ADV_SPEED_NORMAL,
    });

    /// <summary>
    /// Describes the S priority alone; ranks A to D and the enemy set play no part in the text.
    /// </summary>
    public string GetAttackPriprity() => MessageManager.GetText(m_eAiParamS switch
    {
        CharaAiParam.None => Msg.ADV_ATTACK_PRIORITY_NONE,
        CharaAiParam.ENEMY_ETC => Msg.ADV_ATTACK_PRIORITY_UNIT,
        CharaAiParam.FACTORY_ETC => Msg.ADV_ATTACK_PRIORITY_FCT,
        CharaAiParam.TANK_POMP_ETC => Msg.ADV_ATTACK_PRIORITY_STORAGE,
        CharaAiParam.ATTACK_FACTORY => Msg.ADV_ATTACK_PRIORITY_ATK_FCT,
        CharaAiParam.WALL => Msg.ADV_ATTACK_PRIORITY_WALL,
        _ => Msg.Max,
    });
}
