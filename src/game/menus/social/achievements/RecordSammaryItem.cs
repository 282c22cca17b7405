namespace Velmora.Game;

/// <summary>A chain of achievements, of which a window shows one at a time.</summary>
public sealed class RecordSammaryItem : ITableRow
{
    private List<Achieve> m_pAchieveList = [];

    public static List<RecordSammaryItem> LoadAll() =>
        [.. TableText.Rows(Assets.Text("data/AchieveDispType")).Select(TableText.Read<RecordSammaryItem>)];

    /// <summary>Every name is followed by a comma, so the last field is none.</summary>
    public void Initialize(string[] fields) => m_pAchieveList = [.. fields[..^1].Where(name => name.Length > 0).Select(_ToId)];

    public Achieve GetItem(int position) => m_pAchieveList[position];

    public int GetItemCount() => m_pAchieveList.Count;

    /// <summary>The first member that is not both complete and claimed, or else the last.</summary>
    public Achieve GetShown(PlayerRecord pRecord) => m_pAchieveList.FirstOrDefault(
        eId => !pRecord.GetAchievementOpenState((int)eId) || !AchievementManager.IsComplete(pRecord, (int)eId),
            m_pAchieveList[^1]);

    private static Achieve _ToId(string name) => Enum.IsDefined(typeof(Achieve), name) ? Enum.Parse<Achieve>(name) : Achieve.Max;
}
