/*
 * Holds one set hero and puts it to use by scene: as a walker in Edit and as a defender in a
 * battle. _Process is the frame step. In a battle it calls SetEnemyHero; in Edit it ends a boost
 * that has run out, then looks after the walker or retires the mascot, then advances the rank-ups.
 * _Initialize resets the rank-up data, so a save has to be loaded after it.
 */
namespace Velmora.Game;

/// <summary>The hero base: keeps the player's set hero, who strolls at home and defends it in a battle.</summary>
public sealed partial class HeroBaseClass : FacilityBaseClass
{
    private const float CollisionSize = 0.4f;

    /// <summary>The base itself is being upgraded.</summary>
    public bool m_bUpgradeFlag;
    public CharacterType m_eSetHeroType;

    private readonly FacilityEffect m_pPortal_02 = new(EffectType.Portal_02, Vector3.Zero);
    private readonly FacilityEffect m_pWaitTimeEffect = new(EffectType.HeroWaitTime, new Vector3(0f, 2f, -5f));
    private List<CharaBaseClass> m_pWalkAroundUnitList = [];
    /// <summary>
    /// Set once the outing is settled, whether a hero was sent or none is set. Nothing clears it,
    /// so each object settles this once.
    /// </summary>
    private bool m_bEnemyHeroActive;

    public CharacterType GetHeroType() => m_eSetHeroType;
    public void SetHeroType(CharacterType eType) => m_eSetHeroType = eType;
    public bool GetUpgradeFlag() => m_bUpgradeFlag;
    public void SetUpgradeFlag(bool bFlag) => m_bUpgradeFlag = bFlag;
    public List<CharaBaseClass> GetWalkAroundUnitList() => m_pWalkAroundUnitList;

    /// <summary>
    /// The boost menu needs both the global flag and a level whose GetPramC is above 0.
    /// </summary>
    public override OperationMenuMode GetOperationMenuMode() =>
        GlobalVariable.m_bBoostMenuFlag && GetLevelItem().GetPramC() > 0 ? OperationMenuMode.BoostHero : OperationMenuMode.Hero;

    public override string ToJsonString() => Json.Write(_Fill(new LaboSaveData
    {
        m_iHeroID = (int)m_eSetHeroType,
        m_pHeroData = m_pUpgradeHeroData,
        m_bUpgrade = m_bUpgradeFlag,
        m_sBoostEndTime = DateText.From(m_tBoostEndTime),
        m_bBoost = m_bBoost,
    }));

    public override void LoadFromJsonString(string data)
    {
        var pSave = Json.Read<LaboSaveData>(data);
        if (!_Take(pSave))
            return;

        var eSavedHero = (CharacterType)pSave.m_iHeroID;
        // A saved number that is no hero type becomes CHR_NONE, which the walker and defender code
        // read as no hero set.
        m_eSetHeroType = CharacterManager.Instance.IsHeroType(eSavedHero) ? eSavedHero : CharacterType.CHR_NONE;
        _TakeSavedRankUps(pSave.m_pHeroData);
        m_bUpgradeFlag = pSave.m_bUpgrade;
        // A save without an end time leaves the one already held.
        if (pSave.m_sBoostEndTime != null)
            m_tBoostEndTime = DateText.Parse(pSave.m_sBoostEndTime);
        m_bBoost = pSave.m_bBoost;
        // In other scenes the fields are filled, but no effect is shown and the global hero base
        // info is left alone.
        if (m_eSceneType != FactorySceneType.Edit)
            return;

        if (m_bBoost)
            m_pBoostEffect.Show(Node);
        if (IsHeroUpgrade())
            m_pRankUpEffect.Show(Node);
        if (CharacterManager.Instance.IsHeroWaitTime(m_eSetHeroType))
            m_pWaitTimeEffect.Show(Node);
        GlobalVariable.SetHeroBeseInfo(this);
    }

    /// <summary>Lets the hero out as a defender, the first time that an attacker comes near.</summary>
    public void SetEnemyHero()
    {
        // A hero sent out while the rows sink would not be frozen with the others, and end up walking on air.
        if (IsDead() || m_bEnemyHeroActive || MapManager.IsBreakEventWaiting() || !Sortie.IsAttackerNear(this))
            return;

        if (m_eSetHeroType == CharacterType.CHR_NONE)
        {
            // With no hero to send, the matter counts as settled, so later frames stop at the
            // first check and do not look for attackers again.
            m_bEnemyHeroActive = true;
        }
        else if (Sortie.SendDefender(this, m_eSetHeroType, "EnemyHero") is { } pHero)
        {
            // Set only after Sortie has delivered the hero; on null the next frame tries again.
            m_bEnemyHeroActive = true;
            pHero.CheckActiveTime();
        }
    }

    /// <summary>
    /// Takes over the source's own list, so a hero already strolling is found there and not sent
    /// out twice. The source has to be a hero base, or the cast throws.
    /// </summary>
    protected override void _DataTransfer(FacilityBaseClass pSrcData) =>
        m_pWalkAroundUnitList = ((HeroBaseClass)pSrcData).m_pWalkAroundUnitList;

    protected override void _Initialize()
    {
        _SetUpKind(OperationMenuMode.Hero);
        _JoinContacts(CollisionSize);
        m_iBoost = GetItem().m_iParam3;
        m_pUpgradeHeroData = new UpgradeHeroData();
        m_pPortal_02.Show(Node);
    }

    /// <summary>
    /// Takes down the portal that _Initialize puts up; Hide does nothing when there is none.
    /// </summary>
    protected override void _InitShopMode() => m_pPortal_02.Hide();

    protected override void _InitInfomationMode() => m_pPortal_02.Hide();

    protected override void _DeadInit() => m_pPortal_02.Hide();

    protected override void _Process()
    {
        if (m_bAllStop)
            return;

        if (m_eSceneType == FactorySceneType.Battle && m_iMakingFlag == 0)
            SetEnemyHero();
        if (m_eSceneType != FactorySceneType.Edit || MapManager.m_iMapHeightLength <= 0)
            return;

        // Comes before the walker step, so that step already sees the rests as EndBoost has
        // stretched them.
        if (m_bBoost && IsEndBoost())
            EndBoost();
        // Only a clear false retires the mascot. Missing hero data gives null, which is not equal
        // to false, and the hero is treated like the others.
        if (m_eSetHeroType == CharacterType.HERO_ORRIN_CHAN && GlobalVariable.GetHeroData(m_eSetHeroType)?.IsPeriod() == false)
            _RetireMascot();
        else
            _UpdateWalker();
        _UpdateRankUps();
        if (m_bUpgradeFlag && IsCompleteData())
            m_bUpgradeFlag = false;
    }

    private void _UpdateWalker()
    {
        // A resting hero does not stroll: whoever is out is called in, and the wait effect stays
        // until the rest is over.
        if (CharacterManager.Instance.IsHeroWaitTime(m_eSetHeroType))
        {
            Sortie.Recall(m_pWalkAroundUnitList);
            return;
        }

        m_pWaitTimeEffect.Hide();
        // Compared by type, because the set hero may have changed while the former one is still
        // out. In that case the former is recalled before the new one is sent.
        var bOut = m_pWalkAroundUnitList.Exists(pOut => pOut.GetCharaType() == m_eSetHeroType);
        if (bOut || m_eSetHeroType == CharacterType.CHR_NONE)
            return;

        Sortie.Recall(m_pWalkAroundUnitList);
        if (Sortie.SendWalker(this, m_eSetHeroType) is not { } pHero)
            return;

        m_pWalkAroundUnitList.Add(pHero);
        // Puts the end of the rest at this moment, so that no waiting time remains.
        GlobalVariable.GetPossessHeroData(m_eSetHeroType)?.SetWaitTime(GlobalVariable.GetNowTime());
        _PlayAura(Sortie.GetStartPoint(this));
        SoundManager.Instance.PlaySE(SE_LIST.EFFECT_HERO_CALL);
    }

    /// <summary>The mascot is only on loan; when its time is up, the first hero takes its place, in the army too.</summary>
    private void _RetireMascot()
    {
        const CharacterType eFallback = CharacterType.HERO_MASTERKNIGHT;
        // This and the next lines need m_eSetHeroType to name the mascot still, so they have to
        // run before the fallback is set.
        GlobalVariable.SubEmployUnit(m_eSetHeroType);
        GlobalVariable.GetPossessHeroData(m_eSetHeroType)?.SetWaitTime(GlobalVariable.GetNowTime());
        // The aura is played where the mascot stands, so the positions are read before the recall.
        m_pWalkAroundUnitList.ForEach(pMascot => _PlayAura(pMascot.GetPosition()));
        Sortie.Recall(m_pWalkAroundUnitList);
        m_pWaitTimeEffect.Hide();

        m_eSetHeroType = eFallback;
        GlobalVariable.AddPossessHeroData(GlobalVariable.GetHeroData(eFallback) ?? new HeroInfo(0, eFallback));
        // When ChangeHeroData reports false, the fallback joins the army as a new unit instead.
        if (!GlobalVariable.ChangeHeroData(eFallback))
            GlobalVariable.AddEmployUnit(eFallback, 1, 0, false);
        FacilityAutoUpload.Instance.AddSyncUnitSaveData();
        QueueUpdate();
    }

    private static void _PlayAura(Vector3 vPos) =>
        EffectManager.Instance.CreateEffect(EffectType.HeroAura, vPos, bAutoDestroy: true, bNoMonitor: false);

    private sealed class LaboSaveData : FacilityBaseSaveData
    {
        /// <summary>
        /// The hero type as a plain number; loading checks it before use.
        /// </summary>
        public int m_iHeroID;
        public UpgradeHeroData? m_pHeroData;
        public bool m_bUpgrade;
        public string? m_sBoostEndTime;
        public bool m_bBoost;
    }
}
