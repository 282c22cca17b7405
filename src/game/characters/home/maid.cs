namespace Velmora.Game;

/// <summary>The worker. It "attacks" the facility that it builds until the work is done, and strolls between tasks.</summary>
public sealed class maid : CharaBaseClass
{
    private const int MaxLevel = 4;

    /// <summary>
    /// How far in front of the pieces of her row the figure stands: behind the countdowns and plates over them, which she
    /// works under, and before their scaffolds.
    /// </summary>
    private const float FigureBeforePieces = 4.5f;

    public override void Process()
    {
        var iRow = Math.Clamp(m_sBlockPos.y, 0, MapManager.GetWorldBlockHeightNum() - 1);
        m_pCharacterRoot.Z = MapManager.GetFacilityDepth(iRow) - FigureBeforePieces - Node.Z;
        if (!IsAllStop())
            _Update();
    }

    public override ModelBase? GetAttackObj() => m_pNextFacilityBase ?? m_pAttackObjectBaseClass;

    public override bool _CheckNearAttackObject(ModelBase? pObject) => pObject != null && pObject == m_pAttackObjectBaseClass;

    /// <summary>The level is the worker's number, and gives each its own colours.</summary>
    public override void ChangeModelColor(int iLevel)
    {
        base.ChangeModelColor(Math.Min(iLevel, MaxLevel));
        _SetTexture(GetPalettePath());
    }

    public override string GetPalettePath() => $"design/character/pc/pc_maid/chr_pc_maid_{m_iLevel + 1:d2}";

    public override void pikOnAtkAction()
    {
        switch (m_pAttackObjectBaseClass)
        {
            case FacilityBaseClass pFacility when !pFacility.IsCompleteData():
                _Hammer(pFacility);
                break;
            case AlchemyClass pLab when !pLab.IsEndTime():
                // A running alchemy keeps its worker, without noise or dust.
                break;
            default:
                _FinishTask();
                break;
        }
    }

    public override void PlayAttackSE()
    {
        if (MapEditorProc.Current?.IsBattleSelect() != true)
            SoundManager.Instance.PlaySE(SE_LIST.ACTION_MAID);
    }

    /// <summary>Only an idle worker can be made to take touches.</summary>
    public void SetCollider(bool bEnabled)
    {
        if (GetAttackObj() == null)
            m_pCollider.Enabled = bEnabled;
    }

    private void _Hammer(FacilityBaseClass pFacility)
    {
        var vMiddle = (GetPosition() + pFacility.GetPosition()) * 0.5f;
        EffectManager.Instance.CreateEffect(EffectType.DamageObject, new Vector3(vMiddle.X, vMiddle.Y + 3f, 1f), bAutoDestroy: true);
        PlayAttackSE();
    }

    private void _FinishTask()
    {
        SetAttackObj(null);
        SetCollider(true);
        InitWorkerState();
        MapManager.UpdateFacilityUpgradeIcon();
    }
}
