namespace TovrinV5.Data;

// Progress through the tutorials, the achievements and the special events.
public abstract partial class PlayerRecord
{
    /// <summary>The last achievement in use; the arrays are longer.</summary>
    public const int LastAchievement = 68;

    // The slots of one record in sSpEventFlag. A record is identified by its id and kind, and is free while both are 0.
    public const int SpEventID = 0;
    public const int SpEventStartID = 1;
    public const int SpEventEndID = 2;
    public const int SpEventEndStartFlag = SpEventEndID;
    public const int SpEventKindID = 3;
    public const int SpOrrEventStage = 4;

    public const int EventRecordLength = 5;
    private const int EventSlots = 50 * EventRecordLength;

    public int GetTutorialIndex(TutorialIndex slot = TutorialIndex.FirstDesc) => sTutorial[(int)slot];

    public void SetTutorialIndex(int value) => sTutorial[(int)TutorialIndex.FirstDesc] = value;

    /// <summary>Writes the value to the kind's own slot. One of the main line has none and becomes the main progress.</summary>
    public void SetTutorialIndex(Tutorial kind, int value)
    {
        var slot = SlotOf(kind);
        sTutorial[(int)slot] = slot == TutorialIndex.FirstDesc ? (int)kind : value;
    }

    public bool IsTutorialProgress(Tutorial kind)
    {
        var slot = SlotOf(kind);
        return GetTutorialIndex(slot) == (slot is TutorialIndex.FirstDesc or TutorialIndex.Start ? (int)kind : 1);
    }

    public int GetTutorialStep() => iTutorialStep;

    public void SetTutorialStep(int value) => iTutorialStep = value;

    public bool GetAchievementOpenState(int index) => index <= LastAchievement && sAchieveOpen[index] == 1;

    public void SetAchievementOpenState(int index)
    {
        if (index <= LastAchievement)
            sAchieveOpen[index] = 1;
    }

    public int GetAchievementProgress(int index) => index <= LastAchievement ? sAchieve[index] : 0;

    public void SetAchievementProgress(int index, int count)
    {
        if (index <= LastAchievement)
            sAchieve[index] = count;
    }

    public void AddAchievementProgress(int index, int count) =>
        SetAchievementProgress(index, GetAchievementProgress(index) + count);

    /// <returns>Where the record of that event starts in <see cref="sSpEventFlag"/>, or -1.</returns>
    public int IsEventFlag(int id, int kind)
    {
        for (var start = 0; start < EventSlots; start += EventRecordLength)
        {
            if (sSpEventFlag[start + SpEventID] == id && sSpEventFlag[start + SpEventKindID] == kind)
                return start;
        }
        return -1;
    }

    public int GetEventFlag(int id, int kind, int slot) =>
        IsEventFlag(id, kind) is >= 0 and var start ? sSpEventFlag[start + slot] : -1;

    public void SetEventFlag(int id, int kind, int slot, int value)
    {
        if (IsEventFlag(id, kind) is >= 0 and var start)
            sSpEventFlag[start + slot] = value;
    }

    /// <summary>Gives the event the first free record, if there is one.</summary>
    public void SetFreeEventFlag(int id, int kind)
    {
        if (IsEventFlag(0, 0) is >= 0 and var start)
            (sSpEventFlag[start + SpEventID], sSpEventFlag[start + SpEventKindID]) = (id, kind);
    }

    public int GetEventFlagFromIndex(int record, int slot) => sSpEventFlag[(record * EventRecordLength) + slot];

    public int[] GetSpEventFlag() => sSpEventFlag;

    private static TutorialIndex SlotOf(Tutorial kind) => kind switch
    {
        Tutorial.Single3 => TutorialIndex.Single3,
        Tutorial.Recovery => TutorialIndex.Recovery,
        Tutorial.Recovery2 => TutorialIndex.Recovery2,
        Tutorial.Start01 or Tutorial.Start02 or Tutorial.Start03 => TutorialIndex.Start,
        _ => TutorialIndex.FirstDesc,
    };
}
