namespace Velmora.Game;

/// <summary>A tank holds nothing itself: it sets how much the player may hold, and shows how much of that is used.</summary>
public abstract class TankBaseClass : StoreBaseClass
{
    private bool m_bUpdateAnime;
    private int m_iAnimNextIndex;

    /// <summary>Saved and read back, but never changed by the tank.</summary>
    private int m_iResourceValue;

    /// <summary>Where the opening clips start; the fill clips follow them. The change clips always come first.</summary>
    protected abstract int FirstOpeningClip { get; }

    public int GetResourceValue() => m_iResourceValue;
    public void SetRespurceValue(int iValue) => m_iResourceValue = iValue;

    public void ChengeWaitAnime() => ChengeWaitAnime(PlayerStock.m_iValue, PlayerStock.m_iMaxValue);

    public void ChengeWaitAnime(float fNowValue, float fMaxValue)
    {
        var iQuarter = _GetQuarter(fNowValue, fMaxValue);
        if (iQuarter == m_iAnimIndex)
        {
            m_pAnimation!.Blend(FirstOpeningClip + Quarters + iQuarter);
            return;
        }

        m_pAnimation!.Play(m_iAnimIndex);
        m_iAnimNextIndex = iQuarter;
        m_bUpdateAnime = true;
    }

    protected override void _Initialize()
    {
        _SetUpKind(OperationMenuMode.Default);
        _JoinContacts();
    }

    protected override void _SetInitAnimation(bool bLoopAnime)
    {
        m_iAnimIndex = _GetQuarter(PlayerStock);
        m_pAnimation!.Play(FirstOpeningClip + m_iAnimIndex);
        m_bInitAnime = false;
    }

    protected override void _Process()
    {
        if (m_bAllStop)
            return;
        if (!m_bInitAnime)
        {
            if (_IsClipPlaying(FirstOpeningClip + m_iAnimIndex))
                return;
            m_bInitAnime = true;
            ChengeWaitAnime();
        }
        else if (m_bUpdateAnime && !_IsClipPlaying(m_iAnimIndex))
        {
            // Cleared first: if the stock has moved again, this starts the next change.
            m_bUpdateAnime = false;
            m_iAnimIndex = m_iAnimNextIndex;
            ChengeWaitAnime();
        }
    }

    protected string _Write(TankSaveData pRecord)
    {
        pRecord.iResourceValue = m_iResourceValue;
        return Json.Write(_Fill(pRecord));
    }

    protected void _Read(TankSaveData pRecord)
    {
        if (_Take(pRecord))
            m_iResourceValue = pRecord.iResourceValue;
    }
}
