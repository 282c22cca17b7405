using static Velmora.Game.OperationMenuManager.OperationMenuButton;
using Mode = TovrinV5.Data.OperationMenuMode;

namespace Velmora.Game;

public sealed partial class OperationMenuManager
{
    /// <summary>The buttons of a mode, from left to right.</summary>
    /// <param name="bUpgrade">A construction or an upgrade is running.</param>
    public static OperationMenuButton[] GetButtons(Mode eMode, bool bUpgrade, bool bStorage)
    {
        OperationMenuButton[] pStore = bStorage ? [StorageBtn] : [];
        OperationMenuButton[] pWork = bUpgrade ? [InfoBtn, NoBtn, CrystalBtn] : [InfoBtn, UpgradeBtn];
        return eMode switch
        {
            Mode.Default => [.. pStore, .. pWork],
            Mode.Create => [NoBtn, OnBtn],
            Mode.CreateStairs => [NoBtn, OnBtn, StairsBtn],
            Mode.ManaCollection => Working(ManaCollectionBtn),
            Mode.GoldCollection => Working(GoldCollectionBtn),
            Mode.Labo => [.. pStore, .. Working(LaboBtn)],
            Mode.LaboCansel when !bUpgrade => [.. pStore, InfoBtn, NoBtn, CrystalBtn],
            Mode.Employ => [.. pStore, .. Working(EmployBtn)],
            Mode.Magic => [.. pStore, .. Working(MagicBtn)],
            Mode.InfoOnly => [InfoBtn],
            Mode.Erase => [NoBtn],
            Mode.Turn => [.. pStore, .. pWork, TurnBtn],
            Mode.TurnOnly => [TurnBtn],
            Mode.Hero => Working(HeroBtn),
            Mode.BlockStairs => [.. pStore, .. pWork, StairsBtn],
            Mode.BlockStairsTurn => [.. pStore, .. pWork, StairsBtn, TurnBtn],
            Mode.Trap => [.. pStore, InfoBtn],
            Mode.RecyclingTrap => [.. pStore, InfoBtn, TrapBtn],
            Mode.RecyclingTrapAll => [.. pStore, InfoBtn, TrapAllBtn],
            Mode.RecyclingTrapSelectBtn => [.. pStore, InfoBtn, TrapBtn, TrapAllBtn],
            Mode.RemovalBtn => [RemovalBtn],
            Mode.AlchemyBtn => [.. pStore, .. Working(AlchemyBtn)],
            Mode.CanselAlchemyBtn => [.. pStore, .. Working(NoBtn)],
            Mode.BoostMana => Boostable(ManaCollectionBtn),
            Mode.BoostGold => Boostable(GoldCollectionBtn),
            Mode.BoostInn => [.. pStore, .. Boostable(EmployBtn)],
            Mode.BoostHero => Boostable(HeroBtn),
            _ => [],
        };

        OperationMenuButton[] Working(OperationMenuButton eOwn) => bUpgrade ? pWork : [.. pWork, eOwn];

        OperationMenuButton[] Boostable(OperationMenuButton eOwn) => bUpgrade ? pWork : [InfoBtn, BoostBtn, UpgradeBtn, eOwn];
    }

    private void _SetMenuMode(Mode eType, bool bUpgrade, bool bStorage)
    {
        m_eType = eType;
        _Show(GetButtons(eType, bUpgrade, bStorage));
    }

    /// <summary>Shows these buttons and no others.</summary>
    private void _Show(params OperationMenuButton[] pShown)
    {
        ReleaseYajirushiObject();
        foreach (var pButton in m_pButtonList)
            pButton.Active = false;

        // Odd rows stand a little left of the centre, like the windows' buttons that the tutorial points at next.
        var fLeft = (1 - pShown.Length) * ButtonPitch / 2f - (pShown.Length % 2 == 1 ? 3 : 0);
        foreach (var (i, eSlot) in pShown.Index())
        {
            _Button(eSlot).Position = new Vector3(fLeft + i * ButtonPitch, ButtonY, 0);
            _Button(eSlot).Active = true;
        }

        m_pWindowWidget.Width = ButtonPitch * pShown.Length;
        // An image without a width would take its art's own.
        m_pWindowWidget.Enabled = pShown.Length > 0;
    }
}
