/*
 * Runs one research at a time, described by a unit or magic kind and the moment it completes.
 * _Process shows the sign while a kind is set and, once the date is reached, raises the level and
 * clears the kind through _EndResearch. Cancelling also ends there, after paying back part of the
 * cost. Because the date is absolute, research goes on while the building is not being stepped and
 * completes at the first step after it.
 */
namespace Velmora.Game;

/// <summary>The training ground: raises the level of one unit kind or one magic kind at a time.</summary>
public sealed class TrainingClass : FacilityBaseClass
{
    public CharacterType m_eCharacterType;
    public MagicType m_eMagicType;

    /// <summary>When the research completes.</summary>
    public DateTime m_tCompleteDate;

    /// <summary>The player chose to cancel; the home scene reads and clears it.</summary>
    public bool m_bStop;

    private readonly WorkSign m_pSign = new(fTimeZ: -5f, fIconZ: -2f);
    private readonly FacilityEffect m_pEffect = new(EffectType.Training, new Vector3(0f, 6f, -1f));

    /// <summary>
    /// The two kinds alone decide this; the date is not looked at. If both were set, the unit kind
    /// would win in _Process and in the cost lookup.
    /// </summary>
    public bool IsResearching => m_eCharacterType != CharacterType.CHR_NONE || m_eMagicType != MagicType.None;

    public CharacterType GetCharacterType() => m_eCharacterType;
    public void SetCharacterType(CharacterType eType) => m_eCharacterType = eType;
    public MagicType GetMagicType() => m_eMagicType;
    public void SetMagicType(MagicType eType) => m_eMagicType = eType;
    public DateTime GetCharaCompleteDate() => m_tCompleteDate;
    public void SetCharaCompleteDate(DateTime tDate) => m_tCompleteDate = tDate;
    public bool IsCharaCompleteDate() => GlobalVariable.GetNowTime() >= m_tCompleteDate;
    public bool IsUpgradeStop() => m_bStop;
    public void SetUpgradeStop(bool bStop) => m_bStop = bStop;
    public void SetEffect() => m_pEffect.Show(Node);

    public override bool IsStorageType() => true;
    public override bool IsStorageDisp() => !IsResearching;

    public override OperationMenuMode GetOperationMenuMode() =>
        IsResearching ? OperationMenuMode.LaboCansel : OperationMenuMode.Labo;

    public override string ToJsonString() => Json.Write(_Fill(new TrainingLaboSaveData
    {
        m_tCompDate = DateText.From(m_tCompleteDate),
        m_iCharaID = (int)m_eCharacterType,
        m_iMagicID = (int)m_eMagicType,
    }));

    public override void LoadFromJsonString(string data)
    {
        var pSave = Json.Read<TrainingLaboSaveData>(data);
        if (!_Take(pSave))
            return;

        // A record without a date leaves the current one in place.
        if (pSave.m_tCompDate != null)
            m_tCompleteDate = DateText.Parse(pSave.m_tCompDate);

        // A damaged record may name a kind that does not exist: that is no research.
        m_eCharacterType = (uint)pSave.m_iCharaID < (uint)CharacterType.Max ? (CharacterType)pSave.m_iCharaID : default;
        // The cast to uint turns a negative number into a huge one, so a single comparison rejects
        // both ends: -1 becomes 4294967295.
        m_eMagicType = (uint)pSave.m_iMagicID < (uint)MagicType.Max ? (MagicType)pSave.m_iMagicID : default;
        if (IsResearching && m_eSceneType == FactorySceneType.Edit)
            SetEffect();
    }

    /// <summary>Stops the research and gives half its cost back.</summary>
    public void CanselResearch()
    {
        // The research may have completed while the player was being asked.
        if (!IsResearching)
            return;

        // Has to be read before _EndResearch, which clears the kinds that the lookup depends on.
        var (eKind, iCost) = _GetResearchCost();
        // Whole-number division rounds down: a cost of 301 gives back 150.
        GlobalVariable.AddAssetCost(eKind, iCost / 2);
        FacilityAutoUpload.Instance.AddSyncPlayerSaveData();
        m_tCompleteDate = GlobalVariable.GetNowTime();
        _EndResearch();
    }

    public static void UnitLevelMessage()
    {
        // Camps hold walkers that were made at the old level, so this has to follow the raise of
        // the level.
        foreach (var pCamp in MapManager.m_pFacilityClassList.OfType<GuardCampClass>())
            pCamp.ResetWalkAroundUnitListLevel();
    }

    protected override void _Initialize()
    {
        _SetUpKind(OperationMenuMode.Labo);
        _JoinContacts();
    }

    protected override void _Process()
    {
        if (m_bAllStop || IsBrokenMode() || m_eSceneType != FactorySceneType.Edit)
            return;

        if (!IsResearching)
        {
            // _EndResearch hides only the effect; the sign goes away here, at the next step.
            m_pSign.Hide();
            return;
        }

        m_pSign.Show(Node, m_tCompleteDate, m_eCharacterType, m_eMagicType);
        if (!IsCharaCompleteDate())
            return;

        if (m_eCharacterType != CharacterType.CHR_NONE)
            _CompleteUnitResearch();
        else
            _CompleteMagicResearch();
    }

    private void _CompleteUnitResearch()
    {
        // The level goes up first, so that the refreshes after it run with the new level in place.
        // The kind is cleared only after its last use.
        CharacterManager.Instance.AddUnitLevel(m_eCharacterType);
        MapEditorProc.Current?.UpdateCharacter(m_eCharacterType);
        UnitLevelMessage();
        _EndResearch();
        QueueUpdate();
        FacilityAutoUpload.Instance.AddSyncUnitSaveData();
    }

    private void _CompleteMagicResearch()
    {
        MagicManager.Instance.AddMagicLevel(m_eMagicType);
        _EndResearch();
        // Comes after _EndResearch, so that a record written from here on holds no research.
        QueueUpdate();
        FacilityAutoUpload.Instance.AddSyncMagicSaveData();
    }

    private void _EndResearch()
    {
        (m_eCharacterType, m_eMagicType) = (CharacterType.CHR_NONE, MagicType.None);
        m_pEffect.Hide();
    }

    /// <summary>
    /// The level rises only on completion, so during research one level ahead is the level being
    /// researched, and its row holds the cost.
    /// </summary>
    private (AssetCostKind Kind, int Amount) _GetResearchCost()
    {
        if (m_eCharacterType != CharacterType.CHR_NONE)
        {
            var sUnitRow = Products.GetLevelItem(m_eCharacterType, iLevelsAhead: 1);
            return (sUnitRow.m_eLaboCostKind, sUnitRow.m_iLaboCostNum);
        }
        var pMagicRow = Products.GetLevelItem(m_eMagicType, iLevelsAhead: 1);
        return (pMagicRow.GetCostType(), pMagicRow.GetCostNum());
    }
}
