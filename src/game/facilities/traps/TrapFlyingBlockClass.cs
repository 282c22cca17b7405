/*
 * Going off only puts the animator into stepped mode, and each sprung update then moves it on by
 * hand. At frame 10 the units on the pad are launched and the attack clip starts; when that clip
 * has ended, the trap is spent and its node switched off.
 */
namespace Velmora.Game;

/// <summary>The spring throws the attackers on its cell down to the bottom row.</summary>
public sealed class TrapFlyingBlockClass : TrapBaseClass
{
    private const int ThrowFrame = 10;
    private const float ThrowGravity = -3f;

    protected override string IconName => "trp_0004";

    private Animator m_pBtllAnimation => BattleModel!.Get<Animator>();

    // The trap is spent when its clip ends, so the clip keeps battle time.
    protected override void _GoOff(CharaBaseClass pChara) => m_pBtllAnimation.Stepped = true;

    protected override void _UpdateSprung()
    {
        m_pBtllAnimation.Step();
        if (m_iFrame == ThrowFrame)
        {
            _Throw();
        }
        else if (m_iFrame > ThrowFrame && !m_pBtllAnimation.IsPlaying)
        {
            // The clip starts in _Throw, so without the frame test an idle animator would end the
            // trap before it had thrown.
            _Spend();
            Node.Active = false;
        }
    }

    private void _Throw()
    {
        foreach (var pChara in _FindLivingUnits(_IsOnPad))
        {
            pChara.InitCharaFly(ThrowGravity, m_sBlockPos with { y = 0 }, 0f, false);
            pChara.SetFlyingDamage(GetLevelItem().m_iAttackPoint, true);
            pChara.m_bBottom = true;
        }

        m_pBtllAnimation.Play(AttackClip);
        SoundManager.Instance.PlaySE(SE_LIST.EFFECT_SPRING);
    }

    /// <summary>
    /// Compares the cell that CulcBlockPos leaves in the local, not the stored one.
    /// </summary>
    private bool _IsOnPad(CharaBaseClass pChara)
    {
        var sPos = pChara.m_sBlockPos;
        pChara.CulcBlockPos(ref sPos);
        return pChara.m_iGroupMask != m_iGroupMask && sPos == m_sBlockPos;
    }
}
