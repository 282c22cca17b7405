namespace TovrinV5.Data;

/// <summary>The units that one facility employs, or the army list of a battle.</summary>
public abstract class UnitEmployList<TUnit> where TUnit : UnitInfoBase, new()
{
    public List<TUnit> m_pEmployUnit = [];

    public int GetEmployUnitNum() => m_pEmployUnit.Count;

    public TUnit? GetEmployUnit(int index) => m_pEmployUnit.ElementAtOrDefault(index);

    public TUnit? GetEmployUnit(CharacterType type) => m_pEmployUnit.Find(unit => unit.m_eCharaType == type);

    public TUnit? GetEmployUnit(TUnit unit) => m_pEmployUnit.Contains(unit) ? unit : null;

    public TUnit AddEmployUnit(TUnit unit)
    {
        if (!m_pEmployUnit.Contains(unit))
            m_pEmployUnit.Add(unit);
        return unit;
    }

    /// <summary>The entry of that kind, made empty if there is none. A rental always gets an entry of its own.</summary>
    public TUnit AddEmployUnit(CharacterType type, int level, bool rental)
    {
        if (!rental && GetEmployUnit(type) is { } existing)
            return existing;

        var unit = new TUnit();
        unit.Initialize(type, 0, level, rental);
        return AddEmployUnit(unit);
    }

    public void SortEmployUnitList() => m_pEmployUnit.Sort(new EmployUnitInfoComparer());

    /// <summary>Drops the kinds that are used up and numbers the rest.</summary>
    public void RefleshList()
    {
        m_pEmployUnit.RemoveAll(unit => unit.m_eCharaType != CharacterType.CHR_NONE && unit.m_iNum == 0);
        Renumber();
    }

    public void ListClear() => m_pEmployUnit.Clear();

    public string ToJsonString() => Json.Write(this);

    public void FromString(string text)
    {
        m_pEmployUnit = ((UnitEmployList<TUnit>)Json.Read(text, GetType())).m_pEmployUnit ?? [];
        Renumber();
    }

    private void Renumber()
    {
        foreach (var (index, unit) in m_pEmployUnit.Index())
            unit.m_iIndex = index;
    }
}

/// <summary>Working form of an employment list.</summary>
public sealed class UnitEmployData : UnitEmployList<UnitInfo>;

/// <summary>Server form of an employment list.</summary>
public sealed class UnitEmployDataServer : UnitEmployList<UnitInfoServer>;

/// <summary>Orders unit entries of either form by their index, absent ones first.</summary>
public sealed class EmployUnitInfoComparer : IComparer<UnitInfoBase>
{
    public int Compare(UnitInfoBase? x, UnitInfoBase? y) => Nullable.Compare(x?.m_iIndex, y?.m_iIndex);
}
