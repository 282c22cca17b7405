namespace TovrinV5.Data;

/// <summary>What the two pumps save besides their stock.</summary>
public abstract class PompSaveData : FacilityBaseSaveData
{
    public string? m_lastUpdateDate;
    public string? m_sBoostEndTime;
    public bool m_bBoost;
}

/// <summary>Save record of a gold pump.</summary>
public sealed class GoldPompSaveData : PompSaveData
{
    public NumberInfoApi? m_iGoldValue = new();
}

/// <summary>Save record of a mana pump.</summary>
public sealed class ManaPompSaveData : PompSaveData
{
    public NumberInfoApi? m_iManaValue;
}

/// <summary>What the two tanks save: the amount stored.</summary>
public abstract class TankSaveData : FacilityBaseSaveData
{
    public int iResourceValue;
}

/// <summary>Save record of a gold tank.</summary>
public sealed class GoldTankSaveData : TankSaveData;

/// <summary>Save record of a mana tank.</summary>
public sealed class ManaTankSaveData : TankSaveData;

/// <summary>Save record of the alchemy lab and its running conversion.</summary>
public sealed class AlchemySaveData : FacilityBaseSaveData
{
    public int iValue;
    public int iAlchemyValue;
    public int iReturnCost;
    public string? sEndTime;
}

/// <summary>Save record of the training ground and its running research.</summary>
public sealed class TrainingLaboSaveData : FacilityBaseSaveData
{
    public string? m_tCompDate;
    public int m_iCharaID;
    public int m_iMagicID;
}

/// <summary>Save record of the bomb, and of every other trap.</summary>
public sealed class TrapBomSaveData : FacilityBaseSaveData
{
    /// <summary>The trap has gone off and waits to be set again.</summary>
    public bool m_bUse;
}

/// <summary>Save record of a decoration and the end of its effect.</summary>
public sealed class FacilityDecoSaveData : FacilityBaseSaveData
{
    public string sEndEffectTime = "";

    public FacilityDecoSaveData()
    {
    }

    public FacilityDecoSaveData(DateTime endEffectTime) => sEndEffectTime = DateText.From(endEffectTime);

    public DateTime GetEffectTime() => DateText.Parse(sEndEffectTime);
}
