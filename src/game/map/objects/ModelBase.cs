/*
 * Holds the state that map objects share, with the accessors and overridable hooks through which
 * subclasses and managers use it. Position and cell are separate: by default SetPosition moves
 * only the node and SetBlockPos records only the cell, so a caller that wants both must set both.
 * Neither touches the grids of the map.
 */
namespace Velmora.Game;

/// <summary>The base of everything that stands or walks on the map: side, level, hit points and cell.</summary>
public class ModelBase : Component
{
    public List<Model> m_pRenderer = [];
    public ObjType m_eObjType;
    public Vector3 m_vCenterPos;
    public Vector3 m_vSize;
    public FacilityBlockPos m_sBlockPos = FacilityBlockPos.Unplaced;
    /// <summary>
    /// Zero keeps the object out of the contact pass. initCollision stores 1.25 times the radius it
    /// is given, so 2 becomes 2.5.
    /// </summary>
    public float m_fRadius;
    public int m_iLevel;
    /// <summary>
    /// An object counts as dead until it is given hit points, because IsDead holds at 0 or below.
    /// </summary>
    public NumberInfo m_iHitPoint = new(0, 0);
    public bool m_bIsDeadInit;
    public int m_iGroupMask;
    public CharacterMode m_eCharaMode;
    public int m_iInvincibleMaxTime = 7;
    public int m_iInvincibleTime;

    /// <summary>Sets the maximum and fills the hit points.</summary>
    public virtual void SetMaxHitPoint(int iVal) => SetHitPoint(iVal, iVal);

    /// <param name="iVal">The damage.</param>
    /// <param name="bDamageWait">Asks for the hit reaction.</param>
    /// <param name="pAttackPlayer">Who dealt it, if anyone.</param>
    /// <param name="bSettlement">Damage that ignores invincibility.</param>
    public virtual void AddDamage(int iVal, bool bDamageWait, ModelBase? pAttackPlayer, bool bSettlement) { }

    public virtual void RecoveryHitPoint(int iVal) => m_iHitPoint.AddValue(iVal);

    protected virtual void _SetCharacterMode(CharacterMode eMode) { }

    /// <summary>
    /// The base answers with the stored cell, without looking at the node's position, and
    /// overwrites what the caller passed in.
    /// </summary>
    public virtual void CulcBlockPos(ref FacilityBlockPos pos) => pos = m_sBlockPos;

    public virtual Vector3 GetPosition() => Node.Position;

    public virtual void SetPosition(Vector3 pos) => Node.Position = pos;

    public virtual void SetRotation(Vector3 rot) => Node.Rotation = rot;

    public virtual int GetRandom(int min, int max) => GlobalVariable.GetRandom(min, max, "154");

    public void AddLevel() => m_iLevel++;
    public void DownLevel() => m_iLevel--;
    public void SetLevel(int iLevel) => m_iLevel = iLevel;
    public int GetLevel() => m_iLevel;

    public void InitHitPoint(int iVal) => m_iHitPoint = new NumberInfo(iVal, iVal);
    public int GetHitPoint() => m_iHitPoint.m_iValue;
    public int GetMaxHitPoint() => m_iHitPoint.m_iMaxValue;
    public void SetHitPoint(int iVal) => m_iHitPoint.SetValue(iVal);
    public bool IsDead() => m_iHitPoint.m_iValue <= 0;

    public void SetHitPoint(int iVal, int iMaxVal)
    {
        // The maximum goes first, so the new ceiling is in place when the value is set.
        m_iHitPoint.SetMaxValue(iMaxVal);
        m_iHitPoint.SetValue(iVal);
    }

    public ObjType GetObjType() => m_eObjType;
    public void SetObjType(ObjType eType) => m_eObjType = eType;
    public int GetGroupMask() => m_iGroupMask;
    public void SetGroupMask(int mask) => m_iGroupMask = mask;
    public CharacterMode GetCharacterMode() => m_eCharaMode;

    public void SetCharacterMode(CharacterMode eMode)
    {
        m_eCharaMode = eMode;
        // Runs after the field is set, so an override finds the new mode in m_eCharaMode and no
        // longer the old one. It also runs when the mode is unchanged.
        _SetCharacterMode(eMode);
    }

    public Vector3 GetModelCenterPos() => m_vCenterPos;
    public Vector3 GetModelSize() => m_vSize;
    public float GetRadius() => m_fRadius;

    public FacilityBlockPos GetBlockPos() => m_sBlockPos;
    public void SetBlockPos(int x, int y) => m_sBlockPos = new FacilityBlockPos(x, y);
    public void SetBlockPos(FacilityBlockPos pos) => m_sBlockPos = pos;

    protected void _ShowRenderers(bool bShow)
    {
        // Switches only the drawing; the node stays active, and contacts go on.
        foreach (var pRenderer in m_pRenderer)
            pRenderer.Enabled = bShow;
    }
}
