/*
 * Reads one line of the clip table, a kind followed by six groups of name, strike frame and end
 * frame. Each group is filed under the AnimationType that _SetAnimType derives from the clip's
 * name. Look-ups by name go through the same mapping, so they answer for the slot and not for the
 * single clip.
 */
namespace Velmora.Game;

/// <summary>The clips of a unit kind, with the frame at which each strikes and ends, counted at 60 a second.</summary>
public sealed class CharaAnimeInfo : ITableRow
{
    private const int ClipsPerLine = 6;
    private const int Slots = (int)AnimationType.MAX;

    public CharacterType m_eType;
    public readonly string[] m_strAnimeName = [.. Enumerable.Repeat("", Slots)];
    public readonly int[] m_iEvtFrame = new int[Slots];
    public readonly int[] m_iEndFrame = new int[Slots];

    public void Initialize(string[] itemData)
    {
        var line = new TableLine(itemData);
        m_eType = line.Member(CharacterType.Max);
        // When two clips of a line map to one slot, the later overwrites the earlier:
        // chr_atk_boss_00 followed by chr_atk_boss_01 leaves the name and frames of the second
        // under ATTACK.
        for (var i = 0; i < ClipsPerLine; i++)
        {
            var name = line.Text();
            var iSlot = (int)_SetAnimType(name);
            m_strAnimeName[iSlot] = name;
            m_iEvtFrame[iSlot] = line.Int();
            m_iEndFrame[iSlot] = line.Int();
        }
    }

    public CharacterType GetCharaType() => m_eType;
    public string GetAnimeName(AnimationType eType) => m_strAnimeName[(int)eType];
    public int GetAnimeEvtFrame(string name) => m_iEvtFrame[(int)_SetAnimType(name)];
    public int GetAnimeEndFrame(string name) => m_iEndFrame[(int)_SetAnimType(name)];

    /// <summary>
    /// A name not listed here, the empty one included, lands in the NONE slot, which is indexed
    /// like the others. A new clip name therefore needs an arm here before its frames can be found
    /// under its real type.
    /// </summary>
    private static AnimationType _SetAnimType(string name) => name switch
    {
        "chr_atk_magic_00" or "chr_atk_melee_00" or "chr_atk_melee_02" or "chr_atk_melee_03" => AnimationType.ATTACK,
        "chr_atk_boss_00" or "chr_atk_boss_01" or "chr_atk_boss_02" => AnimationType.ATTACK,
        "chr_atk_boss_03" or "chr_atk_boss_04" => AnimationType.ATTACK,
        "chr_dmg_00" => AnimationType.DAMAGE,
        "chr_wait_00" or "chr_wait_01" or "chr_wait_04" or "chr_wait_06" => AnimationType.WAIT,
        "chr_move_01" => AnimationType.WALK,
        "chr_stun_00" => AnimationType.STUN,
        "chr_stun_01" => AnimationType.STUN_RECOVER,
        _ => AnimationType.NONE,
    };
}
