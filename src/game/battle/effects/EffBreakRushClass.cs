/*
 * Shows a banner chosen by effect type and language, then releases itself. InitAttack must run
 * before the first _Proc, because it starts the timer.
 */
namespace Velmora.Game;

/// <summary>The banner that announces the collapse of one row or of several.</summary>
public sealed class EffBreakRushClass : EffectBaseClass
{
    private const int ShownSteps = 60;

    public int m_iEndTimer;

    public override void InitAttack(Component? obj)
    {
        m_iEndTimer = ShownSteps;
        var iBanner = m_eType == EffectType.BreakRush01 ? 1 : 2;
        var sLanguage = GlobalVariable.GetSystemData().GetLanguage() == LanguageType.Japan ? "j" : "e";
        Node.Get<Sprite>("tovriin1").Picture = Assets.Picture($"design/UI/BreakRush/break_{iBanner}_{sLanguage}");
    }

    public override void _Proc()
    {
        // Tests for exactly 0, so a timer of 60 releases on the 60th call.
        if (--m_iEndTimer == 0)
            Release();
    }
}
