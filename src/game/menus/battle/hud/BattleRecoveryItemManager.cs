namespace Velmora.Game;

/// <summary>The defender's icon bar in a recovery battle: one icon for each entry of the recovery items.</summary>
public sealed class BattleRecoveryItemManager : IconBarBase
{
    public int m_iIconNum => m_pIconClassObjectList.Count;

    private static List<RecoveryItemInfo> Items => GlobalVariable.m_pRecoveryItemManager.m_pRecoveryItemList;

    public override void PikOnButtonClick(Node pButton)
    {
        if (_FindIcon(pButton) is not { } pIcon)
            return;

        _SelectItem(pIcon.m_iIndex);
        SoundManager.Instance.PlaySE(SE_LIST.SYS_ENTER);
    }

    protected override void OnWake()
    {
        if (GlobalVariable.m_eBattlePlayType != BattlePlayType.Recovery)
            return;

        foreach (var pItem in Items)
        {
            if (pItem.m_eHeroType != CharacterType.CHR_NONE)
            {
                var pIcon = _AddIcon(out var index);
                pIcon.Initialize(index, pItem.m_eHeroType, pItem.m_iLevel, false);
                pIcon.SetLabelActive(false);
                CharacterManager.Instance.AddCharaResource(pItem.m_eHeroType);
            }
            else if (pItem.m_eMagicType != MagicType.None)
            {
                _AddIcon(out var index).Initialize(index, pItem.m_eMagicType, pItem.m_iLevel);
            }
        }

        _FinishBar();
    }

    // By position, not by kind: each copy of a hero has an entry of its own.
    protected override int? _GetCount(CharaBtnIconBase pIcon) => Items.ElementAtOrDefault(pIcon.m_iIndex)?.GetCapacityNum();
}
