namespace Velmora.Game;

/// <summary>A pump or a tank: its model shows how full it is, in quarters, with clips that go by their position.</summary>
public abstract class StoreBaseClass : FacilityBaseClass
{
    protected const int Quarters = 4;

    /// <summary>The quarter that is shown.</summary>
    protected int m_iAnimIndex;

    /// <summary>The player's gold or mana.</summary>
    protected abstract NumberInfo PlayerStock { get; }

    /// <summary>Without any room, a store counts as full.</summary>
    protected static int _GetQuarter(float fValue, float fMax) => (fValue / fMax) switch
    {
        < 0.25f => 0,
        < 0.5f => 1,
        < 0.75f => 2,
        _ => 3,
    };

    protected static int _GetQuarter(NumberInfo pStock) => _GetQuarter(pStock.m_iValue, pStock.m_iMaxValue);

    protected bool _IsClipPlaying(int index) => m_pAnimation!.IsPlayingClip(m_pAnimation.Clips[index].Name);
}
