/*
 * Lists unit kinds and spells as icons and reports the one picked. Initialize judges each icon by
 * two levels: the highest Inn or MagicLabo decides whether the kind is available, and the training
 * ground's level whether it can be researched further. A click stores the icon and closes the
 * window, with m_bSelected or m_bInfo telling which part was pressed. Until then OnUpdate keeps
 * the wallet figures current.
 */
using static TovrinV5.Data.CharacterType;

namespace Velmora.Game;

/// <summary>The training ground's list of what can be researched. A pick closes it; the next window starts the work.</summary>
public sealed class LaboMenuManager : InfoWindowBase
{
    private const int IconsInView = 6;
    private const float HintIconGap = 30f;

    private static readonly CharacterType[] s_eUnits =
        [PC_KNIGHT, PC_ARCHER, PC_GOLEM, PC_DRAGONAR, PC_WIZARD, PC_SUCCUBUS, PC_CARBUNCLE, PC_FAIRY];

    private static readonly MagicType[] s_eSpells =
        [MagicType.Explosion, MagicType.Rolling, MagicType.Typhoon, MagicType.ClockUp, MagicType.Fever, MagicType.FreshFlash];

    /// <summary>
    /// The enum names are part of the node paths in _ShowWallets, so Gold leads to
    /// Window/GoldNumUI.
    /// </summary>
    private static readonly AssetCostKind[] s_eWallets = [AssetCostKind.Gold, AssetCostKind.Mana, AssetCostKind.Resource];

    public bool m_bSelected;

    /// <summary>The two lists, in the order in which they are filled.</summary>
    public enum BtnType
    {
        Unit,
        Magic,
    }

    private LB_IconItem[] m_pIcons = [];
    private LB_IconItem? m_pSelectedItem;
    private bool m_bInfo;

    public bool IsEnd() => m_bClose;
    public bool IsSelect() => m_bSelected;
    public bool IsInfo() => m_bInfo;
    public LB_IconItem? GetSelectItem() => m_pSelectedItem;

    public void Initialize(int iLevel)
    {
        m_bSelected = m_bClose = m_bInfo = false;
        m_pSelectedItem = null;
        // Puts the icon left of the centred label, whatever the length of its text: a width of 200
        // gives -130.
        Node.Child("Window/Icon").X = -((Node.Get<Label>("Window/Label").TextWidth * 0.5f) + HintIconGap);
        _ShowWallets();

        var pTables = FacilityItemManager.Instance;
        var (pUnits, iInnLevel) = (_MakeIcons(BtnType.Unit, s_eUnits.Length), _GetHighestLevel(FacilityType.Inn));
        foreach (var (i, eType) in s_eUnits.Index())
        {
            pUnits[i].Initialize(i, eType, Products.GetLevel(eType));
            _Judge(pUnits[i], iLevel, pTables.IsUnlock(iInnLevel, FacilityType.Inn, 0, eType));
        }

        var (pSpells, iMagicLabLevel) = (_MakeIcons(BtnType.Magic, s_eSpells.Length), _GetHighestLevel(FacilityType.MagicLabo));
        foreach (var (i, eType) in s_eSpells.Index())
        {
            pSpells[i].Initialize(i, eType, Products.GetLevel(eType));
            _Judge(pSpells[i], iLevel, pTables.IsUnlock(iMagicLabLevel, eType));
        }

        // Joined for the click lookup; until then the array is empty and a click can match only
        // the close button.
        m_pIcons = [.. pUnits, .. pSpells];
    }

    public override void PikOnButtonClick(Node pButton)
    {
        if (pButton == CloseBtn)
        {
            m_bClose = true;
            _PlayCancel();
        }
        else if (m_pIcons.FirstOrDefault(IsPicked) is { } pPick)
        {
            (m_pSelectedItem, m_bClose) = (pPick, true);
            (m_bSelected, m_bInfo) = (pPick.Node == pButton, pPick.Node != pButton);
            _PlayEnter();
        }

        // The info button answers on a locked icon too, but the icon itself only when _Judge has
        // made it pushable.
        bool IsPicked(LB_IconItem pIcon) => pIcon.GetInfoBtn() == pButton || (pIcon.Node == pButton && pIcon.IsPush());
    }

    protected override void OnUpdate()
    {
        if (!_TakeBackKey())
            _ShowWallets();
    }

    /// <summary>
    /// Stored facilities count like placed ones: level 2 on the map and 4 in storage give 4. With
    /// neither, the result is 0.
    /// </summary>
    private static int _GetHighestLevel(FacilityType eType)
    {
        var iPlaced = MapManager.m_pFacilityClassList.Where(pOne => pOne.m_eFacilityType == eType).Select(pOne => pOne.m_iLevel);
        var iStored = GlobalVariable.GetStorageList().Where(pOne => pOne.m_eType == eType).Select(pOne => pOne.m_iLevel);
        return iPlaced.Concat(iStored).DefaultIfEmpty().Max();
    }

    private static void _Judge(LB_IconItem pIcon, int iLabLevel, bool bAvailable)
    {
        var (eChara, eMagic, iLevel) = (pIcon.m_eCharaType, pIcon.m_eMagicType, pIcon.m_iLevel);
        // Set before IsPush is read below. An unavailable kind turns dark gray; an available one
        // that the lab is too low for turns thin gray and gets the level that unlocks it.
        pIcon.SetPush(bAvailable && ResearchTerms.IsAllowed(iLabLevel, eChara, eMagic, iLevel));
        if (!bAvailable)
            pIcon.SetDarkGray();
        else if (!pIcon.IsPush())
            pIcon.SetThinGray(FacilityItemManager.Instance.GetUnlockLevel(FacilityType.Training, iLevel, eChara, eMagic));
    }

    private LB_IconItem[] _MakeIcons(BtnType eList, int iCount)
    {
        // The spells are under the node named Defense, the units under Offense.
        var strList = eList == BtnType.Unit ? "Offense" : "Defense";
        return [.. IconGrid.Fill(Node.Child($"{strList}/ScrollOffset/ScrollPanel/Grid"), iCount, IconsInView)
            .Select(pIcon => pIcon.Get<LB_IconItem>())];
    }

    private void _ShowWallets()
    {
        foreach (var eKind in s_eWallets)
            Node.Get<PlateMenuBase>($"Window/{eKind}NumUI").InitNumber(GlobalVariable.GetAssetValue(eKind)!);
    }
}
