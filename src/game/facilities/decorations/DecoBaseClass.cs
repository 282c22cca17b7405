namespace Velmora.Game;

/// <summary>What plain and special decorations share: an effect that may end, and its countdown at home.</summary>
public abstract class DecoBaseClass : FacilityBaseClass
{
    public const string TimeLabelName = "EffectTime";
    public const float TimeLabelHeight = 5.7f;

    private DateTime m_tEndEffectTime;

    public override bool IsStorageType() => true;
    public override DateTime GetEndEffectTime() => m_tEndEffectTime;
    public override bool IsDecoEffect() => MapManager.GetRuleTime() <= m_tEndEffectTime;

    public override string ToJsonString() => Json.Write(_Fill(new FacilityDecoSaveData(m_tEndEffectTime)));

    public override void LoadFromJsonString(string data)
    {
        var pRecord = Json.Read<FacilityDecoSaveData>(data);
        if (_Take(pRecord) && !string.IsNullOrEmpty(pRecord.sEndEffectTime))
            m_tEndEffectTime = pRecord.GetEffectTime();
    }

    protected override void _SetDecoEffectTime(DateTime tTime) => m_tEndEffectTime = tTime;

    /// <summary>When the countdown runs out, all bonuses are worked out again without this one.</summary>
    protected void _UpdateCountdown(float fHeight)
    {
        if (IsDecoEffect())
        {
            _ShowTimeLeft(TimeLabelName, fHeight, m_tEndEffectTime);
        }
        else if (_HideTimeLeft())
        {
            MapManager.InitDecoEffect();
            MapManager.SetDecoEffect();
        }
    }
}
