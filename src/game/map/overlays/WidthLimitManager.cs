/*
 * Builds five markers on each side of the map and decides from the map's bottom row which of them
 * show. OnWake creates both sides once, SetDisp then fills their flags and transparency, and
 * Initialize writes the level texts and switches the markers on or off from those flags. SetDisp
 * therefore has to run before Initialize, or the flags are stale, or all false the first time.
 */
namespace Velmora.Game;

/// <summary>While an object is moved, marks the widths that are still forest and the fortress level that opens each.</summary>
public sealed class WidthLimitManager : Component
{
    private const int Steps = 5;
    private const float FadePerMarker = 0.4f;

    private readonly List<Side> m_pSides = [];

    /// <summary>Works out which markers are due and fades them outwards, without showing or hiding any.</summary>
    public void SetDisp()
    {
        foreach (var pSide in m_pSides)
        {
            // A marker covers two columns, its own and the next one to the right, and one obstacle
            // in either is enough.
            for (var k = 0; k < Steps; k++)
                pSide.m_bDispFlag[k] = _IsForest(pSide.m_iBlockPosX[k]) || _IsForest(pSide.m_iBlockPosX[k] + 1);
            // IndexOf gives -1 when no flag is set, which Max turns into 0. With iFirst 1 the five
            // alphas are 1, 1, 0.6, 0.2 and 0.
            var iFirst = Math.Max(Array.IndexOf(pSide.m_bDispFlag, true), 0);
            for (var k = 0; k < Steps; k++)
                pSide.m_pLimitList[k].SetAlpha(Maths.Clamp01(1f - FadePerMarker * (k - iFirst)));
        }
    }

    public void Initialize()
    {
        for (var k = 0; k < Steps; k++)
        {
            // Without a table row for this step, the markers of both sides keep their text and
            // visibility.
            if (FacilityItemManager.Instance.GetStageBlockWidthItem(k) is not { } pRow)
                continue;
            foreach (var pSide in m_pSides)
            {
                pSide.m_pLimitList[k].m_pText.Text = $"Lv{pRow.m_iIndex + 1}";
                pSide.m_pLimitList[k].m_pOffsetObj.Active = pSide.m_bDispFlag[k];
            }
        }
    }

    protected override void OnWake()
    {
        Node.Child("offset").Active = false;
        _AddSide("LeftObj", fX: -132f, iOutward: -1, iFirstColumn: 12, fIconX: -7.5f);
        _AddSide("RightObj", fX: -71.5f, iOutward: 1, iFirstColumn: 26, fIconX: 2.6f);
    }

    private static bool _IsForest(int x) => MapManager.IsRemovalObstacleType(MapManager.GetBlockPosToFacilityType(x, 0));

    private void _AddSide(string strName, float fX, int iOutward, int iFirstColumn, float fIconX)
    {
        var pParent = new Node(strName, Node) { Position = new Vector3(fX, -30f, 10f) };
        var pSide = new Side(new LimitItem[Steps], new int[Steps], new bool[Steps]);
        for (var k = 0; k < Steps; k++)
        {
            // Steps by two because a marker spans two columns: 12, 10, 8, 6, 4 on the left and 26,
            // 28, 30, 32, 34 on the right.
            pSide.m_iBlockPosX[k] = iFirstColumn + 2 * k * iOutward;
            pSide.m_pLimitList[k] = new LimitItem(Node.Child("offset"), pParent, k, new Vector3(10f * k * iOutward, 0f, 0f));
            pSide.m_pLimitList[k].m_pIconObj.Node.Position = new Vector3(fIconX, 20f, 0f);
        }

        m_pSides.Add(pSide);
    }

    private sealed record Side(LimitItem[] m_pLimitList, int[] m_iBlockPosX, bool[] m_bDispFlag);
}
