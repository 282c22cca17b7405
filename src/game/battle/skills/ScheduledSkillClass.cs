namespace Velmora.Game;

/// <summary>A skill that strikes cells around the hero, each in a step that is fixed when it is fired.</summary>
public abstract class ScheduledSkillClass : SkillBaseClass
{
    protected readonly List<(FacilityBlockPos sCell, int iStep)> m_pEventList = [];

    /// <summary>The strikes made so far.</summary>
    protected int m_iEventCount;

    protected bool IsAllFired => m_iEventCount >= m_pEventList.Count;

    /// <summary>Plans strikes by their offsets from the hero, leaving out those below the map.</summary>
    protected void _Schedule(ReadOnlySpan<(int dx, int dy, int iStep)> pPlan)
    {
        foreach (var (dx, dy, iStep) in pPlan)
        {
            if (m_sBlockPos.y + dy >= 0)
                m_pEventList.Add((_Cell(dx, dy), iStep));
        }
    }

    protected void _FireDueEvents()
    {
        foreach (var (sCell, iStep) in m_pEventList)
        {
            if (iStep != m_iFrame)
                continue;
            _Fire(sCell);
            m_iEventCount++;
        }
    }

    protected abstract void _Fire(FacilityBlockPos sCell);
}
