/*
 * Runs a placed monument whose type picks its ball picture, plate name, duration and the effect
 * object that does its work. The type comes from SetMonumentType or the save record, and must be
 * in place before SetEndTime, which looks up the duration by it, and before the first step, which
 * creates the effect object. Each step compares the end time with the rule time, then ends the
 * effect or updates the countdown in the map editor, and last steps the effect object.
 */
namespace Velmora.Game;

/// <summary>A monument won in battle: a pedestal whose ball carries a timed effect.</summary>
public sealed class MonumentClass : FacilityBaseClass
{
    private DateTime m_tEndEffectTime;

    /// <summary>False for an effect that never ends.</summary>
    private bool m_bActiveEndTime;
    private MonumentType m_eMonumentType;
    private MonumentBaseClass? m_pBaseClass;

    private TimeSpan Duration => MonumentManager.GetMonumentInfo(m_eMonumentType)?.m_tTime ?? TimeSpan.Zero;

    public MonumentType GetMonumentType() => m_eMonumentType;
    public void SetMonumentType(MonumentType eType) => m_eMonumentType = eType;

    public override bool IsStorageType() => true;
    public override DateTime GetEndEffectTime() => m_tEndEffectTime;

    public bool IsEndTime() => m_bActiveEndTime && m_tEndEffectTime <= MapManager.GetRuleTime();

    /// <summary>Starts the effect now.</summary>
    public void SetEndTime() => SetEndTime(GlobalVariable.GetNowTime() + Duration);

    /// <summary>
    /// The flag follows the type's duration, not tTime: with no monument info or a zero duration it
    /// is false, and IsEndTime stays false even after tTime has passed.
    /// </summary>
    public void SetEndTime(DateTime tTime) => (m_tEndEffectTime, m_bActiveEndTime) = (tTime, Duration > TimeSpan.Zero);

    public string GetFileName() => m_eMonumentType switch
    {
        MonumentType.BattleTime => "bdg_monumentball_01",
        MonumentType.HeroDown => "bdg_monumentball_02",
        _ => "",
    };

    public void SetMonumentBall()
    {
        if (GetFileName() is not "" and var strName)
            Node.Get<Sprite>("offset/chr_skin/bdg_monumentball").Picture = Assets.Picture("design/bg/facilities/" + strName);
    }

    public override string ToJsonString() => Json.Write(_Fill(new MonumentSaveData
    {
        sEndEffectTime = DateText.From(m_tEndEffectTime),
        bActiveEndTime = m_bActiveEndTime,
        iMonumentType = (int)m_eMonumentType,
    }));

    public override void LoadFromJsonString(string data)
    {
        var pRecord = Json.Read<MonumentSaveData>(data);
        // A record of another version leaves the end time, type and picture as they were.
        if (!_Take(pRecord))
            return;
        if (pRecord.sEndEffectTime != null)
            m_tEndEffectTime = DateText.Parse(pRecord.sEndEffectTime);
        m_bActiveEndTime = pRecord.bActiveEndTime;
        m_eMonumentType = (MonumentType)pRecord.iMonumentType;
        SetMonumentBall();
    }

    protected override string _GetPlateName() =>
        MonumentManager.GetMonumentInfo(m_eMonumentType)?.m_sName ?? base._GetPlateName();

    protected override void _Initialize()
    {
        // Size, zone and hit points come from the Monument_Mobile row, whatever the facility's own
        // type.
        _SetUpKindAtFirstLevel(MapManager.GetTableItem(FacilityType.Monument_Mobile)!, OperationMenuMode.Default);
        _JoinContacts();
        // Dropped so that the next step makes the effect object anew for the type then set.
        m_pBaseClass = null;
    }

    protected override void _Process()
    {
        // Made on the first step, because the type is set only after the set-up.
        m_pBaseClass ??= MonumentManager.GetMonumentBaseClass(m_eMonumentType);
        if (IsEndTime())
        {
            // Repeated on every step after the end, not just the first.
            m_pBaseClass.SetEndTime(true);
            _HideTimeLeft();
        }
        else if (m_bActiveEndTime && MapManager.GetSceneMode() == SceneMode.MapEditor)
        {
            _ShowTimeLeft(DecoBaseClass.TimeLabelName, DecoBaseClass.TimeLabelHeight, m_tEndEffectTime);
        }

        m_pBaseClass.Prossece();
    }

    /// <summary>Save record of a monument.</summary>
    public sealed class MonumentSaveData : FacilityBaseSaveData
    {
        public string? sEndEffectTime;
        public bool bActiveEndTime;
        public int iMonumentType;
    }
}
