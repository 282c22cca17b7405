namespace Velmora.Game;

/// <summary>
/// The base of every walking unit. A unit does nothing in frames of its own: <see cref="CharacterManager"/> steps it, and its
/// kind fills in the hooks declared here.
/// </summary>
public partial class CharaBaseClass : CollisionBaseClass
{
    public CharacterManager m_pCharaMng = null!;
    public CharaAnimeBaseClass m_pCharaAnime = null!;
    public CharaThinkBase m_pCharaThinkBase = null!;
    public bool m_bAllStop;
    public bool m_bBreakDownAllStop;
    public CharaSceneType m_eSceneType;
    public CharacterType m_eCharaType;
    public CharaGaitType m_eSkyMode;
    public bool m_bStairsPriority;

    /// <summary>A healer: it goes for its own side.</summary>
    public bool m_bRecoveryType;

    /// <summary>Under a hero skill's speed-up.</summary>
    public bool m_bSkillUp;

    /// <summary>Held by the rolling spell.</summary>
    public bool m_bRoll;

    /// <summary>The frame of a kind.</summary>
    public virtual void Process() => _Update();

    public virtual ModelBase? GetAttackObj() => m_pAttackObjectBaseClass;

    /// <summary>Whether something that the unit touches may be attacked at once.</summary>
    public virtual bool _CheckNearAttackObject(ModelBase? pObject) => false;

    /// <summary>Asked in the middle of each cell of a walk; true starts an attack on the target that it has set.</summary>
    public virtual bool _CheckAttackObject() => false;

    /// <summary>The start of one swing.</summary>
    public virtual void _InitAttackAction() { }

    public virtual bool _CheckAfterAttackAction() => false;

    /// <summary>The blow, at the attack clip's event frame.</summary>
    public virtual void pikOnAtkAction() { }

    public virtual void PlayAttackSE() { }

    public virtual void _PlayDeadVoice() { }

    /// <summary>Takes a level with its hit points and attack. The attack interval stays that of level 0.</summary>
    public virtual void ChangeModelColor(int iLevel)
    {
        var sRow = m_pCharaMng.GetCharaInfo(m_eCharaType).GetLevelItem(iLevel);
        m_iLevel = iLevel;
        SetMaxHitPoint(sRow.m_iHP);
        ChangeAttackValue(sRow.m_iAttackPoint);
    }

    public void InitMapEditMode() => m_eSceneType = CharaSceneType.Edit;

    public void InitBattleMode() => m_eSceneType = CharaSceneType.Battle;

    public void InitInfomationMode()
    {
        m_eSceneType = CharaSceneType.Infomation;
        SetInfomationShader();
    }

    /// <summary>Freezes or frees the unit at the end of a battle. Freed, it stands until its next change of state.</summary>
    public void AllStop(bool bStop)
    {
        m_bAllStop = bStop;
        if (bStop)
            _StandStill();
    }

    /// <summary>Freezes or frees the unit while a row collapses.</summary>
    public void BreakDownAllStop(bool bStop)
    {
        m_bBreakDownAllStop = bStop;
        if (bStop)
            _StandStill();
    }

    public void pikOnAllStop() => AllStop(true);
    public void pikOnResetAllStop() => AllStop(false);
    public void pikOnBreakDownAllStop() => BreakDownAllStop(true);
    public void pikOnResetBreakDownAllStop() => BreakDownAllStop(false);

    public bool IsAllStop() => m_bAllStop || m_bBreakDownAllStop;

    public CharacterType GetCharaType() => m_eCharaType;
    public CharaGaitType GetSkyMode() => m_eSkyMode;
    public bool IsSkyMode() => m_eSkyMode != CharaGaitType.Normal;
    public bool IsStairsPriority() => m_bStairsPriority;
    public bool IsRecoveryType() => m_bRecoveryType;
    public void SetSkillUp(bool bSkillUp) => m_bSkillUp = bSkillUp;
    public bool IsSkillUp() => m_bSkillUp;
    public void SetRoll(bool bRoll) => m_bRoll = bRoll;
    public bool IsRoll() => m_bRoll;

    private void _StandStill()
    {
        _StartClip(AnimationType.WAIT);
        m_fNowWalksSpeed = 0f;
    }
}
