namespace TovrinV5.Data;

/// <summary>One line of a tutorial script.</summary>
public sealed class TutorialContent
{
    public TutorialAction m_eAction;
    public TutorialParam m_eParamE;

    /// <summary>The target column as written, for targets that are a text id or a number.</summary>
    public string m_strParam = "";

    public int m_iSaveStep;

    public void Initialize(string[] columns)
    {
        m_eAction = Column.ToMember<TutorialAction>(columns[0]);
        m_eParamE = Column.ToMember<TutorialParam>(columns[1]);
        m_strParam = columns[1];
        m_iSaveStep = Column.ToInt(columns[2]);
    }

    public TutorialAction GetAction() => m_eAction;

    public TutorialParam GetParam() => m_eParamE;

    public string GetParamString() => m_strParam;

    public int GetSaveStep() => m_iSaveStep;
}
