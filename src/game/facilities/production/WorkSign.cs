namespace Velmora.Game;

/// <summary>The countdown and the icon over a facility that is working on a unit or a magic.</summary>
/// <param name="fTimeZ">The countdown's depth.</param>
/// <param name="fIconZ">The icon's depth.</param>
/// <param name="strIconName">The name of the icon's node.</param>
public sealed class WorkSign(float fTimeZ, float fIconZ, string strIconName = "EmplyIcon")
{
    private const float TimeHeight = 3f;
    private const float IconHeight = 1f;

    private WorldText? m_pEmplyTime;
    private FacilityIcon? m_pEmplyIconMng;
    private (CharacterType Unit, MagicType Magic) m_sShown;

    /// <summary>Shows the unit kind, or the magic kind when there is none.</summary>
    public void Show(Node pFacility, DateTime tComplete, CharacterType eUnit, MagicType eMagic = MagicType.None)
    {
        if (m_pEmplyTime == null || m_pEmplyIconMng == null)
        {
            m_pEmplyTime = MapManager.GetTimeFontObject().Create(pFacility).Get<WorldText>();
            (m_pEmplyTime.Node.Name, m_pEmplyTime.Node.Position) = ("EmplyTime", new Vector3(0f, TimeHeight, fTimeZ));
            m_pEmplyIconMng = Assets.Create("Prefab/UI/FacilityIcon", pFacility).Get<FacilityIcon>();
            (m_pEmplyIconMng.Node.Name, m_pEmplyIconMng.Node.Position) = (strIconName, new Vector3(0f, IconHeight, fIconZ));
            m_pEmplyIconMng.Initalize();
        }

        var tLeft = tComplete - GlobalVariable.GetNowTime();
        m_pEmplyTime.Text = GlobalVariable.GetTimeStr(tLeft, GlobalVariable.IsDispTimeSecond(tLeft));
        if (m_sShown == (eUnit, eMagic))
            return;

        m_sShown = (eUnit, eMagic);
        if (eUnit != CharacterType.CHR_NONE)
            m_pEmplyIconMng.SetIcon(eUnit);
        else
            m_pEmplyIconMng.SetIcon(eMagic);
    }

    public void Hide()
    {
        m_pEmplyTime?.Node.Destroy();
        m_pEmplyIconMng?.Node.Destroy();
        (m_pEmplyTime, m_pEmplyIconMng, m_sShown) = (null, null, default);
    }
}
