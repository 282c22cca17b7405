/*
 * Compares a shared hit point record with the last value seen and, on a change, rescales the gauge
 * and shows it for 45 frames. Initialize has to come first, since it finds the nodes that the
 * other methods move, recolour or hide. OnUpdate only counts the display time down; a change is
 * noticed when UpdateHpBar is called.
 */
namespace Velmora.Game;

/// <summary>The gauge over a facility or a unit. It shows for a moment whenever the hit points change.</summary>
public sealed class HpBarClass : Component
{
    public const float HalfWidth = 2.155f;

    private const int ShowFrames = 45;

    private FacilityType m_pParentFacilityType;
    private Node m_pGuageOffset = null!;
    private Node m_pGuageWindowObj = null!;
    private Node m_pGuageObj = null!;
    private NumberInfo m_iHP = new();
    private int m_iOldHp = -1;
    private int m_iDispTime;

    public HpBarColor m_eColor { get; private set; }

    /// <summary>Watches the owner's own record, not a copy.</summary>
    public void Initialize(NumberInfo numberInfo)
    {
        m_iHP = numberInfo;
        m_pGuageOffset = Node.Child("offset");
        m_pGuageWindowObj = m_pGuageOffset.Child("chr_hpbar_01");
        m_pGuageObj = m_pGuageOffset.Child("chr_hpbar_02");
        DispOff();
        m_iOldHp = numberInfo.m_iValue;
        m_eColor = HpBarColor.Green;
    }

    public void SetParentFacility(FacilityBaseClass pBaseClass) => m_pParentFacilityType = pBaseClass.m_eFacilityType;

    public void SetPosition(Vector3 vPos)
    {
        Node.Position = Vector3.Zero;
        m_pGuageOffset.Position = vPos;
    }

    public void SetRotation(Vector3 vRot)
    {
        // The bar is turned by half a circle and its offset goes to the side that matches: a Y of
        // 0 becomes -180 and gives X -2.155, a Y of 180 becomes 0 and gives X 2.155.
        vRot.Y -= 180f;
        m_pGuageOffset.X = MathF.Abs(vRot.Y) == 180f ? -HalfWidth : HalfWidth;
        m_pGuageOffset.Rotation = vRot;
    }

    public void ChangeColor(HpBarColor eColor)
    {
        m_eColor = eColor;
        var strNumber = eColor switch { HpBarColor.Blue => "04", HpBarColor.Red => "03", _ => "022" };
        m_pGuageObj.Get<Sprite>().Picture = Assets.Picture("design/UI/3D/chr_hpbar_" + strNumber);
    }

    public void UpdateHpBar()
    {
        if (m_iHP.m_iValue == m_iOldHp || MapManager.IsBlockType(m_pParentFacilityType)
            || MapManager.IsStaircaseFacility(m_pParentFacilityType))
            return;
        m_pGuageObj.Scale = m_pGuageObj.Scale with { X = m_iHP.m_iValue > 0 ? m_iHP.GetRatio() : 0f };
        m_iOldHp = m_iHP.m_iValue;
        _ShowFor(ShowFrames);
    }

    public void DispOff() => _ShowFor(0);

    /// <summary>
    /// Marks a value as already seen, so that UpdateHpBar does not show the gauge for it; the width
    /// of the gauge stays as it is.
    /// </summary>
    public void UpdateOldHp(int iVal) => m_iOldHp = iVal;

    protected override void OnUpdate()
    {
        if (m_iDispTime > 0)
            _ShowFor(m_iDispTime - 1);
    }

    private void _ShowFor(int iFrames)
    {
        m_iDispTime = iFrames;
        m_pGuageWindowObj.Active = m_pGuageObj.Active = iFrames > 0;
    }
}
