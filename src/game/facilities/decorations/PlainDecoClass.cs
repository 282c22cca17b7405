namespace Velmora.Game;

/// <summary>A decoration that gives its two neighbours a bonus, for good or for a time.</summary>
public abstract class PlainDecoClass : DecoBaseClass
{
    private bool m_bEffectTime;

    public override bool IsDecoEffect() => !m_bEffectTime || base.IsDecoEffect();

    public override void CreateAttackZoneZoc(ref int[,] zocOutTable)
    {
        _MarkCell(zocOutTable, m_sBlockPos.x - 1, m_sBlockPos.y);
        _MarkCell(zocOutTable, m_sBlockPos.x + 1, m_sBlockPos.y);
    }

    protected override void _Initialize()
    {
        m_bEffectTime = _GetDecoEffectItem()?.m_bTimeActive == true;
        _SetUpKindAtFirstLevel(GetItem(), OperationMenuMode.Default);
    }

    protected override void _Process()
    {
        if (m_eSceneType == FactorySceneType.Edit && m_bEffectTime)
            _UpdateCountdown(TimeLabelHeight);
    }
}

/// <summary>A plain decoration that moves.</summary>
public abstract class AnimatedDecoClass : PlainDecoClass
{
    protected override void _SetInitAnimation(bool bLoopAnime) => _RestartInitClip();

    protected override void _Process()
    {
        if (m_bAllStop)
            return;
        _HandOverToWaitClip();
        base._Process();
    }
}

/// <summary>The cactus.</summary>
public sealed class DecoCactusClass : PlainDecoClass;

/// <summary>The potted plant.</summary>
public sealed class DecoPlantingClass : PlainDecoClass;

/// <summary>The flowerbed.</summary>
public sealed class DecoFlowerbedClass : PlainDecoClass;

/// <summary>The fountain.</summary>
public sealed class DecoFountainClass : AnimatedDecoClass;

/// <summary>The bonfire.</summary>
public sealed class DecoBonfireClass : AnimatedDecoClass;

/// <summary>The windmill, which turns only at home.</summary>
public sealed class DecoWindmillClass : AnimatedDecoClass
{
    protected override void _Process()
    {
        if (m_eSceneType == FactorySceneType.Edit)
            base._Process();
    }
}
