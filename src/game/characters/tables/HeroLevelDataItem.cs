namespace Velmora.Game;

/// <summary>One rank of a hero.</summary>
public sealed record HeroLevelDataItem(HeroLevelDataItemData m_pData)
{
    /// <summary>The experience that reaching this rank from the one below takes.</summary>
    public int GetEXP() => m_pData.m_iEXP;

    /// <summary>The hero's time on the field, in frames.</summary>
    public int GetActiveTime() => m_pData.m_iActiveTime;

    public int GetRentalMoney() => m_pData.GetRentalMoney();

    public string GetActiveTimeToString()
    {
        var (iMinutes, iSeconds) = Math.DivRem(GetActiveTime() / (int)FPS_VALUE.Value, 60);
        var seconds = MessageManager.GetText(Msg.IFO_TIME_STRING_03, iSeconds.ToString());
        return iMinutes == 0 ? seconds : MessageManager.GetText(Msg.IFO_TIME_STRING_02, iMinutes.ToString()) + seconds;
    }
}
