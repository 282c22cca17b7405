/*
 * Turns a reply describing a stage into the values that a battle reads through the getters. Both
 * Initialize overloads go through TakeStage, which fills the part common to the two kinds of reply
 * and clears the event fields; the special-map overload then fills those from its own columns. The
 * gimmick is optional: the questions about disabled rules are passed on to it when there is one
 * and answered with false otherwise.
 */
namespace TovrinV5.Data;

/// <summary>The context of a battle on a single-player or event map: its name, rewards, drops and gimmicks.</summary>
public sealed class NpcMapData
{
    private const double DefaultWinFactor = 3;
    private const double DefaultLoseFactor = 0.6;

    public string m_strMapID = "";
    public string m_strEventID = "";
    public string m_strEventKind = "";
    public string m_strMapName = "";
    public int m_iGold;
    public int m_iMana;
    public int m_iResource;
    public int m_iCrystal;
    public List<int> m_iGetItemID = [];
    public double m_dGetFactorWin;
    public double m_dGetFactorLose;
    public bool m_bSpLastStage;
    public int m_iStageBG;
    public bool m_bNotBreakRush;
    public NpcGimmickData? m_pGimmickData;

    public void Initialize(ResultNpcMapData? reply)
    {
        // A null reply changes nothing, so the object keeps what it held before.
        if (reply != null)
            TakeStage(reply);
    }

    public void Initialize(ResultSpecialMapData? reply)
    {
        if (reply == null)
            return;

        // This has to come first, because TakeStage blanks the event id, event kind, item list and
        // background that the lines below set.
        TakeStage(reply);
        m_strEventID = reply.eventid;
        m_strEventKind = reply.eventkind;
        m_iStageBG = Column.ToInt(reply.stagebg);
        // A missing item array becomes an empty list, so GetItemNum gives 0.
        m_iGetItemID = [.. reply.itemid ?? []];
        // The win factor comes first and the lose factor second, and neither pattern matches null.
        // [5] gives 5 and 0.6; a null or empty array gives 3 and 0.6.
        m_dGetFactorWin = reply.itemgetfactor is [var win, ..] ? win : DefaultWinFactor;
        m_dGetFactorLose = reply.itemgetfactor is [_, var lose, ..] ? lose : DefaultLoseFactor;
        // Without text the field goes to null, which also drops the gimmick of an earlier call,
        // and the next line does nothing.
        m_pGimmickData = string.IsNullOrEmpty(reply.gimmickdata) ? null : new NpcGimmickData();
        m_pGimmickData?.Initialize(reply.gimmickdata!);
    }

    public void SetSpecialMapLastStage(bool last) => m_bSpLastStage = last;

    public bool IsSpecialMapLastStage() => m_bSpLastStage;

    public void SetStageName(string name) => m_strMapName = name;

    public string GetStageName() => m_strMapName;

    public string GetMapID() => m_strMapID;

    public int GetEventID() => Column.ToInt(m_strEventID);

    public int GetEventKind() => Column.ToInt(m_strEventKind);

    public int GetGold() => m_iGold;

    public int GetMana() => m_iMana;

    public int GetResource() => m_iResource;

    public int GetCrystal() => m_iCrystal;

    public int GetStageBG() => m_iStageBG;

    public double GetItemFactorWin() => m_dGetFactorWin;

    public double GetItemFactorLose() => m_dGetFactorLose;

    public int GetItemNum() => m_iGetItemID.Count;

    /// <summary>
    /// An index outside the list, negative ones included, gives 0 instead of throwing.
    /// </summary>
    public int GetItemID(int index) => m_iGetItemID.ElementAtOrDefault(index);

    public NpcGimmickData? GetGimmickData() => m_pGimmickData;

    public bool IsDisableBreakRush() => m_pGimmickData?.IsDisableBreakRush() ?? false;

    public bool IsDisableZocLimit() => m_pGimmickData?.IsDisableZocLimit() ?? false;

    public bool IsDisableTyphoon() => m_pGimmickData?.IsDisableTyphoon() ?? false;

    public bool IsDisableHero() => m_pGimmickData?.IsDisableHero() ?? false;

    public bool IsWinToBreakMainBase() => m_pGimmickData?.IsWinToBreakMainBase() ?? false;

    public FacilityBlockPos GetTapStartPos() => m_pGimmickData?.GetTapStartPos() ?? default;

    private void TakeStage(ResultStageData reply)
    {
        m_strMapID = reply.mapid;
        m_strEventID = m_strEventKind = "";
        m_strMapName = Encryption.ConvertBase64ToString(reply.mapname);
        m_iGold = Column.ToInt(reply.gold);
        m_iMana = Column.ToInt(reply.mana);
        m_iResource = Column.ToInt(reply.resource);
        m_iCrystal = Column.ToInt(reply.garnestone);
        m_iGetItemID = [];
        m_iStageBG = 0;
        m_bNotBreakRush = false;
    }
}
