/*
 * Keeps one hero's identity, experience, rentals and three times, in a working and a server form
 * that start from different clocks. The times are stored as text, but the completion time also has
 * a DateTime twin outside the JSON: SetCompTime writes both, and InitTimeFromData rebuilds the
 * twin from the text. CopyFrom carries the stored values from one form to the other.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace TovrinV5.Data;

/// <summary>One hero. Its times are date texts.</summary>
public abstract class HeroInfoBase : ITwinRecord
{
    private const int AbilitySlots = 2;

    public int m_iIndex;
    public CharacterType m_eType;

    /// <summary><see cref="m_tComp"/> as a date-time; <see cref="InitTimeFromData"/> restores it after a download.</summary>
    [JsonIgnore]
    public DateTime m_tCompDate;

    public string? m_tComp;

    /// <summary>How often the hero has been rented out.</summary>
    public int m_iRental;

    public int m_iEXP;
    public AbilitySkillType[] m_eAbilityType = new AbilitySkillType[AbilitySlots];
    public string m_tWait;
    public string m_tPeriod;

    /// <summary>
    /// Only the wait and period texts are set here; m_tComp is still null afterwards.
    /// </summary>
    protected HeroInfoBase(DateTime now) => m_tWait = m_tPeriod = DateText.From(now);

    public void InitTimeFromData()
    {
        // The DateText form is tried first and an ordinary invariant-culture date second. If
        // neither fits, the device's clock stands in and m_tComp is left as it was.
        if (!DateText.TryParse(m_tComp, out m_tCompDate)
            && !DateTime.TryParse(m_tComp, CultureInfo.InvariantCulture, out m_tCompDate))
        {
            m_tCompDate = RecordClock.LocalNow;
        }
    }

    public void SetCompTime(DateTime time)
    {
        m_tCompDate = time;
        m_tComp = DateText.From(time);
    }

    public DateTime GetCompTime() => m_tCompDate;

    public string? GetCompTimeStr() => m_tComp;

    public void SetWaitTime(DateTime time) => m_tWait = DateText.From(time);

    public string GetWaitTime() => m_tWait;

    public void SetPeriod(DateTime time) => m_tPeriod = DateText.From(time);

    public string GetPeriod() => m_tPeriod;

    /// <summary>
    /// Reads the text as a plain whole number, with 0 for anything else, whereas IsPeriod reads the
    /// same text as a date.
    /// </summary>
    public long GetPeriodValue() => long.TryParse(m_tPeriod, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>
    /// The comparison is strict, so the period is already over at the very moment it names.
    /// </summary>
    public bool IsPeriod() => RecordClock.GameNow < DateText.Parse(m_tPeriod);

    public void SetRentalNum(int num) => m_iRental = num;

    public void AddRentalNum() => m_iRental++;

    public int GetRentalNum() => m_iRental;

    public void SetEXP(int exp) => m_iEXP = exp;

    public void AddEXP(int exp) => m_iEXP += exp;

    public int GetEXP() => m_iEXP;

    public int GetIndex() => m_iIndex;

    public CharacterType GetCharacterType() => m_eType;

    public AbilitySkillType[] GetAbilitySkillType() => m_eAbilityType;

    void ITwinRecord.CopyFrom(ITwinRecord twin)
    {
        // The cast accepts either form of hero. m_tCompDate is not copied, so InitTimeFromData
        // must run on the copy before GetCompTime reflects the copied text.
        var source = (HeroInfoBase)twin;
        (m_iIndex, m_eType, m_iRental, m_iEXP) = (source.m_iIndex, source.m_eType, source.m_iRental, source.m_iEXP);
        (m_tComp, m_tWait, m_tPeriod) = (source.m_tComp, source.m_tWait, source.m_tPeriod);
        // The array itself is shared, so a slot written in one hero shows in the other. If JSON
        // left the source without one, the array already here stays.
        m_eAbilityType = source.m_eAbilityType ?? m_eAbilityType;
    }

    protected void Initialize(int index, CharacterType type, DateTime now)
    {
        (m_iIndex, m_eType, m_iRental, m_iEXP) = (index, type, 0, 0);
        // A new array, not a cleared one, because CopyFrom may have shared the old one with
        // another hero.
        m_eAbilityType = new AbilitySkillType[AbilitySlots];
        SetCompTime(now);
        SetWaitTime(now);
        SetPeriod(now);
    }
}

/// <summary>Working form of a hero; its times start at the game clock.</summary>
public sealed class HeroInfo() : HeroInfoBase(RecordClock.GameNow)
{
    public HeroInfo(int index, CharacterType type) : this() => Initialize(index, type);

    public void Initialize(int index, CharacterType type) => Initialize(index, type, RecordClock.GameNow);
}

/// <summary>Server form of a hero; its times start at the device's clock.</summary>
public sealed class HeroInfoServer() : HeroInfoBase(RecordClock.LocalNow)
{
    public void Initialize(int index, CharacterType type) => Initialize(index, type, RecordClock.LocalNow);
}
