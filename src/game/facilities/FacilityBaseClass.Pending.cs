/*
 * Keeps a map object's kind, level, cell, boost and trap flag, and answers queries straight from
 * those fields. The kind tests compare numeric values of m_eFacilityType, so renumbering that enum
 * changes their answers.
 */
namespace Velmora.Game;

// TODO: the base of every map object.
public partial class FacilityBaseClass : Component
{
    public FacilityType m_eFacilityType;
    public int m_iLevel;
    public FacilityBlockPos m_sBlockPos;
    public bool m_bBoost;
    public DateTime m_tBoostEndTime;
    public bool m_bTrapUse;
    public FacilityType GetFacilityType() => m_eFacilityType;
    public int GetLevel() => m_iLevel;
    public FacilityBlockPos GetBlockPos() => m_sBlockPos;
    public bool IsBlockObject() => (int)m_eFacilityType is >= 1 and <= 4;
    public bool IsSpDecoObject() => (int)m_eFacilityType is 42 or 43;
    public bool IsTrapUse() => m_bTrapUse;
    public virtual bool IsBoost() => m_bBoost;
    /// <summary>
    /// Goes negative once the end time has passed, as nothing clamps the difference.
    /// </summary>
    public TimeSpan GetBoostEndTime() => m_tBoostEndTime - GlobalVariable.GetNowTime();
    public virtual DateTime GetEndEffectTime() => GlobalVariable.GetNowTime();
    /// <summary>
    /// Level and type come from the object; the other values are constants.
    /// </summary>
    public virtual string ToJsonString() =>
        Json.Write(new FacilityBaseSaveData { Ver = 1, Hp = 1, Lv = m_iLevel, Type = (int)m_eFacilityType, Date = "0" });
}
