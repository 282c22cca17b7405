/*
 * Follows three linked gimmicks through battle steps: A starts by itself, B is started by A, and C
 * waits for A to end.
 */
namespace Velmora.Tests;

[Collection(StaticState.Name)]
public sealed class GimmickTests : DefenceTestBase
{
    [Fact]
    public void A_gimmick_waits_for_the_one_it_names_and_is_started_by_the_end_of_a_spell()
    {
        var first = Gimmick(new() { m_ID = "A", m_bAutoStartFlag = true, m_iStartWaitTime = 2, m_pNextID = ["", "gone", "B"] });
        var chained = Gimmick(new() { m_ID = "B", m_iStartWaitTime = 1 });
        var held = Gimmick(new() { m_ID = "C", m_bAutoStartFlag = true, m_iStartWaitTime = 1, m_pEndWaitID = "A" });

        // A wait of 2 lets 60 steps pass; the spell is there on the 61st.
        Run(60);
        Assert.Null(first.m_pMagicClass);
        Run(1);
        // IsEnd is also true for a gimmick that has not begun.
        Assert.Equal((false, true, true), (first.IsEnd(), chained.IsEnd(), held.IsEnd()));

        // Ends the spell by hand; the next step must close A, skip the names "" and "gone", and
        // start both others.
        first.m_pMagicClass!.m_bAllEnd = true;
        Run(1);
        Assert.Equal((true, false, false), (first.IsEnd(), chained.IsEnd(), held.IsEnd()));
    }

    private static GimmickClass Gimmick(NpcGimmickFacilityData data)
    {
        (data.m_eMagicType, data.m_iMagicLevel) = (MagicType.ClockUp, 1);
        var gimmick = (GimmickClass)Put(FacilityType.Gimmick, Column, 0);
        gimmick.InitGimmick(data);
        gimmick.PikOnBattleStartMessage();
        return gimmick;
    }
}
