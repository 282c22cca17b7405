namespace TovrinV5.Data;

/// <summary>An amount with a ceiling, a change flag and an integrity value that moves in step with the amount.</summary>
public abstract class NumberInfoBase
{
    /// <summary>The distance between an amount and its integrity value; shared with the server.</summary>
    public const int IntegrityOffset = 7919;

    public int m_iValue;
    public int m_iMaxValue;
    public bool changeOut;
    public int urevalue = IntegrityOffset;

    public int GetValue()
    {
        changeOut = true;
        return m_iValue;
    }

    public int GetMaxValue() => m_iMaxValue;

    public void InitValue(int val) => Assign(val, val);

    public void SetValue(int val)
    {
        Assign(val, m_iMaxValue);
        m_iValue = Math.Min(val, m_iMaxValue);
    }

    /// <returns>The part of <paramref name="val"/> that did not fit.</returns>
    public int AddValue(int val)
    {
        changeOut = true;
        var iSum = m_iValue + val;
        if (m_iMaxValue <= 0)
            m_iMaxValue = iSum;

        urevalue += val;
        m_iValue = Math.Min(iSum, m_iMaxValue);
        return iSum - m_iValue;
    }

    /// <summary>Lowers the amount, below zero if need be.</summary>
    public void SubValue(int val)
    {
        m_iValue -= val;
        urevalue -= val;
        changeOut = true;
    }

    /// <summary>Moves the ceiling; an amount above it stays where it is.</summary>
    public void SetMaxValue(int val)
    {
        m_iMaxValue = val;
        changeOut = true;
    }

    public void ResetOutArbut() => changeOut = false;

    public bool IsMax() => m_iValue >= m_iMaxValue;

    public bool IsEmpty() => m_iValue == 0;

    public float GetRatio() => (float)m_iValue / m_iMaxValue;

    public string ToJsonString() => Json.Write(this);

    protected void Assign(int val, int max)
    {
        m_iValue = val;
        m_iMaxValue = max;
        urevalue = val + IntegrityOffset;
        changeOut = true;
    }

    protected T CopyFieldsTo<T>(T target) where T : NumberInfoBase
    {
        target.m_iValue = m_iValue;
        target.m_iMaxValue = m_iMaxValue;
        target.changeOut = changeOut;
        target.urevalue = urevalue;
        return target;
    }
}
