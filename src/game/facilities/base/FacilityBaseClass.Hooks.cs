namespace Velmora.Game;

// What a kind may override. Scenes, menus and the battle talk to a facility through these without knowing its kind.
public partial class FacilityBaseClass
{
    /// <summary>After a facility has been loaded from a layout.</summary>
    public virtual void InitFacility() { }

    /// <summary>When the map creates the facility for a battle.</summary>
    public virtual void StartFacility() { }

    /// <summary>When the facility has been given a cell of the map, which a preview or a lifted copy never is.</summary>
    public virtual void OnPlaced() { }

    /// <summary>Marks the cells that the facility reaches, indexed [row, column].</summary>
    public virtual void CreateAttackZoneZoc(ref int[,] zocOutTable) { }

    public virtual void ReleaseAttackZoneZoc() { }

    /// <summary>Told the end of a construction before it is stored; the making flag already says of which sort.</summary>
    public virtual bool InitCreateTime(DateTime tTime) => false;

    public virtual OperationMenuMode GetOperationMenuMode() => m_eMenuMode;

    public virtual float GetAttackSpeed() => 0f;
    public virtual int GetAttackPower() => 0;
    public virtual void SetAttackPower(int iValue) { }
    public virtual void PlayAttackSE() { }

    public virtual int GetProductValue() => 0;
    public virtual void SetProductValue(int iValue) { }
    public virtual void SetCollectButtonTouch(bool bTouch) { }

    /// <summary>Brings production up to a moment.</summary>
    public virtual void CulcCollectPompValue(DateTime nowTime) { }

    /// <summary>A unit sets the facility off.</summary>
    public virtual void StartProc(CharaBaseClass baseClass) { }
    public virtual bool IsProcessing() => false;
    public virtual void DispTrap() { }

    /// <summary>Starts a boost or, without <paramref name="bTimeSet"/>, takes up one whose end is already stored.</summary>
    public virtual void SetBoost(bool bTimeSet) { }
    public virtual bool IsBoost() => m_bBoost;

    public virtual void PikOnBattleStartMessage() => m_bBattleStart = true;

    /// <summary>Whether the kind can be put in storage at all.</summary>
    public virtual bool IsStorageType() => false;

    /// <summary>Whether the storage button may show just now.</summary>
    public virtual bool IsStorageDisp() => true;

    /// <summary>Hides the kind's own plates while the name plates show.</summary>
    public virtual void ErasePlate() { }

    /// <summary>Refreshes the mark that shows a full facility.</summary>
    public virtual void UpdateMaxIcon() { }

    public virtual bool IsDecoEffect() => false;
    public virtual DateTime GetEndEffectTime() => GlobalVariable.GetNowTime();

    public virtual void InitGimmick(NpcGimmickFacilityData pData) { }

    protected virtual void _Initialize() { }

    /// <summary>The kind's own work of one frame.</summary>
    protected virtual void _Process() { }

    /// <summary>Takes over what the save record does not carry.</summary>
    protected virtual void _DataTransfer(FacilityBaseClass pSrcData) { }

    protected virtual void _InitEditMode() { }
    protected virtual void _InitEditWaitingMode() { }
    protected virtual void _InitShopMode() { }
    protected virtual void _InitInfomationMode() { }
    protected virtual void _InitBattleMode() { }

    protected virtual void _Unlock() { }

    /// <summary>Once, when the facility has broken and told the map.</summary>
    protected virtual void _DeadInit() { }

    protected virtual void _SetDecoEffectTime(DateTime tTime) { }

    protected virtual string _GetPlateName() => GetItem().GetName();

    /// <summary>What a pump holds for an attacker to take.</summary>
    protected virtual int _GetLootableStock() => 0;

    /// <summary>Tells a pump how much a hit has taken.</summary>
    protected virtual void _OnLooted(float fAmount) { }
}
