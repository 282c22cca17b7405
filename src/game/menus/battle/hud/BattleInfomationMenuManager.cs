/*
 * Holds the figures of a running battle and redraws them. UpdateConquestUI turns the share of
 * facilities still standing into a percentage and three star flags, which stay raised until
 * Initialize clears them. OnUpdate, idle until m_bInitialize is set, works out the loot from the
 * maxima that Initialize stored: by the conquered share in Singleplay, by the material gained in
 * the battle otherwise. Plates are looked up at first use and kept, so the play type must be
 * settled before that.
 */
namespace Velmora.Game;

/// <summary>The panel over a battle: the timer, the conquest and its stars, the player's stock and the loot left.</summary>
public sealed partial class BattleInfomationMenuManager : Component
{
    /// <summary>The conquest sprites, by the number of stars.</summary>
    public static readonly string[] StarSprites = ["icon_0017", "icon_0018", "icon_0019", "icon_0020"];

    public bool m_bInitialize;
    public int m_iEnemyGoldMax;
    public int m_iEnemyManaMax;
    public int m_iEnemyResourceMax;
    public int m_iCompletePercent;
    public bool m_bConquest50;
    public bool m_bConquest100;
    public bool m_bMainBase;

    /// <summary>The opponent's whole resource, from which the plunder is worked out.</summary>
    public int m_iBravePoint;

    /// <summary>
    /// Null until _Bind has run; until then the timer methods do nothing.
    /// </summary>
    private Label? m_pBattleTimerLabel;

    /// <summary>The stars earned.</summary>
    public int m_iClearCount => (m_bConquest50 ? 1 : 0) + (m_bConquest100 ? 1 : 0) + (m_bMainBase ? 1 : 0);

    private static bool IsRecovery => GlobalVariable.m_eBattlePlayType == BattlePlayType.Recovery;
    /// <summary>
    /// The conquest plate and the own loot plates keep the group found at their first use, so a
    /// later change of play type does not move them.
    /// </summary>
    private static string OwnGroup => IsRecovery ? "Offense" : "PlayerInfo";

    private PlateMenuBase m_pConquestUI => field ??= Node.Get<PlateMenuBase>(OwnGroup + "/ConquestUI");
    private PlateMenuBase m_pHeroLevelUI => field ??= Node.Get<PlateMenuBase>("PlayerInfo/HeroLevelUI");
    private PlateMenuBase m_pEnemyUserInfoUI => field ??= Node.Get<PlateMenuBase>("Enemy/NamePlateUI");
    private LootPlates m_pOwnPlates => field ??= new LootPlates(Node.Child(OwnGroup));
    private LootPlates m_pEnemyPlates => field ??= new LootPlates(Node.Child("Enemy"));
    private Loot EnemyMax => new(m_iEnemyGoldMax, m_iEnemyManaMax, m_iEnemyResourceMax);

    /// <summary>
    /// One star of any kind is enough, so a broken fortress wins even at a low percentage.
    /// </summary>
    public bool IsVictory() => m_iClearCount > 0;
    public int GetConpletePercent() => m_iCompletePercent;
    public int GetResourceValue() => m_iBravePoint;
    public int GetEnemyGoldMax() => m_iEnemyGoldMax;
    public int GetEnemyManaMax() => m_iEnemyManaMax;
    public int GetEnemyResourceMax() => m_iEnemyResourceMax;

    /// <summary>
    /// Takes frames and shows whole seconds, rounded down: at 60 frames a second, for example, 119
    /// shows 1 and 59 shows 0.
    /// </summary>
    public void UpdateTimer(int iTime) => m_pBattleTimerLabel?.Text = $"{iTime / GlobalVariable.FramesPerSecond}";
    public void UpdateTimerPos(float fPosY) => m_pBattleTimerLabel?.Node.Y = fPosY;
    public void UpdateTimerColor(Color color) => m_pBattleTimerLabel?.Color = color;
    public void SetTimerDisp(bool bVal) => m_pBattleTimerLabel?.Enabled = bVal;

    /// <param name="fValue">The share of the facilities that still stands.</param>
    public void UpdateConquestUI(float fValue)
    {
        // The argument is what still stands, so 0.25 means that 0.75 is conquered.
        var sConquest = new Conquest(1 - fValue, BattleTally.IsFortressBroken());
        // Must be read before the flags change, since m_iClearCount is computed from them at each
        // access.
        var iStarsBefore = m_iClearCount;
        m_iCompletePercent = sConquest.Percent;
        // The flags are only ever raised here, so a star once earned is not lost if a later call
        // reports a lower share.
        m_bConquest50 |= sConquest.IsHalf;
        m_bConquest100 |= sConquest.IsWhole;
        m_bMainBase |= sConquest.FortressBroken;

        // The count runs from 0 to 3, which fits the four sprites; a further star flag would need
        // a fifth entry.
        m_pConquestUI.UpdateSprite(StarSprites[m_iClearCount]);
        m_pConquestUI.UpdateSliderText($"{m_iCompletePercent}%");
        // Plays only in the call that adds a star: going from 0 to 1 plays it, and the next call
        // with the same flags compares 1 with 1.
        if (m_iClearCount > iStarsBefore)
            m_pConquestUI.Node.Get<ScaleTween>("Sprite").Play();
    }

    protected override void OnUpdate()
    {
        if (!m_bInitialize)
            return;

        // The percentage is the one left by the last UpdateConquestUI. With 1000 gold at most and
        // 50 percent, the share is 0.5 and sWon holds 500.
        if (GlobalVariable.m_eBattlePlayType == BattlePlayType.Singleplay)
        {
            // A stage pays by the share conquered, whatever the units carry off. The stock shown is what the stores will
            // hold; the spoils say what was taken.
            var sWon = EnemyMax.Share(m_iCompletePercent / 100f);
            var pOwn = GlobalVariable.m_pPlayerSaveData;
            // Only what fits in the stores is added here, while the opponent's plates drop by all
            // of sWon: with room for 300 and 500 won, the one rises by 300 and the other falls by
            // 500.
            m_pOwnPlates.Show(Loot.Of(pOwn) + sWon.Within(Loot.RoomOf(pOwn)));
            m_pEnemyPlates.Show(EnemyMax - sWon);
            return;
        }

        var sTaken = Loot.Of(GlobalVariable.m_pBattleGetMaterial);
        m_pHeroLevelUI.UpdateSlider(GlobalVariable.GetHeroValue().GetValue());
        // Recovery shows just the gains of this battle; the other types show the whole stock of
        // the save data.
        m_pOwnPlates.Show(IsRecovery ? sTaken : Loot.Of(GlobalVariable.m_pPlayerSaveData));
        // The gains can exceed the stored maximum, and the plate then stops at 0: 100 less 120
        // shows 0, not -20.
        m_pEnemyPlates.Show((EnemyMax - sTaken).NotNegative());
    }

    /// <summary>
    /// Serves both sides, so the own group and the Enemy group must use the same three child names.
    /// </summary>
    private sealed class LootPlates(Node pGroup)
    {
        private readonly PlateMenuBase m_pGoldUI = pGroup.Get<PlateMenuBase>("GoldUI");
        private readonly PlateMenuBase m_pManaNumUI = pGroup.Get<PlateMenuBase>("ManaNumUI");
        private readonly PlateMenuBase m_pResourceNumUI = pGroup.Get<PlateMenuBase>("ResourceNumUI");

        public void Init(NumberInfo pGold, NumberInfo pMana, NumberInfo pResource)
        {
            m_pGoldUI.InitNumber(pGold);
            m_pManaNumUI.InitNumber(pMana);
            m_pResourceNumUI.InitNumber(pResource);
        }

        /// <summary>
        /// Each amount is passed for both numbers, so the plate starts full and Show brings it down
        /// from there.
        /// </summary>
        public void InitFull(Loot sLoot)
        {
            m_pGoldUI.InitNumber(sLoot.Gold, sLoot.Gold, true);
            m_pManaNumUI.InitNumber(sLoot.Mana, sLoot.Mana, true);
            m_pResourceNumUI.InitNumber(sLoot.Resource, sLoot.Resource, true);
        }

        public void Show(Loot sLoot)
        {
            m_pGoldUI.UpdateSlider(sLoot.Gold);
            m_pManaNumUI.UpdateSlider(sLoot.Mana);
            m_pResourceNumUI.UpdateSlider(sLoot.Resource);
        }
    }
}
