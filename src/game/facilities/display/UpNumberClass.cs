/*
 * Raises its node by 0.175 a frame, fades it over the last third of its life and destroys it at
 * frame 45. Both Initialize overloads end in _Start, which stores mode and colour, restarts the
 * count and places the node. The one with a number gathers its texts before that, because _Start
 * already colours them through _SetAlpha.
 */
namespace Velmora.Game;

/// <summary>An amount or a small model that rises, fades and is gone.</summary>
public sealed class UpNumberClass : Component
{
    private const int m_iDispMaxCount = 45;
    private const int m_iFadeCount = 30;
    private const float RisePerFrame = 0.175f;

    private State m_eState;
    private int m_iDispCount;
    private Color m_iColor = Color.White;
    private List<WorldText> m_pTextMeshList = [];

    public enum State
    {
        TextMeshMode,
        ModelMode,
        Max,
    }

    /// <summary>Lets "+<paramref name="iNum"/>" rise from above a position.</summary>
    public static void Show(int iNum, Color col, Vector3 pos) =>
        Assets.Create("Prefab/UI/UpNumber").Get<UpNumberClass>().Initialize(iNum, col, pos);

    public void Initialize(int iNum, Color col, Vector3 pos)
    {
        m_pTextMeshList = Node.AllInChildren<WorldText>();
        m_pTextMeshList.ForEach(pText => pText.Text = $"+{iNum}");
        _Start(State.TextMeshMode, col, new Vector3(pos.X, pos.Y + 10f, 0f));
    }

    public void Initialize(Vector3 pos) => _Start(State.ModelMode, Color.White, new Vector3(pos.X, pos.Y - 1f, 0f));

    protected override void OnUpdate()
    {
        if (++m_iDispCount >= m_iDispMaxCount)
        {
            Node.Destroy();
            return;
        }

        Node.Y += RisePerFrame;
        // The alpha is 1 at frame 30, 1 - 6/15 = 0.6 at frame 36 and about 0.07 at frame 44. Frame
        // 45 destroys the node before 0 is reached. The cast to float keeps the division from
        // dropping its fraction.
        if (m_iDispCount >= m_iFadeCount)
            _SetAlpha(1f - (m_iDispCount - m_iFadeCount) / (float)(m_iDispMaxCount - m_iFadeCount));
    }

    private void _Start(State eState, Color col, Vector3 vPos)
    {
        (m_eState, m_iColor, m_iDispCount) = (eState, col, 0);
        Node.WorldPosition = vPos;
        _SetAlpha(col.A);
    }

    private void _SetAlpha(float fAlpha)
    {
        if (m_eState == State.ModelMode)
            Node.Get<Sprite>().Color = m_iColor with { A = fAlpha };

        // The first text is the number itself; the others are its outline.
        for (var i = 0; i < m_pTextMeshList.Count; i++)
            m_pTextMeshList[i].Color = (i == 0 ? m_iColor : Color.Black) with { A = fAlpha };
    }
}
