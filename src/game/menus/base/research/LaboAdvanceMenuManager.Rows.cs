/*
 * Fills the heading, picture and rows of the page for a unit kind or a spell. SetCharaInfo and
 * SetMagicInfo first store the subject in the type fields, then read the row of the shown level
 * and of the level after it, so a gain is the difference between the two. _ShowHeading uses the
 * stored type to choose the picture node. _ShowRows matches lines to row nodes by array index, so
 * moving an entry moves it to another node.
 */
using System.Globalization;

namespace Velmora.Game;

// The page's picture and its ten rows.
public sealed partial class LaboAdvanceMenuManager
{
    private const float RowGap = 3f;

    /// <summary>
    /// The type fields are set first because _GetAttackNote and _ShowHeading read them, not the
    /// parameters. The fairy gets recovery titles over the same attack figures.
    /// </summary>
    public void SetCharaInfo(CharacterType eType, int iLevel, bool bUpGrade)
    {
        (m_eInfoType, m_eCharaType, m_eMagicType) = (InfoType.Chara, eType, MagicType.None);
        var pInfo = CharacterManager.Instance.GetCharaInfo(eType);
        // The following level is read on a plain page too, since gains are built here and dropped
        // later in _ShowRows.
        var (now, next) = (pInfo.GetLevelItem(iLevel), pInfo.GetLevelItem(iLevel + 1));
        var bHealer = eType == CharacterType.PC_FAIRY;
        var attack = Line.Number(bHealer ? Msg.ADV_RECOVERY : Msg.ADV_ATTACK, now.m_iAttackPoint, next.m_iAttackPoint);
        // Only a longer interval yields a gain text: 1 to 1.25 gives 0.25, while an equal or
        // shorter one leaves it empty.
        var fSlower = next.m_fAttackInterval - now.m_fAttackInterval;
        _ShowHeading(pInfo.m_strName, iLevel, bUpGrade, "Character/InfoIcon", Products.GetPortrait(eType, iLevel));
        _ShowRows(bUpGrade,
        [
            Line.Number(Msg.ADV_HP, now.m_iHP, next.m_iHP),
            attack with { Note = _GetAttackNote() },
            new(bHealer ? Msg.ADV_RECOVERY_SPEED : Msg.ADV_ATTACK_SPEED, Decimal(now.m_fAttackInterval),
                fSlower > 0 ? Decimal(fSlower) : ""),
            new(Msg.ADV_MOVE_SPEED, pInfo.GetWalkSpeedText()),
            new(Msg.ADV_SPECIAL, pInfo.m_strDesc),
            new(bHealer ? Msg.ADV_RECOVERY_TYPE : Msg.ADV_ATTACK_TYPE, pInfo.m_sAttackType),
            new(bHealer ? Msg.ADV_RECOVERY_TARGET : Msg.ADV_ATTACK_TARGET,
                $"{pInfo.m_sAttackTarget}/{pInfo.GetAttackPriprity()}"),
            Line.Time(Msg.ADV_EMPLOY_TIME, now.m_tCreateTime, next.m_tCreateTime),
            Line.Number(Msg.ADV_COST, now.m_iCostNum, next.m_iCostNum),
            new(Msg.ADV_SIZE, $"{pInfo.m_iRecastSize}"),
        ]);

        // The invariant culture keeps the decimal point the same in every language; at most three
        // decimals appear, so 1.5 stays 1.5 and 2 has none.
        static string Decimal(float fValue) => fValue.ToString("0.###", CultureInfo.InvariantCulture);
    }

    public void SetMagicInfo(MagicType eType, int iLevel, bool bUpGrade)
    {
        (m_eInfoType, m_eCharaType, m_eMagicType) = (InfoType.Magic, CharacterType.CHR_NONE, eType);
        var pInfo = MagicManager.Instance.GetMagicTypeInfo(eType)!;
        var (pNow, pNext) = (pInfo.GetMagicTypeLevelInfo(iLevel), pInfo.GetMagicTypeLevelInfo(iLevel + 1));
        _ShowHeading(pInfo.m_sName, iLevel, bUpGrade, "Magic/Icon", Products.GetIcon(eType));
        // Null entries hold places: rows 0 and 9 stay hidden for a spell, and rows 1 and 8 for
        // some, without shifting the other lines to different nodes.
        _ShowRows(bUpGrade,
        [
            null,
            eType switch
            {
                MagicType.ClockUp => Effect(Msg.ADV_MAGIC_SPEED_UP, pRow => pRow.GetPramA()),
                MagicType.Fever => Effect(Msg.ADV_MAGIC_FEVER_01, pRow => pRow.GetPramA()),
                MagicType.Rolling => Effect(Msg.ADV_MAGIC_ROLL_LV, pRow => pRow.GetPramC()),
                _ => null,
            },
            Effect(_GetMainEffect(eType), pRow => eType == MagicType.Rolling ? pRow.GetPramB() : pRow.GetPower()),
            new(Msg.ADV_RANGE, MessageManager.GetText(MessageManager.GetTextID(pInfo.m_sRange), $"{pNow.GetPramC()}")),
            new(Msg.ADV_SPECIAL, pInfo.m_sProperty),
            Line.Time(Msg.ADV_CREATE_TIME, pNow.GetTime(), pNext.GetTime()),
            Line.Number(Msg.ADV_COST, pNow.GetMana(), pNext.GetMana()),
            new(Msg.ADV_SIZE, $"{pInfo.m_iCost}"),
            eType is MagicType.Typhoon or MagicType.Explosion or MagicType.Fever
                ? null
                : Duration(pRow => eType == MagicType.ClockUp ? pRow.GetPramB() : pRow.GetPramA()),
            null,
        ]);

        // The reader is applied to both levels, so value and gain come from the same column. With
        // 20 now and 25 next, the value text gets 20 and the gain text 5.
        Line Effect(Msg eText, Func<MagicTypeLevelInfo, int> read) =>
            new(Msg.ADV_MAGIC_EFFECT, IfAny(eText, read(pNow)), IfAny(eText, read(pNext) - read(pNow)));

        // Unlike in Effect, the value is written even when it is zero; only the gain goes through
        // IfAny.
        Line Duration(Func<MagicTypeLevelInfo, int> read) => new(Msg.ADV_DURATION_TIME,
            MessageManager.GetText(Msg.IFO_TIME_STRING_03, $"{read(pNow)}"),
            IfAny(Msg.IFO_TIME_STRING_03, read(pNext) - read(pNow)));

        // Zero or less gives an empty text, which also keeps SetUpgradeLabel from adding its plus
        // sign.
        static string IfAny(Msg eText, int iValue) => iValue > 0 ? MessageManager.GetText(eText, $"{iValue}") : "";
    }

    /// <summary>
    /// A spell without an arm of its own, such as Explosion, is described by damage.
    /// </summary>
    private static Msg _GetMainEffect(MagicType eType) => eType switch
    {
        MagicType.FreshFlash => Msg.ADV_MAGIC_HEAL,
        MagicType.ClockUp => Msg.ADV_MAGIC_ATTACK_UP,
        MagicType.Rolling => Msg.ADV_MAGIC_NUM,
        MagicType.Typhoon => Msg.ADV_MAGIC_ON_NUM,
        MagicType.Fever => Msg.ADV_MAGIC_FEVER_00,
        _ => Msg.ADV_MAGIC_DAMAGE,
    };

    private string _GetAttackNote() => m_eCharaType switch
    {
        CharacterType.PC_CARBUNCLE => MessageManager.GetText(Msg.ADV_CARBUNCLE_ATTACK_LABEL),
        CharacterType.PC_GOLEM => MessageManager.GetText(Msg.ADV_GOLEM_ATTACK_LABEL),
        CharacterType.PC_DRAGONAR => MessageManager.GetText(Msg.ADV_DRAGONA_ATTACK_LABEL),
        _ => "",
    };

    private void _ShowHeading(string strName, int iLevel, bool bUpgrade, string strPicturePath, Picture pPicture)
    {
        LevelTitle.Show(Node.Child("Window"), strName, Msg.ADV_LEVEL, iLevel, bUpgrade);
        _SetActive(m_eInfoType == InfoType.Chara, "Character");
        _SetActive(m_eInfoType == InfoType.Magic, "Magic");
        Node.Get<Image>(strPicturePath).Picture = pPicture;
    }

    /// <summary>A row without a line is hidden, and the rows below close the gap.</summary>
    private void _ShowRows(bool bUpgrade, Line?[] pLines)
    {
        // Holds the top edge of the next visible row and falls as rows are placed, while Y is a
        // row's centre. With rows 40 high, the first sits at -20, the edge moves to -43 and the
        // second sits at -63.
        var fTop = 0f;
        foreach (var (i, pLine) in pLines.Index())
        {
            var pRow = Node.Get<LaboInfomationItem>($"Infomation/{i}");
            // Set in both directions because the nodes are reused: a row hidden for a spell has to
            // return for a unit kind.
            pRow.Node.Active = pLine != null;
            if (pLine == null)
                continue;

            pRow.SetTitle(MessageManager.GetText(pLine.Title));
            pRow.SetLabel(pLine.Value);
            // Gain and note exclude each other, and the unused one is blanked so that no text
            // stays from an earlier call.
            pRow.SetUpgradeLabel(bUpgrade ? pLine.Gain : "");
            pRow.SetTextLabel(bUpgrade ? "" : pLine.Note);
            var fHeight = pRow.Node.Get<Image>().Height;
            pRow.Node.Y = fTop - (fHeight / 2);
            fTop -= fHeight + RowGap;
        }
    }

    private sealed record Line(Msg Title, string Value, string Gain = "", string Note = "")
    {
        /// <summary>
        /// The difference is not filtered, so equal levels give a gain of 0, whereas Time leaves
        /// its gain empty unless the next time is longer.
        /// </summary>
        public static Line Number(Msg eTitle, int iNow, int iNext) => new(eTitle, $"{iNow}", $"{iNext - iNow}");

        public static Line Time(Msg eTitle, TimeSpan tNow, TimeSpan tNext) =>
            new(eTitle, GlobalVariable.GetTimeStr(tNow, true), tNext > tNow ? GlobalVariable.GetTimeStr(tNext - tNow, true) : "");
    }
}
