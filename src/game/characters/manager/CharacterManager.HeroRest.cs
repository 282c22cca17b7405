namespace Velmora.Game;

// A hero that has fought must rest before its next battle.
public sealed partial class CharacterManager
{
    /// <summary>The minutes of rest at a level.</summary>
    public int CalculationWaitTime(int iLevel) => iLevel switch
    {
        <= 10 => iLevel * 5,
        < 20 => (iLevel * 10) - 50,
        _ => 150,
    };

    public bool IsHeroWaitTime(CharacterType eType) => GetWaitTimeDate(eType) > TimeSpan.Zero;

    /// <summary>Whether the first hero of the army is resting.</summary>
    public bool IsNowSetHeroWaitTime() =>
        GlobalVariable.GetUnitInfoList().Find(pUnit => IsHeroType(pUnit.GetCharacterType())) is { } pHero
        && IsHeroWaitTime(pHero.GetCharacterType());

    /// <summary>The rest that is left: negative once it is over, zero for a hero that has never rested.</summary>
    public TimeSpan GetWaitTimeDate(CharacterType eType) =>
        DateText.TryParse(GlobalVariable.GetPossessHeroData(eType)?.m_tWait, out var tEnd)
            ? tEnd - GlobalVariable.GetNowTime()
            : TimeSpan.Zero;
}
