namespace Velmora.Game;

/// <summary>A harmless creature that wanders over the home fortress and gives a reward when it is touched.</summary>
public sealed class slime : CharaBaseClass
{
    private static readonly string[] s_strVariants = ["01", "05", "07"];

    public SlimeType m_eSlimeType;

    private bool m_bWalkSE;

    /// <summary>The slime's entry in the player's record.</summary>
    public SlimeRetentionInfo? RentInfo { get; set; }

    public override void Process()
    {
        if (IsAllStop())
            return;
        _Update();
        if (MapEditorProc.Current?.IsBattleSelect() == true)
        {
            m_bWalkSE = false;
            SoundManager.Instance.StopSE(SE_LIST.EFFECT_SLIME_WALK);
        }
        else if (m_eThinkState == CharaThinkState.Walk && !IsDead() && !m_bWalkSE)
        {
            m_bWalkSE = true;
            SoundManager.Instance.PlaySE(SE_LIST.EFFECT_SLIME_WALK, true);
        }
    }

    public override void ChangeModelColor(int iLevel)
    {
        base.ChangeModelColor(iLevel);
        _SetTexture(GetPalettePath());
    }

    public override string GetPalettePath() => "design/character/pc/pc_slime/chr_pc_slime_" + s_strVariants.ElementAtOrDefault(m_iLevel);

    /// <summary>Lets the slime take touches.</summary>
    public void InitSlime() => m_pCollider.Enabled = true;

    public SlimeType GetSlimeType() => m_eSlimeType;

    public void SetSlimeType(SlimeType eType)
    {
        m_eSlimeType = eType;
        if (eType is SlimeType.Blue or SlimeType.Red or SlimeType.Gold)
            ChangeModelColor((int)eType);
    }
}
