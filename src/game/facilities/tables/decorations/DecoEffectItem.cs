/*
 * Holds one level of a decoration's effect as two parallel arrays, where the same index links a
 * buff's type to its value. Read takes the columns in table order from a line that its caller goes
 * on reading, so it must consume exactly its own columns.
 */
namespace Velmora.Game;

/// <summary>The two buffs, in percent, of one decoration level, and how long they last.</summary>
public sealed class DecoEffectItem
{
    private const int Slots = 2;

    public int[] m_iValue = new int[Slots];
    public DecoEffectType[] m_eType = new DecoEffectType[Slots];
    public TimeSpan m_tTime;
    public bool m_bTimeActive;

    public static DecoEffectItem Read(TableLine line)
    {
        // The duration stands before the buffs; a duration of zero leaves the time flag false.
        var tTime = line.Duration();
        var pBuffs = line.Repeat(Slots, () => (eType: TypeOf(line.Text()), iValue: line.Int()));
        var pItem = new DecoEffectItem();
        pItem.Initialize(
            [.. pBuffs.Select(buff => buff.iValue)], [.. pBuffs.Select(buff => buff.eType)], tTime, tTime > TimeSpan.Zero);
        return pItem;
    }

    public void Initialize(int[] iValues, DecoEffectType[] eTypes, TimeSpan tTime, bool bTimeActive) =>
        (m_iValue, m_eType, m_tTime, m_bTimeActive) = (iValues, eTypes, tTime, bTimeActive);

    public int[] GetValue() => m_iValue;
    public DecoEffectType[] GetEffectType() => m_eType;
    public TimeSpan GetTime() => m_tTime;
    public bool IsTimeActive() => m_bTimeActive;

    /// <summary>
    /// An unknown word gives None, yet its value is still read and stored, which keeps the columns
    /// that follow in step.
    /// </summary>
    private static DecoEffectType TypeOf(string word) => word switch
    {
        "マナ生成量" => DecoEffectType.ManaProduct,
        "ゴールド生成量" => DecoEffectType.GoldProduct,
        "攻撃力" => DecoEffectType.AttackPoint,
        "耐久力" => DecoEffectType.HitPoint,
        _ => DecoEffectType.None,
    };
}
