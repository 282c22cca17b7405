/*
 * Fills the plates from GlobalVariable and keeps their sliders up to date. SetMapEditor has to
 * come before Initialize if the free workers are to be counted. Initialize runs Reflesh, which
 * sets numbers and texts, and then raises m_bInitialize. From then on OnUpdate passes the current
 * values to five sliders in each frame, while name, level, workers and shield icon wait for the
 * next Reflesh.
 */
namespace Velmora.Game;

/// <summary>The number plates along the top of the home scene and of the viewer.</summary>
public sealed class InfomationMenuManager : Component
{
    private MapEditorProc? m_pMapEditor;
    private bool m_bInitialize;

    private PlateMenuBase m_pCarpenterNumUI => field ??= Node.Get<PlateMenuBase>("CarpenterNumUI");
    /// <summary>
    /// Looked up with Find and used through a null check, like the stamina plate and RankingNot, so
    /// a scene may lack it. The plates taken with Get are used unchecked.
    /// </summary>
    private PlateMenuBase? m_pCrystalNumUI => field ??= Node.Find<PlateMenuBase>("CrystalNumUI");
    private PlateMenuBase m_pGoldUI => field ??= Node.Get<PlateMenuBase>("GoldUI");
    private PlateMenuBase m_pHeroLevelUI => field ??= Node.Get<PlateMenuBase>("HeroLevelUI");
    private PlateMenuBase m_pManaNumUI => field ??= Node.Get<PlateMenuBase>("ManaNumUI");
    private PlateMenuBase m_pResourceNumUI => field ??= Node.Get<PlateMenuBase>("ResourceNumUI");
    private PlateMenuBase m_pNamePlateUI => field ??= Node.Get<PlateMenuBase>("NamePlateUI");
    private StaminaDispManager? m_pStaminaUI => field ??= Node.Find<StaminaDispManager>("StaminaUI");
    private Node? RankingNot => field ??= Node.Find("RankingNot");

    public static string GetRankSprite(RankingType eRank) => $"rank_{(int)eRank}";

    public void SetMapEditor(MapEditorProc pMapEditor) => m_pMapEditor = pMapEditor;

    public void Initialize()
    {
        m_pStaminaUI?.Initialize(StaminaDispMode.MyParam, StaminaDispSize.Big, 0);
        // The stamina plate stays hidden until ShowStaminaUI is called.
        m_pStaminaUI?.SetDisp(false);
        Reflesh();
        m_bInitialize = true;

        if (MapManager.GetSceneMode() == SceneMode.MapViewer)
            m_pGoldUI.Node.Active = m_pManaNumUI.Node.Active = m_pResourceNumUI.Node.Active = false;
        if (Scene.Name == SceneName.MapEditor)
        {
            Node.Child("RankingImage").Active = true;
            Node.Get<Image>("RankingImage").Sprite = GetRankSprite(GlobalVariable.GetPlayerRanking());
        }
    }

    public void Reflesh()
    {
        m_pGoldUI.InitNumber(GlobalVariable.GetGoldValue());
        m_pHeroLevelUI.InitNumber(GlobalVariable.GetHeroValue());
        m_pManaNumUI.InitNumber(GlobalVariable.GetManaValue());
        m_pResourceNumUI.InitNumber(GlobalVariable.GetResourceInfoValue());
        m_pCrystalNumUI?.InitNumber(GlobalVariable.GetCrystalValue(), 0, true);
        // Player levels count from 0 in the data, so a stored 0 is shown as 1.
        m_pNamePlateUI.UpdateSliderText($"{GlobalVariable.GetPlayerLevel() + 1}");
        m_pNamePlateUI.UpdatePlateText(GlobalVariable.GetUserName());

        var iWorkers = GlobalVariable.GetWorkerValue().m_iMaxValue;
        // Without a controller nobody can tell which workers are busy, so the maximum is shown as
        // free too: 3 workers read as 3 of 3.
        m_pCarpenterNumUI.InitNumber(m_pMapEditor?.GetFreeWorkerNum(false) ?? iWorkers, iWorkers, true);
        // Lit by a running shield while no map-view player ID is set, and during the tutorials
        // from Edit to Multi whatever the shield says.
        Node.Get<Image>("ShieldTimeUI").Enabled =
            (string.IsNullOrEmpty(GlobalVariable.m_pMapViewPID) && GlobalVariable.IsShieldTime())
            || TutorialManager.Instance.m_eTutorialType is >= Tutorial.Edit and <= Tutorial.Multi;
    }

    public void ShowRankingNot() => RankingNot?.Active = true;

    public void HideRankingNot() => RankingNot?.Active = false;

    public void ShowStaminaUI() => m_pStaminaUI?.SetDisp(true);

    protected override void OnUpdate()
    {
        // This stands before the m_bInitialize check, so the notice claims touches even while the
        // plates are still unfilled.
        if (RankingNot is { Active: true })
            InputManager.Instance.m_bTouchGUI = true;
        if (!m_bInitialize)
            return;

        m_pGoldUI.UpdateSlider(GlobalVariable.GetGoldValue().GetValue());
        m_pHeroLevelUI.UpdateSlider(GlobalVariable.GetHeroValue().GetValue());
        m_pManaNumUI.UpdateSlider(GlobalVariable.GetManaValue().GetValue());
        m_pCrystalNumUI?.UpdateSlider(GlobalVariable.GetCrystalValue());
        m_pResourceNumUI.UpdateSlider(GlobalVariable.GetResourceInfoValue().GetValue());
    }
}
