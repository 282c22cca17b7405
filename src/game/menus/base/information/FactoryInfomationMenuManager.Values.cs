/*
 * Fills the value part of the facility window with at most one of eight panels, picked by the
 * facility's kind. _ShowValues hides them all, then one branch opens its panel through _OpenPanel,
 * which sets m_pPanel; the row, column and gauge helpers look names up beneath that node, so they
 * work only after it. Figures come from the level rows Row and NextRow, and for tanks and pumps
 * also from the wallet or the pump's own store. _CentreRows comes last because it depends on which
 * rows the branch left active.
 */
namespace Velmora.Game;

// The value panels. Each has the present values and, in its child "Upgrade", what the next level adds.
public sealed partial class FactoryInfomationMenuManager
{
    private const int MinutesPerHour = 60;
    private const float SecondsPerMinute = 60f;
    private const float GainGap = 4f;
    private const int EffectRows = 2;

    private static readonly Color s_cProductivity = new(1f, 0.5254902f, 0.2901961f, 1f);

    private static readonly string[] s_pPanels =
        ["AttackInfo", "GoldInfo", "HomeInfo", "ProdactInfo", "ResourceInfo", "TrapInfo", "FacilityInfo", "DecoInfo"];

    private Node m_pPanel = null!;

    private string RangeText => MessageManager.GetText(MessageManager.GetTextID(m_pFacilityItem.m_strParam5));

    private void _ShowValues()
    {
        _SetActive(false, s_pPanels);
        switch (m_pFacilityItem.m_eKind)
        {
            case FacilityAssetKind.Home: _ShowHome(); break;
            case FacilityAssetKind.Resource: _ShowStore("ResourceInfo", "ManaNumUI", GlobalVariable.GetManaValue()); break;
            case FacilityAssetKind.Gold: _ShowStore("GoldInfo", "GoldUI", GlobalVariable.GetGoldValue()); break;
            case FacilityAssetKind.Attack: _ShowTower(); break;
            case FacilityAssetKind.Trap: _ShowTrap(); break;
            case FacilityAssetKind.Product: _ShowWorkshop(); break;
            case FacilityAssetKind.Decoration: _ShowDecoration(); break;
            case FacilityAssetKind.Facility: _ShowPlain(Msg.Bbuilding_HP); break;
            // The guard covers both kinds. An Obstacle or Other that is not a block type opens no
            // panel at all.
            case FacilityAssetKind.Obstacle or FacilityAssetKind.Other when MapManager.IsBlockType(m_eFacilityType):
                _ShowPlain(Msg.ADV_HP_BONUS);
                break;
        }

        _CentreRows();
    }

    /// <summary>Moves the open panel so that its shown rows stand in the middle of the value area, however many there are.</summary>
    private void _CentreRows()
    {
        // m_pPanel is null before the first panel is opened, and is a hidden one left from an
        // earlier call when the present kind has none.
        if (m_pPanel is not { Active: true })
            return;

        var pRows = m_pPanel.Children
            .Where(pRow => pRow.Active && (pRow.Find<FactoryInfomationItem>() != null || pRow.Find<PlateMenuBase>() != null))
            .Select(pRow => pRow.Y)
            .ToList();
        // Uses the midpoint of the outermost rows, not their average: rows at 60, 20 and -40 have
        // the midpoint 10, so with ValueArea at -30 the panel goes to -40. Max and Min would throw
        // on an empty list, hence the 0.
        m_pPanel.Y = pRows.Count == 0 ? 0f : Node.Child("ValueArea").Y - (pRows.Max() + pRows.Min()) / 2f;
    }

    private void _ShowHome()
    {
        _OpenPanel("HomeInfo");
        _ShowGauge("ResourceNumUI", GlobalVariable.GetResourceInfoValue().GetValue(), Row.m_iPramB);
    }

    /// <summary>
    /// A tank shows its share of the wallet, a pump its own store; pWallet is read only for a tank.
    /// Any other class gets the panel with its Productivity rows hidden.
    /// </summary>
    private void _ShowStore(string strPanel, string strGauge, NumberInfo pWallet)
    {
        _OpenPanel(strPanel);
        _ShowRow("Productivity", m_pBaseClass is PompBaseClass);
        if (m_pBaseClass is TankBaseClass pTank)
        {
            // _GetTankValue also stores a share in each tank of the kind; the cap here touches
            // only what the gauge shows.
            _ShowGauge(strGauge, Math.Min(_GetTankValue(pTank, pWallet.GetValue()), Row.m_iPramB), Row.m_iPramB);
        }
        else if (m_pBaseClass is PompBaseClass pPump)
        {
            // Turns a rate per minute into one per hour, boost included. With m_iPramA 5 and a
            // boost of 2 the row shows 60 * 2 * 5 = 600, and a next level of 7 adds 840 - 600 =
            // 240.
            var iFactor = MinutesPerHour * (pPump.IsBoost() ? pPump.GetBoostValue() : 1);
            _SetNumber("Productivity", pRow => iFactor * pRow.m_iPramA);
            // The colour is set in both cases, or the red of a boosted pump would remain for the
            // next one shown.
            foreach (var (_, pItem) in _Columns("Productivity"))
                pItem.SetColor(pPump.IsBoost() ? PriceTag.Red : s_cProductivity);
            _ShowGauge(strGauge, pPump.GetStore().GetValue(), pPump.GetStore().GetMaxValue());
        }
    }

    private void _ShowTower()
    {
        _OpenPanel("AttackInfo");
        _SetNumber("AttackPower", pRow => pRow.m_iAttackPoint);
        _Item("AttackRange").SetValue(0, RangeText);
        // m_iParam2 is the gap between attacks in frames. At 60 frames per second, 90 frames are
        // 1.5 seconds, which gives 40/m; fractions are cut off, and a gap of 0 shows 0/m instead
        // of being divided by.
        var fInterval = (float)m_pFacilityItem.m_iParam2 / GlobalVariable.FramesPerSecond;
        _Item("AttackSpeed").SetValue(0, $"{(fInterval > 0 ? (int)(SecondsPerMinute / fInterval) : 0)}/m");
        _Item("AttackTarget").SetValue(0, MessageManager.GetText(Msg.ADV_ATTACK_PRIORITY_NONE));
    }

    private void _ShowTrap()
    {
        _OpenPanel("TrapInfo");
        foreach (var (iColumn, pItem) in _Columns("AttackPower"))
        {
            if (m_eFacilityType == FacilityType.TrapBom)
                pItem.SetValue(iColumn, FixedText.PercentOfHealth($"{Row.m_iAttackPoint}"));
            else
                pItem.SetValue(iColumn, Row.m_iAttackPoint);
        }

        _Item("AttackRange").SetValue(0, RangeText);
    }

    private void _ShowWorkshop()
    {
        _OpenPanel("ProdactInfo");
        _SetNumber("Capacity", pRow => pRow.m_iPramA);
        // Set for each workshop, because a Training facility shown earlier would have left the row
        // hidden.
        _ShowRow("Capacity", m_eFacilityType != FacilityType.Training);
    }

    private void _ShowPlain(Msg eTitle)
    {
        _OpenPanel("FacilityInfo");
        _Item("Endurance").SetTitle(eTitle);
    }

    private void _ShowDecoration()
    {
        _OpenPanel("DecoInfo");
        var pEffects = _GetEffects();
        // Visits rows without an effect too, so that one filled for an earlier facility is hidden.
        // A null effect keeps its place: if only the second is known, Effect00 is hidden and
        // Effect01 filled.
        for (var i = 0; i < EffectRows; i++)
        {
            var pItem = _Item($"Effect{i:00}");
            var effect = pEffects.ElementAtOrDefault(i);
            pItem.SetActive(effect != null);
            if (effect is not var (eTitle, strText))
                continue;
            pItem.SetTitle(eTitle);
            pItem.SetValue(0, strText);
        }
    }

    private (Msg Title, string Text)?[] _GetEffects()
    {
        if (Monument is { } pMonument)
        {
            var strDuration = GlobalVariable.GetTimeStr(pMonument.m_tTime, true);
            return [(Msg.ADV_MAGIC_EFFECT, pMonument.m_sEffect), (Msg.ADV_DURATION_TIME, strDuration)];
        }

        if (SpecialDeco is { } pDeco)
        {
            var strCondition = MessageManager.GetText(Msg.FCT_SP_DECO_EFFECT);
            return [(Msg.ADV_MAGIC_EFFECT, pDeco.m_sEffect), (Msg.ADV_MAGIC_EFFECT, strCondition)];
        }

        var pBonus = FacilityItemManager.Instance.GetDecoEffectInfo(m_eFacilityType)?.GetLevelItem(m_iLevel);
        // Zip stops at the shorter list, so a type without a value is dropped, and a type that
        // _DescribeBonus has no label for becomes null.
        return pBonus == null ? [] : [.. pBonus.m_eType.Zip(pBonus.m_iValue, _DescribeBonus)];
    }

    private static (Msg, string)? _DescribeBonus(DecoEffectType eType, int iPercent) => eType switch
    {
        DecoEffectType.ManaProduct => (Msg.FCT_DECO_MANA_UP_LABEL, $"+{iPercent}%"),
        DecoEffectType.GoldProduct => (Msg.FCT_DECO_GOLD_UP_LABEL, $"+{iPercent}%"),
        DecoEffectType.AttackPoint => (Msg.FCT_DECO_ATTACK_UP_LABEL, $"+{iPercent}%"),
        DecoEffectType.HitPoint => (Msg.FCT_DECO_HP_UP_LABEL, $"+{iPercent}%"),
        _ => null,
    };

    /// <summary>Shares the wallet among the tanks of one kind, and answers the selected tank's share.</summary>
    private int _GetTankValue(TankBaseClass pSelected, int iTotal)
    {
        // The viewer leaves the selected tank on the map.
        var pOthers = MapManager.m_pFacilityClassList.OfType<TankBaseClass>()
            .Where(pTank => pTank.m_eFacilityType == m_eFacilityType);
        // The selected tank must be at index 0, since its share is returned from there. Distinct
        // drops its second entry if the map list holds it as well, and the list is never empty,
        // which Divide needs for its division.
        var pTanks = pOthers.Prepend(pSelected).Distinct().ToList();
        // A wallet of 100 over capacities 30, 50 and 80 starts from 33 each. The first tank fills
        // at 30 and its surplus of 3 raises the others to 36, so the shares are 30, 36 and 34.
        var iShares = TankShares.Divide(iTotal, [.. pTanks.Select(pTank => pTank.GetLevelItem().m_iPramB)]);
        foreach (var (pTank, iShare) in pTanks.Zip(iShares))
            pTank.SetRespurceValue(iShare);
        return iShares[0];
    }

    private void _OpenPanel(string strName)
    {
        m_pPanel = Node.Child(strName);
        m_pPanel.Active = true;
        // Switches the whole gain column, so in information mode _SetNumber can leave the old
        // texts in it.
        m_pPanel.Child("Upgrade").Active = IsUpgradeMode;
        if (m_pPanel.Find("Endurance") != null)
            _SetNumber("Endurance", pRow => pRow.m_iHP);
    }

    private void _ShowGauge(string strName, int iValue, int iMax)
    {
        var pGauge = m_pPanel.Get<PlateMenuBase>(strName);
        // In upgrade mode the gauge stands full and shows the capacity, because the gain beside it
        // is a gain in capacity.
        pGauge.InitNumber(IsUpgradeMode ? iMax : iValue, iMax, true);
        if (!IsUpgradeMode)
            pGauge.UpdateSliderText($"{GlobalVariable.NumberSpacing(iValue)} / {GlobalVariable.NumberSpacing(iMax)}");

        var pGain = pGauge.Node.Get<Label>("UpgradeNum");
        pGain.Text = IsUpgradeMode ? $"+ {GlobalVariable.NumberSpacing(NextRow.m_iPramB - Row.m_iPramB)}" : "";
        // Needs the number that InitNumber laid out: at X 20 with a width of 50, the gain goes to
        // 74.
        pGain.Node.X = pGauge.GetNumberPosX() + pGauge.GetNumberWidth() + GainGap;
    }

    private FactoryInfomationItem _Item(string strRow) => m_pPanel.Get<FactoryInfomationItem>(strRow);

    /// <summary>
    /// The column number goes on to SetValue, which puts "+ " before anything outside column 0.
    /// </summary>
    private (int Column, FactoryInfomationItem Item)[] _Columns(string strRow) =>
        [(0, _Item(strRow)), (1, _Item("Upgrade/" + strRow))];

    private void _ShowRow(string strRow, bool bShown)
    {
        foreach (var (_, pItem) in _Columns(strRow))
            pItem.SetActive(bShown);
    }

    private void _SetNumber(string strRow, Func<FacilityLevelItem, int> read)
    {
        // One reader serves both levels, so the gain is a difference: 120 now and 150 next show as
        // "120" and "+ 30". NextRow is read only in upgrade mode.
        _Item(strRow).SetValue(0, read(Row));
        if (IsUpgradeMode)
            _Item("Upgrade/" + strRow).SetValue(1, read(NextRow) - read(Row));
    }
}
