namespace Velmora.Game;

// The living units and the hidden templates that they are copied from.
public sealed partial class CharacterManager
{
    private const string BaseObjectName = "CharaBaseObject";

    private static readonly Vector3 s_vTemplatePlace = new(77777.7f, 7777777.5f, -600f);

    /// <summary>One list for each kind, and in the place of <c>CHR_NONE</c> one of all units.</summary>
    private readonly List<CharaBaseClass>[] m_pCharaList =
        [.. Enumerable.Range(0, (int)CharacterType.Max).Select(_ => new List<CharaBaseClass>())];

    private readonly Dictionary<CharacterType, Node> m_pCharaResourceList = [];
    private Node? m_pBaseObj;
    private Node? m_pCharaResourceObj;

    /// <summary>Every unit, dead ones too, in the order of creation, which is the order of stepping.</summary>
    public List<CharaBaseClass> Units => m_pCharaList[0];

    public List<CharaBaseClass> GetCharaList(CharacterType eType) => eType == CharacterType.All ? Units : m_pCharaList[(int)eType];

    public CharaBaseClass GetChara(CharacterType eType, int index) => GetCharaList(eType)[index];

    public int GetCharaCount(CharacterType eType) => GetCharaList(eType).Count;

    /// <summary>Counts defending knights only, which is all that the tutorial sends out.</summary>
    public int GetEnemyCharaCount(bool bIsAlive) => GetCharaList(CharacterType.PC_KNIGHT)
        .Count(pUnit => pUnit.m_eCharaMode == CharacterMode.Enemy && !(bIsAlive && pUnit.IsDead()));

    /// <summary>Prepares a hidden template of a kind, from which its units are then copied.</summary>
    public void AddCharaResource(CharacterType eType)
    {
        if (eType == CharacterType.CHR_NONE || m_pCharaResourceList.ContainsKey(eType))
            return;
        _EnsureBaseObject(fDepth: 5f);
        var pTemplate = _Create(eType, eType.ToString());
        pTemplate.Get<CharaBaseClass>().RemoveCollision();
        pTemplate.Active = false;
        pTemplate.SetParent(m_pCharaResourceObj ??= new Node("CharaResourceList", Node));
        pTemplate.Position = s_vTemplatePlace;
        m_pCharaResourceList[eType] = pTemplate;
    }

    public Node? GetCharaResource(CharacterType eType) => m_pCharaResourceList.GetValueOrDefault(eType);

    /// <summary>Builds a unit that is not registered and so never stepped, such as the model in a window.</summary>
    public Node _Create(CharacterType eType, string strName)
    {
        var pNode = Assets.Create("prefab/character/" + _GetModelName(eType));
        pNode.Name = strName;
        pNode.Rotation = new Vector3(0f, 180f, 0f);
        pNode.Get<CharaBaseClass>().Initialize(eType);
        return pNode;
    }

    /// <summary>Makes and registers a unit at level 0. The caller gives it its level, scene, place and side.</summary>
    public Node Create(CharacterType eType, string strName)
    {
        var pTemplate = GetCharaResource(eType);
        var pNode = pTemplate?.Clone() ?? _Create(eType, strName);
        pNode.Name = strName;
        pNode.Active = true;
        pNode.SetParent(_EnsureBaseObject(fDepth: 0f));
        (pNode.Position, pNode.Rotation, pNode.Scale) = (Vector3.Zero, Vector3.Zero, Vector3.One);

        var pUnit = pNode.Get<CharaBaseClass>();
        if (pTemplate != null)
            pUnit.Initialize(eType);
        Units.Add(pUnit);
        GetCharaList(eType).Add(pUnit);
        return pNode;
    }

    public void ReleaseCharacter(CharaBaseClass pUnit)
    {
        Units.Remove(pUnit);
        GetCharaList(pUnit.m_eCharaType).Remove(pUnit);
        pUnit.RemoveCollision();
        pUnit.Node.Destroy();
    }

    /// <summary>Destroys all units and templates, as a scene ends.</summary>
    public void DestroyCharaResource()
    {
        m_pCharaResourceObj?.DestroyChildren();
        m_pCharaResourceList.Clear();
        Units.ForEach(pUnit => pUnit.RemoveCollision());
        foreach (var pList in m_pCharaList)
            pList.Clear();
        m_pBaseObj?.Destroy();
    }

    /// <summary>Steps every unit, also those that are made on the way.</summary>
    public void UpdateCharacter()
    {
        var pUnits = Units;
        for (var i = 0; i < pUnits.Count; i++)
            pUnits[i].Process();
    }

    public void SendCharacterAllStop(bool bStop) =>
        Units.ForEach(bStop ? pUnit => pUnit.pikOnAllStop() : pUnit => pUnit.pikOnResetAllStop());

    public void SendCharacterBreakDownAllStop(bool bStop) =>
        Units.ForEach(bStop ? pUnit => pUnit.pikOnBreakDownAllStop() : pUnit => pUnit.pikOnResetBreakDownAllStop());

    /// <summary>Tells the units that the map has changed; with the fall check, only those left without a floor react.</summary>
    public void SendCharacterAiRenewal(bool bFallCheck)
    {
        foreach (var pUnit in Units.Where(pUnit => pUnit.IsAlive()))
        {
            if (bFallCheck)
                pUnit.pikOnAiRenewalToFall();
            else
                pUnit.pikOnAiRenewal();
        }
    }

    public void CharacterCorrectionSetting()
    {
        foreach (var pUnit in Units.Where(pUnit => !pUnit.IsDead()))
            pUnit.CorrectionIconSetting();
    }

    public void SetAnimationSpeed(float fSpeed) => Units.ForEach(pUnit => pUnit.SetAnimationSpeed(fSpeed));

    private Node _EnsureBaseObject(float fDepth)
    {
        if (!m_pBaseObj.IsAlive())
            m_pBaseObj = new Node(BaseObjectName) { Z = fDepth };
        return m_pBaseObj;
    }
}
