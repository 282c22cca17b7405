/*
 * Fills one stage's row and keeps the values the panel asks for after a click: the map id for the
 * stage request, the index into the NPC table, and the last-stage mark for the battle's context.
 */
namespace Velmora.Game;

/// <summary>A stage's row in the event panel.</summary>
public sealed class SpeciaMapItem : Component
{
    private int m_iStageIndex;
    private string m_strStageID = "";
    private int m_iStaminaNum;
    private bool m_bLastMap;

    public void Initialize(int stageIndex, string stageName, string stageID, int stamina, bool bLastMap)
    {
        (m_iStageIndex, m_strStageID, m_iStaminaNum, m_bLastMap) = (stageIndex, stageID, stamina, bLastMap);
        Node.Get<Label>("Name").Text = ArabicFixer.Fix(Encryption.ConvertBase64ToString(stageName));
        Node.Get<StaminaDispManager>("Stamina").Initialize(StaminaDispMode.Fix, StaminaDispSize.Small, stamina);

        var eStatus = GlobalVariable.GetNpcTable(stageIndex);
        // A status without a conquest icon leaves the sprite as it was.
        if (NpcInfoWindow.GetConquestIcon(eStatus) is { } strIcon)
            Node.Get<Image>("ResultObj").Sprite = strIcon;
        // A stage that is open but has no table entry yet is still None, so it counts as new too.
        Node.Child("New").Active = eStatus is NpcReleaseStatus.None or NpcReleaseStatus.NewStage;
    }

    public int GetNpcIndex() => m_iStageIndex;
    public string GetMapID() => m_strStageID;
    public int GetStaminaNum() => m_iStaminaNum;
    public bool IsLastMap() => m_bLastMap;
}
