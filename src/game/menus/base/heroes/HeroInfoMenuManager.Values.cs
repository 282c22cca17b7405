/*
 * Writes a hero's name, experience, parameters and skill into the page's labels and rows.
 * Initialize runs _Clear first and then, if there is a hero, _ShowHero, which hands over to
 * _ShowExperience and _ShowParameters. Values that are not written later keep the placeholders
 * from _Clear, and some branches rely on that. Both pages are filled in one go, since turning them
 * merely switches which nodes are active. Levels are passed counting from zero.
 */
using System.Globalization;

namespace Velmora.Game;

// What the page says about the hero.
public sealed partial class HeroInfoMenuManager
{
    private const string NoValue = "---";
    private const int MascotRestMinutes = 30;

    private bool IsMascot => m_eCharacterType == CharacterType.HERO_ORRIN_CHAN;

    private void _Clear()
    {
        _SetText("Window/Title", MessageManager.GetText(Msg.ADV_NO_TITLE));
        _SetText("EXP/NowEXP", NoValue);
        _SetText("EXP/NextEXP", NoValue);
        Node.Get<Slider>("EXP").Value = 0f;
        // Blanks the value and the longer text of the rows but leaves their titles alone.
        Node.AllInChildren<HeroInfoMenuItem>().ForEach(pRow => pRow.SetValue(""));
    }

    private void _ShowHero(int iLevel)
    {
        var pInfo = CharacterManager.Instance.GetCharaInfo(m_eCharacterType);
        var pRanks = CharacterManager.Instance.GetHeroLevelInfo(m_eCharacterType);
        _SetText("Window/Title", LevelTitle.Format(pInfo.m_strName, Msg.ADV_RANK, iLevel));
        Node.Get<Image>("Character/InfoIcon").Picture = Products.GetPortrait(m_eCharacterType, iLevel);

        // Looking at a hero takes it on, so that it gathers experience from now on.
        if (GlobalVariable.GetHeroData(m_eCharacterType) is { } pHero)
            _ShowExperience(GlobalVariable.AddPossessHeroData(pHero), pRanks, iLevel);
        _ShowParameters(pInfo, pRanks, iLevel);

        var pSkill = SkillManager.GetSkillInfo(pRanks.GetSkillType());
        // The mascot has fixed texts instead of its own skill's. For the others a missing skill
        // leaves the row empty.
        var (strSkill, strSkillText) = IsMascot
            ? (MessageManager.GetText(Msg.SKL_RAND), MessageManager.GetText(Msg.SKL_RAND_TEXT))
            : (pSkill?.m_sName ?? "", pSkill?.m_sText ?? "");
        _Row("SkillInfo").Show(Msg.ADV_SKILL, strSkill, strSkillText);
        _Row("EffectInfo").Show(Msg.ADV_EFFECT, NoValue);
    }

    private void _ShowExperience(HeroInfo pHero, HeroLevelDataInfo pRanks, int iLevel)
    {
        var iNeeded = pRanks.GetHeroLevelItem(iLevel + 1).GetEXP();
        // The cast keeps the fraction: 30 of 120 gives 0.25, where whole numbers would give 0. A
        // level that needs nothing shows a full bar, which also avoids dividing by zero.
        Node.Get<Slider>("EXP").Value = iNeeded > 0 ? (float)pHero.m_iEXP / iNeeded : 1f;
        // Leaves the dashes from _Clear in place for the mascot and at the highest rank. With a
        // maximum rank of 5, level 4 stops here and level 3 still shows its numbers.
        if (IsMascot || iLevel + 1 >= pRanks.GetMaxRank())
            return;
        _SetText("EXP/NowEXP", $"{pHero.m_iEXP}");
        _SetText("EXP/NextEXP", $"{iNeeded}");
    }

    private void _ShowParameters(CharaInfo pInfo, HeroLevelDataInfo pRanks, int iLevel)
    {
        var row = pInfo.GetLevelItem(iLevel);
        // The healer uses the same rows and figures as the others; just the titles change from
        // attack to recovery.
        var bHealer = m_eCharacterType == CharacterType.HERO_MASTERMICHAEL;
        // The mascot's rest is a fixed time. The calculation for the others takes the level
        // counted from one.
        var iRestMinutes = IsMascot ? MascotRestMinutes : CharacterManager.Instance.CalculationWaitTime(iLevel + 1);
        Show("0_Cost", Msg.ADV_HP, $"{row.m_iHP}");
        Show("1_AttackPoint", bHealer ? Msg.ADV_RECOVERY : Msg.ADV_ATTACK, $"{row.m_iAttackPoint}");
        // Keeps the decimal point the same whatever the device's language, so 1.5 does not become
        // 1,5.
        Show("2_AttackSpeed", bHealer ? Msg.ADV_RECOVERY_SPEED : Msg.ADV_ATTACK_SPEED,
            row.m_fAttackInterval.ToString(CultureInfo.InvariantCulture));
        Show("3_Speed", Msg.ADV_MOVE_SPEED, pInfo.GetWalkSpeedText());
        Show("4_Special", Msg.ADV_SPECIAL, pInfo.m_strDesc);
        Show("5_AttackType", bHealer ? Msg.ADV_RECOVERY_TYPE : Msg.ADV_ATTACK_TYPE, pInfo.m_sAttackType);
        Show("6_AttackTarget", bHealer ? Msg.ADV_RECOVERY_TARGET : Msg.ADV_ATTACK_TARGET, pInfo.m_sAttackTarget);
        Show("7_Time", Msg.ADV_TIME, pRanks.GetHeroLevelItem(iLevel).GetActiveTimeToString());
        Show("8_WaitTime", Msg.ADV_WAIT_TIME, MessageManager.GetText(Msg.IFO_TIME_STRING_02, $"{iRestMinutes}"));

        void Show(string strRow, Msg eTitle, string strValue) => _Row("PramInfo/" + strRow).Show(eTitle, strValue);
    }

    private HeroInfoMenuItem _Row(string strPath) => Node.Get<HeroInfoMenuItem>(strPath);
}
