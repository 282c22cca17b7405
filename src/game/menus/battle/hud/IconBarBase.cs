namespace Velmora.Game;

/// <summary>A scrolling row of battle icons, of which one is selected.</summary>
public abstract class IconBarBase : Component, IButtonOwner
{
    /// <summary>For <see cref="UpdateCharaNum"/>.</summary>
    public const int AllIcons = -1;

    private static readonly Vector3 s_vSelectedScale = new(1.2f, 1.2f, 1);

    public readonly List<CharaBtnIconBase> m_pIconClassObjectList = [];
    public bool m_bSelect;

    /// <summary>The icon whose next selection counts as a second tap.</summary>
    public Node? m_pSelectedObject { get => field.IsAlive() ? field : null; protected set; }

    /// <summary>The icon that a tap on the map drops.</summary>
    public CharaBtnIconBase? m_pSelectedCharaBtn { get => field.IsAlive() ? field : null; private set; }

    protected Node m_pScrollBaseObj => field ??= Node.Child("Container/ScrollOffset/ScrollPanel");
    protected Grid m_pGrid => field ??= m_pScrollBaseObj.Get<Grid>("Grid");
    protected Node m_pButtonBaseObject => field ??= m_pGrid.Node.Child("item");

    public abstract void PikOnButtonClick(Node pButton);

    public CharaBtnIconBase? GetIcon(int index) => m_pIconClassObjectList.ElementAtOrDefault(index);
    public CharaBtnIconBase? GetTouchIcon() => m_pSelectedCharaBtn;
    public bool IsSelect() => m_bSelect;
    public void Disp(bool bValue) => m_pScrollBaseObj.Get<Panel>().Enabled = bValue;

    public virtual void Process()
    {
        foreach (var pIcon in m_pIconClassObjectList)
            pIcon.Process();
    }

    /// <summary>Shows what is left of one icon, or of all, and greys those that are used up.</summary>
    public void UpdateCharaNum(int index)
    {
        foreach (var pIcon in m_pIconClassObjectList.Where(pIcon => index == AllIcons || pIcon.m_iIndex == index))
        {
            var iLeft = _GetCount(pIcon);
            pIcon.SetLabel($"{iLeft}");
            if (iLeft > 0)
                continue;

            pIcon.SetGray(false);
            if (index != AllIcons)
                _OnUsedUp();
        }
    }

    /// <summary>Selects an icon; selecting that of a dropped hero again fires its skill.</summary>
    public void _SelectItem(int index)
    {
        if (GetIcon(index) is not { } pIcon)
            return;

        if (pIcon.Node == m_pSelectedObject)
        {
            if (pIcon.IsHero() && _GetCount(pIcon) <= 0 && pIcon.TryFireSkill())
                _OnSkillFired(pIcon);
            return;
        }

        m_pSelectedObject?.Scale = Vector3.One;
        if (!pIcon.IsBlank())
        {
            (m_pSelectedCharaBtn, m_pSelectedObject, m_bSelect) = (pIcon, pIcon.Node, true);
            pIcon.Node.Scale = s_vSelectedScale;
        }

        foreach (var pOther in m_pIconClassObjectList)
            pOther.Node.Child("Selected").Active = pOther == m_pSelectedCharaBtn;
        _OnSelectionChanged();
    }

    /// <summary>What is left of an icon's stock; null if it has none.</summary>
    protected abstract int? _GetCount(CharaBtnIconBase pIcon);

    protected virtual void _OnUsedUp() { }
    protected virtual void _OnSkillFired(CharaBtnIconBase pIcon) { }
    protected virtual void _OnSelectionChanged() { }

    protected CharaBtnIconBase? _FindIcon(Node pButton) => m_pIconClassObjectList.Find(pIcon => pIcon.Node == pButton);

    protected CharaBtnIconBase _AddIcon(out int index)
    {
        index = m_pIconClassObjectList.Count;
        var pIcon = m_pButtonBaseObject.Clone(m_pGrid.Node, active: true).Get<CharaBtnIconBase>();
        pIcon.Node.Name = $"{index:000}";
        m_pIconClassObjectList.Add(pIcon);
        return pIcon;
    }

    protected void _FinishBar()
    {
        m_pGrid.Layout();
        UpdateCharaNum(AllIcons);
        _SelectItem(0);
    }
}
