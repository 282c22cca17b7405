namespace Velmora.Game;

// Building, upgrading and boosting on real-time timers, and the mark that shows an affordable upgrade.
public partial class FacilityBaseClass
{
    // The values of the making flag, which is saved as a number.
    public const int MakingNone = 0;
    public const int MakingUpgrade = 1;
    public const int MakingNew = 2;

    private const string UpgradeIconName = "UpgradeIcon";
    private const int TutorialFortressScript = 5;
    private const int TutorialStepAfterFortress = 92;

    public int m_iMakingFlag;

    /// <summary>The end of the running construction, or of the last one.</summary>
    public DateTime m_completeDate;
    public WorldText? m_completeDateText;
    public Node? m_pConstructionObj;
    public Node? m_pUpgradeIconObj;
    public bool m_bBoost;
    public DateTime m_tBoostEndTime;

    public static string GetDateString(DateTime tTime) => tTime.ToString(tTime.Hour != 0 ? "HH:mm:ss" : "mm:ss");

    public int GetMakingFlag() => m_iMakingFlag;
    public void ResetMakingFlag() => m_iMakingFlag = MakingNone;
    public DateTime GetCompleteDate() => m_completeDate;
    public void SetCompleteDate(DateTime tTime) => m_completeDate = tTime;

    public bool IsCompleteData() => MapManager.GetRuleTime() >= m_completeDate;

    /// <summary>True once the construction is complete.</summary>
    public bool IsConstruction() => IsCompleteData();

    public string GetCompleteDateString()
    {
        var tLeft = m_completeDate - GlobalVariable.GetNowTime();
        return GlobalVariable.GetTimeStr(tLeft, GlobalVariable.IsDispTimeSecond(tLeft));
    }

    /// <summary>
    /// Starts a construction that ends at <paramref name="tTime"/>; false if that has passed and it is already done.
    /// </summary>
    public bool SetUpgradeTime(DateTime tTime, bool bNewObject)
    {
        m_iMakingFlag = bNewObject ? MakingNew : MakingUpgrade;
        InitCreateTime(tTime);
        m_completeDate = tTime;
        if (IsCompleteData())
        {
            CloseCompleteDate(bUpgrade: !bNewObject);
            return false;
        }

        _CreateDispTimer(bNewObject);
        return true;
    }

    public void _CreateDispTimer(bool bNewObject)
    {
        if (m_completeDateText == null)
        {
            var vPos = IsBlockObject() ? Vector3.Zero : new Vector3(0f, StaggeredTextHeight, PlateDepth);
            m_completeDateText = _CreateText("Time", vPos, GetCompleteDateString());
            BarClearance.Keep(m_completeDateText.Node);
            m_iMakingFlag = bNewObject ? MakingNew : MakingUpgrade;
        }

        if (IsBlockObject() || m_pConstructionObj != null)
            return;
        m_pConstructionObj =
            _GetOrCreateChild("Construction", Assets.Template($"Prefab/facilities/bdg_Construction_{m_iBlockSize:00}"));
        m_pConstructionObj.Position = new Vector3(0f, 0f, -2f);
    }

    public void DeleteDispTimerText()
    {
        _DestroyCountdown();
        if (m_eSceneType == FactorySceneType.Edit)
            m_iMakingFlag = MakingNone;
    }

    /// <summary>
    /// Completes the construction now. Without <paramref name="bUpgrade"/> it gives neither a level nor experience.
    /// </summary>
    public void CloseCompleteDate(bool bUpgrade)
    {
        _DestroyCountdown();
        m_pConstructionObj?.Destroy();
        m_pConstructionObj = null;
        _SetInitAnimation(true);
        m_completeDate = GlobalVariable.GetNowTime();
        if (bUpgrade)
            _GainLevel(bWithExperience: true);
        SetMaxHitPoint(GetLevelItem().m_iHP);

        if (GetLevelItem().m_tTimeSpan > TimeSpan.Zero)
            m_iMakingFlag = MakingNone;
        MapEditorProc.Current?.UpdateFacility(this, bSendPlayerData: true, bRemakeRequest: bUpgrade);
        m_iMakingFlag = MakingNone;
        _OnConstructionComplete();
    }

    public bool IsBoostFacility() => GetCrystalBoostTarget() != CrystalBoostTarget.End;

    public CrystalBoostTarget GetCrystalBoostTarget() => m_eFacilityType switch
    {
        FacilityType.GoldPomp => CrystalBoostTarget.GoldPomp,
        FacilityType.ManaPomp => CrystalBoostTarget.ManaPomp,
        FacilityType.Inn => CrystalBoostTarget.Inn,
        FacilityType.HeroBase => CrystalBoostTarget.HeroBase,
        _ => CrystalBoostTarget.End,
    };

    public void SetBoostEndTime(DateTime tTime)
    {
        m_tBoostEndTime = tTime;
        SetBoost(false);
    }

    /// <summary>The boost's remaining time; negative once it has ended.</summary>
    public TimeSpan GetBoostEndTime() => m_tBoostEndTime - GlobalVariable.GetNowTime();

    public bool IsEndBoost() => m_tBoostEndTime < GlobalVariable.GetNowTime();

    public bool IsUpgradeIcon() => m_pUpgradeIconObj is { Active: true };

    public void UpdateUpgradeIconObj()
    {
        if (m_pUpgradeIconObj == null)
            return;
        if (!_CanAffordUpgrade())
            m_pUpgradeIconObj.Active = false;
        else if (m_eFacilityType == FacilityType.Fortress)
            m_pUpgradeIconObj.Active = true;
        else if (MapManager.GetFacilityData(FacilityType.Fortress) is { } pFortress)
            m_pUpgradeIconObj.Active = pFortress.m_iLevel + 1 >= GetItem().GetLevelItem(m_iLevel + 1).m_iNeedLevel;
    }

    /// <summary>After a construction has ended, by its countdown or while the player was away.</summary>
    protected virtual void _OnConstructionComplete() { }

    private bool _CanAffordUpgrade()
    {
        if (MapEditorProc.Current?.GetFreeWorkerNum(false) <= 0 || !IsCompleteData())
            return false;
        if (IsBlockObject() || IsObstacleObject() || IsStaircaseObject() || IsTrapObject()
            || m_iLevel + 1 >= GetItem().m_iMaxLevel)
            return false;
        var pNext = GetItem().GetLevelItem(m_iLevel + 1);
        return pNext.m_eCostKind.Zip(pNext.m_iCostNum)
            .All(cost => cost.First == AssetCostKind.None || GlobalVariable.IsSufficientAssetCost(cost.First, cost.Second));
    }

    private void _CreateUpgradeIcon()
    {
        m_pUpgradeIconObj = MapEditorProc.Current == null
            ? Node.Find(UpgradeIconName)
            : _GetOrCreateChild(UpgradeIconName, Assets.Template("Prefab/UI/UpgradeIcon"), bActive: false);
        if (m_pUpgradeIconObj == null)
            return;
        m_pUpgradeIconObj.Position = new Vector3(m_iBlockSize switch { 1 => 2f, 2 => 3.5f, _ => 6f }, 6f, PlateDepth);
        BarClearance.Keep(m_pUpgradeIconObj);
    }

    private void _DestroyCountdown()
    {
        m_completeDateText?.Node.Destroy();
        m_completeDateText = null;
    }

    private void _GainLevel(bool bWithExperience)
    {
        // A damaged record may claim an upgrade past the last level, for which there is no row and no model.
        if (m_iMakingFlag == MakingUpgrade && m_iLevel + 1 < GetItem().m_iMaxLevel)
            m_iLevel++;
        if (bWithExperience)
            GlobalVariable.AddPlayerExp(GetLevelItem().m_iEXP);
    }

    private void _UpdateConstruction()
    {
        if (m_completeDateText == null)
            return;
        if (!IsCompleteData())
        {
            m_completeDateText.Text = GetCompleteDateString();
            return;
        }

        CloseCompleteDate(true);
        var pPlayer = GlobalVariable.m_pPlayerSaveData;
        if (m_eFacilityType == FacilityType.Fortress && pPlayer.sTutorial[0] == TutorialFortressScript)
            pPlayer.iTutorialStep = TutorialStepAfterFortress;
        QueueUpdate();
        FacilityAutoUpload.Instance.SendAllData();
    }

    /// <summary>Takes up a saved construction, or finishes one whose end has passed.</summary>
    private void _ResumeConstruction(SceneMode eMode)
    {
        if (!IsCompleteData())
        {
            _CreateDispTimer(m_iMakingFlag == MakingNew);
            return;
        }

        if (m_iMakingFlag == MakingNone)
            return;

        // In a battle or on a visit the fortress is someone else's, and so is the experience.
        _GainLevel(bWithExperience: eMode == SceneMode.MapEditor);
        m_iMakingFlag = MakingNone;
        if (MapEditorProc.Current is not { } pHome)
            return;
        pHome.UpdateFacility(this, bSendPlayerData: true, bRemakeRequest: true);
        _OnConstructionComplete();
    }
}
