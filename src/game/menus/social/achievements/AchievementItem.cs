/*
 * Holds one line of the achievement table, filled by Initialize and read through the getters.
 * AchievementManager keeps an item only if Initialize returned true, and finds it later by its
 * place in the list, not by its text id.
 */
namespace Velmora.Game;

/// <summary>One achievement's texts and rewards. Reward 0 is crystals and reward 1 experience, whatever their types say.</summary>
public sealed class AchievementItem
{
    private const int RewardCount = 2;

    private readonly string[] m_strRemunerationType = new string[RewardCount];
    private readonly int[] m_strRemunerationNum = new int[RewardCount];
    private string m_strID = "";
    private string m_strName = "";
    private string m_strDesc = "";
    private string m_strAndroid_ID = "";

    public string m_strIOS_ID { get; private set; } = "";

    /// <returns>False for a line without an id, which is no row.</returns>
    public bool Initialize(string[] fields)
    {
        if (fields[0].Length == 0)
            return false;

        // Each read takes the next column, so the order of the calls is the order of the table:
        // id, name, description, two pairs of type and amount, then the two platform ids.
        var line = new TableLine(fields);
        (m_strID, m_strName, m_strDesc) = (line.Text(), line.Message(), line.Message());
        for (var i = 0; i < RewardCount; i++)
            (m_strRemunerationType[i], m_strRemunerationNum[i]) = (line.Text(), line.Int());
        (m_strIOS_ID, m_strAndroid_ID) = (line.Text(), line.Text());
        return true;
    }

    public string GetID() => m_strID;
    public string GetName() => m_strName;
    public string GetDesc() => m_strDesc;
    /// <summary>
    /// The index must be 0 or 1; another one throws.
    /// </summary>
    public string GetRemunerationType(int index) => m_strRemunerationType[index];
    public int GetRemunerationNum(int index) => m_strRemunerationNum[index];
    public string GetMobileID() => m_strAndroid_ID;
}
