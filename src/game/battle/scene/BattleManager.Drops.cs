/*
 * Turns taps and logged records into units, heroes and spells on the map. _UpdateCreateCharacter
 * chooses the source: in a replay the records of m_iNowFrame, otherwise the tap and the selected
 * icon. Both meet in _FallCharacter, which checks stock and place, creates, takes from the stock
 * and, in a live battle, writes the log. A created character sets State.AddChara, which _EndDrop
 * turns back into Playing. The defender's drops in a recovery battle go through _FallRecovery
 * instead.
 */
namespace Velmora.Game;

// Units and spells reach the map here, from a tap or from the log, through the same code.
public sealed partial class BattleManager
{
    private const int ZocDispFrames = 60;
    private const int GimmickRowLimit = 10;
    private const float MagicDepth = 1f;

    /// <summary>Everyone who was dropped in this battle.</summary>
    private readonly List<CharaBaseClass> m_pCharaList = [];

    private FortressCamera m_pCamera = null!;
    private int m_iCharaNum;
    private bool m_bMagic;
    private int m_iZocDispCount;

    /// <summary>A touch on the map has ended in this frame and is not used up: one tap must not drop in several steps.</summary>
    private bool m_bTouchEnded;

    private bool IsDragging => m_pCamera.m_eCameraState == MapEditorCameraState.CameraMove;
    private bool IsTap => m_bTouchEnded && !IsDragging;

    // The shake of a collapse would make any tap look like a drag.
    private bool IsDropTap => m_bTouchEnded && (!IsDragging || MapManager.IsBreakEvent()) && m_pDialogMng == null;

    /// <summary>Drops a unit or a hero, or casts a spell, as a tap at that place would.</summary>
    /// <returns>Whether a character was created.</returns>
    public bool _FallCharacter(Vector3 vPos, CharaBtnIconBase pIcon)
    {
        var eType = pIcon.m_eCharaType;
        // A grey icon comes here too, but _FallMagic refuses it. The result is false even when a
        // spell was cast, since no character was created.
        if (pIcon.m_bGray || eType == CharacterType.CHR_NONE)
        {
            _FallMagic(vPos, pIcon);
            return false;
        }

        if (UnitManager.GetEmployUnit(pIcon.m_iIndex) is not { } pStock)
            return false;
        if (pStock.GetCapacityNum() <= 0)
        {
            _PlaySE(SE_LIST.SYS_CANCEL);
            return false;
        }

        // The tests run in this order and stop at the first refusal, before any stock is touched.
        // A stage's refusal therefore does not flash the zones, while a failed landing in a live
        // battle does.
        if (_OpeningRefusesDrop(pIcon) || _StageRefusesDrop(vPos) || !_FindLanding(vPos, eType, out var sCell)
            || _RaidLessonRefusesDrop(pIcon))
            return false;

        _CreateCharacter(pIcon, m_pCharaMng.GetUnitLevel(eType), vPos, sCell);
        // The battle's own stock and the player's unit data are both lowered. Units other than
        // heroes also leave the employment list, if an entry is found there.
        pStock.SubCapacityNum(1);
        GlobalVariable.GetUnitData(eType)?.SubCapacityNum(1);
        if (!m_pCharaMng.IsHeroType(eType) && GlobalVariable.GetEmploymentUnitIndex(eType, false) is >= 0 and var iEmployed)
            GlobalVariable.SubEmploymentUnit(iEmployed);

        m_eState = State.AddChara;
        // Follows the subtraction, so the icon is refreshed with the new count.
        _RecordDrop(vPos, pIcon);
        _PlaySE(SE_LIST.SYS_ENTER);
        if (_InTutorial(Tutorial.Multi) && NowParam == TutorialParam.HERO_MODEL)
            _FinishTapStep();
        return true;
    }

    /// <summary>
    /// _StartPlay schedules this, so zooming is allowed only some time after play begins.
    /// </summary>
    private void WaitToFixZoom() => m_pCamera.CanZoom = true;

    /// <summary>The place under the finger, in the whole numbers that the log can hold.</summary>
    private Vector3 _GetDropPos()
    {
        var vPos = MapManager.GetMousePosToWorldPos(m_pInputMng.m_Pos);
        // Rounding comes before the landing is worked out: a tap at 12.6 is tried and logged as
        // 13. An unrounded place could land in another cell than its replay.
        return new Vector3(Maths.RoundToInt(vPos.X), Maths.RoundToInt(vPos.Y), 0f);
    }

    /// <returns>Whether a live tap has dropped a character.</returns>
    private bool _UpdateCreateCharacter()
    {
        if (m_bReplayMode)
        {
            _PlayRecords(_ => true);
            _FallRecovery();
            return false;
        }

        if (!IsDropTap || m_pBattleMenu.m_pSelectedCharaBtn is not { } pIcon)
            return false;
        // The tap is used up even if the drop is then refused. Without a selected icon it is left
        // as it was.
        m_bTouchEnded = false;
        var bDropped = _FallCharacter(_GetDropPos(), pIcon);
        _UpdateMarkerAfterTap();
        return bDropped;
    }

    private void _EndDrop()
    {
        // Only AddChara is turned back, so a state that something else has set in the meantime
        // survives.
        if (m_eState == State.AddChara)
            m_eState = State.Playing;
    }

    private void _PlayRecords(Func<BattleLogInfo, bool> pFilter)
    {
        // The records are read from the log while the loop runs. That works because _RecordDrop
        // adds nothing in replay mode.
        foreach (var sRecord in BattleLogManager.GetBattleLogs(m_iNowFrame).Where(pFilter))
        {
            // The closing record has index 65535 and so passes the first test. It is skipped only
            // if GetIcon returns null for it.
            if (sRecord.index < 0 || m_pBattleMenu.GetIcon(sRecord.index) is not { } pIcon)
                continue;
            if (sRecord.skill)
            {
                // A skill is replayed through the menu, by selecting its icon and then using it.
                // It has no place on the map.
                m_pBattleMenu._SetSelectItem(sRecord.index);
                m_pBattleMenu._SelectItem(sRecord.index);
            }
            else
            {
                _FallCharacter(new Vector3(sRecord.x, sRecord.y, 0f), pIcon);
            }
        }
    }

    private void _FallMagic(Vector3 vPos, CharaBtnIconBase pIcon)
    {
        var eType = pIcon.m_eMagicType;
        // A spell needs a normal icon, a stock above 0, a stage that accepts the place and a valid
        // spot. A refusal here costs nothing.
        if (pIcon.m_bGray || m_pMagicMng.GetEmployMagic(eType) is not { m_iNum: > 0 } pStock
            || _StageRefusesDrop(vPos) || !_CanCastAt(vPos))
            return;

        m_pMagicMng.CreateMagic(eType, vPos with { Z = MagicDepth }, MagicManager.PlayerLevel).InitAttack(null);
        pStock.SubCapacityNum(1);
        GlobalVariable.GetMagicData(eType)?.SubCapacityNum(1);
        _RecordDrop(vPos, pIcon);
        m_bMagic = true;
    }

    /// <summary>In a recovery battle the player's own drops join the defence. They are not logged.</summary>
    private void _FallRecovery()
    {
        if (PlayType != BattlePlayType.Recovery || !IsDropTap || m_pRecoveryMenu.m_pSelectedCharaBtn is not { } pIcon)
            return;
        m_bTouchEnded = false;

        var pItems = GlobalVariable.m_pRecoveryItemManager;
        var bMagic = pIcon.m_eCharaType == CharacterType.CHR_NONE;
        // Spells are looked up by type, characters by the icon's index.
        var pItem = bMagic ? pItems.GetRecoveryItem(pIcon.m_eMagicType) : pItems.GetRecoveryItem(pIcon.m_iIndex);
        // The item is placed within this test, so it is used up only if the cast or the drop
        // succeeds.
        if (pItem is not { m_iNum: > 0 } || !(bMagic ? _CastForDefence(pItem) : _DropDefender(pIcon)))
            return;

        pItem.UseItem();
        pItem.SetUseNum(pItem.GetUseNum() + 1);
        m_pRecoveryMenu.UpdateCharaNum(pIcon.m_iIndex);
        MapManager.DispZoc(false);
    }

    private bool _DropDefender(CharaBtnIconBase pIcon)
    {
        var vPos = _GetDropPos();
        if (!_FindLanding(vPos, pIcon.m_eCharaType, out var sCell))
        {
            _FlashZones();
            return false;
        }

        // The level comes from the icon, while an attacker's comes from GetUnitLevel.
        var pUnit = _CreateCharacter(pIcon, pIcon.m_iLevel, vPos, sCell);
        // _CreateCharacter is shared with the attackers, so the unit is moved to the fortress's
        // side afterwards. Enemy is that side, as it is for the gimmicks.
        pUnit.SetGroupMask(GroupMask.Enemy);
        pUnit.SetCharacterMode(CharacterMode.Enemy);
        pUnit.CheckActiveTime();
        return true;
    }

    private bool _CastForDefence(RecoveryItemInfo pItem)
    {
        var vPos = _GetDropPos();
        if (!_CanCastAt(vPos))
            return false;
        var pMagic = m_pMagicMng.CreateMagic(pItem.m_eMagicType, vPos with { Z = MagicDepth }, pItem.m_iLevel);
        // Set before InitAttack, so that the attack begins with the spell already on the defending
        // side.
        pMagic.m_eCharaMode = CharacterMode.Enemy;
        pMagic.InitAttack(null);
        return true;
    }

    private CharaBaseClass _CreateCharacter(CharaBtnIconBase pIcon, int iLevel, Vector3 vPos, FacilityBlockPos sCell)
    {
        var pUnit = m_pCharaMng.Create(pIcon.m_eCharaType, $"Chara{m_iCharaNum++}").Get<CharaBaseClass>();
        pUnit.ChangeModelColor(iLevel);
        pUnit.InitBattleMode();
        pUnit.InitFallState(vPos, sCell);
        m_pCharaList.Add(pUnit);
        if (m_pCharaMng.IsHeroType(pIcon.m_eCharaType))
        {
            // Takes the newest unit to be the last in the list: with 5 units the hero's index is
            // 4. This relies on Create appending to Units.
            pIcon.m_iHeroIndex = m_pCharaMng.Units.Count - 1;
            m_pEffMng.CreateEffect(EffectType.HeroAura, vPos, bAutoDestroy: true);
            _PlaySE(SE_LIST.EFFECT_HERO_CALL);
        }

        return pUnit;
    }

    private void _RecordDrop(Vector3 vPos, CharaBtnIconBase pIcon)
    {
        m_pBattleMenu.UpdateCharaNum(pIcon.m_iIndex);
        MapManager.DispZoc(false);
        if (!m_bReplayMode)
            BattleLogManager.AddFrame(m_iNowFrame, (int)vPos.X, (int)vPos.Y, pIcon.m_iIndex, false);
    }

    /// <summary>Where a character would land. If nowhere, a live player is shown the zones of control.</summary>
    private bool _FindLanding(Vector3 vPos, CharacterType eType, out FacilityBlockPos sCell)
    {
        if (MapManager.GetCharacterFallPos(vPos, out sCell, false, m_pCharaMng.IsFlyType(eType), MapData.m_pGimmickData != null))
            return true;
        if (!m_bReplayMode)
            _FlashZones();
        return false;
    }

    /// <summary>
    /// Spells skip the check of the zones of control, which landing characters have to pass.
    /// </summary>
    private static bool _CanCastAt(Vector3 vPos) => MapManager.GetCharacterFallPos(vPos, out _, bNoCheckZoc: true, false, false);

    /// <summary>A stage with gimmicks takes nothing from above its rooms.</summary>
    private static bool _StageRefusesDrop(Vector3 vPos)
    {
        // Row 9 is accepted and row 10 refused, and so is a place outside the grid. Stages without
        // gimmicks pass at once.
        if (MapData.m_pGimmickData == null
            || (MapManager.GetWorldPos2BlockPoint(vPos, out var sCell) && sCell.y < GimmickRowLimit))
            return false;
        _PlaySE(SE_LIST.SYS_CANCEL);
        return true;
    }

    private void _FlashZones()
    {
        MapManager.DispZoc(true);
        // Restarts the count at 60 with each refusal. A successful drop hides the zones without
        // waiting for it.
        m_iZocDispCount = ZocDispFrames;
    }
}
