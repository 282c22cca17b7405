namespace Velmora.Game;

/// <summary>The workers' speech bubbles: one now and then, and one for every tap on a free worker.</summary>
public sealed partial class HulmManager : Component
{
    private const int SilentFrames = 1800;
    private const int BubbleFrames = 240;
    private const int MaxLines = 3;

    /// <summary>By worker: the highest draw out of a hundred with which she speaks up.</summary>
    private static readonly int[] s_iChances = [60, 20, 20, 20, 20];

    private List<maid>? m_pMaidList;
    private WorldText m_pFukidashiTextTest = null!;
    private CharaBaseClass? m_pSelectChara;
    private Node? m_pFukidashiObj;
    private int m_iTimer;

    private List<maid> Maids => m_pMaidList ?? [];
    private static bool IsTutorial => TutorialManager.Instance.m_bProcess;

    public void Initialize(List<maid> pMaidList)
    {
        m_pMaidList = pMaidList;
        _LoadTexts();
        m_pFukidashiTextTest = Assets.Create("Prefab/UI/FukidashiText", Node).Get<WorldText>();
        SetCharacterCollider(null);
    }

    /// <returns>The tap was used here.</returns>
    public bool CheckTouchObject(Node? pObject)
    {
        if (IsTutorial || pObject == null)
            return false;
        if (m_pFukidashiObj != null && (pObject == m_pFukidashiObj || pObject == m_pSelectChara?.Node))
        {
            _CloseBubble();
            return true;
        }

        var index = GetMaidIndex(pObject);
        if (index < 0 || _IsBusy(Maids[index]))
            return false;
        _Speak(index);
        return true;
    }

    /// <summary>The worker that this object is, if she may be picked up.</summary>
    public maid? GetFreeWalkMaid(Node? pObject) =>
        IsTutorial ? null : Maids.Find(pMaid => pMaid.Node == pObject && pMaid.GetThinkState() != CharaThinkState.Attack);

    public int GetMaidIndex(Node? pObject) => Maids.FindIndex(pMaid => pMaid.Node == pObject);

    /// <summary>Lets only this worker take taps, or all of them.</summary>
    public void SetCharacterCollider(CharaBaseClass? pChara) =>
        Maids.ForEach(pMaid => pMaid.SetCollider(pChara == null || pMaid == pChara));

    protected override void OnUpdate()
    {
        if (m_pMaidList == null || IsTutorial)
            return;

        m_iTimer++;
        if (m_pFukidashiObj != null && m_iTimer >= BubbleFrames)
            _CloseBubble();
        else if (m_iTimer >= SilentFrames)
            _FukidashiSelectProc();
    }

    private MapEditorProc? Home => field ??= Scene.FindComponent<MapEditorProc>();

    // The bubble turns with its speaker; turning it back keeps the text readable. It keeps its time, but out of sight,
    // while a window or the storage has the screen, since its speaker may well be walking behind it.
    protected override void OnLateUpdate()
    {
        if (m_pFukidashiObj == null)
            return;
        m_pFukidashiObj.Rotation = -m_pSelectChara!.Node.Rotation;
        m_pFukidashiObj.Active = Home?.IsHudShown() != false;
    }

    private static bool _IsBusy(maid pMaid) => pMaid.GetAttackObj() != null;

    private void _FukidashiSelectProc()
    {
        for (var index = Maids.Count - 1; index >= 0; index--)
        {
            var bSpokeLast = Maids[index] == m_pSelectChara && Maids.Count > 1;
            if (GlobalVariable.GetRandom(0, 100) > s_iChances[index] || _IsBusy(Maids[index]) || bSpokeLast)
                continue;
            _Speak(index);
            return;
        }
    }

    private void _Speak(int index) => _SetFukidashiText(Maids[index], _GetRandomFukidashiText(index, out var bHulm), bHulm);

    /// <param name="bHulm">Chatter, not advice.</param>
    private void _SetFukidashiText(CharaBaseClass pChara, string strText, bool bHulm)
    {
        _CloseBubble();
        var strBroken = BubbleText.Break(strText, _Measure);
        m_pFukidashiTextTest.Text = "";

        m_pFukidashiObj = Assets.Create($"Prefab/UI/Fukidashi{Math.Min(strBroken.Split('\n').Length, MaxLines)}", pChara.Node);
        m_pFukidashiObj.Position = new Vector3(0, 5, -5);
        m_pFukidashiObj.Get<WorldText>("Text").Text = strBroken;
        m_pFukidashiObj.Get<Sprite>("Window").Picture = Assets.Picture($"design/UI/3D/fukidasi_{(bHulm ? "plus01" : "")}");
        m_pFukidashiObj.Child("Window/plt_0140").Active = !bHulm;
        m_pSelectChara = pChara;
    }

    private float _Measure(string strLine)
    {
        m_pFukidashiTextTest.Text = strLine;
        return m_pFukidashiTextTest.Width;
    }

    private void _CloseBubble()
    {
        m_pFukidashiObj?.Destroy();
        (m_pFukidashiObj, m_iTimer) = (null, 0);
        SetCharacterCollider(null);
    }
}
