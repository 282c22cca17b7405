/*
 * Lists the units, the hero and the spells at hand, and moves the whole list in or out by a fixed
 * step per update. Initalize fills the icons and places the list outside; from then on m_bDispFlag
 * sets the direction, and OnUpdate moves the list and reports when it is out. The same update
 * tracks whether the present touch belongs to the list.
 */
namespace Velmora.Game;

/// <summary>The list of what the player would attack with. It slides in from the right beside the battle choices.</summary>
public sealed class EmployItemListManager : Component
{
    private const float ShownX = 167f;
    private const float HiddenX = 967f;
    private const float SlideStep = 150f;
    private const int IconsInView = 7;

    public bool m_bDispFlag;

    /// <summary>The list has slid all the way out.</summary>
    public bool m_bCloseFlag;

    /// <summary>The present touch has been on an icon.</summary>
    public bool m_bTouchFlag;

    private Node[] m_pItemListObj = [];

    public void SetDisp(bool bDisp) => m_bDispFlag = bDisp;
    public bool IsDisp() => m_bDispFlag;
    public bool IsClose() => m_bCloseFlag;
    public bool IsTouch() => m_bTouchFlag;

    public void Initalize()
    {
        var pUnits = _GetUnits();
        // Spells with nothing in stock get no icon.
        var pSpells = GlobalVariable.GetMagicInfoList().FindAll(pMagic => pMagic.GetCapacityNum() > 0);
        m_pItemListObj = IconGrid.Fill(Node.Child("UnitList/Grid"), pUnits.Count + pSpells.Count, IconsInView);
        foreach (var ((eType, iNum), pIcon) in pUnits.Zip(m_pItemListObj))
            new EmployIconItem().Initalize(iNum, eType, pIcon, Products.GetIcon(eType), Products.GetLevel(eType));
        // Units take the first icons, so the spells start after them. With 4 units the first spell
        // gets the fifth icon.
        foreach (var (pMagic, pIcon) in pSpells.Zip(m_pItemListObj.Skip(pUnits.Count)))
        {
            var eType = pMagic.m_eMagicType;
            new EmployIconItem().Initalize(pMagic.GetCapacityNum(), eType, pIcon, Products.GetIcon(eType));
        }

        (m_bDispFlag, m_bCloseFlag, m_bTouchFlag) = (true, false, false);
        Node.X = HiddenX;
    }

    protected override void OnWake() => Node.X = HiddenX;

    protected override void OnUpdate()
    {
        // Sliding in takes six updates: five steps go from 967 to 217, and the sixth would reach
        // 67 but is held at 167.
        var fNext = Node.X + (m_bDispFlag ? -SlideStep : SlideStep);
        Node.X = Math.Clamp(fNext, ShownX, HiddenX);
        // Tests the position before clamping, since the clamped one cannot pass HiddenX. On the
        // way out the sixth step gives 1067 and sets the flag. It stays set until the next
        // Initalize, even if the list is shown again.
        m_bCloseFlag |= fNext > HiddenX;

        var pInput = InputManager.Instance;
        var vTouch = pInput.GetTouchPos();
        // Once a touch has met an icon it counts until it is released, even if the finger slides
        // off. A new touch starts from false.
        m_bTouchFlag = pInput.IsTouch()
            && (m_bTouchFlag || m_pItemListObj.Contains(UiPointer.NodeAt(new Vector2(vTouch.X, vTouch.Y))));
    }

    /// <summary>The hired kinds outside the guard camp, then the player's own hero unless it rests.</summary>
    private static List<KeyValuePair<CharacterType, int>> _GetUnits()
    {
        var pCharaMng = CharacterManager.Instance;
        // Gives one entry per kind with its number, so three hired units of a kind become one icon
        // with 3.
        var pUnits = GlobalVariable.GetEmploymentUnitList().Where(pUnit => !pUnit.IsCamp())
            .CountBy(pUnit => pUnit.m_eCharaType).ToList();
        // Rented heroes are passed over, and the first hero of the player's own is taken.
        var pHero = GlobalVariable.GetUnitInfoList().Find(pUnit => pCharaMng.IsHeroType(pUnit.m_eCharaType) && !pUnit.m_bRental);
        if (pHero != null && !pCharaMng.IsHeroWaitTime(pHero.m_eCharaType))
            pUnits.Add(new(pHero.m_eCharaType, 1));
        return pUnits;
    }
}
