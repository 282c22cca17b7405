namespace TovrinV5.Data;

/// <summary>One gimmick object of an event map: a magic that goes off at a cell and then starts other gimmicks.</summary>
public sealed class NpcGimmickFacilityData
{
    public string m_ID = "";
    public FacilityBlockPos m_sBlockPos;
    public MagicType m_eMagicType;

    /// <summary>Counted from 1.</summary>
    public int m_iMagicLevel;

    public string m_sMagicParam = "";
    public bool m_bAutoStartFlag;

    /// <summary>In seconds.</summary>
    public int m_iStartWaitTime;

    public List<string> m_pNextID = [];
    public bool m_bLoop;
    public string m_pEndWaitID = "";

    /// <summary>Parses a comma-separated line; its first four columns are the author's notes.</summary>
    public void Initialize(string line)
    {
        var columns = line.Split(',');
        string At(int index) => columns.ElementAtOrDefault(index) ?? "";

        m_ID = At(4);
        m_sBlockPos = new(Column.ToInt(At(5)), Column.ToInt(At(6)));
        m_eMagicType = Column.ToMember<MagicType>(At(7));
        m_iMagicLevel = Column.ToInt(At(8));
        m_sMagicParam = At(9);
        m_bAutoStartFlag = Column.IsOn(At(10));
        m_iStartWaitTime = Column.ToInt(At(11));
        m_pNextID = [.. At(12).Split('/')];
        m_bLoop = Column.IsOn(At(13));
        m_pEndWaitID = At(14);
    }

    public string GetID() => m_ID;

    public FacilityBlockPos GetBlockPos() => m_sBlockPos;

    public MagicType GetMagicType() => m_eMagicType;

    /// <summary>Counted from 0.</summary>
    public int GetMagicLevel() => m_iMagicLevel - 1;

    public string GetMagicParam() => m_sMagicParam;

    public bool IsAutoStart() => m_bAutoStartFlag;

    public void SetAutoStart(bool autoStart) => m_bAutoStartFlag = autoStart;

    /// <summary>In frames.</summary>
    public int GetStartWaitTime() => m_iStartWaitTime * (int)FPS_VALUE.Value;

    public int GetNextIdNum() => m_pNextID.Count;

    public string GetNextID(int index) => m_pNextID.ElementAtOrDefault(index) ?? "";

    public bool IsLoop() => m_bLoop;

    public string GetEndWaitID() => m_pEndWaitID;
}
