namespace Velmora.Game;

// The save record. A kind with fields of its own overrides both directions and uses _Fill and _Take for the common ones.
public partial class FacilityBaseClass
{
    public virtual string ToJsonString() => Json.Write(_Fill(new FacilityBaseSaveData()));

    public virtual void LoadFromJsonString(string data) => _Take(Json.Read<FacilityBaseSaveData>(data));

    public void InitFromJsonString(SceneMode eMode, string data, DateTime nowTime)
    {
        LoadFromJsonString(data);
        InitConstructior(eMode, nowTime);
    }

    /// <summary>Brings a facility whose record has just been read to life: broken or whole, building or finished.</summary>
    public void InitConstructior(SceneMode eMode, DateTime nowTime)
    {
        if (eMode == SceneMode.MapViewer)
            SetHitPoint(1);
        if (IsTrapObject())
            SetHitPoint(GetLevelItem().m_iHP);

        // The saved hit points only say whether it was broken.
        if (IsDead())
        {
            _LoadBroken();
        }
        else
        {
            SetHitPoint(GetMaxHitPoint());
            if (eMode is SceneMode.MapFullEditor or SceneMode.Battle)
                CulcCollectPompValue(nowTime);
        }

        _ResumeConstruction(eMode);
        _SetInitAnimation(true);
    }

    /// <summary>Takes over the whole state of the object that this one replaces.</summary>
    public void DataTransfer(FacilityBaseClass pSrcData)
    {
        LoadFromJsonString(pSrcData.ToJsonString());
        _DataTransfer(pSrcData);
        if (IsCompleteData())
            m_iMakingFlag = MakingNone;
        else
            _CreateDispTimer(m_iMakingFlag == MakingNew);
    }

    /// <summary>Writes the common fields into a record.</summary>
    protected T _Fill<T>(T pRecord) where T : FacilityBaseSaveData
    {
        pRecord.Ver = FacilityBaseSaveData.CurrentVersion;
        pRecord.Hp = GetHitPoint();
        pRecord.Lv = m_iLevel;
        pRecord.Type = (int)m_eFacilityType;
        pRecord.Date = DateText.From(m_completeDate);
        pRecord.Make = m_iMakingFlag;
        return pRecord;
    }

    /// <summary>Takes the common fields of a record; false, taking nothing, for a record of another version.</summary>
    protected bool _Take(FacilityBaseSaveData pRecord)
    {
        if (pRecord.Ver != FacilityBaseSaveData.CurrentVersion)
            return false;
        m_iLevel = pRecord.Lv;
        SetHitPoint(Math.Max(pRecord.Hp, 0));
        m_eFacilityType = pRecord.GetFacilityType();
        m_completeDate = DateText.Parse(pRecord.Date);
        m_iMakingFlag = pRecord.Make;
        return true;
    }
}
