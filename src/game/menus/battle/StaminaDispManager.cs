/*
 * Draws an amount of stamina as pips beside a frame and a flame. Initialize stores the mode and
 * the size first, because SetNum needs both to pick the sprites, and then turns the row on through
 * SetDisp. While the row is shown in MyParam mode, OnUpdate redraws it when the player's stamina
 * differs from the number on display.
 */
namespace Velmora.Game;

/// <summary>What stamina pips show: a given number, the player's own, or a cost with the part that the player lacks marked.</summary>
public enum StaminaDispMode { Fix, MyParam, Comp, Max }

public enum StaminaDispSize { Small, Big }

/// <summary>A row of three stamina pips.</summary>
public sealed class StaminaDispManager : Component
{
    /// <summary>
    /// Indexed by StaminaDispSize, so the small set has to stay first.
    /// </summary>
    private static readonly (string Full, string Empty, string Lacking)[] s_pSprites =
        [("single_sp_0008", "single_sp_0009", "single_sp_0010"), ("single_sp_0019", "single_sp_0020", "single_sp_0021")];

    /// <summary>The children by <see cref="IconList"/>.</summary>
    private static readonly string[] s_strIcons = ["Window", "Fire", "One", "Tow", "Three"];

    /// <summary>
    /// A pip's place here is the number of points below it: pip i is filled when i is less than the
    /// value.
    /// </summary>
    private static readonly IconList[] s_ePips = [IconList.One, IconList.Tow, IconList.Three];

    private StaminaDispMode m_eMode;
    private StaminaDispSize m_eSize;
    private bool m_bDisp;
    private int m_iDispNum;

    /// <summary>The frame, the flame and the three pips.</summary>
    public enum IconList { Window, FireSprite, One, Tow, Three, Max }

    private static int Stamina => GlobalVariable.GetPlayerInfo().GetStaminaNum();

    public void Initialize(StaminaDispMode eMode, StaminaDispSize eSize, int iNum)
    {
        (m_eMode, m_eSize) = (eMode, eSize);
        // MyParam ignores the number passed in; the other modes cap it at the full amount.
        SetNum(eMode == StaminaDispMode.MyParam ? Stamina : Math.Min(iNum, StaminaClass.Full));
        SetDisp(true);
    }

    public void SetNum(int iValue)
    {
        m_iDispNum = iValue;
        var (strFull, strEmpty, strLacking) = s_pSprites[(int)m_eSize];
        foreach (var (i, ePip) in s_ePips.Index())
        {
            // In Comp mode a cost of 2 against 1 point of stamina gives full, lacking, empty. A
            // value outside the range blanks the pips.
            _Icon(ePip).Sprite = iValue is < 0 or > StaminaClass.Full ? ""
                : i >= iValue ? strEmpty
                : m_eMode == StaminaDispMode.Comp && i >= Stamina ? strLacking : strFull;
        }
    }

    public void SetDisp(bool bDisp)
    {
        m_bDisp = bDisp;
        for (var eIcon = IconList.Window; eIcon < IconList.Max; eIcon++)
            _Icon(eIcon).Enabled = bDisp;
        Node.Find<BoxCollider>()?.Enabled = bDisp;
    }

    public int GetNum() => m_iDispNum;

    protected override void OnUpdate()
    {
        // A hidden row is not refreshed; it catches up on the first update after it is shown
        // again.
        if (m_bDisp && m_eMode == StaminaDispMode.MyParam && m_iDispNum != Stamina)
            SetNum(Stamina);
    }

    private Image _Icon(IconList eIcon) => Node.Get<Image>(s_strIcons[(int)eIcon]);
}
