/*
 * Fills a CharaInfo from one line of the unit table. Initialize takes the columns in sequence from
 * a TableLine, and the switch methods turn the table's Japanese words into enum values or display
 * texts. A word that a switch doesn't know raises no error but gives its fallback value, so a
 * misspelt cell shows only in how the unit behaves or is described.
 */
namespace Velmora.Game;

// The columns of the unit table, and the words they hold.
public sealed partial class CharaInfo : ITableRow
{
    public void Initialize(string[] itemData)
    {
        // Every read moves on by its own columns, so the order of the statements below is the
        // column order and can't be changed on its own.
        var line = new TableLine(itemData);
        m_eType = CharacterTables.KindOf(line.Text());
        m_strName = line.Message();
        m_strDesc = line.Message();
        m_ePersonalityType = PersonalityOf(line.Text());
        m_eSkyMode = GaitOf(line.Text());
        m_eWalkSpeed = SpeedOf(line.Text());
        // The speed has no column of its own: 遅い becomes Slow, and Slow becomes 0.15.
        m_fWalkSpeed = GetWalkSpeed(m_eWalkSpeed);
        m_iRecastSize = line.Int();
        m_fRecastTime = line.Float();
        m_sAttackType = AttackTextOf(line.Text());
        m_sAttackTarget = AttackTextOf(line.Text());
        (m_eAiParamS, m_eAiParamA, m_eAiParamB, m_eAiParamC, m_eAiParamD) = (Rank(), Rank(), Rank(), Rank(), Rank());
        (m_eEnemyAiParamS, m_eEnemyAiParamA, m_eEnemyAiParamB, m_eEnemyAiParamC, m_eEnemyAiParamD) =
            (Rank(), Rank(), Rank(), Rank(), Rank());
        // Only the exact word 優先しない turns the flag off; an empty cell leaves it on.
        m_bStairsPriority = line.Text() != "優先しない";

        CharaAiParam Rank() => PriorityOf(line.Text());
    }

    private static CharaPersonalityType PersonalityOf(string word) => word switch
    {
        "遊撃" => CharaPersonalityType.SearchAndKill,
        "攻城" => CharaPersonalityType.Siege,
        "工作" => CharaPersonalityType.Work,
        _ => CharaPersonalityType.None,
    };

    private static CharaGaitType GaitOf(string word) => word switch
    {
        "浮遊" => CharaGaitType.Floating,
        "空中" => CharaGaitType.Fly,
        _ => CharaGaitType.Normal,
    };

    private static CharaWalkSpeedType SpeedOf(string word) => word switch
    {
        "超速い" => CharaWalkSpeedType.VeryFast,
        "速い" => CharaWalkSpeedType.Fast,
        "遅い" => CharaWalkSpeedType.Slow,
        "超遅い" => CharaWalkSpeedType.VerySlow,
        _ => CharaWalkSpeedType.Normal,
    };

    /// <summary>
    /// One switch serves both attack columns, the type (単体, 複数) and the target (the rest). Here 空中
    /// names what can be hit, whereas in GaitOf the same word is the unit's own gait.
    /// </summary>
    private static string AttackTextOf(string word) => MessageManager.GetText(word switch
    {
        "単体" => Msg.ADV_ATTACK_TYPE_SIMPLE,
        "複数" => Msg.ADV_ATTACK_TYPE_MALT,
        "地上" => Msg.ADV_ATTACK_TARGET_GROUND,
        "空中" => Msg.ADV_ATTACK_TARGET_FLY,
        "地上&空中" => Msg.ADV_ATTACK_TARGET_ALL,
        _ => Msg.Max,
    });

    private static CharaAiParam PriorityOf(string word) => word switch
    {
        "敵キャラなんでも" => CharaAiParam.ENEMY_ETC,
        "ヒーローなんでも" => CharaAiParam.HERO_ETC,
        "施設なんでも" => CharaAiParam.FACTORY_ETC,
        "タンクorポンプ" => CharaAiParam.TANK_POMP_ETC,
        "攻撃施設なんでも" => CharaAiParam.ATTACK_FACTORY,
        "壁" => CharaAiParam.WALL,
        "施設なんでもor壁" => CharaAiParam.FACTORY_AND_WALL,
        _ => CharaAiParam.None,
    };
}
