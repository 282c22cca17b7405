using static TovrinV5.Data.TutorialParam;

namespace Velmora.Game;

// The tutorial's pointers at things of this scene: an arrow on the map, a flat arrow by a button, or a badge.
public sealed partial class MapEditorProc : ITutorialScene
{
    private const float ArrowOverFacility = 10f;
    private const float ArrowOverCollectButton = 11f;
    private const float ArrowOverSlime = 5f;
    private const float ArrowFromButton = 124f;

    /// <summary>How far the map arrow's art reaches above its tip while it bobs, and to either side.</summary>
    private const float MapArrowHeight = 11f;
    private const float MapArrowHalfWidth = 5f;
    private const int LessonBridgeColumn = 18;
    private const int LessonSlimeColumn = 19;

    /// <summary>What was last pointed at; None after a release.</summary>
    public TutorialParam m_pMapArrowTutorial;

    /// <summary>The part of the screen, in UI points, that the bars leave to the map: an arrow on the map is kept inside it.</summary>
    [Setting] public Vector2 m_vMapClearMin;
    [Setting] public Vector2 m_vMapClearMax;

    private Node? m_pTutorialArrow2D;

    public void InitTutorialArrow(TutorialParam eTutorialParam)
    {
        _RestMapArrow();
        switch (eTutorialParam)
        {
            case SHOP_BTN: _PointAtButton(m_pTopMenuObj.Child("ShopBtn"), 0, ArrowFromButton); break;
            case BATTLE_BTN: _PointAtButton(m_pTopMenuObj.Child("BattleBtn"), 0, ArrowFromButton); break;
            case REPLAY_BTN: _PointAtButton(m_pTopMenuObj.Child("ReplayBtn"), ArrowFromButton, 0, TutorialArrow.PointLeft); break;
            case SETTING_BTN: _PointAtButton(m_pSubEditorMenuMng.Node.Child("IconMenu/3_Option"), 0, ArrowFromButton); break;
            case GARNESTONE: _PointAtButton(m_pInfomationUiObj.Child("CrystalNumUI"), -58, -120, TutorialArrow.PointUp); break;
            case SHIELD_ICON: _PointAtButton(m_pInfomationUiObj.Child("ShieldTimeUI"), -8, -4, TutorialArrow.PointUp); break;
            case SINGLE_BTN: _BadgeSinglePlay(); break;
            case SLIME_MODEL: _PointAtSlime(); break;
            default: _PointAtMapInView(_GetArrowSpot(eTutorialParam)); break;
        }
        m_pMapArrowTutorial = eTutorialParam;
    }

    public void ReleaseTutorialArrow()
    {
        // A slime that carries the arrow must not take it along when it bursts.
        _RestMapArrow();
        m_pTutorialArrow.Active = false;
        m_pTutorialArrow2D?.Destroy();
        m_pTutorialArrow2D = null;
        m_pOparationMenuMng.ReleaseYajirushiObject();
        m_pMapArrowTutorial = None;
    }

    private void _RestMapArrow()
    {
        m_pTutorialArrow.SetParent(null);
        (m_pTutorialArrow.Position, m_pTutorialArrow.Scale) = (Vector3.Zero, Vector3.One);
    }

    private Vector3? _GetArrowSpot(TutorialParam eParam)
    {
        return eParam switch
        {
            BRIDGE_MODEL => MapManager.GetBlockData(LessonBridgeColumn, LessonRow)?.Node.WorldPosition,
            LEFT_BLOCK_MODEL => MapManager.GetBlockData(LessonLeftColumn, LessonRow)?.Node.WorldPosition,
            ARCHERTOWER_BLOCK_MODEL => Above(FacilityType.ArrowTower, 0f),
            MONEY_FUKIDASHI => Flat(Above(FacilityType.GoldPomp, ArrowOverCollectButton)),
            MANA_FUKIDASHI => Flat(Above(FacilityType.ManaPomp, ArrowOverCollectButton)),
            _ when _GetNamedType(eParam) is not FacilityType.None and var eType => Above(eType, ArrowOverFacility),
            _ => null,
        };

        Vector3? Above(FacilityType eType, float fHeight) =>
            (MapManager.GetFacilityData(eType) ?? GetTouchObject(eType))?.Node.WorldPosition.Raised(fHeight);

        static Vector3? Flat(Vector3? vPos) => vPos * new Vector3(1f, 1f, 0f);
    }

    private void _PointAtMap(Vector3? vSpot)
    {
        if (vSpot is { } vPos)
            (m_pTutorialArrow.Position, m_pTutorialArrow.Active) = (vPos, true);
    }

    /// <summary>Moves the view ahead of time to where a map pointer of the lesson will stand; buttons and slimes need no move.</summary>
    public void FrameComingPointer(TutorialParam eParam)
    {
        if (eParam != SLIME_MODEL)
            _RevealArrow(_GetArrowSpot(eParam));
    }

    /// <summary>Points at a spot of the map, and moves the view so that the arrow and what lies under it clear the bars.</summary>
    private void _PointAtMapInView(Vector3? vSpot)
    {
        _PointAtMap(vSpot);
        _RevealArrow(vSpot);
    }

    private void _RevealArrow(Vector3? vSpot)
    {
        if (vSpot is not { } vPos)
            return;
        var vTip = vPos.AsVector2();
        m_pCamera.RevealNearer(vTip - new Vector2(MapArrowHalfWidth, ArrowOverFacility),
            vTip + new Vector2(MapArrowHalfWidth, MapArrowHeight), m_vMapClearMin, m_vMapClearMax);
        _UpdateCameraControl();
    }

    private void _PointAtButton(Node pButton, float x, float y, float fAngle = 0)
    {
        m_pTutorialArrow2D = Assets.Create(TutorialArrow.FlatTemplate);
        TutorialArrow.Attach(m_pTutorialArrow2D, pButton, x, y, fAngle);
    }

    private void _BadgeSinglePlay()
    {
        m_pTutorialArrow2D = Assets.Create("Prefab/UI/BadgeButton", m_pTopMenuObj.Child("SinglePlayBtn"));
        m_pTutorialArrow2D.Position = new Vector3(32f, 32f, 0f);
        m_pTutorialArrow2D.Get<BadgeButtonClass>().Initialize(BadgeButtonClass.Attention);
    }

    /// <summary>Drops a blue slime in front of the fortress, a new one if need be, and looks at it.</summary>
    private void _PointAtSlime()
    {
        var sCell = new FacilityBlockPos(LessonSlimeColumn, 0);
        var vCell = MapManager.GetBlockPoint2WorldPos(sCell);
        var pSlime = GetSlime(SlimeType.Blue);
        var fCameraY = pSlime == null ? vCell.Y + 10f : 15f;
        if (pSlime == null)
        {
            _AddSlime(SlimeType.Blue, sCell, new() { iRank = 1, fConf = GlobalVariable.GetSlimeGetCoefficient(SlimeType.Blue) });
            pSlime = GetSlime(SlimeType.Blue)!;
        }
        else
        {
            pSlime.InitFallState(vCell with { Y = SlimeDrop }, sCell);
        }

        pSlime.InitSlimeWaitFlag();
        m_pTutorialArrow.SetParent(pSlime.Node);
        _PointAtMap(new Vector3(0f, ArrowOverSlime, 0f));
        m_pCamera.LookAt(new Vector2(vCell.X, fCameraY));
        _UpdateCameraControl();
    }
}
