using static TovrinV5.Data.SE_LIST;

namespace Velmora.Game;

/// <summary>The plain foot soldier.</summary>
public sealed class knight() : MeleeUnitClass(new(ACTION_KNIGHT, ACTION_DEATH_M1_3, "knight"));

/// <summary>The heavy wall breaker.</summary>
public sealed class golem() : MeleeUnitClass(new(ACTION_GOLEM, ACTION_DEATH_M2, "golem") { iWallFactor = 3 });

/// <summary>The raider of pumps and tanks.</summary>
public sealed class lizard() : MeleeUnitClass(new(ACTION_DRAGNER, ACTION_DEATH_M1_1, "dragonar"))
{
    private const int StoreFactor = 3;

    /// <summary>Its worth against stores, without the row correction. The blow itself has the ordinary attack value.</summary>
    public new int GetAttackValue() =>
        m_pAttackObjectBaseClass is FacilityBaseClass pTarget && MapManager.GetCheckTypePompTankAll(pTarget.m_eFacilityType)
            ? m_iAttackValue * StoreFactor
            : m_iAttackValue;
}

/// <summary>The mummy of the opponent's maps.</summary>
public sealed class mammy() : MeleeUnitClass(new(ACTION_KNIGHT, ACTION_DEATH_M1_3, "mammy") { iLevelCap = 8 });

/// <summary>The orc of the opponent's maps.</summary>
public sealed class orc() : MeleeUnitClass(new(ACTION_KNIGHT, sSkin: "orc") { iLevelCap = 3 });

/// <summary>The swordsman of the opponent's maps.</summary>
public sealed class samurai() : MeleeUnitClass(new(ACTION_KNIGHT, ACTION_DEATH_M1_3, "samurai") { iLevelCap = 1 });

/// <summary>The skeleton of the opponent's maps.</summary>
public sealed class skelton() : MeleeUnitClass(new(ACTION_KNIGHT, ACTION_DEATH_M1_3, "skelton") { iLevelCap = 5 });

/// <summary>The hero with the sword.</summary>
public sealed class masterKnight() : MeleeUnitClass(new(ACTION_HERO_A), EffectType.AttackHatk01);

/// <summary>The hero with the dark slash.</summary>
public sealed class niggurath() : MeleeUnitClass(new(ACTION_HERO_A), EffectType.AttackHatk02);

/// <summary>The hero whose dark slash breaks walls.</summary>
public sealed class niguguratofu() : MeleeUnitClass(new(ACTION_HERO_A) { iWallFactor = 3 }, EffectType.AttackHatk02);
