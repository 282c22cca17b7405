namespace Velmora.Game;

// Small steps that several kinds take in the same way.
public partial class FacilityBaseClass
{
    protected const string InitClip = "Init";
    protected const string WaitClip = "Wait";
    protected const string AttackClip = "Attack";

    /// <summary>The opening clip has handed over to the idle one.</summary>
    protected bool m_bInitAnime;

    private WorldText? m_pTimeText;

    /// <summary>Neighbours' countdowns stand at different heights, so that they do not overlap.</summary>
    protected float StaggeredTextHeight => m_sBlockPos.x % 3 * 1.5f + 6f;

    public bool IsInitAnime() => m_bInitAnime;

    /// <summary>Marks a cell of a range overlay; one past an edge of the map folds onto that edge.</summary>
    protected static void _MarkCell(int[,] zocOutTable, int x, int y) =>
        zocOutTable[Math.Clamp(y, 0, MapManager.TopRow), Math.Clamp(x, 0, MapManager.LastColumn)] = 1;

    protected void _RestartInitClip()
    {
        m_pAnimation!.Play(InitClip);
        m_bInitAnime = false;
    }

    /// <summary>Starts the idle clip, once, when the opening one has ended.</summary>
    protected void _HandOverToWaitClip()
    {
        if (m_bInitAnime || m_pAnimation!.IsPlayingClip(InitClip))
            return;
        m_pAnimation.Play(WaitClip);
        m_bInitAnime = true;
    }

    /// <summary>Shows the time until <paramref name="tEnd"/> over the facility, apart from a construction's countdown.</summary>
    protected void _ShowTimeLeft(string strName, float fHeight, DateTime tEnd)
    {
        m_pTimeText ??= _CreateText(strName, new Vector3(0f, fHeight, PlateDepth), "");
        m_pTimeText.Text = GlobalVariable.GetTimeStr(tEnd - GlobalVariable.GetNowTime(), bSeconds: true);
    }

    /// <summary>False when no time was shown.</summary>
    protected bool _HideTimeLeft()
    {
        if (m_pTimeText == null)
            return false;
        m_pTimeText.Node.Destroy();
        m_pTimeText = null;
        return true;
    }

    /// <summary>The burst of coins or drops when something is taken out of the facility.</summary>
    protected void _PlayYieldEffect(EffectType eType)
    {
        var pEffect = m_pEffMng.CreateEffect(eType, GetPosition(), true);
        pEffect.Node.SetParent(Node);
        pEffect.Node.Position = new Vector3(0f, m_vSize.Y, 0f);
    }
}
