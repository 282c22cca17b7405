namespace Velmora.Game;

/// <summary>A kind that strikes a target. A swing whose target is dead or out of reach ends the fight instead.</summary>
public abstract class AttackerClass(KindTraits sTraits) : FighterClass(sTraits)
{
    public sealed override void pikOnAtkAction()
    {
        if (IsAllStop())
            return;
        if (m_pAttackObjectBaseClass is { } pTarget && !pTarget.IsDead() && _CanStrike(pTarget))
            _Strike(pTarget);
        else
            _Rethink();
    }

    public sealed override bool _CheckAttackObject()
    {
        if (_SearchTarget() is not { } pTarget)
            return false;
        SetAttackObj(pTarget);
        return true;
    }

    /// <summary>Looks for a target at a distance. Asked at the centre of each cell on the unit's way.</summary>
    protected virtual ModelBase? _SearchTarget() => null;

    protected virtual bool _CanStrike(ModelBase pTarget) => true;

    protected abstract void _Strike(ModelBase pTarget);
}
